using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;

namespace Zeto.Game.Scenes;

/// <summary>Small helpers the scene builders share to make panels, labels and buttons.</summary>
public static class UiFactory
{
    public const string ClickSoundPath = "sounds/se/click.wav";
    public const string RefuseSoundPath = "sounds/se/nope.wav";

    public static Node Canvas(World world, string name, int sortOrder)
    {
        var node = world.CreateNode(name);
        node.AddComponent<Canvas>().SortOrder = sortOrder;
        node.AddComponent<GraphicRaycaster>();
        return node;
    }

    public static Node Panel(Node parent, string name, Vector2 position, Vector2 size, ColorRgba color, bool raycastTarget = false)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(position, 0);
        node.Size = size;
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return node;
    }

    public static Node Picture(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = Panel(parent, name, position, size, ColorRgba.White);
        return node;
    }

    /// <summary>
    /// Draws a UI picture over the node's rectangle instead of its plain colour; without the
    /// picture the colour stays. True when the picture is in use.
    /// </summary>
    public static bool Face(Node node, string spritePath)
    {
        var image = node.GetComponent<Image>();
        var sprite = image == null ? null : UiSprites.Load(node.World, spritePath);
        if (image == null || sprite == null)
        {
            return false;
        }

        image.Sprite = sprite;
        image.Color = ColorRgba.White;
        return true;
    }

    /// <summary>The buttons' click sound, or null in a content folder without it.</summary>
    public static AudioClip? ClickSound(World world) => Effect(world, ClickSoundPath, "button click sound");

    /// <summary>The sound of a refused item-bar combination, or null in a content folder without it.</summary>
    public static AudioClip? RefuseSound(World world) => Effect(world, RefuseSoundPath, "refused combination sound");

    private static AudioClip? Effect(World world, string path, string what)
    {
        if (!world.Assets.Exists(path))
        {
            return null;
        }

        try
        {
            return world.Assets.LoadClip(path);
        }
        catch (AssetException e)
        {
            world.Log.LogError(what + ": " + e.Message);
            return null;
        }
    }

    /// <summary>A label whose text reads the same in every language.</summary>
    public static Text Label(Node parent, string name, Vector2 position, Vector2 size, string text, float fontSize,
        ColorRgba color, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        Label(parent, name, position, size, [text], fontSize, color, alignment);

    /// <summary>A label with one text per language slot (0 Japanese, 1 English), following the player's language.</summary>
    public static Text Label(Node parent, string name, Vector2 position, Vector2 size, string[] texts, float fontSize,
        ColorRgba color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(position, 0);
        node.Size = size;
        var label = node.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        LocalizedText.Set(label, texts);
        return label;
    }

    /// <summary>
    /// Pictures drawn over the room that never take a tap, hidden until used: <paramref name="count"/>
    /// children of <paramref name="canvas"/> named <paramref name="name"/>0, 1, ... wearing the face
    /// (without one, the tint at <paramref name="plainAlpha"/>).
    /// </summary>
    public static Image[] Marks(Node canvas, string name, int count, Sprite? face, ColorRgba tint, float plainAlpha)
    {
        var marks = new Image[count];
        for (int i = 0; i < count; i++)
        {
            var image = canvas.CreateChild(name + i).AddComponent<Image>();
            image.Sprite = face;
            image.Color = face != null ? tint : tint.WithAlpha(plainAlpha);
            image.RaycastTarget = false;
            image.Node.SetActive(false);
            marks[i] = image;
        }

        return marks;
    }

    /// <summary>A button whose caption reads the same in every language.</summary>
    public static Button Button(Node parent, string name, Vector2 position, Vector2 size, string caption, ColorRgba face,
        Action? onClick, float fontSize = 30, bool outOfStage = false) =>
        Button(parent, name, position, size, [caption], face, onClick, fontSize, outOfStage);

    /// <summary>A button with its caption in every language slot.</summary>
    public static Button Button(Node parent, string name, Vector2 position, Vector2 size, string[] caption, ColorRgba face,
        Action? onClick, float fontSize = 30, bool outOfStage = false) =>
        Button(parent, name, position, size, caption, face, onClick, out _, fontSize, outOfStage);

    /// <summary>The same, handing over the caption's label for the caller to restyle.</summary>
    public static Button Button(Node parent, string name, Vector2 position, Vector2 size, string[] caption, ColorRgba face,
        Action? onClick, out Text label, float fontSize = 30, bool outOfStage = false)
    {
        var node = Panel(parent, name, position, size, face, raycastTarget: true);
        var button = node.AddComponent<Button>();

        // The click sound goes first, so it sees the gate as it was before the press.
        var sound = node.AddComponent<ButtonSound>();
        sound.sound = ClickSound(parent.World);
        button.AddListener(outOfStage ? sound.OnClickPlaySoundOutStage : sound.OnClickPlaySound);
        if (onClick != null)
        {
            button.AddListener(onClick);
        }

        label = Label(node, "Label", Vector2.Zero, size, caption, fontSize, ColorRgba.White);
        return button;
    }
}

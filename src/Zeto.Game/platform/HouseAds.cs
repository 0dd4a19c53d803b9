using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;

namespace Zeto.Game.Platform;

/// <summary>
/// The stand-ins' own creatives: pictures under sprites/ads/ and the house ad views built from
/// them. A content folder without sprites/ads/ gets plain colour views and one ordinary log line;
/// a missing picture inside it is an error line, once.
/// </summary>
internal static class HouseAds
{
    public const string Folder = "sprites/ads";
    public const string Banner = Folder + "/banner.png";
    public const string Rectangle = Folder + "/rectangle.png";
    public const string Interstitial = Folder + "/interstitial.png";
    public const string Rewarded = Folder + "/rewarded.png";

    public static readonly ColorRgba Backing = ColorRgba.FromBytes(29, 37, 80);
    public static readonly ColorRgba Cream = ColorRgba.FromBytes(255, 246, 226);
    public static readonly ColorRgba Brass = ColorRgba.FromBytes(229, 174, 74);

    /// <summary>The picture at <paramref name="path"/>, or null (logged once per kind of problem) when it cannot be had.</summary>
    public static Sprite? Load(World world, Dictionary<string, Sprite?> cache, string path)
    {
        if (cache.TryGetValue(path, out var known))
        {
            return known;
        }

        Sprite? sprite = null;
        if (!Directory.Exists(world.Assets.Resolve(Folder)))
        {
            if (cache.Count == 0)
            {
                world.Log.Log($"no {Folder}/ in the content folder: house ads use plain colours");
            }
        }
        else
        {
            try
            {
                sprite = world.Assets.LoadSprite(path);
            }
            catch (AssetException e)
            {
                world.Log.LogError($"house ad picture '{path}' is missing ({e.Message}); a plain colour is shown");
            }
        }

        cache[path] = sprite;
        return sprite;
    }

    public static Node Canvas(Node parent, string name, int sortOrder)
    {
        var node = parent.CreateChild(name);
        node.AddComponent<Canvas>().SortOrder = sortOrder;
        node.AddComponent<GraphicRaycaster>();
        return node;
    }

    public static Node Rect(Node parent, string name, Vector2 centre, Vector2 size, ColorRgba color, bool raycastTarget)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(centre, 0);
        node.Size = size;
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return node;
    }

    public static Text Label(Node parent, string name, Vector2 centre, Vector2 size, string text, float fontSize, ColorRgba color,
        TextAlignment alignment = TextAlignment.MiddleCenter) => Label(parent, name, centre, size, [text], fontSize, color, alignment);

    /// <summary>A creative's label, one text per language slot.</summary>
    public static Text Label(Node parent, string name, Vector2 centre, Vector2 size, string[] texts, float fontSize, ColorRgba color,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(centre, 0);
        node.Size = size;
        var label = node.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = false;
        LocalizedText.Set(label, texts);
        return label;
    }

    /// <summary>Centre of a view of <paramref name="size"/> placed at <paramref name="position"/> of the 720 x 1280 canvas.</summary>
    public static Vector2 Place(AdPosition position, Vector2 size) =>
        position == AdPosition.BottomCenter ? new Vector2(0, -Zeto.Engine.UI.Canvas.ReferenceHeight / 2 + size.Y / 2) : Vector2.Zero;

    /// <summary>Shows a picture on an image, or its plain colour when there is none.</summary>
    public static void Wear(Image image, Sprite? sprite, ColorRgba plain)
    {
        image.Sprite = sprite;
        image.Color = sprite != null ? ColorRgba.White : plain;
    }
}

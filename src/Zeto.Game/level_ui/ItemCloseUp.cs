using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Input;
using Zeto.Engine.UI;
using Zeto.Game.Collections;
using Zeto.Game.Scenes;

namespace Zeto.Game;

/// <summary>
/// The close-up of a held item, opened by a tap on it in the item bar (a press that never became
/// a drag) while no flow plays: its picture large, its name and its description from the item
/// catalogue in the current language. A tap anywhere, its close button or Esc closes it.
/// </summary>
public sealed class ItemCloseUp : Component
{
    public const string CanvasName = "Canvas_ItemCloseUp";
    public const string PanelName = "ItemCloseUpPanel";
    public const int SortOrder = 22;

    private static readonly ColorRgba Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(60, 42, 36);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);

    private Node _panel = null!;
    private Image _picture = null!;
    private Text _name = null!;
    private Text _description = null!;

    public bool IsOpen => _panel.ActiveSelf;

    /// <summary>The item shown, while open.</summary>
    public Sprite? Shown { get; private set; }

    public static ItemCloseUp? Find(World world) => world.FindObjectOfType<ItemCloseUp>(includeInactive: true);

    /// <summary>Builds the close-up on a canvas of its own, over the windows and under the settings panel.</summary>
    public static ItemCloseUp Build(World world)
    {
        var canvas = UiFactory.Canvas(world, CanvasName, SortOrder);
        var closeUp = canvas.AddComponent<ItemCloseUp>();
        var panel = UiFactory.Panel(canvas, PanelName, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Dim,
            raycastTarget: true);

        // The dimmer itself is the button: a tap anywhere closes.
        panel.AddComponent<Button>().AddListener(closeUp.Close);
        var card = UiFactory.Panel(panel, "Card", new Vector2(0, 20), new Vector2(660, 800), Cream);
        UiFactory.Face(card, UiSprites.WindowPanel);
        var back = UiFactory.Panel(panel, "ItemBack", new Vector2(0, 150), new Vector2(440, 440), ColorRgba.FromBytes(236, 222, 196));
        UiFactory.Face(back, UiSprites.ItemBack);
        closeUp._picture = UiFactory.Picture(panel, "Image_Item", new Vector2(0, 150), new Vector2(400, 400)).GetComponent<Image>()!;
        closeUp._name = UiFactory.Label(panel, "Text_ItemName", new Vector2(0, -120), new Vector2(600, 64), string.Empty, 40, Ink);
        closeUp._description = UiFactory.Label(panel, "Text_ItemDescription", new Vector2(0, -200), new Vector2(580, 96), string.Empty, 28, Ink);
        var close = UiFactory.Button(panel, "CloseButton", new Vector2(0, -310), new Vector2(240, 84), ["閉じる", "Close"], Accent,
            closeUp.Close, 30);
        UiFactory.Face(close.Node, UiSprites.ButtonClose);
        KeyShortcut.On(close.Node, GameKey.Escape);
        closeUp._panel = panel;
        panel.SetActive(false);
        return closeUp;
    }

    /// <summary>Shows the item; nothing while a flow or a screen move runs.</summary>
    public bool Open(Sprite? sprite)
    {
        var levelManager = World.FindObjectOfType<LevelManager>();
        if (sprite == null || levelManager is { _isPlayingEvent: true })
        {
            return false;
        }

        var entry = ItemCatalogue.For(World).Lookup(sprite, Log);
        Shown = sprite;
        _picture.Sprite = sprite;
        LocalizedText.Set(_name, entry?.Names ?? [string.Empty]);
        LocalizedText.Set(_description, entry?.Descriptions ?? [string.Empty]);
        _panel.SetActive(true);
        return true;
    }

    public void Close()
    {
        _panel.SetActive(false);
        Shown = null;
    }
}

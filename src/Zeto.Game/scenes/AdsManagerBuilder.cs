using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;
using Zeto.Game.Platform;

namespace Zeto.Game.Scenes;

/// <summary>
/// The title scene's ad controller node: <see cref="AdsManager"/> with the settings of
/// settings/ads.json, and its two panels (offline, no video) on a canvas above the game's own,
/// each closed by its own button. The ad stand-ins are installed with it.
/// </summary>
public static class AdsManagerBuilder
{
    public const string NodeName = "AdsManager";
    public const string PanelCanvas = "Canvas_AdsPanels";
    public const int PanelSortOrder = 950;

    private static readonly ColorRgba Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(60, 42, 36);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);

    /// <summary>Reads the content folder's ad settings, installs the ad stand-ins and makes the controller node.</summary>
    public static AdsManager Create(World world)
    {
        var settings = AdsSettings.Load(world.Assets, world.Log);
        AdPlatform.Install(world, settings);
        return Create(world, settings);
    }

    /// <summary>The controller node alone, with the given settings (the ad stand-ins already installed).</summary>
    public static AdsManager Create(World world, AdsSettings settings)
    {
        var node = world.CreateNode(NodeName);
        node.KeepAlive();
        var ads = node.AddComponent<AdsManager>();
        settings.ApplyTo(ads);
        var canvas = node.CreateChild(PanelCanvas);
        canvas.AddComponent<Canvas>().SortOrder = PanelSortOrder;
        canvas.AddComponent<GraphicRaycaster>();
        ads.checkPanelWebConnection = Panel(canvas, "CheckPanelWebConnection", ["インターネットに接続されていません", "No internet connection"],
            ["通信環境を確認してください。", "Please check your connection."]);
        ads.checkPanelLoadRewards = Panel(canvas, "CheckPanelLoadRewards", ["動画を読み込めませんでした", "The video could not be loaded"],
            ["しばらくしてから、もう一度お試しください。", "Please wait a little and try again."]);
        return ads;
    }

    /// <summary>A full-screen dimmer that takes every tap, a card with a title and a line, and a close button.</summary>
    private static Node Panel(Node canvas, string name, string[] title, string[] line)
    {
        var panel = UiFactory.Panel(canvas, name, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Dim,
            raycastTarget: true);
        var card = UiFactory.Panel(panel, "Card", new Vector2(0, 40), new Vector2(600, 420), Cream);
        UiFactory.Face(card, UiSprites.WindowPanel);
        UiFactory.Label(panel, "Title", new Vector2(0, 160), new Vector2(540, 70), title, 36, Ink);
        UiFactory.Label(panel, "Message", new Vector2(0, 60), new Vector2(520, 110), line, 28, Ink);
        var close = UiFactory.Button(panel, "CloseButton", new Vector2(0, -80), new Vector2(240, 90), ["閉じる", "Close"], Accent,
            () => panel.SetActive(false), 30);
        UiFactory.Face(close.Node, UiSprites.ButtonClose);
        KeyShortcut.On(close.Node, Zeto.Engine.Input.GameKey.Escape);
        panel.SetActive(false);
        return panel;
    }
}

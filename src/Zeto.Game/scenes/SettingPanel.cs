using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Game.Scenes;

/// <summary>
/// The settings button in the header and the panel it opens, on a canvas of its own above the
/// windows: the sound switch (one of "VolumeOn" / "VolumeOff" shown; a tap flips it), the two page
/// links, the review link and a close button.
/// </summary>
public static class SettingPanel
{
    public const string CanvasName = "Canvas_Setting";
    public const string ButtonName = "SettingButton";
    public const string PanelName = "SettingPanel";

    /// <summary>In the header, at its right-hand end.</summary>
    public static readonly Vector2 ButtonPosition = new(312, 0);
    public static readonly Vector2 ButtonSize = new(84, 64);

    private static readonly ColorRgba Calm = ColorRgba.FromBytes(92, 130, 150);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);
    private static readonly ColorRgba Muted = ColorRgba.FromBytes(120, 112, 108);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(60, 42, 36);
    private static readonly ColorRgba Dim = new(0f, 0f, 0f, 0.6f);

    /// <param name="outOfStage">Outside a stage the buttons always click (there is no flow to keep quiet for).</param>
    public static SettingManager Build(World world, Node header, int sortOrder, bool outOfStage = false)
    {
        Button Styled(Node parent, string name, Vector2 position, Vector2 size, string caption, ColorRgba color, string? face,
            Action onClick, float fontSize = 30) => StyledButton(parent, name, position, size, caption, color, face, onClick, fontSize, outOfStage);

        var canvas = UiFactory.Canvas(world, CanvasName, sortOrder);
        var panel = UiFactory.Panel(canvas, PanelName, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Dim,
            raycastTarget: true);
        var card = UiFactory.Panel(panel, "Panel", new Vector2(0, 20), new Vector2(660, 740), Cream);
        UiFactory.Face(card, UiSprites.WindowPanel);
        UiFactory.Label(panel, "Title", new Vector2(0, 330), new Vector2(600, 80), "設定", 44, Ink);

        var settings = panel.AddComponent<SettingManager>();
        settings.twitterAccountPath = LongLived.TwitterAccountPath;
        settings.HPPath = LongLived.HomePagePath;

        UiFactory.Label(panel, "SoundLabel", new Vector2(-150, 200), new Vector2(240, 90), "サウンド", 34, Ink);
        settings.volumeOn = Styled(panel, "VolumeOn", new Vector2(120, 200), new Vector2(220, 90), "ON", Accent, UiSprites.ButtonAccent,
            () => settings.SetAudioStopper(false)).Node;
        settings.volumeOFF = Styled(panel, "VolumeOff", new Vector2(120, 200), new Vector2(220, 90), "OFF", Muted, UiSprites.ButtonCalm,
            () => settings.SetAudioStopper(true)).Node;
        settings.volumeOFF.GetComponent<Image>()!.Color = Muted; // the calm face, greyed


        Styled(panel, "HPButton", new Vector2(0, 70), new Vector2(460, 90), "公式サイト", Calm, UiSprites.ButtonCalm, settings.GoToHP);
        Styled(panel, "TwitterButton", new Vector2(0, -40), new Vector2(460, 90), "公式アカウント", Calm, UiSprites.ButtonCalm,
            settings.GoToTwitter);
        Styled(panel, "ReviewButton", new Vector2(0, -150), new Vector2(460, 90), "レビューを書く", Calm, UiSprites.ButtonCalm,
            () => RequestReview(world));
        Styled(panel, "CloseButton", new Vector2(0, -280), new Vector2(240, 90), "閉じる", Accent, UiSprites.ButtonClose,
            () => panel.SetActive(false));
        panel.SetActive(false);

        Styled(header, ButtonName, ButtonPosition, ButtonSize, "設定", Calm, UiSprites.ButtonCalm, () =>
        {
            panel.SetActive(true);
            settings.SetVolumeButton();
        }, fontSize: 26);
        return settings;
    }

    private static void RequestReview(World world)
    {
        var review = ReviewManager.Find(world);
        if (review == null)
        {
            world.Log.LogError("settings: no ReviewManager is loaded");
            return;
        }

        review.RequestReview();
    }

    private static Button StyledButton(Node parent, string name, Vector2 position, Vector2 size, string caption, ColorRgba color,
        string? face, Action onClick, float fontSize, bool outOfStage)
    {
        var button = UiFactory.Button(parent, name, position, size, caption, color, onClick, fontSize, outOfStage);
        if (face != null)
        {
            UiFactory.Face(button.Node, face);
        }

        return button;
    }
}

/*
 * Builds the settings overlay once, hidden, and puts the button that opens it into the caller's
 * header. After Build returns, control runs through the click handlers created here: sound and
 * links go to the SettingManager on the panel, a language choice to DesktopSettings, a review
 * request to the ReviewManager. The sound switch is brought up to date each time the panel is
 * opened, while LanguageButtons restyles its buttons whenever Localization.Changed fires.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Input;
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
    /// <summary>
    /// Centred on x 312, a width of 84 covers 270 to 354. The game header's answer button ends at
    /// 180, so there is room to grow only to the left.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(84, 64);

    private static readonly ColorRgba Calm = ColorRgba.FromBytes(92, 130, 150);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);
    private static readonly ColorRgba Muted = ColorRgba.FromBytes(120, 112, 108);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(60, 42, 36);
    private static readonly ColorRgba Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>The keyboard's controls, as the panel lists them.</summary>
    public static readonly string[] KeysHelp =
    [
        "Esc 閉じる・戻る　← → 画面の移動\nM サウンド　N 次の一歩　F11 全画面",
        "Esc close / back   ← → move\nM sound   N next step   F11 fullscreen",
    ];

    /// <param name="outOfStage">Outside a stage the buttons always click (there is no flow to keep quiet for).</param>
    public static SettingManager Build(World world, Node header, int sortOrder, bool outOfStage = false)
    {
        // Passes outOfStage on to every button made through it and drops the caption label; the
        // language buttons need that label, so they call StyledButton themselves.
        Button Styled(Node parent, string name, Vector2 position, Vector2 size, string[] caption, ColorRgba color, string? face,
            Action onClick, float fontSize = 30) => StyledButton(parent, name, position, size, caption, color, face, onClick, fontSize, outOfStage, out _);

        var canvas = UiFactory.Canvas(world, CanvasName, sortOrder);
        var panel = UiFactory.Panel(canvas, PanelName, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Dim,
            raycastTarget: true);
        // The rows are children of the panel, not of this card, so their positions count from the
        // screen centre. The card covers y -350 to 390, and the rows have to stay inside that: the
        // title's top is at 370, the close button's bottom at -340.
        var card = UiFactory.Panel(panel, "Panel", new Vector2(0, 20), new Vector2(660, 740), Cream);
        UiFactory.Face(card, UiSprites.WindowPanel);
        UiFactory.Label(panel, "Title", new Vector2(0, 335), new Vector2(600, 70), ["設定", "Settings"], 44, Ink);

        var settings = panel.AddComponent<SettingManager>();
        settings.twitterAccountPath = LongLived.TwitterAccountPath;
        settings.HPPath = LongLived.HomePagePath;

        var rowSize = new Vector2(220, 80);
        UiFactory.Label(panel, "SoundLabel", new Vector2(-170, 245), new Vector2(240, 80), ["サウンド", "Sound"], 34, Ink);
        // Both sound buttons occupy the same spot, so only one may be active at a time. Each
        // passes the reverse of its caption: ON sends false, OFF sends true.
        settings.volumeOn = Styled(panel, "VolumeOn", new Vector2(120, 245), rowSize, ["ON"], Accent, UiSprites.ButtonAccent,
            () => settings.SetAudioStopper(false)).Node;
        settings.volumeOFF = Styled(panel, "VolumeOff", new Vector2(120, 245), rowSize, ["OFF"], Muted, UiSprites.ButtonCalm,
            () => settings.SetAudioStopper(true)).Node;
        settings.volumeOFF.GetComponent<Image>()!.Color = Muted; // the calm face, greyed

        // Each language by its own name; the chosen one wears the accent face.
        UiFactory.Label(panel, "LanguageLabel", new Vector2(-170, 150), new Vector2(240, 80), ["言語", "Language"], 34, Ink);
        var languages = panel.AddComponent<LanguageButtons>();
        // At 160 wide the buttons cover x -40 to 120 and 130 to 290, a gap of 10; a third language
        // would not fit in this row.
        foreach (var (target, name, x) in new[] { (LocalizeTarget.日本, "日本語", 40f), (LocalizeTarget.米国, "English", 210f) })
        {
            var button = StyledButton(panel, LanguageButtons.ButtonName(target), new Vector2(x, 150), new Vector2(160, 80), [name], Calm,
                UiSprites.ButtonCalm, () => DesktopSettings.ChooseLanguage(world, target), 28, outOfStage, out var label);
            LocalizedText.Endonym(label, name);
            languages.Add(target, button.Node);
        }

        // Needed once by hand after the loop: each button starts with the calm face, and Add does
        // not restyle.
        languages.Refresh();

        var linkSize = new Vector2(460, 76);
        Styled(panel, "HPButton", new Vector2(0, 55), linkSize, ["公式サイト", "Official site"], Calm, UiSprites.ButtonCalm, settings.GoToHP);
        Styled(panel, "TwitterButton", new Vector2(0, -35), linkSize, ["公式アカウント", "Official account"], Calm, UiSprites.ButtonCalm,
            settings.GoToTwitter);
        Styled(panel, "ReviewButton", new Vector2(0, -125), linkSize, ["レビューを書く", "Write a review"], Calm, UiSprites.ButtonCalm,
            () => RequestReview(world));
        UiFactory.Label(panel, "KeysHelp", new Vector2(0, -218), new Vector2(600, 80), KeysHelp, 22, Muted);
        var close = Styled(panel, "CloseButton", new Vector2(0, -300), new Vector2(240, 80), ["閉じる", "Close"], Accent, UiSprites.ButtonClose,
            () => panel.SetActive(false));
        KeyShortcut.On(close.Node, GameKey.Escape);
        panel.SetActive(false);

        Styled(header, ButtonName, ButtonPosition, ButtonSize, ["設定", "Settings"], Calm, UiSprites.ButtonCalm, () =>
        {
            // The state is read again on each opening, because sound can also change while the
            // panel is closed, for instance with the M key.
            panel.SetActive(true);
            settings.SetVolumeButton();
        }, fontSize: 22);
        return settings;
    }

    private static void RequestReview(World world)
    {
        // Looked up at the tap, not during Build, so a manager loaded later is still found;
        // without one the tap only logs an error.
        var review = ReviewManager.Find(world);
        if (review == null)
        {
            world.Log.LogError("settings: no ReviewManager is loaded");
            return;
        }

        review.RequestReview();
    }

    /// <summary>
    /// The colour is what shows when there is no face picture, or when face is null.
    /// </summary>
    private static Button StyledButton(Node parent, string name, Vector2 position, Vector2 size, string[] caption, ColorRgba color,
        string? face, Action onClick, float fontSize, bool outOfStage, out Text label)
    {
        var button = UiFactory.Button(parent, name, position, size, caption, color, onClick, out label, fontSize, outOfStage);
        if (face != null)
        {
            UiFactory.Face(button.Node, face);
        }

        return button;
    }
}

/// <summary>The settings panel's language buttons: the chosen language's button wears the accent face.</summary>
public sealed class LanguageButtons : Component
{
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);
    private static readonly ColorRgba Calm = ColorRgba.FromBytes(92, 130, 150);

    private readonly List<(LocalizeTarget Target, Node Button)> _buttons = [];

    /// <summary>
    /// Any target other than 日本 gets the English name, so a further language needs its own case to
    /// keep node names distinct.
    /// </summary>
    public static string ButtonName(LocalizeTarget target) => target == LocalizeTarget.日本 ? "LanguageJapanese" : "LanguageEnglish";

    public void Add(LocalizeTarget target, Node button) => _buttons.Add((target, button));

    public void Refresh()
    {
        foreach (var (target, button) in _buttons)
        {
            bool chosen = target == GameManager.CurrentTarget;
            // Face returns false when it could not put the picture on; only then is the choice
            // shown by tinting the button's image instead.
            if (!UiFactory.Face(button, chosen ? UiSprites.ButtonAccent : UiSprites.ButtonCalm) && button.GetComponent<Image>() is { } image)
            {
                image.Color = chosen ? Accent : Calm;
            }
        }
    }

    protected override void Awake() => Localization.Changed += Refresh;

    /// <summary>
    /// Without this the event would keep the destroyed component reachable and go on calling
    /// Refresh on its old buttons.
    /// </summary>
    protected override void OnDestroy() => Localization.Changed -= Refresh;
}

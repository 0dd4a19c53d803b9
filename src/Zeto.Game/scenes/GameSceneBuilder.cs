using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Input;
using Zeto.Engine.Scenes;
using Zeto.Engine.UI;
using static Zeto.Game.Scenes.GameSceneLayout;

namespace Zeto.Game.Scenes;

/// <summary>
/// Builds "GameScene": the stage canvas with the stage node, the UI canvas with the header, item
/// bar, the band kept for ads and move buttons (the player image is added under it when a level
/// loads), the window canvas with the four windows, the settings panel (<see cref="SettingPanel"/>), and the fade panel on top. Panels and buttons
/// wear the pictures of sprites/ui/ where present (<see cref="UiSprites"/>). The level manager and
/// the level UI share one node.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "GameScene";

    private static readonly ColorRgba Header = ColorRgba.FromBytes(58, 40, 34, 235);
    private static readonly ColorRgba Bar = ColorRgba.FromBytes(74, 54, 44);
    private static readonly ColorRgba AdBand = ColorRgba.FromBytes(24, 20, 30);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);
    private static readonly ColorRgba Calm = ColorRgba.FromBytes(92, 130, 150);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(60, 42, 36);
    private static readonly ColorRgba Dim = new(0f, 0f, 0f, 0.6f);

    public static void Build(World world, Scene scene)
    {
        var managerNode = world.CreateNode("LevelManager");
        var levelManager = managerNode.AddComponent<LevelManager>();
        var ui = managerNode.AddComponent<UIHandler>();
        levelManager.UiHandler = ui;
        levelManager.RefuseSound = UiFactory.RefuseSound(world);

        var stageCanvas = UiFactory.Canvas(world, StageCanvas, 0);
        var stage = stageCanvas.CreateChild("Stage");
        stage.LocalPosition = new Vector3(StagePosition, 0);
        stage.Size = StageSize;
        stage.AddComponent<Image>().RaycastTarget = false;
        levelManager.Stage = stage;

        var uiCanvas = UiFactory.Canvas(world, UiCanvas, 10);
        var header = BuildHeader(uiCanvas, ui, levelManager);
        var adBack = UiFactory.Panel(uiCanvas, "AdAreaBack", AdAreaPosition, AdAreaBackSize, AdBand);
        UiFactory.Face(adBack, UiSprites.Footer);
        // The slot frames are part of the bar's picture, under the items the game lays out.
        var itemBarBack = UiFactory.Panel(uiCanvas, "ItemBarBack", ItemBarPosition with { X = 0 }, ItemBarBackSize, Bar);
        UiFactory.Face(itemBarBack, UiSprites.ItemBar);
        var itemBar = uiCanvas.CreateChild("ItemBar");
        itemBar.LocalPosition = new Vector3(ItemBarPosition, 0);
        itemBar.LocalScale = new Vector3(ItemBarScale, ItemBarScale, 1);
        levelManager.ItemBar = itemBar;

        var l = MoveButton(uiCanvas, "LMoveButton", LMoveButtonPosition, "◀", UiSprites.MoveLeft, () => levelManager.MoveStage("L"));
        var r = MoveButton(uiCanvas, "RMoveButton", RMoveButtonPosition, "▶", UiSprites.MoveRight, () => levelManager.MoveStage("R"));
        KeyShortcut.On(l, GameKey.Left);
        KeyShortcut.On(r, GameKey.Right);
        l.SetActive(false);
        ui.LMoveButton = l;
        ui.RMoveButton = r;

        var windowCanvas = UiFactory.Canvas(world, WindowCanvas, 20);
        ui.GameClearWindow = ResultWindow(windowCanvas, "GameClearWindow", "Image_GameClear", ["脱出成功！", "Escaped!"], levelManager, withNext: true);
        ui.GameOverWindow = ResultWindow(windowCanvas, "GameOverWindow", "Image_GameOver", ["しっぱい…", "Failed…"], levelManager, withNext: false);
        ui.GetItemWindow = ItemWindow(windowCanvas, "GetItemWindow", ["アイテムを手に入れた", "You got an item"], levelManager);
        ui.GetCombineItemWindow = ItemWindow(windowCanvas, "GetCombineItemWindow", ["アイテムを組み合わせた", "You combined items"], levelManager);

        ItemCloseUp.Build(world);
        TapRipple.Build(world);
        SettingPanel.Build(world, header, 25);

        var fadeCanvas = UiFactory.Canvas(world, FadeCanvas, 30);
        var fade = UiFactory.Panel(fadeCanvas, "FadePanel", Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight),
            new ColorRgba(0f, 0f, 0f, 0f));
        ui.FadePanel = fade;
    }

    /// <summary>Header, left to right: room label, hint button, answer button, then the settings button (x 270..354).</summary>
    public static readonly Vector2 RoomLabelPosition = new(-240, 0);
    public static readonly Vector2 RoomLabelSize = new(220, 70);
    public static readonly Vector2 HintButtonPosition = new(-50, 0);
    public static readonly Vector2 AnswerButtonPosition = new(110, 0);
    public static readonly Vector2 LadderButtonSize = new(140, 64);
    public const int LadderPanelSortOrder = 15;

    private static Node BuildHeader(Node uiCanvas, UIHandler ui, LevelManager levelManager)
    {
        var header = UiFactory.Panel(uiCanvas, "Header", HeaderPosition, HeaderSize, Header);
        UiFactory.Face(header, UiSprites.Header);
        ui.RoomNum = UiFactory.Label(header, "RoomNum", RoomLabelPosition, RoomLabelSize, string.Empty, 34,
            Cream, TextAlignment.MiddleLeft);

        // Each ladder button carries its field: a button of its own that reopens the text's panel.
        var hintButton = CalmButton(header, "HintButton", HintButtonPosition, LadderButtonSize, ["ヒント", "Hint"], ui.ShowRewardVideo, 28);
        var answerButton = CalmButton(header, "AnswerButton", AnswerButtonPosition, LadderButtonSize, ["答え", "Answer"], ui.ShowRewardVideo,
            out var answerCaption, 28);
        answerButton.Interactable = false;
        ui.hintField = TextField(hintButton.Node, "HintField", ["ヒント", "Hint"], levelManager, out var hintText);
        ui.answerField = TextField(answerButton.Node, "AnswerField", ["答え", "Answer"], levelManager, out var answerText);
        ui.HintText = hintText;
        ui.AnswerText = answerText;
        ui.answerLock = AnswerLock(answerButton.Node, answerCaption, ui);
        ui.answerCaption = answerCaption;
        if (GameBootOptions.For(uiCanvas.World).NextStepFinder is { } finder)
        {
            NextStepPanel.Build(UIHandler.PanelOf(ui.answerField)!, levelManager, finder);
        }

        ui.ladderNotice = Notice(uiCanvas, LadderNoticeName, LadderNoticeText);
        return header;
    }

    public const string AnswerLockName = "AnswerLock";

    /// <summary>The padlock on the locked answer button, this far in from the button's left edge.</summary>
    public static readonly Vector2 LockMarkSize = new(22, 26);
    public const float LockMarkInset = 10f;

    /// <summary>Space between the padlock and the caption's box, and between the box and the button's right edge.</summary>
    public const float LockedCaptionGap = 4f;
    public const float LockedCaptionRightInset = 8f;

    /// <summary>The padlock's centre on a button of that size.</summary>
    public static Vector2 LockMarkPosition(Vector2 buttonSize) => new(-buttonSize.X / 2 + LockMarkInset + LockMarkSize.X / 2, 0);

    /// <summary>
    /// Where the caption goes while the padlock shows: the part of the button right of it. The
    /// caption shrinks to fit that box (it is measured with the real font where it is drawn), so
    /// a longer word in any language stays clear of the padlock.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) LockedCaptionBox(Vector2 buttonSize)
    {
        float left = LockMarkPosition(buttonSize).X + LockMarkSize.X / 2 + LockedCaptionGap;
        float right = buttonSize.X / 2 - LockedCaptionRightInset;
        return (new Vector2((left + right) / 2, 0), new Vector2(right - left, buttonSize.Y));
    }

    public const string LadderNoticeName = "LadderNotice";
    public static readonly string[] LadderNoticeText = ["まずヒントから。答えはその次に開きます", "The hint comes first, then the answer."];

    /// <summary>
    /// The answer button's locked look until the hint is open: a dark cover with a padlock over
    /// the greyed button. The cover takes the press the locked button cannot and tells why.
    /// </summary>
    private static Node AnswerLock(Node answerButton, Text caption, UIHandler ui)
    {
        var cover = UiFactory.Button(answerButton, AnswerLockName, Vector2.Zero, answerButton.Size, string.Empty,
            ColorRgba.Black, ui.TellHintFirst).Node;

        // The button's own shape, darkened.
        UiFactory.Face(cover, UiSprites.ButtonCalm);
        cover.GetComponent<Image>()!.Color = new ColorRgba(0.12f, 0.09f, 0.08f, 0.6f);
        var mark = UiFactory.Panel(cover, "LockMark", LockMarkPosition(answerButton.Size), LockMarkSize, Cream);
        var picture = SceneArt.Picture(answerButton.World, SceneArt.LockPicture, SceneName);
        if (picture != null)
        {
            mark.GetComponent<Image>()!.Sprite = picture;
            mark.GetComponent<Image>()!.Color = ColorRgba.White;
        }

        // The caption, in either language, beside the padlock and never under it.
        var (centre, size) = LockedCaptionBox(answerButton.Size);
        caption.Node.LocalPosition = new Vector3(centre, 0);
        caption.Node.Size = size;
        caption.Wrap = false;
        caption.ShrinkToFit = true;

        return cover;
    }

    /// <summary>A one-line notice under the header, hidden until told; it takes no taps.</summary>
    private static LadderNotice Notice(Node uiCanvas, string name, string[] text)
    {
        var panel = UiFactory.Panel(uiCanvas, name, new Vector2(0, HeaderPosition.Y - HeaderSize.Y / 2 - 44), new Vector2(640, 64),
            new ColorRgba(0.16f, 0.11f, 0.09f, 0.9f));
        UiFactory.Label(panel, "Label", Vector2.Zero, new Vector2(620, 60), text, 28, Cream);
        panel.SetActive(false);
        return panel.AddComponent<LadderNotice>();
    }

    /// <summary>
    /// The opened look of a ladder button: an accent button over it that shows the text's panel
    /// again, and the panel (a dimmer over the stage, the text on a card, a close button), shown
    /// as soon as the field opens.
    /// </summary>
    private static Node TextField(Node button, string name, string[] caption, LevelManager levelManager, out Text text)
    {
        var field = button.CreateChild(name);
        field.Size = button.Size;
        var panel = UiFactory.Panel(field, name.Replace("Field", "Panel"), new Vector2(-button.LocalPosition.X, -HeaderPosition.Y),
            new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Dim, raycastTarget: true);

        // Its own canvas: over the whole header and stage, under the windows.
        panel.AddComponent<Canvas>().SortOrder = LadderPanelSortOrder;
        panel.AddComponent<GraphicRaycaster>();
        AccentButton(field, name.Replace("Field", "ViewButton"), Vector2.Zero, button.Size, caption, () => levelManager.ChangeUIActive(panel), 28);
        panel.SetAsLastSibling();
        var card = UiFactory.Panel(panel, "Card", new Vector2(0, 60), new Vector2(660, 620), Cream);
        UiFactory.Face(card, UiSprites.WindowPanel);
        UiFactory.Label(panel, "Title", new Vector2(0, 300), new Vector2(600, 70), caption, 40, Ink);
        text = UiFactory.Label(panel, name.Replace("Field", "Text"), new Vector2(0, 60), new Vector2(580, 400), string.Empty, 30, Ink,
            TextAlignment.UpperLeft);
        var close = AccentButton(panel, name.Replace("Field", "CloseButton"), new Vector2(0, -180), new Vector2(240, 90), ["閉じる", "Close"],
            () => levelManager.ChangeUIActive(panel), 30, UiSprites.ButtonClose);
        KeyShortcut.On(close.Node, GameKey.Escape);
        field.SetActive(false);
        return field;
    }

    private static Node MoveButton(Node uiCanvas, string name, Vector2 position, string arrow, string face, Action onClick)
    {
        var button = UiFactory.Button(uiCanvas, name, position, MoveButtonSize, [arrow], new ColorRgba(0.16f, 0.11f, 0.09f, 0.55f),
            onClick, out var label, 48);
        if (UiFactory.Face(button.Node, face))
        {
            // The picture has its own arrow; the label stays, empty.
            LocalizedText.Same(label, string.Empty);
        }

        return button.Node;
    }

    private static Node ResultWindow(Node canvas, string name, string imageName, string[] title, LevelManager levelManager, bool withNext)
    {
        var window = WindowFrame(canvas, name, title);
        UiFactory.Picture(window, imageName, new Vector2(0, 90), new Vector2(560, 400));
        float y = -250;
        if (withNext)
        {
            CalmButton(window, "RetryButton", new Vector2(-210, y), new Vector2(190, 90), ["もう一度", "Retry"], levelManager.RetryScene, 28);
            KeyShortcut.On(CalmButton(window, "BackButton", new Vector2(0, y), new Vector2(190, 90), ["ステージ選択", "Stages"], levelManager.BackToStageSelect, 26).Node,
                GameKey.Escape);
            AccentButton(window, "NextButton", new Vector2(210, y), new Vector2(190, 90), ["次へ", "Next"], levelManager.NextStage, 30);
        }
        else
        {
            AccentButton(window, "RetryButton", new Vector2(-110, y), new Vector2(200, 90), ["もう一度", "Retry"], levelManager.RetryScene, 28);
            KeyShortcut.On(CalmButton(window, "BackButton", new Vector2(110, y), new Vector2(200, 90), ["ステージ選択", "Stages"], levelManager.BackToStageSelect, 26).Node,
                GameKey.Escape);
        }

        return window;
    }

    private static Button CalmButton(Node parent, string name, Vector2 position, Vector2 size, string[] caption, Action? onClick,
        float fontSize = 30) => CalmButton(parent, name, position, size, caption, onClick, out _, fontSize);

    private static Button CalmButton(Node parent, string name, Vector2 position, Vector2 size, string[] caption, Action? onClick,
        out Text label, float fontSize = 30)
    {
        var button = UiFactory.Button(parent, name, position, size, caption, Calm, onClick, out label, fontSize);
        UiFactory.Face(button.Node, UiSprites.ButtonCalm);
        return button;
    }

    private static Button AccentButton(Node parent, string name, Vector2 position, Vector2 size, string[] caption, Action onClick,
        float fontSize = 30, string face = UiSprites.ButtonAccent)
    {
        var button = UiFactory.Button(parent, name, position, size, caption, Accent, onClick, fontSize);
        UiFactory.Face(button.Node, face);
        return button;
    }

    private static Node ItemWindow(Node canvas, string name, string[] title, LevelManager levelManager)
    {
        var window = WindowFrame(canvas, name, title);
        // The item large, its name under it (filled from the item catalogue when the window opens).
        var back = UiFactory.Panel(window, "ItemBack", new Vector2(0, 80), new Vector2(320, 320), ColorRgba.FromBytes(236, 222, 196));
        UiFactory.Face(back, UiSprites.ItemBack);
        UiFactory.Picture(window, "Image_Item", new Vector2(0, 80), new Vector2(280, 280));
        UiFactory.Label(window, UIHandler.ItemNameLabel, new Vector2(0, -135), new Vector2(600, 70), string.Empty, 40, Ink);
        var close = AccentButton(window, "CloseButton", new Vector2(0, -250), new Vector2(240, 90), ["閉じる", "Close"], levelManager.CloseWindow, 30,
            UiSprites.ButtonClose);
        KeyShortcut.On(close.Node, GameKey.Escape);
        return window;
    }

    /// <summary>A full-screen dimmer that takes every tap, with a cream panel and a title.</summary>
    private static Node WindowFrame(Node canvas, string name, string[] title)
    {
        var window = UiFactory.Panel(canvas, name, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Dim,
            raycastTarget: true);
        var panel = UiFactory.Panel(window, "Panel", new Vector2(0, 20), new Vector2(660, 740), Cream);
        UiFactory.Face(panel, UiSprites.WindowPanel);
        UiFactory.Label(window, "Title", new Vector2(0, 330), new Vector2(600, 80), title, 44, Ink);
        window.SetActive(false);
        return window;
    }
}

using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Scenes;
using Zeto.Engine.UI;

namespace Zeto.Game.Scenes;

/// <summary>
/// Builds "StageSelectScene": the background picture, a strip of pages of six stage buttons
/// (two columns, three rows), the two arrows, the header with its settings button, and the
/// scene's music. The slots are the game's planned stages (one per stage flag of the save
/// record) or the shipped ones if there are more; a slot with no readable level shows locked.
/// </summary>
public static class StageSelectSceneBuilder
{
    /// <summary>
    /// Taken from StageLoadManager so that the name the flow uses and the one logged here cannot
    /// drift apart.
    /// </summary>
    public const string SceneName = StageLoadManager.StageSelectSceneName;
    public const string StageListsName = "StageLists";
    public const string BackImageName = "BackImage";
    public const string RightArrowName = "RightArrow";
    public const string LeftArrowName = "LeftArrow";

    /// <summary>The background picture's width: the 720-wide screen plus its travel across the pages.</summary>
    public const float BackWidth = 1440f;

    public static readonly Vector2 ButtonSize = new(260, 220);
    public static readonly Vector2 ArrowSize = new(76, 190);
    /// <summary>
    /// Half the distance between the two columns. A 260-wide button centred at 150 reaches from 20
    /// to 280, just short of the arrow, which begins at 284.
    /// </summary>
    public const float ColumnX = 150f;
    /// <summary>
    /// With a width of 76 the arrow ends at 322 + 38 = 360, the edge of the 720-wide screen.
    /// </summary>
    public const float ArrowX = 322f;
    /// <summary>
    /// Top row first, 260 apart, which leaves 40 between buttons 220 high. StageSlot indexes this
    /// by row, so it needs an entry for every two stages of a page.
    /// </summary>
    public static readonly float[] RowY = [290f, 30f, -230f];

    /// <summary>Chapter names of the pages, one text per language slot.</summary>
    public static readonly string[][] ChapterNames =
    [
        ["ロビーと従業員区画", "The lobby and staff rooms"],
        ["客室フロア", "The guest floors"],
        ["温室と厨房", "The greenhouse and kitchens"],
        ["図書室と資料室", "The library and archives"],
        ["時計仕掛けと屋上", "Clockwork and the roof"],
    ];

    private static readonly ColorRgba Night = ColorRgba.FromBytes(29, 37, 80);
    private static readonly ColorRgba Header = ColorRgba.FromBytes(58, 40, 34, 235);
    private static readonly ColorRgba Plaque = ColorRgba.FromBytes(120, 74, 60);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Brass = ColorRgba.FromBytes(229, 174, 74);
    private static readonly ColorRgba Shade = new(0.1f, 0.06f, 0.1f, 0.55f);

    /// <summary>
    /// Number of stage slots: the game's planned stages, or the listed ones when the list is longer.
    /// A save's flag list can be longer still; its flags beyond are kept in the file but get no button.
    /// </summary>
    public static int SlotCount(World world, StageLoadManager? flow)
    {
        int planned = SaveManager.Find(world)?.stageNum ?? 0;
        return Math.Max(planned, flow?.levelDatas.Count ?? 0);
    }

    /// <summary>
    /// Rounds up, and never goes below one page, so an empty stage list still gets a title and page
    /// number. With six stages per page, 25 slots give (25 + 5) / 6 = 5 pages, and 24 give 29 / 6 =
    /// 4.
    /// </summary>
    public static int PageCount(int slots) => Math.Max(1, (slots + StageSlider.StagesPerPage - 1) / StageSlider.StagesPerPage);

    /// <summary>The background's local x for each page: the picture's travel spread evenly, left edge first.</summary>
    public static List<float> SlidePositions(int pages)
    {
        float travel = BackWidth - Canvas.ReferenceWidth;
        var list = new List<float>(pages);
        for (int p = 0; p < pages; p++)
        {
            // Starts at half the travel, where the picture's left edge meets the screen's, and
            // ends at minus half. For five pages and a travel of 720 this gives 360, 180, 0, -180,
            // -360. A single page stays at 360, and the check on pages avoids dividing by zero.
            list.Add(travel / 2 - (pages > 1 ? travel * p / (pages - 1) : 0));
        }

        return list;
    }

    /// <summary>
    /// Takes the stage number counted from 1, not the slot index, and pads it to two digits: 7
    /// gives "StageButton07".
    /// </summary>
    public static string ButtonName(int stageNumber) => $"StageButton{stageNumber:00}";

    public static void Build(World world, Scene scene)
    {
        var flow = StageLoadManager.Find(world);
        // Building goes on without a flow: the slots then come from the save record alone, and
        // each gets a null level.
        if (flow == null)
        {
            world.Log.LogError(SceneName + ": no StageLoadManager is loaded; the stages cannot be started");
        }

        var canvas = UiFactory.Canvas(world, "Canvas_StageSelect", 0);
        var manager = canvas.AddComponent<StageSelectSceneManager>();
        manager.stageSelectBGM = SceneArt.Music(world, SceneArt.StageSelectMusic, SceneName);

        int slots = SlotCount(world, flow);
        int pages = PageCount(slots);
        var back = UiFactory.Panel(canvas, BackImageName, Vector2.Zero, new Vector2(BackWidth, Canvas.ReferenceHeight), Night);
        // With no picture the panel keeps its Night colour. With one, the tint is set to white so
        // the picture shows in its own colours.
        if (SceneArt.Picture(world, SceneArt.StageSelectBackground, SceneName) is { } backPicture)
        {
            back.GetComponent<Image>()!.Sprite = backPicture;
            back.GetComponent<Image>()!.Color = ColorRgba.White;
        }

        var strip = canvas.CreateChild(StageListsName);
        // Both pictures are loaded once, ahead of the loop, and shared by the slots, so a missing
        // file is not reported again for each stage.
        var face = SceneArt.Picture(world, SceneArt.StageButtonFace, SceneName);
        var lockPicture = SceneArt.Picture(world, SceneArt.LockPicture, SceneName);
        for (int p = 0; p < pages; p++)
        {
            // Pages beyond the named chapters get an empty title instead of an index error.
            string[] chapter = p < ChapterNames.Length ? ChapterNames[p] : [string.Empty];
            var title = UiFactory.Panel(strip, $"Chapter{p + 1}", new Vector2(p * StageSlider.PageWidth, 470), new Vector2(560, 70), Shade);
            UiFactory.Label(title, "Label", Vector2.Zero, new Vector2(540, 64), chapter, 34, Cream);
            UiFactory.Label(strip, $"Page{p + 1}", new Vector2(p * StageSlider.PageWidth, -420), new Vector2(300, 50),
                $"{p + 1} / {pages}", 30, Cream);
        }

        for (int i = 0; i < slots; i++)
        {
            StageSlot(strip, flow, i, face, lockPicture);
        }

        var slider = canvas.AddComponent<StageSlider>();
        slider.stageLists = strip;
        slider.backImage = back;
        slider.maxSlideCount = pages;
        // Holds one stop per page and so must be made from the same page count as maxSlideCount.
        slider.slidePos = SlidePositions(pages);
        // The handlers use the slider when tapped, so it has to exist before the arrows, while its
        // own references to them are filled in just afterwards.
        var left = Arrow(canvas, LeftArrowName, -ArrowX, UiSprites.MoveLeft, "◀", () => slider.SlideStageList(-1));
        var right = Arrow(canvas, RightArrowName, ArrowX, UiSprites.MoveRight, "▶", () => slider.SlideStageList(1));
        KeyShortcut.On(left, Zeto.Engine.Input.GameKey.Left);
        KeyShortcut.On(right, Zeto.Engine.Input.GameKey.Right);
        slider.button_L = left;
        slider.button_R = right;

        // Both arrows start shown; a strip of one page has nowhere to go.
        right.SetActive(pages > 1);

        var header = UiFactory.Panel(canvas, "Header", GameSceneLayout.HeaderPosition, GameSceneLayout.HeaderSize, Header);
        UiFactory.Face(header, UiSprites.Header);
        UiFactory.Label(header, "Title", new Vector2(-120, 0), new Vector2(420, 70), ["ステージ選択", "Stage select"], 36, Cream, TextAlignment.MiddleLeft);
        // Sort order 25 puts the settings canvas above this one, which has 0. The buttons are told
        // they are outside a stage, as the others on this screen are.
        SettingPanel.Build(world, header, 25, outOfStage: true);

        ReplayButtons(world, canvas);

        // ---- Collections: the album and picture book screens, and their two buttons under the pages.
        CollectionScreens.Build(world, canvas);
        // ---- end of collections
    }

    // ---- the opening and ending replay buttons ----

    public const string OpeningReplayName = "OpeningReplayButton";
    public const string EndingReplayName = "EndingReplayButton";
    public const string OpeningReplayIcon = "sprites/stage_select/replay_opening.png";
    public const string EndingReplayIcon = "sprites/stage_select/replay_ending.png";
    public static readonly Vector2 ReplaySize = new(210, 64);
    public const float ReplayX = 240f;
    public const float ReplayY = -410f;

    /// <summary>
    /// The two replay buttons along the bottom, either side of the page number: the opening can always be
    /// replayed; the ending once stage 25 (the ending's own stage flag) is cleared.
    /// </summary>
    private static void ReplayButtons(World world, Node canvas)
    {
        var lockPicture = SceneArt.Picture(world, SceneArt.LockPicture, SceneName);
        var opening = ReplayButton(world, canvas, OpeningReplayName, -ReplayX, OpeningReplayIcon, ["オープニング", "Opening"], lockPicture);
        opening.unlockDefault = true;
        // The listener is added here because its target, the loader component, only exists once
        // ReplayButton has made the button.
        opening.Node.GetComponent<Button>()!.AddListener(opening.LoadOP);

        var ending = ReplayButton(world, canvas, EndingReplayName, ReplayX, EndingReplayIcon, ["エンディング", "Ending"], lockPicture);
        ending.unlockDefault = false;
        // Names the save flag that opens the ending; it matters because unlockDefault is false,
        // whereas the opening is unlocked without any flag.
        ending.unlockIndex = EndingManager.LastStageIndex;
        ending.Node.GetComponent<Button>()!.AddListener(ending.LoadED);
    }

    private static LoaderButton_OPED ReplayButton(World world, Node canvas, string name, float x, string icon, string[] labels,
        Zeto.Engine.Assets.Sprite? lockPicture)
    {
        var button = UiFactory.Button(canvas, name, new Vector2(x, ReplayY), ReplaySize, [string.Empty], Plaque, null, out var label, 28,
            outOfStage: true);
        UiFactory.Face(button.Node, UiSprites.ButtonCalm);
        var picture = UiFactory.Picture(button.Node, "Icon", new Vector2(-72, 0), new Vector2(48, 48));
        if (SceneArt.Picture(world, icon, SceneName) is { } sprite)
        {
            picture.GetComponent<Image>()!.Sprite = sprite;
        }
        else
        {
            picture.GetComponent<Image>()!.Color = Brass;
        }

        LocalizedText.Set(label, labels);
        label.Node.LocalPosition = new System.Numerics.Vector3(24, 0, 0);
        label.Node.Size = new Vector2(150, 56);
        label.FontSize = 22;
        label.Color = Cream;

        var lockMark = UiFactory.Panel(button.Node, "Lock", new Vector2(-72, 0), new Vector2(32, 40), Shade);
        if (lockPicture != null)
        {
            lockMark.GetComponent<Image>()!.Sprite = lockPicture;
            lockMark.GetComponent<Image>()!.Color = ColorRgba.White;
        }

        var loader = button.Node.AddComponent<LoaderButton_OPED>();
        loader.lockMark = lockMark;
        return loader;
    }

    /// <summary>
    /// Builds one stage's button and gives its StageButton the level, number and marks it works
    /// with. A null level marks a slot that cannot be played, whether the stage is only planned or
    /// its level is unusable.
    /// </summary>
    private static void StageSlot(Node strip, StageLoadManager? flow, int index, Zeto.Engine.Assets.Sprite? face,
        Zeto.Engine.Assets.Sprite? lockPicture)
    {
        int page = index / StageSlider.StagesPerPage;
        int k = index % StageSlider.StagesPerPage;
        // Slots fill left to right, then downwards. Index 9 with six per page is page 1, k = 3:
        // the right column at PageWidth + 150, middle row at y 30, shown as stage 10.
        var at = new Vector2(page * StageSlider.PageWidth + (k % 2 == 0 ? -ColumnX : ColumnX), RowY[k / 2]);
        int stageNumber = index + 1;
        // The list is read only after IsPlayable agrees, since index can run past its end when
        // more stages are planned than shipped.
        var level = flow != null && flow.IsPlayable(index) ? flow.levelDatas[index] : null;

        var stage = UiFactory.Button(strip, ButtonName(stageNumber), at, ButtonSize, string.Empty, Plaque, null, 30, outOfStage: true);
        if (face != null)
        {
            stage.Node.GetComponent<Image>()!.Sprite = face;
            stage.Node.GetComponent<Image>()!.Color = ColorRgba.White;
        }

        var button = stage.Node.AddComponent<StageButton>();
        button.levelData = level;
        button.stageNum = stageNumber;
        // Added after levelData and stageNum are set, on a button created without a handler
        // because StageButton needs the button's node first.
        stage.AddListener(button.StartStage);

        UiFactory.Label(stage.Node, "Number", new Vector2(0, 38), new Vector2(240, 90), stageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture),
            64, Cream);
        var roomName = UiFactory.Label(stage.Node, "RoomName", new Vector2(0, -50), new Vector2(240, 50),
            level != null ? LoadSceneManager.RoomPrefix + level._RoomName : string.Empty, 30, Cream);

        // Takes the same spot as the room name, so only one of the two should be shown; the name
        // is therefore hidden at the end of this method while the lock stays.
        var lockMark = UiFactory.Panel(stage.Node, "Lock", new Vector2(0, -50), new Vector2(54, 64), Shade);
        if (lockPicture != null)
        {
            lockMark.GetComponent<Image>()!.Sprite = lockPicture;
            lockMark.GetComponent<Image>()!.Color = ColorRgba.White;
        }

        var clear = UiFactory.Panel(stage.Node, "Clear", new Vector2(0, 95), new Vector2(150, 40), Brass);
        UiFactory.Label(clear, "Label", Vector2.Zero, new Vector2(150, 40), "CLEAR", 26, ColorRgba.FromBytes(60, 42, 36));
        button.lockMark = lockMark;
        button.clearMark = clear;
        button.roomName = roomName.Node;

        // Until the save is read the slot shows locked, as it does when it cannot be played.
        stage.Interactable = false;
        // The clear mark's own label is its child, so hiding the mark hides the word with it.
        clear.SetActive(false);
        roomName.Node.SetActive(false);
    }

    private static Node Arrow(Node canvas, string name, float x, string face, string caption, Action onClick)
    {
        var arrow = UiFactory.Button(canvas, name, new Vector2(x, 30), ArrowSize, [caption], ColorRgba.FromBytes(63, 34, 57, 200), onClick,
            out var label, 44, outOfStage: true);
        if (UiFactory.Face(arrow.Node, face))
        {
            LocalizedText.Same(label, string.Empty);
        }

        return arrow.Node;
    }
}

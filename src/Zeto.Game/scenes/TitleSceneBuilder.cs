using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Scenes;
using Zeto.Engine.UI;
using Zeto.Game.Platform;

namespace Zeto.Game.Scenes;

/// <summary>
/// Builds "TitleScene", the first scene and the only one loaded once: the components that last
/// the whole run (save data first, so the record is read before anything's first frame; the scene
/// flow with the stage list and its ask-for-review panel; mixer switch; store review; analytics;
/// the ad controller), each on a kept-alive node, then the title itself: picture, music, the start
/// button and the settings button.
/// </summary>
public static class TitleSceneBuilder
{
    public const string SceneName = StageLoadManager.TitleSceneName;
    public const string StartButtonName = "StartButton";
    public const string ReviewPanelName = "AskReviewPanel";
    public const int ReviewSortOrder = 800;

    public static readonly Vector2 StartButtonPosition = new(0, -440);
    public static readonly Vector2 StartButtonSize = new(340, 120);

    private static readonly ColorRgba Night = ColorRgba.FromBytes(29, 37, 80);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Moon = ColorRgba.FromBytes(255, 241, 193);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(60, 42, 36);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);
    private static readonly ColorRgba Calm = ColorRgba.FromBytes(92, 130, 150);
    private static readonly ColorRgba Dim = new(0f, 0f, 0f, 0.6f);

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, List<LevelData>> GivenStages = new();

    /// <summary>Has the title of this world take these stages in place of stages.json (tools and tests that play a level of their own).</summary>
    public static void UseStages(World world, List<LevelData> stages) => GivenStages.AddOrUpdate(world, stages);

    public static void Build(World world, Scene scene)
    {
        var flow = StageLoadManager.Find(world);
        if (flow == null)
        {
            flow = CreateLongLived(world);
        }
        else
        {
            // Built again (a second load of the title): the run's components are already there.
            world.Log.LogError(SceneName + ": loaded a second time; its long-lived components are kept, not made again");
        }

        var canvas = UiFactory.Canvas(world, "Canvas_Title", 0);
        var back = UiFactory.Panel(canvas, "TitleArt", Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Night);
        if (SceneArt.Picture(world, SceneArt.TitlePicture, SceneName) is { } art)
        {
            back.GetComponent<Image>()!.Sprite = art;
            back.GetComponent<Image>()!.Color = ColorRgba.White;
        }

        UiFactory.Label(canvas, "Subtitle", new Vector2(0, 500), new Vector2(600, 50), ["脱出ゲーム", "An escape game"], 34, Moon);
        UiFactory.Label(canvas, "Logo", new Vector2(0, 430), new Vector2(680, 100), ["ホテル・ゼト", "HOTEL ZETO"], 84, Cream);
        UiFactory.Label(canvas, "LogoEn", new Vector2(0, 360), new Vector2(600, 50), ["HOTEL ZETO", "Escape before dawn"], 36, Moon);

        var start = UiFactory.Button(canvas, StartButtonName, StartButtonPosition, StartButtonSize, ["スタート", "Start"], Accent,
            flow.GoToStageSelectFromTitle, 48, outOfStage: true);
        UiFactory.Face(start.Node, UiSprites.ButtonAccent);

        var topBar = canvas.CreateChild("TopBar");
        topBar.LocalPosition = new Vector3(GameSceneLayout.HeaderPosition, 0);
        topBar.Size = GameSceneLayout.HeaderSize;
        SettingPanel.Build(world, topBar, 25, outOfStage: true);

        var title = world.CreateNode("TitleManager").AddComponent<TitleManager>();
        title.basicBGM = SceneArt.Music(world, SceneArt.TitleMusic, SceneName);
        title.audioMixer = world.Audio.Mixer;
        title.audioMixerManager = AudioMixerManager.Find(world);
        title.saveManager = SaveManager.Find(world);
    }

    /// <summary>Hands the scene flow and the analytics table another stage list (tools and tests that play a level of their own).</summary>
    public static void SetStages(World world, List<LevelData> stages)
    {
        var flow = StageLoadManager.Find(world);
        if (flow != null)
        {
            flow.levelDatas = stages;
        }

        var analytics = world.FindObjectOfType<AnalyticsManager>(includeInactive: true);
        if (analytics == null)
        {
            return;
        }

        analytics.levelAndStageNums.Clear();
        for (int i = 0; i < stages.Count; i++)
        {
            analytics.levelAndStageNums.Add(new AnalyticsManager.LevelAndStageNum
            {
                levelData = stages[i],
                codeInAnalytics = stages[i]._analtyticsCode,
                IndexInSaveData = i,
            });
        }
    }

    private static StageLoadManager CreateLongLived(World world)
    {
        // The stage list needs nothing the components below make: its level files are read beside them.
        var stages = GivenStages.TryGetValue(world, out var given)
            ? Task.FromResult(given)
            : Task.Run(() => (List<LevelData>)StageList.Load(world.Assets, world.Log));

        // The ad controller finds the save record (its opening flag) by type, so the save comes first.
        var save = Kept(world, "SaveManager").AddComponent<SaveManager>();
        Kept(world, "AudioMixerManager").AddComponent<AudioMixerManager>();
        Kept(world, "ReviewManager").AddComponent<ReviewManager>()._androidID = LongLived.AndroidId;
        Kept(world, "AnalyticsManager").AddComponent<AnalyticsManager>();
        var ads = AdsManagerBuilder.Create(world);

        var flowNode = Kept(world, "StageLoadManager");
        var flow = flowNode.AddComponent<StageLoadManager>();
        flow.saveManager = save;
        flow.adsManager = ads;
        flow.askReviewPanel = ReviewPanel(world, flowNode);
        SetStages(world, stages.GetAwaiter().GetResult());
        return flow;
    }

    /// <summary>The ask-for-review panel on a canvas of the scene flow's own node, so it outlives every scene.</summary>
    private static Node ReviewPanel(World world, Node flowNode)
    {
        var canvas = flowNode.CreateChild("Canvas_Review");
        canvas.AddComponent<Canvas>().SortOrder = ReviewSortOrder;
        canvas.AddComponent<GraphicRaycaster>();
        var panel = UiFactory.Panel(canvas, ReviewPanelName, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Dim,
            raycastTarget: true);
        var card = UiFactory.Panel(panel, "Card", new Vector2(0, 40), new Vector2(620, 520), Cream);
        UiFactory.Face(card, UiSprites.WindowPanel);
        UiFactory.Label(panel, "Title", new Vector2(0, 220), new Vector2(560, 70), ["ホテル・ゼトはいかがでしたか？", "Enjoying Hotel Zeto?"], 34, Ink);
        UiFactory.Label(panel, "Message", new Vector2(0, 110), new Vector2(540, 110), ["よろしければ、レビューで感想を聞かせてください。", "If you have a moment, tell us what you think in a review."], 28, Ink);
        var review = UiFactory.Button(panel, "ReviewButton", new Vector2(0, -30), new Vector2(420, 100), ["レビューを書く", "Write a review"], Accent, () =>
        {
            var manager = ReviewManager.Find(world);
            if (manager == null)
            {
                world.Log.LogError("review panel: no ReviewManager is loaded");
            }
            else
            {
                manager.RequestReview();
            }

            panel.SetActive(false);
        }, 32, outOfStage: true);
        UiFactory.Face(review.Node, UiSprites.ButtonAccent);
        var later = UiFactory.Button(panel, "LaterButton", new Vector2(0, -150), new Vector2(300, 90), ["あとで", "Later"], Calm,
            () => panel.SetActive(false), 30, outOfStage: true);
        UiFactory.Face(later.Node, UiSprites.ButtonCalm);
        KeyShortcut.On(later.Node, Zeto.Engine.Input.GameKey.Escape);
        panel.SetActive(false);
        return panel;
    }

    private static Node Kept(World world, string name)
    {
        var node = world.CreateNode(name);
        node.KeepAlive();
        return node;
    }
}

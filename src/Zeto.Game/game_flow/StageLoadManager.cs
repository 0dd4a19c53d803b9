using Zeto.Engine;
using Zeto.Engine.Tasks;

namespace VellEditor_Zeto;

/// <summary>
/// Makes every change of scene as frame tasks on its own kept-alive node; a request made while a
/// load runs (<see cref="isRunning"/>) is dropped. This build goes from a stage straight into the
/// stage scene; the loading screen, story scenes and stage select come with their scenes.
/// </summary>
public sealed class StageLoadManager : Component
{
    public const string GameSceneName = "GameScene";
    public const string LoadSceneName = "LoadScene";
    public const string StageSelectSceneName = "StageSelectScene";

    public static LevelManager? levelManager;
    public static int prevStageIndex;

    public List<LevelData> levelDatas = [];
    public bool isRunning;

    private LevelData? _levelData;

    // ---- story scenes: where a story scene leads, the review panel and the story loaders ----

    /// <summary>The ask-for-review panel, inactive until a review is requested.</summary>
    public Node? askReviewPanel;

    private bool _shouldGoBackStageSelect;

    /// <summary>Where a story scene leads when its animation ends: true back to the stage select, false into its watcher's stage.</summary>
    public bool GetGoBackStageSelectOrNot
    {
        get => _shouldGoBackStageSelect;
        set => _shouldGoBackStageSelect = value;
    }

    public void GoToStageSelect() => StartTask(LoadStageSelectTask(false));

    public void GoToStageSelectWithReview() => StartTask(LoadStageSelectTask(true));

    public void LoadOpening(bool fromStageSelect)
    {
        _shouldGoBackStageSelect = fromStageSelect;
        StartTask(LoadStorySceneTask("Opening"));
    }

    public void LoadEnding(bool fromStageSelect)
    {
        _shouldGoBackStageSelect = fromStageSelect;
        StartTask(LoadStorySceneTask("Ending"));
    }

    public void LoadIntroduction(string sceneName, bool goBackStageSelect)
    {
        _shouldGoBackStageSelect = goBackStageSelect;
        StartTask(LoadStorySceneTask(sceneName));
    }

    public IEnumerator<Wait> LoadStorySceneTask(string sceneName)
    {
        if (isRunning)
        {
            yield break;
        }

        isRunning = true;
        var op = World.Scenes.LoadSceneAsync(sceneName);
        yield return Wait.Until(() => op.IsDone);
        if (op.Scene != null)
        {
            World.Scenes.SetActiveScene(op.Scene);
        }

        isRunning = false;
    }

    // ---- end of the story-scene block ----

    public static StageLoadManager? Find(World world) => world.FindObjectOfType<StageLoadManager>();

    protected override void Start()
    {
        World.Scenes.SceneLoaded += DEBUG_callSceneName;
        World.Scenes.SceneUnloaded += DEBUG_discardSceneName;
        Node.KeepAlive();
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= DEBUG_callSceneName;
        World.Scenes.SceneUnloaded -= DEBUG_discardSceneName;
    }

    public void StartStage(LevelData levelData)
    {
        SetupAds();
        prevStageIndex = GetIndexFromStageOrder(levelData);
        _levelData = levelData;
        var bgm = levelData._bgm;
        if (bgm != null)
        {
            var music = World.Audio.Music;
            music.FadeOut(0.5f, () =>
            {
                music.Stop();
                music.Play(bgm, 1f, loop: true);
            });
        }

        StartTask(LoadStageTask());
    }

    /// <summary>Plays the current stage again.</summary>
    public void StartStage()
    {
        SetupAds();
        StartTask(LoadStageTask());
    }

    /// <summary>Plays the stage after <paramref name="currentLevel"/>. The last stage has none: logged, nothing loads.</summary>
    public void LoadContinue(LevelData currentLevel)
    {
        if (levelDatas.Count == 0)
        {
            return;
        }

        int i = GetIndexFromStageOrder(currentLevel) + 1;
        if (i >= levelDatas.Count)
        {
            Log.LogError("LoadContinue: " + currentLevel._RoomName + " is the last stage");
            return;
        }

        StartStage(levelDatas[i]);
    }

    public void BackToStageSelect() => StartTask(LoadStageSelectTask(false));

    public int GetIndexFromStageOrder(LevelData levelData) => levelDatas.IndexOf(levelData);

    public void SetupAds()
    {
        var ads = World.FindObjectOfType<AdsManager>();
        if (ads != null)
        {
            ads.ShowInterstitial();
            ads.ShowBannerAds(true);
            ads.ShowRectangleAds(false);
        }
    }

    public IEnumerator<Wait> LoadStageTask()
    {
        if (isRunning)
        {
            yield break;
        }

        isRunning = true;
        var op = World.Scenes.LoadSceneAsync(GameSceneName);
        yield return Wait.Until(() => op.IsDone);
        levelManager = World.FindObjectOfType<LevelManager>();
        if (levelManager != null && _levelData != null)
        {
            try
            {
                levelManager.LoadLevel(_levelData);
            }
            catch (Exception e)
            {
                // The flag must drop whatever the stage did, or no later load (Retry, Next) would run.
                Log.LogError($"loading stage {_levelData._RoomName} ({_levelData._analtyticsCode}) failed: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
            }
        }

        isRunning = false;
    }

    public IEnumerator<Wait> LoadStageSelectTask(bool askReview)
    {
        if (isRunning)
        {
            yield break;
        }

        isRunning = true;
        var op = World.Scenes.LoadSceneAsync(StageSelectSceneName);
        yield return Wait.Until(() => op.IsDone);
        if (op.Scene != null)
        {
            World.Scenes.SetActiveScene(op.Scene);
        }

        if (askReview)
        {
            askReviewPanel?.SetActive(true);
        }

        isRunning = false;
    }

    private void DEBUG_callSceneName(Zeto.Engine.Scenes.Scene scene) => Log.Log("Loaded Scene: " + scene.Name);

    private void DEBUG_discardSceneName(Zeto.Engine.Scenes.Scene scene) => Log.Log("Un-Loaded Scene: " + scene.Name);
}

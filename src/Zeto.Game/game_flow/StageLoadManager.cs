using Zeto.Engine;
using Zeto.Engine.Tasks;

namespace VellEditor_Zeto;

/// <summary>
/// Makes every change of scene as frame tasks on its own kept-alive node: title to stage select
/// or opening, stage select to a stage (through the loading screen, or first an introduction
/// scene), a stage to the next one, back to the stage select or into the ending, and story scenes
/// back into the game. Chooses the stage music, asks for the adverts before each stage and opens
/// the ask-for-review panel. A request made while a load runs (<see cref="isRunning"/>) is dropped.
/// </summary>
public sealed class StageLoadManager : Component
{
    public const string TitleSceneName = "TitleScene";
    public const string StageSelectSceneName = "StageSelectScene";
    public const string LoadSceneName = "LoadScene";
    public const string GameSceneName = "GameScene";
    public const string OpeningSceneName = "Opening";
    public const string EndingSceneName = "Ending";

    public List<LevelData> levelDatas = [];
    public static LevelManager? levelManager;
    public SaveManager? saveManager;
    public AdsManager? adsManager;
    public Node? askReviewPanel;
    public bool isRunning;

    private LevelData? _levelData;
    private bool _shouldGoBackStageSelect;

    public static int prevStageIndex;

    /// <summary>Where a story scene leads at its end: true back to the stage select, false into its watcher's stage.</summary>
    public bool GetGoBackStageSelectOrNot
    {
        get => _shouldGoBackStageSelect;
        set => _shouldGoBackStageSelect = value;
    }

    /// <summary>True while a stage load waits on the loading screen's next button.</summary>
    public bool WaitingOnLoadingScreen { get; private set; }

    /// <summary>The stage being loaded or last loaded.</summary>
    public LevelData? CurrentLevelData => _levelData;

    public static StageLoadManager? Find(World world) => world.FindObjectOfType<StageLoadManager>(includeInactive: true);

    protected override void Start()
    {
        if (levelManager is not { IsAlive: true })
        {
            levelManager = World.FindObjectOfType<LevelManager>();
        }

        LookUpSaveManager();
        LookUpAdsManager();
        World.Scenes.SceneLoaded += DEBUG_callSceneName;
        World.Scenes.SceneUnloaded += DEBUG_discardSceneName;
        Node.KeepAlive();
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= DEBUG_callSceneName;
        World.Scenes.SceneUnloaded -= DEBUG_discardSceneName;
    }

    /// <summary>True when stage index <paramref name="index"/> is listed and its level file could be read.</summary>
    public bool IsPlayable(int index) =>
        index >= 0 && index < levelDatas.Count && !(levelDatas is StageList list && list.IsPlaceholder(index));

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

    /// <summary>
    /// Puts a freshly read record in place of the stage being played and builds it again at once,
    /// without the loading screen or an advertisement, on the screen that was shown (authors
    /// editing a level see the change where they look).
    /// </summary>
    public void ReloadStage(LevelData fresh)
    {
        int index = _levelData != null ? levelDatas.IndexOf(_levelData) : -1;
        if (index >= 0)
        {
            levelDatas[index] = fresh;
        }

        _levelData = fresh;
        StartTask(ReloadStageTask(fresh));
    }

    private IEnumerator<Wait> ReloadStageTask(LevelData level)
    {
        if (isRunning)
        {
            yield break;
        }

        isRunning = true;
        bool onRight = World.FindObjectOfType<LevelManager>()?.Stage is { } shown && (int)shown.LocalX == (int)Zeto.Game.Scenes.GameSceneLayout.RightScreenX;
        var game = World.Scenes.LoadSceneAsync(GameSceneName);
        yield return Wait.Until(() => game.IsDone);
        levelManager = World.FindObjectOfType<LevelManager>();
        if (levelManager != null)
        {
            try
            {
                levelManager.LoadLevel(level);
                if (onRight)
                {
                    levelManager.MoveStageFromEvent("R", 0f);
                }
            }
            catch (Exception e)
            {
                Log.LogError($"rebuilding stage {level._RoomName} failed: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
            }
        }

        isRunning = false;
    }

    /// <summary>Plays the current stage again; the music and the remembered page stay.</summary>
    public void StartStage()
    {
        SetupAds();
        StartTask(LoadStageTask());
    }

    /// <summary>
    /// Plays the stage after <paramref name="currentLevel"/> (the first one for a level not in the
    /// list), or first its introduction scene. After the last stage, or before a stage whose file
    /// could not be read, the stage select opens instead.
    /// </summary>
    public void LoadContinue(LevelData currentLevel)
    {
        int i = GetIndexFromStageOrder(currentLevel) + 1;
        if (!IsPlayable(i))
        {
            Log.Log(i >= levelDatas.Count
                ? $"LoadContinue: {currentLevel._RoomName} is the last stage; back to the stage select"
                : $"LoadContinue: stage {i + 1} could not be read; back to the stage select");
            StartTask(LoadStageSelectTask(false));
            return;
        }

        var next = levelDatas[i];
        if (string.IsNullOrEmpty(next._isSpecialIntroduction))
        {
            StartStage(next);
        }
        else
        {
            LoadIntroduction(next._isSpecialIntroduction, false);
        }
    }

    /// <summary>The title's start: the stage select on the page of the first uncleared stage, or the opening on the first start.</summary>
    public void GoToStageSelectFromTitle()
    {
        var save = LookUpSaveManager();
        if (save != null && save.saveData.isOpeningShown)
        {
            var flags = save.saveData.stageAchivement ?? [];
            prevStageIndex = 0;
            while (prevStageIndex < flags.Length && flags[prevStageIndex])
            {
                prevStageIndex++;
            }

            StageSelectSceneManager.audioStopperFromTitle = true;
            StartTask(LoadStageSelectTask(false));
            return;
        }

        _shouldGoBackStageSelect = false;
        StartTask(LoadStorySceneTask(OpeningSceneName));
    }

    public void GoToStageSelect() => StartTask(LoadStageSelectTask(false));

    public void GoToStageSelectWithReview() => StartTask(LoadStageSelectTask(true));

    public void BackToStageSelect() => StartTask(LoadStageSelectTask(false));

    public void LoadOpening(bool fromStageSelect)
    {
        _shouldGoBackStageSelect = fromStageSelect;
        StartTask(LoadStorySceneTask(OpeningSceneName));
    }

    public void LoadEnding(bool fromStageSelect)
    {
        _shouldGoBackStageSelect = fromStageSelect;
        StartTask(LoadStorySceneTask(EndingSceneName));
    }

    /// <summary>
    /// Plays an introduction scene; one that is not a scene of the game is logged with the stage
    /// that names it, and that stage starts without it.
    /// </summary>
    public void LoadIntroduction(string sceneName, bool goBackStageSelect)
    {
        _shouldGoBackStageSelect = goBackStageSelect;
        if (!World.Scenes.IsRegistered(sceneName))
        {
            var level = levelDatas.FirstOrDefault(l => l._isSpecialIntroduction == sceneName);
            Log.LogError($"introduction \"{sceneName}\"" + (level != null ? $" (named by stage {GetIndexFromStageOrder(level) + 1}, {level._RoomName})" : string.Empty)
                + " is not a scene of the game; " + (level != null && !goBackStageSelect ? "the stage starts without it" : "back to the stage select"));
            if (level != null && !goBackStageSelect)
            {
                StartStage(level);
            }
            else
            {
                StartTask(LoadStageSelectTask(false));
            }

            return;
        }

        StartTask(LoadStorySceneTask(sceneName));
    }

    public int GetIndexFromStageOrder(LevelData levelData) => levelDatas.IndexOf(levelData);

    /// <summary>Adverts before a stage: an interstitial if one is due, the banner, no rectangle.</summary>
    public void SetupAds()
    {
        var ads = LookUpAdsManager();
        if (ads == null)
        {
            return;
        }

        ads.ShowInterstitial();
        ads.ShowBannerAds(true);
        ads.ShowRectangleAds(false);
    }

    /// <summary>The loading screen until its next button, then "GameScene" with the level handed to its level manager.</summary>
    public IEnumerator<Wait> LoadStageTask()
    {
        if (isRunning)
        {
            yield break;
        }

        isRunning = true;
        var level = _levelData;
        var loading = World.Scenes.LoadSceneAsync(LoadSceneName);
        yield return Wait.Until(() => loading.IsDone);
        var screen = World.FindObjectOfType<LoadSceneManager>();
        if (screen != null && level != null)
        {
            screen.SetLoadingImage(level._loadingSprite);
            screen.SetRoomNum(level._RoomName);
            screen.exitFromLoading = false;
            WaitingOnLoadingScreen = true;
            yield return Wait.Until(() => screen.exitFromLoading || !screen.IsAlive);
            WaitingOnLoadingScreen = false;
        }
        else
        {
            // No loading screen to wait on: straight on, or the flag would never drop.
            Log.LogError($"{LoadSceneName}: no loading screen was built; going straight to {GameSceneName}");
        }

        var game = World.Scenes.LoadSceneAsync(GameSceneName);
        yield return Wait.Until(() => game.IsDone);
        levelManager = World.FindObjectOfType<LevelManager>();
        if (level != null)
        {
            ReleaseOtherBodies(level);
        }

        if (levelManager != null && level != null)
        {
            try
            {
                levelManager.LoadLevel(level);
            }
            catch (Exception e)
            {
                // The flag must drop whatever the stage did, or no later load (Retry, Next) would run.
                Log.LogError($"loading stage {level._RoomName} ({level._analtyticsCode}) failed: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
            }
        }

        isRunning = false;
    }

    /// <summary>
    /// The stage last played is built no more: only the one starting keeps its body in memory,
    /// the others read theirs again when they start.
    /// </summary>
    private void ReleaseOtherBodies(LevelData starting)
    {
        foreach (var other in levelDatas)
        {
            if (other != starting)
            {
                other.ReleaseBody();
            }
        }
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

    private SaveManager? LookUpSaveManager()
    {
        if (saveManager is not { IsAlive: true })
        {
            saveManager = SaveManager.Find(World);
        }

        return saveManager;
    }

    private AdsManager? LookUpAdsManager()
    {
        if (adsManager is not { IsAlive: true })
        {
            adsManager = AdsManager.Find(World);
        }

        return adsManager;
    }

    private void DEBUG_callSceneName(Zeto.Engine.Scenes.Scene scene) => Log.Log("Loaded Scene: " + scene.Name);

    private void DEBUG_discardSceneName(Zeto.Engine.Scenes.Scene scene) => Log.Log("Un-Loaded Scene: " + scene.Name);
}

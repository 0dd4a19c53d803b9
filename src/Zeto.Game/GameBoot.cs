using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;

namespace Zeto.Game;

/// <summary>Which loading screens a development start presses on by itself.</summary>
public enum LoadingScreenPass
{
    /// <summary>None: every loading screen waits for its next button.</summary>
    None,

    /// <summary>The first one only (the stage the start asked for).</summary>
    First,

    /// <summary>Every one (tools and tests that play stages, retries and next stages included).</summary>
    Every,
}

/// <summary>
/// Start-up shared by every host: registers the scenes, readies the process-wide parts and loads
/// "TitleScene", which makes the long-lived components. The development starts (a stage, any
/// scene by name) go on from the title through the real scene flow.
/// </summary>
public static class GameBoot
{
    /// <summary>Registers every scene builder with the world's scene manager.</summary>
    public static void RegisterScenes(World world)
    {
        world.Scenes.Register(TitleSceneBuilder.SceneName, TitleSceneBuilder.Build);
        world.Scenes.Register(StageSelectSceneBuilder.SceneName, StageSelectSceneBuilder.Build);
        world.Scenes.Register(LoadSceneBuilder.SceneName, LoadSceneBuilder.Build);
        world.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        world.Scenes.Register(OpeningSceneBuilder.SceneName, OpeningSceneBuilder.Build);
        world.Scenes.Register(EndingSceneBuilder.SceneName, EndingSceneBuilder.Build);
        IntroductionSceneBuilder.Register(world);
    }

    /// <summary>The game as a player starts it: "TitleScene".</summary>
    public static StageLoadManager StartTitle(World world) => StartTitle(world, null);

    private static StageLoadManager StartTitle(World world, List<LevelData>? stages)
    {
        if (stages != null)
        {
            TitleSceneBuilder.UseStages(world, stages);
        }

        LevelLoader.Assets = world.Assets;
        RegisterScenes(world);
        GameManager.Initialize(world);
        Localization.SetLanguage(DesktopSettings.For(world).Language);
        KeyboardControls.Create(world);
        GameAudio.RouteToMaster(world);
        AnalyticsSdk.AttachFile(Path.Combine(world.Services.PersistentDataPath, "analytics.jsonl"), world.Log);
        world.Scenes.LoadSceneNow(TitleSceneBuilder.SceneName);
        return StageLoadManager.Find(world) ?? throw new InvalidOperationException("the title scene made no StageLoadManager");
    }

    /// <summary>
    /// The title, then, after its first frame, stage <paramref name="stageNumber"/> (1-based) of the
    /// stage list through the loading screen, which <paramref name="pass"/> presses on.
    /// </summary>
    public static StageLoadManager Start(World world, int stageNumber = 1, LoadingScreenPass pass = LoadingScreenPass.Every)
    {
        var flow = StartTitle(world);
        if (flow.levelDatas.Count == 0)
        {
            world.Log.LogError("no stages listed in " + StageList.ListFile);
            return flow;
        }

        int index = Math.Clamp(stageNumber - 1, 0, flow.levelDatas.Count - 1);
        if (index != stageNumber - 1)
        {
            world.Log.LogError($"there is no stage {stageNumber}; starting stage {index + 1}");
        }

        DevStart.Add(world, f => f.StartStage(f.levelDatas[index]), pass);
        return flow;
    }

    /// <summary>The title with one given level as the whole stage list, then that level (tools and tests).</summary>
    public static StageLoadManager Start(World world, LevelData level)
    {
        var flow = StartTitle(world, [level]);
        DevStart.Add(world, f => f.StartStage(level), LoadingScreenPass.Every);
        return flow;
    }

    /// <summary>
    /// The title, then, after its first frame, the scene named <paramref name="sceneName"/> through the
    /// scene flow ("Opening" and "Ending" as their stage-select replays, other story scenes as
    /// introductions, "GameScene" as stage 1). False, with an error line, for a scene that is not registered.
    /// </summary>
    public static bool StartScene(World world, string sceneName)
    {
        StartTitle(world);
        if (sceneName == TitleSceneBuilder.SceneName)
        {
            return true;
        }

        if (!world.Scenes.IsRegistered(sceneName))
        {
            world.Log.LogError($"--scene {sceneName}: no scene of that name is registered (known: {string.Join(", ", world.Scenes.RegisteredNames)})");
            return false;
        }

        DevStart.Add(world, f => Open(f, sceneName), LoadingScreenPass.None);
        return true;
    }

    private static void Open(StageLoadManager flow, string sceneName)
    {
        switch (sceneName)
        {
            case StageLoadManager.StageSelectSceneName:
                flow.GoToStageSelect();
                break;
            case StageLoadManager.OpeningSceneName:
                flow.LoadOpening(true);
                break;
            case StageLoadManager.EndingSceneName:
                flow.LoadEnding(true);
                break;
            case StageLoadManager.GameSceneName:
            case StageLoadManager.LoadSceneName:
                if (flow.levelDatas.Count > 0)
                {
                    flow.StartStage(flow.levelDatas[0]);
                }

                break;
            default:
                flow.LoadIntroduction(sceneName, false);
                break;
        }
    }
}

/// <summary>
/// A development start: runs its step once the title has had its first frame, then presses the
/// next button of the loading screens it is told to (a frame after each shows, once the scene flow
/// waits on it).
/// </summary>
public sealed class DevStart : Component
{
    private Action<StageLoadManager>? _step;
    private LoadingScreenPass _pass;
    private LoadSceneManager? _seen;
    private LoadSceneManager? _pressed;

    public static DevStart Add(World world, Action<StageLoadManager> step, LoadingScreenPass pass)
    {
        var node = world.CreateNode(nameof(DevStart));
        node.KeepAlive();
        var start = node.AddComponent<DevStart>();
        start._step = step;
        start._pass = pass;
        return start;
    }

    /// <summary>Presses on every loading screen from now on (tests that build their own scene flow).</summary>
    public static DevStart PassEveryLoadingScreen(World world) => Add(world, _ => { }, LoadingScreenPass.Every);

    // With no loading screen up, an update only notes that none is seen.
    protected override int QuietFrames(double dt, int limit) =>
        _step == null && _pass != LoadingScreenPass.None && World.FindObjectOfType<LoadSceneManager>() == null ? limit : 0;

    protected override void Update()
    {
        if (_step is { } step)
        {
            _step = null;
            var flow = StageLoadManager.Find(World);
            if (flow == null)
            {
                Log.LogError("DevStart: no StageLoadManager is loaded");
                Node.Destroy();
                return;
            }

            step(flow);
        }

        if (_pass == LoadingScreenPass.None)
        {
            Node.Destroy();
            return;
        }

        var screen = World.FindObjectOfType<LoadSceneManager>();
        if (screen != null && screen == _seen && screen != _pressed)
        {
            screen.OnClickNextButton();
            _pressed = screen;
            if (_pass == LoadingScreenPass.First)
            {
                Node.Destroy();
            }
        }

        _seen = screen;
    }
}

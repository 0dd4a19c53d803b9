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
    public static StageLoadManager StartTitle(World world, GameBootOptions? options = null) => Boot(world, null, options);

    private static StageLoadManager Boot(World world, List<LevelData>? stages, GameBootOptions? options)
    {
        if (stages != null)
        {
            TitleSceneBuilder.UseStages(world, stages);
        }

        GameBootOptions.Set(world, options ?? new GameBootOptions());
        LevelLoader.Assets = world.Assets;
        RegisterScenes(world);
        GameManager.Initialize(world);
        Localization.SetLanguage(DesktopSettings.For(world).Language);
        KeyboardControls.Create(world);
        AudioMixerManager.RouteToMaster(world);
        AnalyticsSdk.AttachFile(Path.Combine(world.Services.PersistentDataPath, "analytics.jsonl"), world.Log);
        world.Scenes.LoadSceneNow(TitleSceneBuilder.SceneName);
        return StageLoadManager.Find(world) ?? throw new InvalidOperationException("the title scene made no StageLoadManager");
    }

    /// <summary>
    /// The title, then, after its first frame, stage <paramref name="stageNumber"/> (1-based) of the
    /// stage list through the loading screen, which <paramref name="pass"/> presses on.
    /// </summary>
    public static StageLoadManager Start(World world, int stageNumber = 1, LoadingScreenPass pass = LoadingScreenPass.Every,
        GameBootOptions? options = null)
    {
        var flow = StartTitle(world, options);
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
    public static StageLoadManager Start(World world, LevelData level, GameBootOptions? options = null)
    {
        var flow = Boot(world, [level], options);
        DevStart.Add(world, f => f.StartStage(level), LoadingScreenPass.Every);
        return flow;
    }

    /// <summary>
    /// The title, then, after its first frame, the scene named <paramref name="sceneName"/> through the
    /// scene flow ("Opening" and "Ending" as their stage-select replays, other story scenes as
    /// introductions, "GameScene" as stage 1). False, with an error line, for a scene that is not registered.
    /// </summary>
    public static bool StartScene(World world, string sceneName, GameBootOptions? options = null)
    {
        StartTitle(world, options);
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

    /// <summary>The host's debug control for the no-ads mode (the desktop's F9); false before the title has made the ad controller.</summary>
    public static bool ToggleAdsSkipMode(World world)
    {
        if (AdsManager.Find(world) is not { } ads)
        {
            return false;
        }

        ads.ToggleAdsSkipMode();
        return true;
    }
}

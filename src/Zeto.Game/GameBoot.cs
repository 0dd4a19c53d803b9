using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;

namespace Zeto.Game;

/// <summary>Start-up shared by every host: registers the scenes, makes the long-lived nodes, starts the first stage.</summary>
public static class GameBoot
{
    /// <summary>Registers every scene builder with the world's scene manager.</summary>
    public static void RegisterScenes(World world)
    {
        world.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        world.Scenes.Register(OpeningSceneBuilder.SceneName, OpeningSceneBuilder.Build);
        world.Scenes.Register(EndingSceneBuilder.SceneName, EndingSceneBuilder.Build);
        world.Scenes.Register(IntroductionChapter1SceneBuilder.SceneName, IntroductionChapter1SceneBuilder.Build);
    }

    /// <summary>
    /// Boots the game into a world with the shipped stage list, then loads stage
    /// <paramref name="stageNumber"/> (1-based) straight into "GameScene".
    /// </summary>
    public static StageLoadManager Start(World world, int stageNumber = 1)
    {
        var flow = Boot(world, StageList.Load(world.Assets, world.Log));
        if (flow.levelDatas.Count == 0)
        {
            world.Log.LogError("no stages listed in " + StageList.ListFile);
            return flow;
        }

        int index = Math.Clamp(stageNumber - 1, 0, flow.levelDatas.Count - 1);
        flow.StartStage(flow.levelDatas[index]);
        return flow;
    }

    /// <summary>
    /// Boots the game and loads the named scene through the scene flow (development). The ending
    /// leads back to the stage select as it always does; other story scenes lead on as from a first start.
    /// </summary>
    public static StageLoadManager StartScene(World world, string sceneName)
    {
        var flow = Boot(world, StageList.Load(world.Assets, world.Log));
        flow.GetGoBackStageSelectOrNot = sceneName == EndingSceneBuilder.SceneName;
        flow.StartTask(flow.LoadStorySceneTask(sceneName));
        return flow;
    }

    /// <summary>Boots with one given level as the whole stage list and starts it (tools and tests).</summary>
    public static StageLoadManager Start(World world, LevelData level)
    {
        var flow = Boot(world, [level]);
        flow.StartStage(level);
        return flow;
    }

    /// <summary>Scenes, the player profile, audio routing, analytics file, the save data and sound switch, the ad controller and the scene flow with its stage list.</summary>
    private static StageLoadManager Boot(World world, List<LevelData> stages)
    {
        LevelLoader.Assets = world.Assets;
        RegisterScenes(world);
        GameManager.Initialize(world);
        GameAudio.RouteToMaster(world);
        AnalyticsSdk.AttachFile(Path.Combine(world.Services.PersistentDataPath, "analytics.jsonl"), world.Log);
        LongLived.Create(world, stages);

        // The ad controller belongs to the title scene; until there is one it is made here and kept alive.
        AdsManagerBuilder.Create(world);

        var flowNode = world.CreateNode("StageLoadManager");
        var flow = flowNode.AddComponent<StageLoadManager>();
        flowNode.KeepAlive();
        flow.levelDatas = stages;
        return flow;
    }
}

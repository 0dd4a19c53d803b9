/*
 * Boots the shipped game in a HeadlessHost and checks that it lands in the stage scene with a
 * playable stage 1. GameBoot.Start returns the StageLoadManager that runs scene changes, and
 * Loaded advances the host until a change has finished. The tests compare the built scene with the
 * level data, follow a retry and a step to stage 2, and repeat the boot with an unwritable
 * analytics file. The current stage and its manager are held in statics, so a wait must tell the
 * new manager from the old one.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Boot;

/// <summary>The start-up every host runs: straight into the stage scene with stage 1 built.</summary>
public sealed class GameBootTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test boots in a host of its
    /// own.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Boot_loads_the_stage_scene_with_stage_one_built_from_its_level_file()
    {
        var flow = GameBoot.Start(_host.World);
        Assert.True(Loaded(flow));

        var world = _host.World;
        Assert.Equal(GameSceneBuilder.SceneName, world.Scenes.ActiveScene.Name);
        // A second, separate load of stage 1 gives the expected values, so the scene is compared
        // with the file and not with itself.
        var level = LevelLoader.Load("stage01", world.Assets)!;
        var manager = world.FindObjectOfType<LevelManager>()!;
        Assert.Same(flow.levelDatas[0], LevelManager.StageData);

        var stage = manager.Stage!;
        Assert.Equal(new Vector3(GameSceneLayout.StagePosition, 0), stage.LocalPosition);
        Assert.Equal(level.BackGround!.Path, stage.GetComponent<Image>()!.Sprite!.Path);
        // The path check above ties the sprite to the file; this one demands the very instance
        // held by the flow's level data.
        Assert.Same(flow.levelDatas[0].BackGround, stage.GetComponent<Image>()!.Sprite);

        var player = world.Find("Player")!;
        Assert.Equal(0, player.SiblingIndex);
        Assert.Equal(level.PlayerData.StartPosition.X, player.LocalPosition.X);
        Assert.Equal(level.PlayerData.StartPosition.Y, player.LocalPosition.Y);
        Assert.Equal(level.PlayerData.Sprite!.Path, player.GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(level.StageObjects.Count, manager.Objects.Count);
        Assert.Equal(level.StageItems.Count, manager.Items.Count);
        // Items are built along with the stage but start hidden.
        Assert.All(manager.Items, item => Assert.False(item.ActiveSelf));
        Assert.Contains(world.Log.Lines, l => l.Text == "Loaded Scene: GameScene");
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == Zeto.Engine.Logging.LogLevel.Error);
    }

    /// <summary>
    /// Right after a reload is asked for, the static may still hold the old manager. A load counts
    /// as done when the static manager is alive, differs from old, the flow has stopped and a
    /// search of the scene finds that same manager. With old left null the second condition adds
    /// nothing, which suits the first load.
    /// </summary>
    private bool Loaded(StageLoadManager flow, LevelManager? old = null) => _host.RunUntil(
        () => StageLoadManager.levelManager is { IsAlive: true } m && m != old && !flow.isRunning
            && _host.World.FindObjectOfType<LevelManager>() == m,
        10);

    [Fact]
    public void Retry_reloads_the_same_stage_and_next_goes_on_to_stage_two()
    {
        var flow = GameBoot.Start(_host.World);
        Assert.True(Loaded(flow));
        Assert.True(flow.levelDatas.Count > 1);
        var first = LevelManager.StageData;
        Assert.Same(flow.levelDatas[0], first);
        var manager = _host.World.FindObjectOfType<LevelManager>()!;

        manager.RetryScene();
        // RetryScene starts the flow at once, before any frame is run, and the reload is then
        // waited for.
        Assert.True(flow.isRunning);
        Assert.True(Loaded(flow, manager));
        // The old manager's node must be gone, or two stages would live in the scene together.
        Assert.True(manager.Node.IsDestroyed);
        var retried = _host.World.FindObjectOfType<LevelManager>()!;
        // The same instance, not an equal copy: a retry reuses the loaded level data.
        Assert.Same(first, LevelManager.StageData);
        Assert.Equal(first!.StageObjects.Count, retried.Objects.Count);

        retried.NextStage();
        Assert.True(Loaded(flow, retried));
        Assert.Same(flow.levelDatas[1], LevelManager.StageData);
        Assert.Equal(flow.levelDatas[1].StageObjects.Count, _host.World.FindObjectOfType<LevelManager>()!.Objects.Count);
        Assert.DoesNotContain(_host.Log.Lines, l => l.Level == Zeto.Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void With_a_folder_in_place_of_the_analytics_file_stage_one_still_loads_and_answers_the_move_button()
    {
        // A directory with the file's name makes opening the file for writing fail. It has to be
        // there before Start, so that the boot itself meets the failure.
        Directory.CreateDirectory(Path.Combine(_host.DataFolder, "analytics.jsonl"));

        var flow = GameBoot.Start(_host.World);

        Assert.True(Loaded(flow));
        var manager = _host.World.FindObjectOfType<LevelManager>()!;
        Assert.False(manager._isPlayingEvent);
        var errors = _host.Log.Lines.Where(l => l.Level == Zeto.Engine.Logging.LogLevel.Error).Select(l => l.Text).ToList();
        Assert.NotEmpty(errors);
        // Write failures must be reported, and they must be the only errors: anything else would
        // mean the failure spread into the game.
        Assert.All(errors, e => Assert.StartsWith("analytics: cannot write ", e));

        // A finished move proves that the stage still takes input: the event flag goes up at once,
        // drops when the slide ends, and the stage then rests at the right screen's X.
        manager.MoveStage("R");
        Assert.True(manager._isPlayingEvent);
        Assert.True(_host.RunUntil(() => !manager._isPlayingEvent, 60));
        Assert.Equal(GameSceneLayout.RightScreenX, manager.Stage!.LocalX);
    }
}

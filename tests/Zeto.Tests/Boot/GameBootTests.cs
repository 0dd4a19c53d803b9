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
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Boot_loads_the_stage_scene_with_stage_one_built_from_its_level_file()
    {
        var flow = GameBoot.Start(_host.World);
        Assert.True(_host.RunUntil(() => StageLoadManager.levelManager is { IsAlive: true } && !flow.isRunning, 10));

        var world = _host.World;
        Assert.Equal(GameSceneBuilder.SceneName, world.Scenes.ActiveScene.Name);
        var level = LevelLoader.Load("stage01", world.Assets)!;
        var manager = world.FindObjectOfType<LevelManager>()!;
        Assert.Same(flow.levelDatas[0], LevelManager.StageData);

        var stage = manager.Stage!;
        Assert.Equal(new Vector3(GameSceneLayout.StagePosition, 0), stage.LocalPosition);
        Assert.Equal(level.BackGround!.Path, stage.GetComponent<Image>()!.Sprite!.Path);
        Assert.Same(flow.levelDatas[0].BackGround, stage.GetComponent<Image>()!.Sprite);

        var player = world.Find("Player")!;
        Assert.Equal(0, player.SiblingIndex);
        Assert.Equal(level.PlayerData.StartPosition.X, player.LocalPosition.X);
        Assert.Equal(level.PlayerData.StartPosition.Y, player.LocalPosition.Y);
        Assert.Equal(level.PlayerData.Sprite!.Path, player.GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(level.StageObjects.Count, manager.Objects.Count);
        Assert.Equal(level.StageItems.Count, manager.Items.Count);
        Assert.All(manager.Items, item => Assert.False(item.ActiveSelf));
        Assert.Contains(world.Log.Lines, l => l.Text == "Loaded Scene: GameScene");
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == Zeto.Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void Retry_reloads_the_same_stage_and_next_goes_on_to_stage_two()
    {
        var flow = GameBoot.Start(_host.World);
        _host.RunUntil(() => StageLoadManager.levelManager is { IsAlive: true } && !flow.isRunning, 10);
        var first = LevelManager.StageData;
        var manager = _host.World.FindObjectOfType<LevelManager>()!;

        manager.RetryScene();
        _host.RunUntil(() => !flow.isRunning, 10);
        Assert.True(manager.Node.IsDestroyed);
        Assert.Same(first, LevelManager.StageData);

        if (flow.levelDatas.Count > 1)
        {
            _host.World.FindObjectOfType<LevelManager>()!.NextStage();
            _host.Step();
            _host.RunUntil(() => !flow.isRunning, 10);
            Assert.Same(flow.levelDatas[1], LevelManager.StageData);
        }
    }
}

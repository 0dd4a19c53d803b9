/*
 * Boots the shipped game without a window and follows two stages through StageLoadManager. The
 * first stage is started by a helper, the second by hand through the loading screen, and after
 * both the records holding a body are listed. That check comes before StageObjects is read,
 * because such a read can itself bring a body in.
 */
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.LevelRecords;

/// <summary>The shipped game from its boot: only the stage being played holds its level record's body.</summary>
public sealed class StageBodyTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-bodies-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void The_stage_started_reads_its_body_and_the_one_left_lets_its_body_go()
    {
        using var host = new HeadlessHost(LevelCheckPaths.ShippedContent, dataFolder: _data);
        using var player = StagePlayer.StartStage(host, 2);
        var flow = StageLoadManager.Find(host.World)!;

        // Stage numbers count from one and list positions from zero, so stage 2 is record 1.
        Assert.Equal([1], Held(flow));
        Assert.Same(flow.levelDatas[1], StageAccess.CurrentLevel);
        Assert.NotNull(player.LevelManager.Stage!.FindDescendant(flow.levelDatas[1].StageObjects[0].Name));

        flow.StartStage(flow.levelDatas[2]);
        // StartStage only begins the change. The loading screen waits for exitFromLoading, so the
        // flag is set once the flow reports waiting, and the stage is ready when isRunning drops.
        Assert.True(host.RunUntil(() => flow.WaitingOnLoadingScreen, 60 * 10));
        host.World.FindObjectOfType<LoadSceneManager>()!.exitFromLoading = true;
        Assert.True(host.RunUntil(() => !flow.isRunning, 60 * 10));

        Assert.Equal([2], Held(flow));
        Assert.Same(flow.levelDatas[2], StageAccess.CurrentLevel);
        var stage = host.World.FindObjectOfType<LevelManager>()!.Stage!;
        Assert.NotNull(stage.FindDescendant(flow.levelDatas[2].StageObjects[0].Name));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == Zeto.Engine.Logging.LogLevel.Error);
    }

    private static int[] Held(StageLoadManager flow) =>
        [.. flow.levelDatas.Select((l, i) => (l, i)).Where(p => p.l.BodyHeld).Select(p => p.i)];
}

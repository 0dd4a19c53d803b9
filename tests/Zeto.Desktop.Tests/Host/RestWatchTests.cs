using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Game;

namespace Zeto.Desktop.Tests.Host;

/// <summary>The "at rest" line the window tests wait on: once per input, only when the game is still and its picture shown.</summary>
public sealed class RestWatchTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RestWatch _watch = new();
    private readonly List<string> _told = [];
    private readonly Node _node;

    public RestWatchTests()
    {
        _node = _host.World.CreateNode("Thing");
        Frame(); // the rest owed after the start
    }

    public void Dispose() => _host.Dispose();

    /// <summary>One update, then the picture shown, as the window runs them.</summary>
    private void Frame(bool input = false, bool drawn = true, Action? started = null)
    {
        if (input)
        {
            _watch.InputSeen();
        }

        started?.Invoke();
        _host.Step();
        _watch.AfterUpdate(_host.World);
        if (drawn)
        {
            _watch.PictureShown(_told.Add);
        }
    }

    [Fact]
    public void After_the_start_and_after_input_rest_is_told_once_when_what_it_started_is_over()
    {
        Assert.Equal([RestWatch.Line], _told);
        Frame();
        Assert.Single(_told);

        Frame(input: true);
        Assert.Equal(2, _told.Count);

        // A tween started by the input: rest only once it has run out.
        _told.Clear();
        Frame(input: true, started: () => _host.World.Tweens.LocalX(_node, 100f, 0.25f));
        Assert.Empty(_told);
        for (int i = 0; i < 20; i++)
        {
            Frame();
        }

        Assert.Equal([RestWatch.Line], _told);
    }

    [Fact]
    public void A_rest_noted_before_new_input_is_not_told_for_it_when_two_updates_run_before_one_picture()
    {
        _told.Clear();

        // A press, still at once; before its picture, the release starts a tween in the next update.
        Frame(input: true, drawn: false);
        Frame(input: true, started: () => _host.World.Tweens.LocalX(_node, 100f, 0.25f));
        Assert.Empty(_told);

        while (_host.World.Tweens.Count > 0)
        {
            Frame();
        }

        Frame();
        Assert.Equal([RestWatch.Line], _told);
    }

    [Fact]
    public void A_stage_start_is_at_rest_once_in_the_stage_not_on_the_loading_screen_it_passes_by_itself()
    {
        var flow = GameBoot.Start(_host.World, 1, LoadingScreenPass.First);
        Assert.True(_host.RunUntil(() => !RestWatch.IsAtRest(_host.World), 60), "the scene flow never seemed busy");
        Assert.True(_host.RunUntil(() => RestWatch.IsAtRest(_host.World), 600));
        Assert.False(flow.isRunning);
        Assert.Equal(StageLoadManager.GameSceneName, _host.World.Scenes.ActiveScene.Name);

        var manager = _host.World.FindObjectOfType<LevelManager>()!;
        manager.StartEvent([new EventResourceContainer(VellEvent.イベント遅延) { FloatResources = [0.5f] }]);
        Assert.True(StageAccess.IsFlowRunning(manager));
        Assert.False(RestWatch.IsAtRest(_host.World));
        Assert.True(_host.RunUntil(() => RestWatch.IsAtRest(_host.World), 120));
        Assert.False(StageAccess.IsFlowRunning(manager));

        // Next: the loading screen waits for the player's press, and that is rest.
        manager.NextStage();
        Assert.True(_host.RunUntil(() => flow.WaitingOnLoadingScreen, 600));
        Assert.True(_host.RunUntil(() => RestWatch.IsAtRest(_host.World), 60));
        Assert.True(flow is { isRunning: true, WaitingOnLoadingScreen: true });
    }
}

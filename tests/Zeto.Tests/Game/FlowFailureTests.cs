/*
 * Makes steps and stage loads fail on purpose and checks the log, the busy state and whether later
 * taps still work. The failure comes from a handler on AnalyticsSdk.EventSent that throws for one
 * chosen status, or from a folder that stands where the analytics file should be. Both hang on
 * static state that outlives a test, so Dispose takes them away again. Where the start flow or the
 * load itself is to fail, the handler has to be attached before the level is loaded.
 */
using VellEditor_Zeto;
using Zeto.Game.Platform;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

/// <summary>A step or a stage load that fails is logged and the level stays playable.</summary>
public sealed class FlowFailureTests : IDisposable
{
    private readonly StageHost _s = new();
    /// <summary>
    /// Kept so that the very same delegate can be taken off the event again; null while none is
    /// attached.
    /// </summary>
    private Action<AnalyticsEvent>? _throwing;

    public void Dispose()
    {
        if (_throwing != null)
        {
            AnalyticsSdk.EventSent -= _throwing;
        }

        // Detached before the host is disposed, because the file's path lies in the host's data
        // folder.
        AnalyticsSdk.AttachFile(null);
        _s.Dispose();
    }

    /// <summary>From now on every analytics event of that status throws out of the send (any failing step will do).</summary>
    private void AnalyticsThrowOn(ProgressionStatus status)
    {
        _throwing = e =>
        {
            if (e.Status == status)
            {
                throw new InvalidOperationException("analytics exploded");
            }
        };
        // Handlers run inside the send, so the exception comes out in the step or load that sent
        // the event.
        AnalyticsSdk.EventSent += _throwing;
    }

    /// <summary>T runs <paramref name="flow"/>; U shows N, to see that the stage still answers taps.</summary>
    private void Room(string flow, string? start = null) => _s.Load(Level(
        [Tapper("T", -560, 400, flow), Tapper("U", -300, 400, Flow(Step.Spawn("N"))), Plain("M", -600, 0), Plain("N", -300, 0)],
        start: start ?? Flow(Step.Spawn("T"), Step.Spawn("U"))));

    [Fact]
    public void A_folder_in_place_of_the_analytics_file_is_one_error_line_and_the_flow_goes_on()
    {
        Room(Flow(Step.Analytics(2, "door"), Step.Spawn("M")));
        string path = Path.Combine(_s.Host.DataFolder, "analytics.jsonl");
        // A folder at this path makes opening the file for writing fail.
        Directory.CreateDirectory(path);
        AnalyticsSdk.AttachFile(path, _s.Log);

        _s.Tap("T");

        Assert.True(_s.Shown("M"));
        Assert.False(_s.Busy);
        var error = Assert.Single(_s.Errors);
        Assert.StartsWith("analytics: cannot write " + path + ": UnauthorizedAccessException", error);
        // The event is still found among the recent ones, although it could not be written to the
        // file.
        Assert.Contains(new AnalyticsEvent("progression", ProgressionStatus.Complete, "Stage T9", " - door"), AnalyticsSdk.RecentEvents);

        _s.Tap("U");
        Assert.True(_s.Shown("N"));
    }

    /// <summary>
    /// With 0 the step fails in the same run as the steps before it; with 0.5 it fails in a later
    /// frame, after the flow has waited.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_step_that_throws_is_one_line_naming_level_flow_step_and_kind_and_the_flow_ends_once(float delayBefore)
    {
        Room(Flow(Step.Spawn("M"), Step.Delay(delayBefore), Step.Analytics(2, "door"), Step.Spawn("N")));
        AnalyticsThrowOn(ProgressionStatus.Complete);

        _s.Tap("T");
        _s.Host.RunFor(delayBefore + 0.1);

        Assert.True(_s.Shown("M"));
        Assert.False(_s.Shown("N"));
        Assert.False(_s.Busy);
        // Steps are counted from 0 and the delay counts even when it is zero: spawn 0, delay 1,
        // analytics 2.
        Assert.Equal(
            ["level 909 (T9), tap flow 0 of T state 0: step 2 (kind 28 アナリティクス) failed, the flow ends here: "
                + "InvalidOperationException: analytics exploded"],
            _s.Errors);

        _s.Tap("U");
        Assert.True(_s.Shown("N"));
    }

    [Fact]
    public void A_flow_that_fails_calls_its_end_notification_exactly_once()
    {
        Room(Flow());
        AnalyticsThrowOn(ProgressionStatus.Complete);
        var flow = new List<EventResourceContainer>
        {
            new(VellEvent.イベント遅延) { FloatResources = [0.25f] },
            new(VellEvent.アナリティクス) { IntResources = [2] },
            new(VellEvent.オブジェクト生成) { StringResources = ["M"] },
        };
        int ends = 0;
        var manager = _s.Manager;

        // Called directly with a flow built in code. It belongs to no object of the level, so the
        // error cannot name its place there.
        manager.StartTask(new VellEditor_Zeto.EventHandler().CallEvent(manager, () => ends++, flow, manager.Objects, manager.Items, _s.Level));
        _s.Host.RunFor(1);

        // The failure must still notify the caller, but not a second time as a normal end.
        Assert.Equal(1, ends);
        Assert.False(_s.Shown("M"));
        Assert.Contains("a flow not in the level record: step 1 (kind 28", Assert.Single(_s.Errors));
    }

    [Fact]
    public void A_failing_start_flow_is_named_as_such()
    {
        // Attached before Room, since the start flow already runs during the load. Type 3 in the
        // flow is sent with the status Fail.
        AnalyticsThrowOn(ProgressionStatus.Fail);
        Room(Flow(), start: Flow(Step.Spawn("U"), Step.Analytics(3, "x"), Step.Spawn("T")));

        Assert.Contains("level 909 (T9), start flow: step 1 (kind 28", Assert.Single(_s.Errors));
        // What ran before the failure stays: U is shown, while T, which comes after it, is not.
        Assert.True(_s.Shown("U"));
        Assert.False(_s.Shown("T"));
        _s.Tap("U");
        Assert.True(_s.Shown("N"));
    }

    [Fact]
    public void A_stage_load_that_throws_is_logged_and_leaves_the_load_manager_able_to_load_again()
    {
        string stage = Level([Tapper("Exit", -560, 400, Flow(Step.GameClear(ClearPic)))], start: Flow(Step.Spawn("Exit")));
        AnalyticsThrowOn(ProgressionStatus.Start);
        var flow = _s.Boot(stage);

        Assert.False(flow.isRunning);
        Assert.Equal(["loading stage 909 (T9) failed: InvalidOperationException: analytics exploded"], _s.Errors);

        // The cause has to go before the retry, or the second load would fail too. The field is
        // cleared so that Dispose has nothing left to remove.
        AnalyticsSdk.EventSent -= _throwing;
        _throwing = null;
        var failed = _s.Manager;
        _s.Manager.RetryScene();
        // The old manager may still be found at first, so the wait is for a different one and for
        // the load to have ended.
        Assert.True(_s.Host.RunUntil(() => _s.World.FindObjectOfType<LevelManager>() is { } m && m != failed && !flow.isRunning, 10));
        Assert.True(_s.Shown("Exit"));
        // Still the error of the first load; the retry adds none.
        Assert.Single(_s.Errors);
    }
}

/*
 * Runs the event flows of small stages and checks what they change, what they log and when the
 * stage stops being busy. Most tests load a level through Room, start the flow of T and then read
 * object states, the shown markers and the error lines. StartTapFlow begins a flow directly, while
 * Tap goes through input and so meets the gate that a running flow holds. Many flows must be over
 * when StartTapFlow returns, which is why those tests check Busy without stepping a frame.
 */
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class EventFlowTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// State 0 has the picture S80 and state 1 S120; the object begins in state 0, so a step that
    /// sets state 1 leaves a visible trace.
    /// </summary>
    private static string TwoStates(string name, float x, float y) => ObjStates(name, x, y, [State(S80), State(S120)]);

    /// <summary>T runs <paramref name="flow"/>, U shows N; P and Q have two states; A, B, C are markers; items X and Y.</summary>
    private StageHost Room(string flow, string? start = null) => _s.Load(Level(
        [
            Tapper("T", -560, 400, flow), TwoStates("P", -300, 0), TwoStates("Q", -150, 0),
            Plain("A", -600, -300), Plain("B", -450, -300), Plain("C", -300, -300),
            Plain("N", -600, 200), Tapper("U", -300, 400, Flow(Step.Spawn("N"))),
        ],
        Items("X", "Y"),
        start ?? Flow(Step.Spawn("T"), Step.Spawn("U"))));

    /// <summary>
    /// Keeps the order A, B, C whatever the order of showing, so that a result compares as a plain
    /// string such as "ABC" or "".
    /// </summary>
    private string ShownMarkers() => string.Concat(new[] { "A", "B", "C" }.Where(_s.Shown));

    [Fact]
    public void A_flow_without_a_nonzero_delay_has_ended_when_StartEvent_returns()
    {
        // A delay of zero must not give up the frame, or the state would still be 0 right after
        // the call.
        Room(Flow(Step.Delay(0f), Step.SetState("P", 1)));

        _s.StartTapFlow("T");

        Assert.Equal(1, _s.So("P").State);
        Assert.False(_s.Busy);
    }

    [Fact]
    public void A_delay_holds_the_gate_for_its_time_and_a_tap_meanwhile_is_dropped_not_remembered()
    {
        Room(Flow(Step.Delay(2.5f), Step.SetState("P", 1)));

        _s.Tap("T");
        Assert.True(_s.Busy);
        _s.Host.Step(60);
        // Falls in the middle of the delay, while T's flow holds the gate.
        _s.Tap("U");
        Assert.False(_s.Shown("N"));

        // 60 and 87 frames, with those the tap on U itself takes, stop one frame short of the end
        // of the delay.
        _s.Host.Step(87);
        Assert.Equal(0, _s.So("P").State);
        Assert.True(_s.Busy);

        // 150 frames of 1/60 s after the tap: 2.5 s.
        _s.Host.Step();
        Assert.Equal(1, _s.So("P").State);
        Assert.False(_s.Busy);

        // Two more seconds would bring out a tap that had been stored; the tap after them shows
        // that U does work once the gate is open.
        _s.Host.Step(120);
        Assert.False(_s.Shown("N"));
        _s.Tap("U");
        Assert.True(_s.Shown("N"));
    }

    /// <summary>
    /// These seconds are not exact as floats: 0.1f is slightly more than 0.1, so a plain comparison
    /// with six summed frames could end the delay in frame 7 instead of 6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(0.7f, 42)]
    [InlineData(1.1f, 66)]
    public void A_delay_ends_in_the_frame_its_seconds_name_at_60_fps(float seconds, int frames)
    {
        Room(Flow(Step.Delay(seconds), Step.SetState("P", 1)));

        _s.StartTapFlow("T");
        // Stops one frame early, so that a delay that is too short fails as well as one that is
        // too long.
        _s.Host.Step(frames - 1);
        Assert.Equal(0, _s.So("P").State);
        _s.Host.Step();

        Assert.Equal(1, _s.So("P").State);
        Assert.False(_s.Busy);
    }

    [Fact]
    public void A_forced_end_first_runs_nothing_and_still_ends_the_flow()
    {
        Room(Flow(Step.End, Step.Spawn("A")));

        _s.StartTapFlow("T");

        Assert.False(_s.Shown("A"));
        Assert.False(_s.Busy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_flows_asked_for_in_one_frame_the_second_runs_only_if_the_first_has_ended(bool firstWaits)
    {
        // With the delay the first flow is still running when the second is asked for; without it
        // the first has already ended inside its own call.
        _s.Load(Level(
            [
                Tapper("First", -560, 400, firstWaits ? Flow(Step.Delay(1f), Step.Spawn("X")) : Flow(Step.Spawn("X"))),
                Tapper("Second", -300, 400, Flow(Step.Spawn("Y"))), Plain("X", -600, 0), Plain("Y", -300, 0),
            ]));

        _s.StartTapFlow("First");
        _s.StartTapFlow("Second");
        // Settling and another second leave time for a wrongly remembered second flow to show Y.
        Assert.True(_s.Settle());
        _s.Host.Step(60);

        Assert.True(_s.Shown("X"));
        Assert.Equal(!firstWaits, _s.Shown("Y"));
    }

    /// <summary>
    /// With P shown, a count of 2 drops the spawns of A and B and leaves C. Counts of 0 and -1 drop
    /// nothing, 9 runs past the end without harm, and a name that no object has counts as not
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(true, "P", 2, "C")]
    [InlineData(false, "P", 2, "ABC")]
    [InlineData(true, "P", 0, "ABC")]
    [InlineData(true, "P", -1, "ABC")]
    [InlineData(true, "P", 3, "")]
    [InlineData(true, "P", 9, "")]
    [InlineData(true, "Nope", 2, "ABC")]
    public void The_jumper_drops_its_count_of_steps_only_while_its_object_is_shown(bool pShown, string name, int count, string expected)
    {
        Room(Flow(Step.Jumper(name, count), Step.Spawn("A"), Step.Spawn("B"), Step.Spawn("C")),
            start: pShown ? Flow(Step.Spawn("T"), Step.Spawn("P")) : Flow(Step.Spawn("T")));

        _s.StartTapFlow("T");

        Assert.Equal(expected, ShownMarkers());
        Assert.False(_s.Busy);
    }

    [Fact]
    public void A_delay_jumped_over_is_not_waited_for()
    {
        // The jump takes out the 5 s delay itself, so the flow is over within the call. T is not
        // spawned here, yet its flow can be started directly.
        Room(Flow(Step.Jumper("P", 1), Step.Delay(5f), Step.Spawn("A")), start: Flow(Step.Spawn("P")));

        _s.StartTapFlow("T");

        Assert.True(_s.Shown("A"));
        Assert.False(_s.Busy);
    }

    /// <summary>
    /// Each row holds a label, the trigger, the steps that prepare the stage and whether the flow
    /// goes on. Item-held needs one of its items, while alive and state need all of their objects
    /// to match. With an empty list, therefore, item-held fails and the other two hold.
    /// </summary>
    public static TheoryData<string, string, string[], bool> Triggers => new()
    {
        { "item-held, neither held", Step.ItemHeld("X", "Y"), [], false },
        { "item-held, X held", Step.ItemHeld("X", "Y"), [Step.GetItem("X")], true },
        { "item-held, Y held", Step.ItemHeld("X", "Y"), [Step.GetItem("Y")], true },
        { "item-held, both held", Step.ItemHeld("X", "Y"), [Step.GetItem("X"), Step.GetItem("Y")], true },
        { "item-held, X got and removed", Step.ItemHeld("X", "Y"), [Step.GetItem("X"), Step.RemoveItem("X")], false },
        { "item-held, no names", Step.Of(18, s: []), [Step.GetItem("X")], false },
        { "alive, both shown", Step.Alive("P", "Q"), [Step.Spawn("P"), Step.Spawn("Q")], true },
        { "alive, Q hidden", Step.Alive("P", "Q"), [Step.Spawn("P")], false },
        { "alive, a name no object has", Step.Alive("P", "Nope"), [Step.Spawn("P")], false },
        { "alive, no names", Step.Of(19, s: []), [], true },
        { "state, P 1 and Q 0", Step.StateIs(["P", "Q"], [1, 0]), [Step.SetState("P", 1)], true },
        { "state, both 1", Step.StateIs(["P", "Q"], [1, 0]), [Step.SetState("P", 1), Step.SetState("Q", 1)], false },
        { "state, both 0", Step.StateIs(["P", "Q"], [1, 0]), [], false },
        { "state, hidden objects count too", Step.StateIs(["P"], [1]), [Step.SetState("P", 1), Step.Remove("P")], true },
        { "state, no names", Step.Of(20, i: [3], s: []), [], true },

        // A list left out reads as a new step's: one empty name, which no object or item has.
        { "item-held, names left out", Step.Of(18), [Step.GetItem("X")], false },
        { "alive, names left out", Step.Of(19), [Step.Spawn("P")], false },
        { "state, names left out", Step.Of(20, i: [0]), [], false },
        { "state, states left out", Step.Of(20, s: ["P", "Q"]), [], true },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_trigger_ends_the_flow_unless_its_condition_holds(string why, string trigger, string[] before, bool continues)
    {
        // The preparing steps run as the start flow, so they are finished before the trigger is
        // tested.
        Room(Flow(trigger, Step.Spawn("A")), start: Flow(before));

        _s.StartTapFlow("T");

        // The label is passed as the failure message, because the trigger itself is only a long
        // string.
        Assert.True(continues == _s.Shown("A"), why);
        Assert.False(_s.Busy);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_kind_outside_the_table_is_passed_over(int kind)
    {
        // The unknown step carries the name "A" but must not act on it; A appears through the step
        // after it, and nothing is logged.
        Room(Flow(Step.Of(kind, i: [1], s: ["A"]), Step.Spawn("A")));

        _s.StartTapFlow("T");

        Assert.True(_s.Shown("A"));
        Assert.False(_s.Busy);
        Assert.Empty(_s.Errors);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void Steps_after_a_result_window_still_run(int kind)
    {
        Room(Flow(Step.Of(kind, sp: [ClearPic]), Step.Spawn("A")));

        _s.StartTapFlow("T");

        Assert.True(_s.Shown("A"));
        // Kind 6 opens the clear window and kind 7 the game-over window; neither ends the flow.
        Assert.Same(kind == 6 ? _s.Ui.GameClearWindow : _s.Ui.GameOverWindow, _s.Ui.activeWindow);
        Assert.True(_s.Ui.activeWindow!.ActiveSelf);
    }

    [Fact]
    public void A_state_change_after_a_move_happens_while_the_object_is_still_moving()
    {
        // A move does not hold up the flow, so the state changes while P is on its way.
        Room(Flow(Step.Move("P", 300, -150, 1f), Step.SetState("P", 1)), start: Flow(Step.Spawn("P")));
        var p = _s.Obj("P");

        _s.StartTapFlow("T");
        _s.Host.Step(30);

        Assert.Equal(1, _s.So("P").State);
        Assert.True(_s.World.Tweens.IsTweening(p));
        Assert.NotEqual(200f, p.LocalPosition.X);
        _s.Host.Step(30);
        // Level coordinates are 1.5 times those of the node: 300 / 1.5 = 200 and -150 / 1.5 =
        // -100.
        Near.Equal(new System.Numerics.Vector3(200, -100, 0), p.LocalPosition);
    }

    /// <summary>
    /// A null line leaves the wording open; the test then asks only that the error contains the
    /// name.
    /// </summary>
    public static TheoryData<string, string?> MissingNames => new()
    {
        { Step.Spawn("Nope"), "生成しようとした Nope は存在しません" },
        { Step.Remove("Nope"), "削除しようとした Nope は存在しません" },
        { Step.Move("Nope", 10, 10, 0f), "移動しようとした Nope は存在しません" },
        { Step.SetState("Nope", 1), "ステート変更しようとした Nope は存在しません" },
        { Step.Layer("Nope", 0), "レイヤ変更しようとした Nope は存在しません" },
        { Step.Flip("Nope"), "左右反転させようとした Nope は存在しません" },
        { Step.GetItem("Nope"), "アイテム Nope は存在しません" },
        { Step.Combine("Nope"), "合成アイテム Nope は存在しません" },

        // Wording of the implementer's choosing: an error line naming the object.
        { Step.Rotate("Nope", 90, 0f, false), null },
        { Step.PlayerLooks("Nope"), null },
    };

    [Theory]
    [MemberData(nameof(MissingNames))]
    public void A_step_naming_a_missing_node_logs_one_error_line_and_the_next_step_runs(string step, string? line)
    {
        Room(Flow(step, Step.Spawn("A")));

        _s.StartTapFlow("T");

        var errors = _s.Errors.ToList();
        // One error and no more: a missing name must not be reported twice or cause a second
        // failure.
        Assert.Single(errors);
        if (line != null)
        {
            Assert.Equal(line, errors[0]);
        }
        else
        {
            Assert.Contains("Nope", errors[0]);
        }

        Assert.True(_s.Shown("A"));
        Assert.False(_s.Busy);
    }

    /// <summary>
    /// Here the lines for rotating and for removing an item are fixed word for word too.
    /// </summary>
    public static TheoryData<string, string> MissingNamesInAnEmptyLevel => new()
    {
        { Step.Spawn("Nope"), "生成しようとした Nope は存在しません" },
        { Step.Remove("Nope"), "削除しようとした Nope は存在しません" },
        { Step.Move("Nope", 10, 10, 0f), "移動しようとした Nope は存在しません" },
        { Step.SetState("Nope", 1), "ステート変更しようとした Nope は存在しません" },
        { Step.Layer("Nope", 0), "レイヤ変更しようとした Nope は存在しません" },
        { Step.Flip("Nope"), "左右反転させようとした Nope は存在しません" },
        { Step.Rotate("Nope", 90, 0f, false), "回転させようとした Nope は存在しません" },
        { Step.GetItem("Nope"), "アイテム Nope は存在しません" },
        { Step.RemoveItem("Nope"), "削除しようとしたアイテム Nope は存在しません" },
        { Step.Combine("Nope"), "合成アイテム Nope は存在しません" },
    };

    [Theory]
    [MemberData(nameof(MissingNamesInAnEmptyLevel))]
    public void A_missing_name_is_logged_also_in_a_level_without_objects_or_items(string step, string line)
    {
        // With no object to tap, the step runs as the start flow during the load.
        _s.Load(Level([], [], start: Flow(step)));

        Assert.Equal([line], _s.Errors);
        Assert.False(_s.Busy);
    }
}

/*
 * Covers where held items stand in the item bar, the limit on holding more, and dragging items
 * onto objects. Levels are loaded with items already given by the start flow, and the windows this
 * opens are closed before the pointer is used. Drags go through the host's press, move and
 * release, with CatchItem naming the record being dragged. A running flow closes the gate for
 * drops and puts the bar's layout ahead of the pointer, so several tests use a Delay step to keep
 * one running.
 */
using System.Numerics;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class ItemBarTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    private static readonly string[] Six = ["A", "B", "C", "D", "E", "F"];

    /// <summary>
    /// The x position is -272 + 136 * k, where k counts the held items that come earlier in the
    /// record. For A, E, C the order of getting is ignored: A has k = 0 at -272, C has k = 1 at
    /// -136 and E has k = 2 at 0. A sixth item gets k = 5 and 408.
    /// </summary>
    [Theory]
    [InlineData("A", "A:-272")]
    [InlineData("ABCDE", "A:-272 B:-136 C:0 D:136 E:272")]
    [InlineData("ABCDEF", "A:-272 B:-136 C:0 D:136 E:272 F:408")]
    [InlineData("AEC", "A:-272 C:-136 E:0")]
    [InlineData("FA", "A:-272 F:-136")]
    public void Held_items_stand_in_slots_136_apart_in_record_order(string gotInOrder, string expected)
    {
        _s.Load(Level([Plain("P", -300, 0)], Items(Six), start: Flow(gotInOrder.Select(c => Step.GetItem(c.ToString())).ToArray())));
        _s.CloseWindows();

        // Filtering Six keeps record order, so the string shows slots from left to right whatever
        // the order of getting.
        string slots = string.Join(" ", Six.Where(_s.Held).Select(n => n + ":" + _s.Item(n).LocalPosition.X));

        Assert.Equal(expected, slots);
        Assert.All(Six.Where(_s.Held), n => Assert.Equal(0f, _s.Item(n).LocalPosition.Y));
    }

    /// <summary>
    /// Starts with A to E held. GetX and NoGet both spawn a marker before touching items, so the
    /// marker tells whether the flow ran at all, not just whether its item step worked.
    /// </summary>
    private void FullBarRoom() => _s.Load(Level(
        [
            Tapper("GetF", -560, 400, Flow(Step.GetItem("F"))),
            Tapper("GetX", -400, 400, Flow(Step.Spawn("M"), Step.GetItem("X"))),
            Tapper("NoGet", -240, 400, Flow(Step.Spawn("N"), Step.Combine("R", "A"))),
            Plain("M", -600, -300), Plain("N", -450, -300),
        ],
        Items([.. Six, "X", "R"]),
        start: Flow(Step.Spawn("GetF"), Step.Spawn("GetX"), Step.Spawn("NoGet"), Step.GetItem("A"), Step.GetItem("B"), Step.GetItem("C"),
            Step.GetItem("D"), Step.GetItem("E"))));

    [Fact]
    public void With_five_held_an_item_get_still_runs_and_the_sixth_item_stands_at_408()
    {
        FullBarRoom();
        _s.CloseWindows();

        _s.Tap("GetF");
        _s.CloseWindows();

        Assert.True(_s.Held("F"));
        Assert.Equal(new Vector3(408, 0, 0), _s.Item("F").LocalPosition);
        // The sixth item is still accepted; the refusal only begins once six are held.
        Assert.DoesNotContain("これ以上持つことはできません！", _s.Errors);
    }

    [Fact]
    public void With_six_held_a_flow_that_gets_an_item_is_refused_with_one_error_line_but_other_flows_run()
    {
        FullBarRoom();
        _s.CloseWindows();
        _s.Tap("GetF");
        _s.CloseWindows();

        _s.Tap("GetX");
        Assert.Equal(["これ以上持つことはできません！"], _s.Errors);
        Assert.False(_s.Held("X"));
        // M's spawn step comes before the item step, so its absence shows that the flow was
        // refused as a whole before its first step.
        Assert.False(_s.Shown("M"));
        Assert.False(_s.Busy);
        Assert.Null(_s.Ui.activeWindow);

        _s.Tap("NoGet");
        Assert.True(_s.Shown("N"));
        // Combining is not counted as getting an item, so R is given even with six held; A is used
        // up for it.
        Assert.True(_s.Held("R"));
        Assert.False(_s.Held("A"));
    }

    [Fact]
    public void A_dragged_item_follows_the_pointer_and_is_back_in_its_slot_one_frame_after_release()
    {
        _s.Load(Level([Plain("P", -300, 0)], Items("A", "B"), start: Flow(Step.GetItem("A"), Step.GetItem("B"))));
        _s.CloseWindows();
        var a = _s.Item("A");
        var slot = a.LocalPosition;
        // The slot is a local position in the bar while the pointer works in world coordinates, so
        // both are recorded before the drag.
        var from = StageHost.Centre(a);

        _s.Host.Press(from);
        Assert.Same(_s.Level.StageItems[0], _s.Manager.CatchItem);
        foreach (var to in new Vector2[] { new(-200, -300), new(0, 0), new(150, 420) })
        {
            _s.Host.Move(to);
            Near.Equal(to, StageHost.Centre(a));
            Assert.Same(_s.Level.StageItems[0], _s.Manager.CatchItem);
        }

        // B stays in the second slot during the drag, so the dragged A still counts as the first
        // held item.
        Assert.Equal(new Vector3(-136, 0, 0), _s.Item("B").LocalPosition);
        _s.Host.Release(new Vector2(150, 420));

        // The checks follow Release directly with no separate Step, so they rely on the frame that
        // Release itself runs.
        Assert.Null(_s.Manager.CatchItem);
        Assert.Equal(slot, a.LocalPosition);
        Assert.False(_s.Busy);
    }

    [Fact]
    public void While_a_flow_runs_the_bar_is_laid_out_even_with_the_pointer_held()
    {
        // The two-second delay has to outlast the press and both moves, or the bar would be free
        // to follow the pointer before the check.
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Delay(2f)))], Items("A"), start: Flow(Step.GetItem("A"))));
        _s.CloseWindows();
        var a = _s.Item("A");
        var slot = a.LocalPosition;

        _s.StartTapFlow("T");
        _s.Host.Press(StageHost.Centre(a));
        _s.Host.Move(new Vector2(0, 0));
        _s.Host.Move(new Vector2(100, 100));

        Assert.Equal(slot, a.LocalPosition);
        _s.Host.Release(new Vector2(100, 100));
    }

    /// <summary>Front (layer 0, 80 x 80) over Back (layer 4, 200 x 200), both with a drop flow for A.</summary>
    private void OverlapRoom(string frontFlow, bool frontIgnoresTaps = false) => _s.Load(Level(
        [
            Obj("Back", -300, 0, State(S200, drops: [(ItemPic("A"), Flow(Step.Spawn("M2")))]), layer: 4),
            Obj("Front", -300, 0, State(S80, drops: [(ItemPic("A"), frontFlow)]), layer: 0, tapIgnore: frontIgnoresTaps),
            Plain("M1", -600, -300), Plain("M2", -450, -300),
        ],
        Items("A"),
        start: Flow(Step.Spawn("Back"), Step.Spawn("Front"), Step.GetItem("A"))));

    /// <summary>
    /// Without a wait, Front's flow finishes at once, the gate is open again when Back is offered
    /// the drop, and both markers appear. With the one-second delay the gate is still closed at
    /// that moment, so Back loses the drop for good and M2 stays hidden even after Settle.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_drop_goes_to_the_front_object_first_and_to_the_one_behind_only_if_the_gate_is_open_again(bool frontWaits, bool backRuns)
    {
        OverlapRoom(frontWaits ? Flow(Step.Delay(1f), Step.Spawn("M1")) : Flow(Step.Spawn("M1")));
        _s.CloseWindows();

        _s.Host.Drag(StageHost.Centre(_s.Item("A")), StageHost.Centre(_s.Obj("Front")));
        Assert.Null(_s.Manager.CatchItem);
        // Settle lets the delayed flow finish, so M1 can be expected in both cases.
        Assert.True(_s.Settle());

        Assert.True(_s.Shown("M1"));
        Assert.Equal(backRuns, _s.Shown("M2"));
    }

    [Fact]
    public void A_tap_ignoring_object_passes_the_drop_to_the_object_behind_it()
    {
        OverlapRoom(Flow(Step.Spawn("M1")), frontIgnoresTaps: true);
        _s.CloseWindows();

        // Front's centre is also Back's centre, so the release point lies on both objects.
        _s.Host.Drag(StageHost.Centre(_s.Item("A")), StageHost.Centre(_s.Obj("Front")));

        Assert.False(_s.Shown("M1"));
        Assert.True(_s.Shown("M2"));
    }
}

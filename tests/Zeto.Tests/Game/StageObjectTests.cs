/*
 * Checks what a stage object does when it is tapped, when its state changes and when an item is
 * dropped on it. Tests load a small level whose start flow shows the object P, act on it with
 * pointer events through StageHost, and read the result from P itself, the error log or the
 * markers M1 to M4. The current state selects the picture and the flows: a tap runs that state's
 * first tap flow, a drop the first flow whose trigger is the item's picture.
 */
using System.Numerics;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class StageObjectTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    private static readonly string[] Markers = ["M1", "M2", "M3", "M4"];

    /// <summary>
    /// No start flow spawns these, so they stay hidden until a flow under test shows them.
    /// </summary>
    private static string[] MarkerObjects() => Markers.Select((m, k) => Plain(m, -600 + (k * 120), -350)).ToArray();

    /// <summary>
    /// Joined in the order of Markers, so the text does not tell which flow ran first. Every marker
    /// must be in the loaded level, or the lookup throws.
    /// </summary>
    private string ShownMarkers() => string.Join(",", Markers.Where(_s.Shown));

    [Fact]
    public void Only_the_first_tap_flow_of_a_state_ever_runs()
    {
        // The first flow toggles M1; the second would show M2.
        string toggle = Flow(Step.Jumper("M1", 2), Step.Spawn("M1"), Step.End, Step.Remove("M1"));
        // With M1 shown, the jumper skips the spawn and end steps and reaches the removal. Three
        // taps therefore give shown, hidden, shown, and M2 never appears.
        _s.Load(Level([Obj("P", -400, 100, State(S80, taps: [toggle, Flow(Step.Spawn("M2"))])), .. MarkerObjects()],
            start: Flow(Step.Spawn("P"))));

        _s.Tap("P");
        Assert.Equal("M1", ShownMarkers());
        _s.Tap("P");
        Assert.Equal("", ShownMarkers());
        _s.Tap("P");
        Assert.Equal("M1", ShownMarkers());
    }

    [Fact]
    public void Tapping_a_state_without_tap_flows_does_nothing_and_logs_nothing()
    {
        _s.Load(Level([Plain("P", -400, 100), .. MarkerObjects()], start: Flow(Step.Spawn("P"))));
        // Counted after loading, so that only lines written by the tap matter.
        int lines = _s.Log.Lines.Count;

        _s.Tap("P");

        Assert.False(_s.Busy);
        Assert.Equal(lines, _s.Log.Lines.Count);
    }

    [Theory]
    [InlineData(S80, S120, 20f)]
    [InlineData(S120, S80, -20f)]
    [InlineData(S120x80, S60x120, 20f)]
    [InlineData(S200, S60x40, -80f)]
    public void A_state_change_keeps_the_bottom_edge_and_the_centre_x(string from, string to, float centreY)
    {
        _s.Load(Level([ObjStates("P", -300, 0, [State(from, tap: Flow(Step.SetState("P", 1))), State(to)])],
            start: Flow(Step.Spawn("P"))));
        var p = _s.Obj("P");
        // Taken before the tap for comparison. From 80 to 120 high, the bottom is 0 - 40 = -40
        // before and 20 - 60 = -40 after, so the centre has to rise by half the height difference.
        // From 200 to 40 it falls by 80.
        float bottom = p.LocalPosition.Y - (p.Size.Y / 2);

        _s.Tap("P");

        Assert.Equal(1, _s.So("P").State);
        Assert.Same(_s.Pic(to), _s.ImageOf(p).Sprite);
        Assert.Equal(new Vector2(_s.Pic(to).Width, _s.Pic(to).Height), p.Size);
        Assert.Equal(new Vector3(-300, centreY, 0), p.LocalPosition);
        Assert.Equal(bottom, p.LocalPosition.Y - (p.Size.Y / 2));
    }

    [Fact]
    public void After_a_change_to_a_missing_state_the_object_looks_the_same_and_every_tap_logs_the_state()
    {
        // P has only state 0. The change to 7 logs an error, yet the number is stored and the flow
        // goes on to show M1.
        _s.Load(Level([ObjStates("P", -300, 0, [State(S80, tap: Flow(Step.SetState("P", 7), Step.Spawn("M1")))]), .. MarkerObjects()],
            start: Flow(Step.Spawn("P"))));
        var p = _s.Obj("P");
        const string line = "P は7のステートを持っていません";

        _s.Tap("P");
        Assert.Equal([line], _s.Errors);
        Assert.Equal(7, _s.So("P").State);
        Assert.Same(_s.Pic(S80), _s.ImageOf(p).Sprite);
        Assert.Equal(new Vector2(80, 80), p.Size);
        Assert.Equal(new Vector3(-300, 0, 0), p.LocalPosition);
        Assert.True(_s.Shown("M1"));

        _s.Tap("P");
        _s.Tap("P");
        // One line from the change itself and one from each of the two later taps, which find no
        // state 7 to take a flow from.
        Assert.Equal([line, line, line], _s.Errors);
        Assert.False(_s.Busy);
    }

    [Fact]
    public void A_flow_that_changes_the_tapped_objects_state_makes_the_next_tap_use_the_new_state()
    {
        _s.Load(Level(
            [
                ObjStates("P", -300, 0,
                [
                    State(S80, tap: Flow(Step.SetState("P", 1), Step.Spawn("M1"))),
                    State(S120, tap: Flow(Step.Spawn("M2"))),
                ]),
                .. MarkerObjects(),
            ],
            start: Flow(Step.Spawn("P"))));

        _s.Tap("P");
        // The flow that was started in state 0 finishes its remaining steps after the state has
        // changed.
        Assert.Equal("M1", ShownMarkers());
        _s.Tap("P");
        Assert.Equal("M1,M2", ShownMarkers());
    }

    /// <summary>P's state has drop flows for B, A, A (showing M1, M2, M3) and a tap flow showing M4.</summary>
    private void DropRoom() => _s.Load(Level(
        [
            Obj("P", -300, 100, State(S200, tap: Flow(Step.Spawn("M4")),
                drops: [(ItemPic("B"), Flow(Step.Spawn("M1"))), (ItemPic("A"), Flow(Step.Spawn("M2"))), (ItemPic("A"), Flow(Step.Spawn("M3")))])),
            .. MarkerObjects(),
        ],
        Items("A", "B", "C"),
        start: Flow(Step.Spawn("P"), Step.GetItem("A"), Step.GetItem("C"))));

    [Fact]
    public void A_drop_runs_the_first_drop_flow_whose_trigger_is_the_items_picture()
    {
        DropRoom();
        // Closes any item window left by the start flow's GetItem steps, so that the drag can
        // reach the item and P.
        _s.CloseWindows();

        _s.Host.Drag(StageHost.Centre(_s.Item("A")), StageHost.Centre(_s.Obj("P")));

        // The flow for B comes first but does not match. Two flows match A and only the earlier
        // one runs, so M3 stays hidden.
        Assert.Equal("M2", ShownMarkers());
        Assert.Null(_s.Manager.CatchItem);
    }

    [Fact]
    public void A_drop_without_a_matching_flow_does_nothing_and_never_falls_back_to_the_tap_flow()
    {
        DropRoom();
        _s.CloseWindows();

        _s.Host.Drag(StageHost.Centre(_s.Item("C")), StageHost.Centre(_s.Obj("P")));

        // C is held but no drop flow names its picture. M4 would appear here if the drop counted
        // as a tap.
        Assert.Equal("", ShownMarkers());
        Assert.False(_s.Busy);
        Assert.Null(_s.Manager.CatchItem);
    }
}

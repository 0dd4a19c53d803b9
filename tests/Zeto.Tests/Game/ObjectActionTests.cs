/*
 * Checks what flow steps do to stage objects: spawn, remove, move, flip, rotate, change state and
 * change layer. Tests load a level text built with the Lv helpers, in which T usually carries the
 * flow under test. They start it either with Tap, for which the start flow has spawned T, or with
 * StartTapFlow, which also runs in rooms that leave T unspawned. Results are read from the live
 * nodes and, for layers, from the level record as well.
 */
using System.Numerics;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class ObjectActionTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    private static string TwoStates(string name, float x, float y, int layer = 0) =>
        ObjStates(name, x, y, [State(S80), State(S120)], layer);

    [Fact]
    public void Of_two_objects_sharing_a_name_only_the_first_is_ever_acted_on()
    {
        _s.Load(Level(
            [
                Tapper("T", -560, 400, Flow(
                    Step.Spawn("Twin"), Step.Move("Twin", 300, -150, 0f), Step.SetState("Twin", 1), Step.Flip("Twin"),
                    Step.Rotate("Twin", 90, 0f, false), Step.Layer("Twin", 4))),
                Tapper("H", -300, 400, Flow(Step.Remove("Twin"))),
                TwoStates("Twin", -500, 0, layer: 1), TwoStates("Twin", -200, 0, layer: 1),
            ],
            start: Flow(Step.Spawn("T"), Step.Spawn("H"))));
        // Objects and StageObjects follow record order: T and H take 0 and 1, so the twins are 2
        // and 3.
        var first = _s.Manager.Objects[2];
        var second = _s.Manager.Objects[3];

        _s.Tap("T");

        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        // A move is scaled by two thirds: 300 becomes 200 and -150 becomes -100. A move alone ends
        // at -100, as the tests below show, so the extra 20 comes from the steps after it.
        Assert.Equal(new Vector3(200, -100 + 20, 0), first.LocalPosition);
        Assert.Equal(1, first.GetComponent<VellEditor_Zeto.StageObject>()!.State);
        Assert.Equal(-1f, first.LocalScale.X);
        Assert.Equal(90f, first.Rotation);
        Assert.Equal(4, _s.Level.StageObjects[2].Layer);

        Assert.Equal(new Vector3(-200, 0, 0), second.LocalPosition);
        Assert.Equal(0, second.GetComponent<VellEditor_Zeto.StageObject>()!.State);
        Assert.Equal(Vector3.One, second.LocalScale);
        Assert.Equal(0f, second.Rotation);
        Assert.Equal(1, _s.Level.StageObjects[3].Layer);

        // Shown by hand, because a spawn by name reaches the first twin. Remove must then hide the
        // first and leave this one standing.
        second.SetActive(true);
        _s.Tap("H");
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
    }

    [Fact]
    public void Spawning_a_shown_object_or_removing_a_hidden_one_changes_nothing_and_logs_nothing()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Spawn("P"), Step.Spawn("P"), Step.Remove("Q"))), Plain("P", -300, 0), Plain("Q", -150, 0)],
            start: Flow(Step.Spawn("T"), Step.Spawn("P"))));
        // Counted after the load, so that lines logged while loading do not matter.
        int lines = _s.Log.Lines.Count;

        _s.Tap("T");

        Assert.True(_s.Shown("P"));
        Assert.False(_s.Shown("Q"));
        Assert.Equal(lines, _s.Log.Lines.Count);
    }

    [Fact]
    public void A_move_goes_to_two_thirds_of_its_position_linearly_over_its_time()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Move("P", 300, -150, 1f, ease: 1))), Plain("P", -300, 0)]));
        var p = _s.Obj("P");

        _s.StartTapFlow("T");
        // A running move does not keep the gate shut: the flow is over while the object still
        // travels.
        Assert.False(_s.Busy);
        _s.Host.Step(30);
        // Half of the 60 frames covers half the way: x from -300 to 200 passes -50, and y from 0
        // to -100 passes -50.
        Near.Equal(new Vector3(-50, -50, 0), p.LocalPosition);
        _s.Host.Step(30);
        Assert.Equal(new Vector3(200, -100, 0), p.LocalPosition);
    }

    [Fact]
    public void A_move_of_time_zero_is_at_its_target_before_any_frame()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Move("P", 300, -150, 0f))), Plain("P", -300, 0)]));

        _s.StartTapFlow("T");

        Assert.Equal(new Vector3(200, -100, 0), _s.Obj("P").LocalPosition);
    }

    [Fact]
    public void A_flip_negates_x_and_resets_y_and_z_scale()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Flip("P"))), Plain("P", -300, 0)]));
        var p = _s.Obj("P");
        // The y scale of 2 makes the reset to 1 visible; x goes 1, -1, 1 over the two flips.
        p.LocalScale = new Vector3(1, 2, 1);

        _s.StartTapFlow("T");
        Assert.Equal(new Vector3(-1, 1, 1), p.LocalScale);
        _s.StartTapFlow("T");
        Assert.Equal(new Vector3(1, 1, 1), p.LocalScale);
    }

    /// <summary>
    /// With reset the turn starts from 0 instead of the 45 set before. In the last case 270 is
    /// reached from 0 by turning 90 backwards, so the halfway angle must lie between -90 and 0.
    /// </summary>
    [Theory]
    [InlineData(45f, true, 90f, 0f, 90f)]
    [InlineData(45f, false, 90f, 45f, 90f)]
    [InlineData(0f, false, 270f, -90f, 0f)]
    public void A_rotation_turns_the_shorter_way_to_its_angle_in_its_time(float start, bool reset, float angle, float midLow, float midHigh)
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Rotate("P", angle, 1f, reset))), Plain("P", -300, 0)]));
        var p = _s.Obj("P");
        p.Rotation = start;

        _s.StartTapFlow("T");
        Assert.Equal(reset ? 0f : start, p.Rotation);
        _s.Host.Step(30);
        Assert.InRange(p.Rotation, midLow + 1, midHigh - 1);
        _s.Host.Step(30);
        // The end may be a whole turn away from the angle asked for: -90 minus 270 is -360, which
        // wraps to 0. Taking the smaller of off and 360 - off also accepts an end just short of
        // the target, where off is close to 360.
        float off = (((p.Rotation - angle) % 360f) + 360f) % 360f;
        Near.Equal(0f, MathF.Min(off, 360f - off));
    }

    private List<string> StageOrder() => _s.Stage.Children.Select(n => n.Name).ToList();

    [Fact]
    public void Objects_are_drawn_by_layer_with_record_order_breaking_ties()
    {
        _s.Load(Level(
        [
            Obj("L4", -600, 0, State(S80), layer: 4), Obj("L0", -450, 0, State(S80), layer: 0),
            Obj("L2a", -300, 0, State(S80), layer: 2), Obj("L2b", -150, 0, State(S80), layer: 2),
        ]));

        // A higher layer number comes earlier among the children and so is drawn further back. L2a
        // and L2b share layer 2 and keep their record order.
        Assert.Equal(["L4", "L2a", "L2b", "L0"], StageOrder());
    }

    [Fact]
    public void A_layer_change_re_sorts_at_once_and_is_written_into_the_record()
    {
        // Back and Front overlap; Back starts behind and its layer change brings it in front.
        _s.Load(Level(
            [
                Tapper("T", -560, 400, Flow(Step.Layer("Back", 0))),
                Obj("Back", -300, 0, State(S120, tap: Flow(Step.Spawn("BackRan"))), layer: 4),
                Obj("Front", -300, 0, State(S80, tap: Flow(Step.Spawn("FrontRan"))), layer: 2),
                Plain("BackRan", -600, -300), Plain("FrontRan", -450, -300),
            ],
            start: Flow(Step.Spawn("T"), Step.Spawn("Back"), Step.Spawn("Front"))));
        Assert.True(_s.Obj("Front").SiblingIndex > _s.Obj("Back").SiblingIndex);

        _s.StartTapFlow("T");

        Assert.True(_s.Obj("Back").SiblingIndex > _s.Obj("Front").SiblingIndex);
        Assert.Equal(0, _s.Level.StageObjects[1].Layer);
        // Both objects are centred on (-300, 0), so a tap aimed at Front lands on Back, which is
        // now on top, and runs Back's flow.
        _s.Tap("Front");
        Assert.True(_s.Shown("BackRan"));
        Assert.False(_s.Shown("FrontRan"));
    }
}

/*
 * Checks how the stage moves between its left screen (stage x 360) and its right screen (x -360),
 * and what that does to the two move buttons, the level manager's gate and the objects'
 * display-move flows. A move comes from a player button or from a screen step inside a flow, and
 * only the first kind holds the gate and runs display-move flows. Tests load a small level into a
 * StageHost, act, step frames and read the result. Loading has to come first, because the button
 * and stage properties go through the level manager. Flows leave their trace by showing marker
 * objects.
 */
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class ScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because DisplayMoveRoom swaps in a host with another frame time. Dispose then
    /// releases whichever host is current.
    /// </summary>
    private StageHost _s = new();

    public void Dispose() => _s.Dispose();

    private bool LShown => _s.Ui.LMoveButton!.ActiveSelf;

    private bool RShown => _s.Ui.RMoveButton!.ActiveSelf;

    private float StageX => _s.Stage.LocalX;

    private static readonly string[] Markers = ["M1", "M2", "M3", "M4"];

    /// <summary>
    /// Spaced 120 apart along y -350, so M1 is at x -600 and M4 at -600 + 3 * 120 = -240. No start
    /// flow spawns them, so a shown marker proves that a flow ran.
    /// </summary>
    private static string[] MarkerObjects() => Markers.Select((m, k) => Plain(m, -600 + (k * 120), -350)).ToArray();

    /// <summary>
    /// Lists names in the order of Markers, not in the order they appeared. The level must contain
    /// all the markers, since looking up an absent object throws.
    /// </summary>
    private string ShownMarkers() => string.Join(",", Markers.Where(_s.Shown));

    [Fact]
    public void A_stage_starts_on_the_left_screen_with_only_the_right_button_shown()
    {
        _s.Load(Level([Plain("P", -300, 0)]));

        Assert.Equal(360f, StageX);
        Assert.False(LShown);
        Assert.True(RShown);
    }

    [Fact]
    public void A_player_move_swaps_the_buttons_at_once_slides_linearly_and_holds_the_gate_for_the_move_time()
    {
        _s.Load(Level([Plain("P", -300, 0)]));

        _s.Press("RMoveButton");
        Assert.False(RShown);
        Assert.True(LShown);
        Assert.True(_s.Busy);

        // The move began in the frame of the press: 1 of its 18 frames is done.
        Near.Equal(360f - 40f, StageX);
        // The way is 720 long and takes 18 frames, 40 a frame. With the frame of the press that
        // makes 9 frames, and 360 - 9 * 40 = 0.
        _s.Host.Step(8);
        Near.Equal(0f, StageX);
        _s.Host.Step(9);
        Assert.Equal(-360f, StageX);
        // The stage arrives in frame 18, but the gate opens one frame later.
        Assert.True(_s.Busy);

        // 0.3 s after the press.
        _s.Host.Step();
        Assert.False(_s.Busy);
    }

    [Fact]
    public void Display_move_flows_run_when_the_move_began_in_a_short_frame_and_went_on_in_longer_ones()
    {
        // Frame times vary on a real machine: the press comes in a 1/120 s frame, the rest take 0.07 s.
        DisplayMoveRoom(1.0 / 120);

        _s.Press("RMoveButton");
        // The move time is no whole number of these frames: 1/120 + 4 * 0.07 is about 0.288 s and
        // the next frame reaches 0.358 s. The stage must still stop at exactly -360 and the flow
        // must still run.
        _s.Host.FrameTime = 0.07;
        Assert.True(_s.Settle());

        Assert.Equal(-360f, StageX);
        Assert.Equal("M1", ShownMarkers());
    }

    [Fact]
    public void Pressing_L_while_the_R_move_runs_is_ignored()
    {
        _s.Load(Level([Plain("P", -300, 0)]));

        _s.Press("RMoveButton");
        _s.Host.Step(3);
        // The buttons swapped when R was pressed, so L is already shown and this press lands on a
        // real button while the gate is shut.
        _s.Press("LMoveButton");
        Assert.True(_s.Settle());
        // Extra frames after the gate opens, so that a press kept for later would show as a move
        // back.
        _s.Host.Step(30);

        Assert.Equal(-360f, StageX);
        Assert.True(LShown);
        Assert.False(RShown);
        Assert.False(_s.Busy);
    }

    [Fact]
    public void A_move_in_a_direction_other_than_L_or_R_logs_moves_nothing_and_still_ends_after_its_time()
    {
        _s.Load(Level([Plain("P", -300, 0)]));

        // Called directly instead of through a button, so no frame has passed yet: the gate is
        // still shut after 17 frames and opens in the 18th.
        _s.Manager.MoveStage("X");
        Assert.Equal(["移動ボタンにLR以外の値が入っています"], _s.Errors);
        _s.Host.Step(17);
        Assert.True(_s.Busy);
        _s.Host.Step();

        Assert.False(_s.Busy);
        Assert.Equal(360f, StageX);
        Assert.False(LShown);
        Assert.True(RShown);
    }

    /// <summary>
    /// Left150 (x −150) and Zero (x 0) are shown, Hidden (x −300) is not; each display-move flow
    /// shows M1 / M2 / M3 the first time it runs, and Left150's shows M4 the second time.
    /// </summary>
    private void DisplayMoveRoom(double frameTime)
    {
        // The field initializer has already made a host, which is released before its replacement
        // takes the field.
        _s.Dispose();
        _s = new StageHost(frameTime);
        // Only Left150 should react on the right screen: Zero sits on the centre line, not left of
        // it, and Hidden is never spawned. The jumper skips two steps once M1 is shown, so a
        // second run of the flow would land on the M4 step.
        _s.Load(Level(
            [
                Obj("Left150", -150, 0, State(S80, move: Flow(Step.Jumper("M1", 2), Step.Spawn("M1"), Step.End, Step.Spawn("M4")))),
                Obj("Zero", 0, 0, State(S80, move: Flow(Step.Spawn("M2")))),
                Obj("Hidden", -300, 0, State(S80, move: Flow(Step.Spawn("M3")))),
                .. MarkerObjects(),
            ],
            start: Flow(Step.Spawn("Left150"), Step.Spawn("Zero"))));
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 50)]
    [InlineData(1.0 / 144)]
    [InlineData(0.1)]
    public void After_a_player_move_to_the_right_screen_a_shown_left_half_object_runs_its_display_move_flow(double frameTime)
    {
        DisplayMoveRoom(frameTime);

        _s.Press("RMoveButton");
        Assert.True(_s.Settle());
        Assert.Equal(-360f, StageX);

        Assert.Equal("M1", ShownMarkers());
    }

    [Fact]
    public void After_a_player_move_back_to_the_left_screen_the_left_half_object_does_not_run_it()
    {
        DisplayMoveRoom(1.0 / 60);
        _s.Press("RMoveButton");
        Assert.True(_s.Settle());

        _s.Press("LMoveButton");
        Assert.True(_s.Settle());
        _s.Host.Step(10);

        Assert.Equal(360f, StageX);
        // M1 is already shown from the first move, so only M4 could reveal a second run.
        Assert.DoesNotContain("M4", ShownMarkers());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_display_move_flows_the_second_runs_only_if_the_first_ended_without_waiting(bool firstWaits)
    {
        // Both objects are shown and lie in the left half, so both qualify. The delay is the only
        // difference between the two cases.
        _s.Load(Level(
            [
                Obj("D1", -200, 0, State(S80, move: firstWaits ? Flow(Step.Delay(1f), Step.Spawn("M1")) : Flow(Step.Spawn("M1")))),
                Obj("D2", -100, 0, State(S80, move: Flow(Step.Spawn("M2")))),
                .. MarkerObjects(),
            ],
            start: Flow(Step.Spawn("D1"), Step.Spawn("D2"))));

        _s.Press("RMoveButton");
        // Half a second gets past the 0.3 s move and into the one-second delay. Settle then waits
        // for the gate, and the 30 frames after it leave time for a late M2.
        _s.Host.RunFor(0.5);
        Assert.True(_s.Settle());
        _s.Host.Step(30);

        Assert.Equal(firstWaits ? "M1" : "M1,M2", ShownMarkers());
    }

    [Fact]
    public void A_screen_change_step_neither_holds_the_gate_nor_runs_display_move_flows()
    {
        _s.Load(Level(
            [
                Tapper("T", -560, 400, Flow(Step.Screen("R", 0.3f))),
                Obj("Left150", -150, 0, State(S80, move: Flow(Step.Spawn("M1")))),
                .. MarkerObjects(),
            ],
            start: Flow(Step.Spawn("T"), Step.Spawn("Left150"))));

        _s.Tap("T");
        Assert.False(_s.Busy);
        Assert.True(LShown);
        Assert.False(RShown);
        // Still sliding although the gate is open, which sets this step apart from a player move.
        Assert.True(StageX > -360f);

        _s.Host.RunFor(1.0);
        Assert.Equal(-360f, StageX);
        Assert.Equal("", ShownMarkers());
        Assert.False(_s.Busy);
    }

    [Fact]
    public void A_screen_change_to_a_direction_other_than_L_or_R_logs_and_moves_nothing()
    {
        // The marker step after the bad direction shows that the flow goes on once the error is
        // logged.
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Screen("X", 0.3f), Step.Spawn("M1"))), .. MarkerObjects()],
            start: Flow(Step.Spawn("T"))));

        _s.Tap("T");
        _s.Host.RunFor(0.5);

        Assert.Equal(["移動ボタンにLR以外の値が入っています"], _s.Errors);
        Assert.Equal(360f, StageX);
        Assert.False(LShown);
        Assert.True(RShown);
        Assert.True(_s.Shown("M1"));
    }

    [Fact]
    public void Fade_out_delay_screen_change_fade_in_jumps_to_the_right_screen_while_dark()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.FadeOut(1f), Step.Delay(1f), Step.Screen("R", 0f), Step.FadeIn(1f)))],
            start: Flow(Step.Spawn("T"))));

        _s.Tap("T");
        // The fade and the delay run side by side, one second each. The tap's frame is the first
        // of 60, so 29 more give half darkness and another 30 nearly full.
        Assert.True(_s.FadeAlpha < 0.05f);
        _s.Host.Step(29);
        Near.Equal(0.5f, _s.FadeAlpha, 0.02f);
        Assert.Equal(360f, StageX);
        _s.Host.Step(30);
        Assert.True(_s.FadeAlpha > 0.98f);
        Assert.Equal(360f, StageX);

        // The delay ends in this frame. The screen step has a time of 0, so the stage jumps at
        // once, and the fade-in starts in the same frame without holding the gate.
        _s.Host.Step();
        Assert.Equal(-360f, StageX);
        Assert.True(_s.FadeAlpha > 0.95f);
        Assert.False(_s.Busy);

        _s.Host.Step(29);
        Near.Equal(0.5f, _s.FadeAlpha, 0.02f);
        // 61 frames after the jump, just over the second that the fade-in takes.
        _s.Host.Step(32);
        Assert.True(_s.FadeAlpha <= 0f);
        Assert.True(LShown);
        Assert.False(RShown);
    }

    [Theory]
    [InlineData("L", true, false)]
    [InlineData("", true, false)]
    [InlineData("r", true, false)]
    [InlineData("X", true, false)]
    [InlineData("R", false, true)]
    public void Move_button_on_shows_the_right_button_only_for_exactly_R(string direction, bool left, bool right)
    {
        // Both buttons are hidden first, so the one shown afterwards is the step's own doing. The
        // match is case-sensitive: "r" and the empty string give the left button.
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.ButtonsOff, Step.ButtonOn(direction)))], start: Flow(Step.Spawn("T"))));

        _s.Tap("T");

        Assert.Equal(left, LShown);
        Assert.Equal(right, RShown);
    }

    [Fact]
    public void Move_buttons_off_hides_both_and_on_keeps_the_other_ones_state()
    {
        _s.Load(Level(
            [Tapper("Off", -560, 400, Flow(Step.ButtonsOff)), Tapper("OnL", -400, 400, Flow(Step.ButtonOn("L")))],
            start: Flow(Step.Spawn("Off"), Step.Spawn("OnL"))));

        _s.Tap("Off");
        Assert.False(LShown);
        Assert.False(RShown);

        // Shown by hand, because a button that was hidden anyway could not tell whether turning L
        // on hides R.
        _s.Ui.RMoveButton!.SetActive(true);
        _s.Tap("OnL");
        Assert.True(LShown);
        Assert.True(RShown);
    }
}

/*
 * Checks flow steps that change the player, play a sound, save progress or send analytics events.
 * A test loads a level, runs its start or tap flow, and reads the outcome from the player node,
 * the recorded audio calls, the save file or AnalyticsSdk.RecentEvents. That event list is static
 * and holds the load's start event, so tests about a tap's events call ClearRecent between load
 * and tap. Loading with firstFrame false shows the state as the load leaves it, before a frame has
 * run.
 */
using System.Numerics;
using Zeto.Engine.Audio;
using Zeto.Game.Platform;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class PlayerAndProgressTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    private static string ThreeStates(string name) => ObjStates(name, -300, 0, [State(S80), State(S120), State(S60x40)]);

    [Fact]
    public void Player_change_takes_the_picture_the_object_shows_now_at_its_native_size_even_while_the_object_is_hidden()
    {
        // P is never spawned, yet the state change still applies to it: state 2 is the third one,
        // S60x40, and the player takes over that picture with its size of 60 by 40.
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.SetState("P", 2), Step.PlayerLooks("P"))), ThreeStates("P")],
            start: Flow(Step.Spawn("T"))));
        var player = _s.Manager.Generator.Player!;

        _s.Tap("T");

        Assert.False(_s.Shown("P"));
        Assert.Same(_s.Pic(S60x40), _s.ImageOf(player).Sprite);
        Assert.Equal(new Vector2(60, 40), player.Size);
    }

    [Fact]
    public void Player_position_is_set_as_given_without_the_move_factor()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.PlayerAt(120, -40)))], start: Flow(Step.Spawn("T"))));

        _s.Tap("T");

        // A move step would scale these numbers by two thirds, to 80 and about -26.7.
        Assert.Equal(new Vector3(120, -40, 0), _s.Manager.Generator.Player!.LocalPosition);
    }

    [Fact]
    public void Player_steps_while_the_player_is_hidden_let_the_flow_finish()
    {
        _s.Load(Level(
            [Tapper("T", -560, 400, Flow(Step.HidePlayer, Step.PlayerAt(5, 5), Step.PlayerLooks("P"), Step.Spawn("M"))), ThreeStates("P"), Plain("M", -600, -300)],
            start: Flow(Step.Spawn("T"))));

        _s.Tap("T");

        // M is spawned by the last step, so seeing it proves that the player steps before it did
        // not stop the flow.
        Assert.True(_s.Shown("M"));
        Assert.False(_s.Busy);
        Assert.False(_s.Manager.Generator.Player!.ActiveSelf);
        Assert.DoesNotContain(_s.Errors, e => e.Contains("failed:") || e.Contains("Exception"));
    }

    [Fact]
    public void An_instant_start_flow_has_run_when_LoadLevel_returns_and_the_start_event_follows_it()
    {
        _s.Load(Level([Plain("P", -300, 0)], start: Flow(Step.Spawn("P"), Step.Analytics(2, "opened"))), firstFrame: false);

        Assert.True(_s.Shown("P"));
        Assert.False(_s.Busy);
        // The flow's event comes first because the whole flow runs inside the load, and the start
        // event is sent after it. The step's text is appended to the event behind " - ".
        Assert.Equal(
            [
                new AnalyticsEvent("progression", ProgressionStatus.Complete, "Stage T9", " - opened"),
                new AnalyticsEvent("progression", ProgressionStatus.Start, "Stage T9", null),
            ],
            AnalyticsSdk.RecentEvents);
    }

    [Fact]
    public void A_start_flow_that_waits_is_still_running_when_the_start_event_is_sent()
    {
        _s.Load(Level([Plain("P", -300, 0)], start: Flow(Step.Delay(1f), Step.Spawn("P"))), firstFrame: false);

        Assert.False(_s.Shown("P"));
        // The 1 s delay keeps P hidden and the gate shut, yet the start event is already recorded:
        // the load does not wait for the flow to end.
        Assert.True(_s.Busy);
        Assert.Equal([new AnalyticsEvent("progression", ProgressionStatus.Start, "Stage T9", null)], AnalyticsSdk.RecentEvents);
        Assert.True(_s.Settle());
        Assert.True(_s.Shown("P"));
    }

    [Fact]
    public void A_clear_flow_opens_the_window_and_sends_the_complete_event_within_one_frame()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.GameClear(ClearPic), Step.Analytics(2, "door")))], start: Flow(Step.Spawn("T"))));
        AnalyticsSdk.ClearRecent();

        _s.StartTapFlow("T");

        // No frame is stepped after the flow starts, so the window and the event must both come
        // from the starting call.
        Assert.Same(_s.Ui.GameClearWindow, _s.Ui.activeWindow);
        Assert.Equal([new AnalyticsEvent("progression", ProgressionStatus.Complete, "Stage T9", " - door")], AnalyticsSdk.RecentEvents);
    }

    [Fact]
    public void A_sound_step_plays_its_clip_once_over_the_music()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Sound(FixtureContent.Sound)))], start: Flow(Step.Spawn("T"))));
        var clip = _s.World.Assets.LoadClip(FixtureContent.Sound);
        _s.World.Audio.Music.Play(clip, 1f, loop: true);
        // Drops the music's own start from the record, so the single start found below has to be
        // the effect.
        _s.Host.Audio.ClearCalls();

        _s.Tap("T");

        var starts = _s.Host.Audio.Calls.Where(c => c.Op == AudioOp.Start).ToList();
        var effect = Assert.Single(starts);
        Assert.Equal(FixtureContent.Sound, effect.ClipPath);
        Assert.False(effect.Loop);
        Assert.Equal(1f, effect.Pitch);
        // Starting the effect must neither stop nor pause the music channel.
        Assert.DoesNotContain(_s.Host.Audio.Calls, c => c.Op is AudioOp.Stop or AudioOp.Pause);
        Assert.True(_s.World.Audio.Music.IsPlaying);
    }

    [Fact]
    public void A_clear_flow_with_flag_save_and_analytics_steps_does_all_of_it_within_one_frame()
    {
        var save = _s.World.CreateNode("SaveManager").AddComponent<VellEditor_Zeto.SaveManager>();
        // The two numbers of a flag step choose a list and an index: 0 and 4 set
        // stageAchivement[4], 7 and 3 set albumAchivement[3]. The save step comes after both, so
        // that both reach the file.
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.GameClear(ClearPic), Step.Of(29, i: [0, 4]), Step.Of(29, i: [7, 3]), Step.Of(30),
            Step.Analytics(2, "door"), Step.Analytics(7, "odd")))], start: Flow(Step.Spawn("T"))));
        AnalyticsSdk.ClearRecent();
        _s.Log.Clear();

        _s.StartTapFlow("T");

        Assert.Same(_s.Ui.GameClearWindow, _s.Ui.activeWindow);
        // Read back from disk, so the check covers what was written and not just what is in
        // memory.
        var saved = VellEditor_Zeto.SaveManager.FromJson(File.ReadAllText(VellEditor_Zeto.SaveManager.FilePath));
        Assert.True(saved.stageAchivement![4]);
        Assert.True(saved.albumAchivement![3]);
        // A total of two over both lists rules out that another flag was set as well.
        Assert.Equal(2, saved.stageAchivement.Count(f => f) + saved.albumAchivement.Count(f => f));
        Assert.Single(_s.Infos, l => l.StartsWith("Saved at"));
        // The step's number becomes the status as it is: 2 equals Complete, and 7 stays 7.
        Assert.Equal(
            [
                new AnalyticsEvent("progression", ProgressionStatus.Complete, "Stage T9", " - door"),
                new AnalyticsEvent("progression", (ProgressionStatus)7, "Stage T9", " - odd"),
            ],
            AnalyticsSdk.RecentEvents);
        Assert.Same(save, VellEditor_Zeto.SaveManager.Find(_s.World));
    }

    [Fact]
    public void Flag_and_save_steps_without_a_save_manager_log_an_error_and_the_flow_finishes()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Of(29, i: [0, 1]), Step.Of(30), Step.Spawn("M"))), Plain("M", -600, -300)],
            start: Flow(Step.Spawn("T"))));

        _s.StartTapFlow("T");

        Assert.True(_s.Shown("M"));
        // One error comes from the flag step and one from the save step; the spawn after them
        // still runs.
        Assert.Equal(2, _s.Errors.Count(e => e.Contains("no SaveManager")));
    }
}

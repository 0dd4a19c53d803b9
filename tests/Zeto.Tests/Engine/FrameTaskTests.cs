/*
 * Pins down the frame in which a task goes on after each kind of wait, and what becomes of it when
 * its owner dies or it throws. A test starts an iterator on an Owner component, steps the headless
 * host and reads a shared list, where "a" is written before the wait and "b" after it. Each step
 * moves game time on by a sixtieth of a second, so waits in seconds can be checked to the exact
 * frame.
 */
using Zeto.Engine;
using Zeto.Engine.Tasks;

namespace Zeto.Tests.Engine;

public sealed class FrameTaskTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// One wait between two marks: a list holding just "a" means that the task is still waiting,
    /// and "b" marks the frame in which it went on.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, Wait wait)
    {
        log.Add("a");
        yield return wait;
        log.Add("b");
    }

    [Fact]
    public void A_started_task_runs_to_its_first_wait_inside_the_starting_call()
    {
        var owner = _f.World.CreateNode("o").AddComponent<Owner>();
        var log = new List<string>();
        var task = owner.StartTask(Steps(log, Wait.NextFrame));
        // Checked before any step, so "a" must have been written inside StartTask itself.
        Assert.Equal(["a"], log);
        Assert.False(task.IsDone);
        _f.Host.Step();
        Assert.Equal(["a", "b"], log);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void A_task_without_waits_is_done_before_the_call_returns()
    {
        var owner = _f.World.CreateNode("o").AddComponent<Owner>();
        var log = new List<string>();
        var task = owner.StartTask(Run(log));
        Assert.Equal(["x"], log);
        Assert.True(task.IsDone);
        // A task that ends at once must not stay behind in the scheduler's list.
        Assert.Equal(0, _f.World.Tasks.Count);

        static IEnumerator<Wait> Run(List<string> log)
        {
            log.Add("x");
            yield break;
        }
    }

    [Fact]
    public void Seconds_waits_count_game_time_and_survive_rounding()
    {
        var owner = _f.World.CreateNode("o").AddComponent<Owner>();
        var log = new List<string>();
        owner.StartTask(Steps(log, Wait.Seconds(2.5)));
        // 2.5 seconds are 150 frames. After 149 the task must still wait, and the next one must
        // end it, even if the added sixtieths fall a hair short of 2.5.
        _f.Host.Step(149);
        Assert.Equal(["a"], log);
        _f.Host.Step();
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void Until_waits_check_once_per_frame()
    {
        var owner = _f.World.CreateNode("o").AddComponent<Owner>();
        var log = new List<string>();
        bool open = false;
        owner.StartTask(Steps(log, Wait.Until(() => open)));
        _f.Host.Step(3);
        Assert.Equal(["a"], log);
        // Changing the flag alone does nothing; the task goes on when the next frame tests the
        // condition.
        open = true;
        _f.Host.Step();
        Assert.Equal(["a", "b"], log);
    }

    [Theory]
    [InlineData(-1, 150)]  // never cut: the seconds run out in the frame a seconds wait ends
    [InlineData(40, 41)]   // cut after 40 frames: it goes on in the 41st
    [InlineData(0, 1)]     // cut before the first frame: it goes on in the first
    public void A_seconds_wait_with_a_condition_ends_at_its_time_or_in_the_first_frame_the_condition_holds(int cutAfter, int goesOnIn)
    {
        var owner = _f.World.CreateNode("o").AddComponent<Owner>();
        var log = new List<string>();
        bool cut = false;
        owner.StartTask(Steps(log, Wait.SecondsOrUntil(2.5, () => cut)));
        for (int frame = 1; frame <= 160 && log.Count < 2; frame++)
        {
            // Sets the flag just before the step after cutAfter frames: with 40 it is set ahead of
            // step 41, with 0 ahead of step 1. The loop begins at 0 here, so -1 never matches and
            // the wait runs its full 150 frames.
            if (frame - 1 == cutAfter)
            {
                cut = true;
            }

            _f.Host.Step();
            Assert.Equal(frame >= goesOnIn ? ["a", "b"] : ["a"], log);
        }

        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void Tasks_stop_when_their_owner_node_is_destroyed_and_delayed_calls_fire_once()
    {
        var node = _f.World.CreateNode("o");
        var owner = node.AddComponent<Owner>();
        var log = new List<string>();
        owner.StartTask(Steps(log, Wait.Seconds(1)));
        int calls = 0;
        var other = _f.World.CreateNode("p").AddComponent<Owner>();
        other.Invoke(() => calls++, 0.5);
        // Destroyed before its one-second wait is over, while the delayed call belongs to another
        // node. Two seconds pass both due times, and four times the half-second delay, so a
        // repeating call would count above 1.
        node.Destroy();
        _f.Host.RunFor(2);
        Assert.Equal(["a"], log);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_exception_in_a_task_is_logged_and_the_frame_goes_on()
    {
        var owner = _f.World.CreateNode("o").AddComponent<Owner>();
        owner.StartTask(Throwing());
        // The first step resumes the task and makes it throw; the second shows that the world
        // still runs afterwards.
        _f.Host.Step(2);
        Assert.Contains(_f.World.Log.Lines, l => l.Level == Zeto.Engine.Logging.LogLevel.Error && l.Text.Contains("boom"));

        static IEnumerator<Wait> Throwing()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("boom");
        }
    }
}

using Zeto.Engine.Logging;

namespace Zeto.Engine.Tasks;

/// <summary>Advances frame tasks once per frame, in the order they were started.</summary>
public sealed class TaskRunner
{
    // Seconds waits finish when game time reaches the target within this margin, so
    // 150 frames of 1/60 s complete a 2.5 s wait despite rounding, and a duration handed in
    // as a 32-bit float (0.3f is 0.30000001...) ends in the frame its decimal value names.
    private const double TimeEpsilon = 1e-6;

    private readonly List<FrameTask> _tasks = [];
    private readonly GameClock _clock;
    private readonly DevLog _log;

    internal TaskRunner(GameClock clock, DevLog log)
    {
        _clock = clock;
        _log = log;
    }

    public int Count => _tasks.Count;

    internal FrameTask Start(Component owner, IEnumerator<Wait> routine)
    {
        var task = new FrameTask(owner, routine) { StartedFrame = _clock.FrameCount };
        if (!owner.IsAlive)
        {
            task.IsDone = true;
            return task;
        }

        MoveNext(task);
        if (!task.IsDone)
        {
            task.Queued = true;
            _tasks.Add(task);
        }

        return task;
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var task in _tasks)
        {
            if (task.Owner == owner)
            {
                task.IsDone = true;
            }
        }
    }

    /// <summary>One frame: resume every task whose wait is over. Tasks started this frame wait for the next.</summary>
    internal void Advance()
    {
        long frame = _clock.FrameCount;
        double now = _clock.Now;
        int count = _tasks.Count;
        for (int i = 0; i < count; i++)
        {
            var task = _tasks[i];
            if (task.IsDone)
            {
                continue;
            }

            if (!task.Owner.IsAlive)
            {
                task.IsDone = true;
                continue;
            }

            if (task.StartedFrame == frame || !Ready(task, now))
            {
                continue;
            }

            MoveNext(task);
        }

        _tasks.RemoveAll(static t => t.IsDone);
    }

    /// <summary>
    /// Frames of <paramref name="dt"/> seconds (at most <paramref name="limit"/>) in which no task
    /// would resume or be dropped: every task waits out seconds that have not yet passed.
    /// </summary>
    internal int QuietFrames(double dt, int limit)
    {
        for (int i = 0; i < _tasks.Count && limit > 0; i++)
        {
            var task = _tasks[i];
            if (task.IsDone || !task.Owner.IsAlive || !WaitsOutSeconds(task.Current))
            {
                return 0;
            }

            limit = _clock.FramesBefore(task.ResumeAt - TimeEpsilon, dt, limit);
        }

        return limit;
    }

    /// <summary>A wait that only the clock ends while nothing else runs: seconds, or seconds whose signal is not yet given.</summary>
    internal static bool WaitsOutSeconds(Wait wait) =>
        wait.Kind == WaitKind.Seconds || (wait.Kind == WaitKind.SecondsOrUntil && wait.Condition?.Invoke() != true);

    private static bool Ready(FrameTask task, double now)
    {
        var wait = task.Current;
        return wait.Kind switch
        {
            WaitKind.Seconds => now + TimeEpsilon >= task.ResumeAt,
            WaitKind.Until => wait.Condition == null || wait.Condition(),
            WaitKind.SecondsOrUntil => now + TimeEpsilon >= task.ResumeAt || wait.Condition?.Invoke() == true,
            _ => true,
        };
    }

    private void MoveNext(FrameTask task)
    {
        bool more;
        try
        {
            more = task.Routine.MoveNext();
        }
        catch (Exception e)
        {
            _log.LogError($"frame task of {task.Owner.GetType().Name} on {task.Owner.Node.Name} failed: {e}");
            task.IsDone = true;
            return;
        }

        if (!more || task.IsDone)
        {
            task.IsDone = true;
            return;
        }

        var wait = task.Routine.Current;
        task.Current = wait;
        if (wait.Kind is WaitKind.Seconds or WaitKind.SecondsOrUntil)
        {
            task.ResumeAt = _clock.Now + wait.SecondsToWait;
        }
    }
}

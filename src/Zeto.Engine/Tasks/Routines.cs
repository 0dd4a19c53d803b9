using Zeto.Engine;
using Zeto.Engine.Logging;

namespace Zeto.Engine.Tasks;

/// <summary>
/// Frame tasks and delayed calls advanced by their owner's per-frame update rather than the
/// world's task list: for services that run for the whole process (the ad layer), so that the
/// world's count of running tasks stays the stage's own (tools read it as "the stage is at rest"). Same rules as
/// engine tasks: starting runs a routine at once up to its first wait, a routine started in a frame
/// goes on in a later one, seconds are game time.
/// </summary>
public sealed class Routines
{
    private const double TimeEpsilon = 1e-6;

    private readonly List<Entry> _entries = [];
    private readonly GameClock _clock;
    private readonly DevLog _log;
    private readonly string _owner;

    public Routines(GameClock clock, DevLog log, string owner)
    {
        _clock = clock;
        _log = log;
        _owner = owner;
    }

    public int Count => _entries.Count;

    public void Start(IEnumerator<Wait> routine)
    {
        var entry = new Entry(routine, _clock.FrameCount);
        if (MoveNext(entry))
        {
            _entries.Add(entry);
        }
    }

    public void Invoke(Action action, double seconds) => Start(Delayed(action, seconds));

    /// <summary>One frame: resumes every routine whose wait is over.</summary>
    public void Advance()
    {
        long frame = _clock.FrameCount;
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Done || e.StartedFrame == frame || !Ready(e))
            {
                continue;
            }

            if (!MoveNext(e))
            {
                e.Done = true;
            }
        }

        _entries.RemoveAll(static e => e.Done);
    }

    public void Clear() => _entries.Clear();

    /// <summary>Frames of <paramref name="dt"/> seconds (at most <paramref name="limit"/>) in which no routine would resume: each waits out seconds not yet passed.</summary>
    public int QuietFrames(double dt, int limit)
    {
        for (int i = 0; i < _entries.Count && limit > 0; i++)
        {
            var e = _entries[i];
            if (e.Done || !TaskRunner.WaitsOutSeconds(e.Wait))
            {
                return 0;
            }

            limit = _clock.FramesBefore(e.ResumeAt - TimeEpsilon, dt, limit);
        }

        return limit;
    }

    private bool Ready(Entry e) => e.Wait.Kind switch
    {
        WaitKind.Seconds => _clock.Now + TimeEpsilon >= e.ResumeAt,
        WaitKind.Until => e.Wait.Condition == null || e.Wait.Condition(),
        WaitKind.SecondsOrUntil => _clock.Now + TimeEpsilon >= e.ResumeAt || e.Wait.Condition?.Invoke() == true,
        _ => true,
    };

    private bool MoveNext(Entry e)
    {
        try
        {
            if (!e.Routine.MoveNext())
            {
                return false;
            }
        }
        catch (Exception ex)
        {
            _log.LogError($"a routine of {_owner} failed: {ex}");
            return false;
        }

        e.Wait = e.Routine.Current;
        e.ResumeAt = _clock.Now + e.Wait.SecondsToWait;
        return true;
    }

    private static IEnumerator<Wait> Delayed(Action action, double seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private sealed class Entry(IEnumerator<Wait> routine, long startedFrame)
    {
        public IEnumerator<Wait> Routine { get; } = routine;

        public long StartedFrame { get; } = startedFrame;

        public Wait Wait { get; set; }

        public double ResumeAt { get; set; }

        public bool Done { get; set; }
    }
}

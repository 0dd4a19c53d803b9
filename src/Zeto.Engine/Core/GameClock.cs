namespace Zeto.Engine;

/// <summary>Game time, advanced only by the host's frame durations.</summary>
public sealed class GameClock
{
    /// <summary>Duration of the last frame in seconds.</summary>
    public double DeltaTime { get; private set; }

    public float DeltaTimeF => (float)DeltaTime;

    /// <summary>Sum of all frame durations so far.</summary>
    public double Now { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>
    /// How many of the next frames of <paramref name="dt"/> seconds (at most <paramref name="limit"/>)
    /// certainly end before <paramref name="target"/>: summed frame by frame from
    /// <paramref name="from"/>, each stays below it by more than the rounding of the sums. Errs low.
    /// </summary>
    public static int FramesBefore(double from, double target, double dt, int limit)
    {
        if (!(dt > 0) || limit <= 0)
        {
            return 0;
        }

        // Each sum rounds by at most half an ulp of the largest value it meets.
        double slack = 1e-9 + ((limit + 2) * 2.3e-16 * (Math.Abs(from) + Math.Abs(target) + (limit * dt)));
        double room = target - slack - from;
        if (!(room > 0))
        {
            return 0;
        }

        double frames = Math.Ceiling(room / dt) - 1;
        return frames >= limit ? limit : frames <= 0 ? 0 : (int)frames;
    }

    /// <summary>Frames of the clock itself that end before <paramref name="moment"/> (see <see cref="FramesBefore(double, double, double, int)"/>).</summary>
    public int FramesBefore(double moment, double dt, int limit) => FramesBefore(Now, moment, dt, limit);

    internal void Advance(double delta)
    {
        if (delta < 0 || double.IsNaN(delta))
        {
            delta = 0;
        }

        DeltaTime = delta;
        Now += delta;
        FrameCount++;
    }
}

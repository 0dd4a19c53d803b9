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

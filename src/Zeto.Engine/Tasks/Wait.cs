namespace Zeto.Engine.Tasks;

/// <summary>What a frame task waits for before it goes on. A struct, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double seconds, Func<bool>? condition)
    {
        Kind = kind;
        SecondsToWait = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }

    public double SecondsToWait { get; }

    public Func<bool>? Condition { get; }

    /// <summary>Go on in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Go on once this many seconds of game time have passed (zero or less: next frame).</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Go on in the first frame in which the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    /// <summary>
    /// Go on once this many seconds have passed, or sooner, in the first frame in which the condition
    /// holds. The condition is a signal that code run in a frame sets (a press cutting a wait short),
    /// never one that turns true with the clock alone: frames in which nothing runs may be left out
    /// while it is false (<see cref="World.SkipQuietFrames"/>).
    /// </summary>
    public static Wait SecondsOrUntil(double seconds, Func<bool> condition) => new(WaitKind.SecondsOrUntil, seconds, condition);
}

public enum WaitKind
{
    Frame,
    Seconds,
    Until,
    SecondsOrUntil,
}

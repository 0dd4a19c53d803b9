using System.Numerics;
using Zeto.Engine.UI;

namespace Zeto.Engine.Tweens;

public enum TweenProperty
{
    LocalPosition,
    LocalX,
    Rotation,
    Alpha,
}

/// <summary>
/// One running property animation. Tweens of the same property run side by side; in a frame the
/// one started last writes last. A duration of zero lands at once and reports its completion at the
/// runner's next pass, so a completion action set after the start still runs.
/// </summary>
public sealed class Tween
{
    internal Tween(Node target, Graphic? graphic, TweenProperty property, Vector3 from, Vector3 to, float duration, Ease ease)
    {
        Target = target;
        Graphic = graphic;
        Property = property;
        From = from;
        To = to;
        Duration = duration;
        Ease = ease;
    }

    public Node Target { get; }

    public Graphic? Graphic { get; }

    public TweenProperty Property { get; }

    public Vector3 From { get; }

    public Vector3 To { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    // Frame times summed in floating point fall a hair short of the duration; within this margin the tween is at its end.
    private const double EndEpsilon = 1e-6;

    public double Elapsed { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>At its end value, its completion not yet reported (a zero duration between start and the next pass).</summary>
    internal bool Landed { get; private set; }

    /// <summary>Called once when the tween reaches its end (not when killed).</summary>
    public Action? OnComplete { get; set; }

    public Tween OnCompleted(Action action)
    {
        OnComplete = action;
        return this;
    }

    public void Kill() => IsKilled = true;

    /// <summary>Advances by dt seconds; returns false once finished or killed.</summary>
    internal bool Advance(double dt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Target.IsDestroyed)
        {
            IsKilled = true;
            return false;
        }

        Elapsed += dt;
        if (Landed)
        {
            return Complete();
        }

        float t = Duration <= 0f || Elapsed >= Duration - EndEpsilon ? 1f : (float)(Elapsed / Duration);
        Apply(t >= 1f ? 1f : Easing.Evaluate(Ease, t));
        if (t >= 1f)
        {
            return Complete();
        }

        return true;
    }

    /// <summary>Frames of <paramref name="dt"/> seconds (at most <paramref name="limit"/>) this tween moves on in without ending.</summary>
    internal int FramesBeforeEnd(double dt, int limit)
    {
        if (!IsActive || Landed || Target.IsDestroyed || Duration <= 0f)
        {
            return 0;
        }

        // It ends at the margin below its duration, or where the elapsed share rounds to 1 as a float.
        double end = Duration - EndEpsilon - (Duration * 1.2e-7);
        return GameClock.FramesBefore(Elapsed, end, dt, limit);
    }

    /// <summary>
    /// Moves on by <paramref name="frames"/> frames that end before the tween does
    /// (<see cref="FramesBeforeEnd"/>): the time summed frame by frame, the value written once.
    /// </summary>
    internal void Skip(int frames, double dt)
    {
        if (!IsActive)
        {
            return;
        }

        if (Target.IsDestroyed)
        {
            IsKilled = true;
            return;
        }

        double elapsed = Elapsed;
        for (int i = 0; i < frames; i++)
        {
            elapsed += dt;
        }

        Elapsed = elapsed;
        float t = (float)(Elapsed / Duration);
        Apply(Easing.Evaluate(Ease, t));
    }

    /// <summary>Puts the target at the end value at once; completion follows at the next advance.</summary>
    internal void Land()
    {
        if (!IsActive || Target.IsDestroyed)
        {
            return;
        }

        Apply(1f);
        Landed = true;
    }

    private bool Complete()
    {
        IsComplete = true;
        OnComplete?.Invoke();
        return false;
    }

    private void Apply(float k)
    {
        switch (Property)
        {
            case TweenProperty.LocalPosition:
                Target.LocalPosition = k >= 1f ? To : From + ((To - From) * k);
                break;
            case TweenProperty.LocalX:
                Target.LocalX = k >= 1f ? To.X : From.X + ((To.X - From.X) * k);
                break;
            case TweenProperty.Rotation:
                Target.Rotation = k >= 1f ? To.Y : From.X + ((To.X - From.X) * k);
                break;
            case TweenProperty.Alpha when Graphic != null:
                var c = Graphic.Color;
                Graphic.Color = c with { A = k >= 1f ? To.X : From.X + ((To.X - From.X) * k) };
                break;
        }
    }
}

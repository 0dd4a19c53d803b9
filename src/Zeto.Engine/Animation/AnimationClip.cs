namespace Zeto.Engine.Animation;

/// <summary>Keyframes of node properties over time; its length ends the state that plays it.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, double length, bool loop, AnimationTrack[] tracks)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
    }

    /// <summary>The clip's file, or "file#member path" for a clip written inside a controller.</summary>
    public string Name { get; }

    /// <summary>Seconds; the last key's time unless the file says otherwise.</summary>
    public double Length { get; }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>Index among the controller's clips (bindings are kept per clip).</summary>
    internal int Index { get; set; }

    /// <summary>The clip time for a state that has played for <paramref name="stateTime"/> seconds.</summary>
    internal double ClipTime(double stateTime)
    {
        if (stateTime <= 0 || Length <= 0)
        {
            return 0;
        }

        if (!Loop)
        {
            return Math.Min(stateTime, Length);
        }

        double t = stateTime % Length;
        return t == 0 ? Length : t;
    }

    public override string ToString() => $"AnimationClip({Name}, {Length}s)";
}

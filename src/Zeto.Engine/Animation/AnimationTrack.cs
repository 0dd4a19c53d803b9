using Zeto.Engine.Assets;
using Zeto.Engine.Tweens;

namespace Zeto.Engine.Animation;

/// <summary>
/// The keys of one property of one node, in time order. A key's ease shapes the way from the key
/// before it to this key; stepped properties jump at each key. Before the first key the first
/// value holds, after the last key the last.
/// </summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(string path, AnimationProperty property, double[] times, Ease[] eases,
        float[] x, float[] y, Sprite?[] sprites, bool[] flags, string file, string memberPath)
    {
        Path = path;
        Property = property;
        Times = times;
        Eases = eases;
        X = x;
        Y = y;
        Sprites = sprites;
        Flags = flags;
        File = file;
        MemberPath = memberPath;
    }

    /// <summary>Child names from the animator's node, joined by '/'; empty for the node itself.</summary>
    public string Path { get; }

    public AnimationProperty Property { get; }

    public int KeyCount => Times.Length;

    /// <summary>The file the track was read from, for messages.</summary>
    public string File { get; }

    /// <summary>Where in that file, e.g. "tracks[2]".</summary>
    public string MemberPath { get; }

    internal double[] Times { get; }

    internal Ease[] Eases { get; }

    /// <summary>Position/scale x, rotation or alpha.</summary>
    internal float[] X { get; }

    /// <summary>Position/scale y.</summary>
    internal float[] Y { get; }

    internal Sprite?[] Sprites { get; }

    internal bool[] Flags { get; }

    public double LastTime => Times[^1];

    /// <summary>Index of the last key at or before t; -1 before the first key.</summary>
    internal int KeyAt(double t)
    {
        int lo = 0, hi = Times.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (Times[mid] <= t)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }

    /// <summary>The interpolated (x, y) at t, for position and scale.</summary>
    internal (float X, float Y) Sample(double t)
    {
        var (i, e, holds) = Segment(t);
        return holds ? (X[i], Y[i]) : (Lerp(X[i], X[i + 1], e), Lerp(Y[i], Y[i + 1], e));
    }

    /// <summary>The interpolated value at t, for rotation and alpha.</summary>
    internal float SampleX(double t)
    {
        var (i, e, holds) = Segment(t);
        return holds ? X[i] : Lerp(X[i], X[i + 1], e);
    }

    /// <summary>The key before t and the eased progress to the next one (which may overshoot 0..1), or a key whose value holds.</summary>
    private (int Key, float Eased, bool Holds) Segment(double t)
    {
        int i = KeyAt(t);
        if (i < 0)
        {
            return (0, 0f, true);
        }

        if (i == Times.Length - 1)
        {
            return (i, 0f, true);
        }

        double u = (t - Times[i]) / (Times[i + 1] - Times[i]);
        return (i, (float)Easing.Evaluate(Eases[i + 1], u), false);
    }

    // Exact at both ends: e is exactly 0 or 1 there.
    private static float Lerp(float a, float b, float e) => e == 1f ? b : a + ((b - a) * e);
}

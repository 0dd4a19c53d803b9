using System.Numerics;
using Zeto.Engine.Assets;

namespace VellEditor_Zeto;

/// <summary>Reads a step's argument entries; an absent list or entry gives the default value.</summary>
internal static class Args
{
    private static readonly List<string> NoStrings = [];
    private static readonly List<int> NoInts = [];

    public static string S(EventResourceContainer step, int index) =>
        step.StringResources is { } l && index < l.Count ? l[index] ?? string.Empty : string.Empty;

    public static int I(EventResourceContainer step, int index, int fallback = 0) =>
        step.IntResources is { } l && index < l.Count ? l[index] : fallback;

    public static float F(EventResourceContainer step, int index) =>
        step.FloatResources is { } l && index < l.Count ? l[index] : 0f;

    public static Vector2 V(EventResourceContainer step, int index) =>
        step.VectorResources is { } l && index < l.Count ? l[index] : Vector2.Zero;

    public static bool B(EventResourceContainer step, int index) =>
        step.BoolResources is { } l && index < l.Count && l[index];

    public static Sprite? Sp(EventResourceContainer step, int index) =>
        step.SpriteResources is { } l && index < l.Count ? l[index] : null;

    public static AudioClip? C(EventResourceContainer step, int index) =>
        step.ClipResources is { } l && index < l.Count ? l[index] : null;

    /// <summary>The whole string list (names may be null in hand-made data: read as empty).</summary>
    public static List<string> Strings(EventResourceContainer step) => step.StringResources ?? NoStrings;

    public static List<int> Ints(EventResourceContainer step) => step.IntResources ?? NoInts;
}

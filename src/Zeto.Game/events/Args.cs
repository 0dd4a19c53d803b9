using System.Numerics;
using Zeto.Engine.Assets;

namespace VellEditor_Zeto;

/// <summary>
/// Reads a step's argument entries. An absent list or a missing entry reads as the arguments a new
/// step of that kind has (see <see cref="EventResourceContainer(VellEvent)"/>), then as the type's
/// default (empty name, 0, 0.0, (0, 0), no picture or clip, false).
/// </summary>
internal static class Args
{
    private const int KindCount = 32;

    private static readonly List<string> NoStrings = [];
    private static readonly List<int> NoInts = [];
    private static readonly EventResourceContainer NoArguments = new((VellEvent)(-1));
    private static readonly EventResourceContainer[] Defaults = MakeDefaults();

    public static string S(EventResourceContainer step, int index) =>
        At(step.StringResources, index, out var v) || At(Default(step).StringResources, index, out v) ? v ?? string.Empty : string.Empty;

    public static int I(EventResourceContainer step, int index) =>
        At(step.IntResources, index, out var v) || At(Default(step).IntResources, index, out v) ? v : 0;

    public static float F(EventResourceContainer step, int index) =>
        At(step.FloatResources, index, out var v) || At(Default(step).FloatResources, index, out v) ? v : 0f;

    public static Vector2 V(EventResourceContainer step, int index) =>
        At(step.VectorResources, index, out var v) || At(Default(step).VectorResources, index, out v) ? v : Vector2.Zero;

    public static bool B(EventResourceContainer step, int index) =>
        At(step.BoolResources, index, out var v) || At(Default(step).BoolResources, index, out v) ? v : false;

    public static Sprite? Sp(EventResourceContainer step, int index) =>
        At(step.SpriteResources, index, out var v) ? v : null;

    public static AudioClip? C(EventResourceContainer step, int index) =>
        At(step.ClipResources, index, out var v) ? v : null;

    /// <summary>The whole string list; absent, the kind's own (names may be null in hand-made data).</summary>
    public static List<string> Strings(EventResourceContainer step) => step.StringResources ?? Default(step).StringResources ?? NoStrings;

    /// <summary>The whole integer list; absent, the kind's own.</summary>
    public static List<int> Ints(EventResourceContainer step) => step.IntResources ?? Default(step).IntResources ?? NoInts;

    private static bool At<T>(List<T>? list, int index, out T value)
    {
        if (list != null && index >= 0 && index < list.Count)
        {
            value = list[index];
            return true;
        }

        value = default!;
        return false;
    }

    // Shared and only read: a new step's lists, one set per kind.
    private static EventResourceContainer Default(EventResourceContainer step) =>
        (int)step.Event is >= 0 and < KindCount ? Defaults[(int)step.Event] : NoArguments;

    private static EventResourceContainer[] MakeDefaults()
    {
        var defaults = new EventResourceContainer[KindCount];
        for (int kind = 0; kind < KindCount; kind++)
        {
            defaults[kind] = new EventResourceContainer((VellEvent)kind);
        }

        return defaults;
    }
}

namespace Zeto.ContentGen.Audio;

/// <summary>
/// The bell chamber's sounds: five bronze bells from the great bell down to the smallest, a
/// jangle when the wrong one breaks the chime, the chime drum turning through its tune, a pigeon
/// flapping off and a rusted axle that will not give.
/// </summary>
internal static class BellChamberSounds
{
    /// <summary>The bells' strike notes, largest first (A to E).</summary>
    public static readonly int[] Notes = [50, 55, 59, 62, 67];

    /// <summary>The order the drum's pins play, as bell indices (D, A, E, C, B).</summary>
    public static readonly int[] Tune = [3, 0, 4, 2, 1];

    public static IEnumerable<(string Name, Track Track)> All()
    {
        string[] names = ["bell_a", "bell_b", "bell_c", "bell_d", "bell_e"];
        for (int i = 0; i < names.Length; i++)
        {
            yield return (names[i], Bronze(Notes[i], 2.6 - i * 0.3, i));
        }

        yield return ("bell_jangle", Jangle());
        yield return ("chime_drum", ChimeDrum());
        yield return ("pigeon", Pigeon());
        yield return ("rust_creak", Creak());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }

    /// <summary>One bronze strike: a hum below, the strike note, a minor third and a fifth above, each dying at its own pace.</summary>
    private static void Strike(Track t, double start, int midi, double length, float amp)
    {
        double f = Voices.Hz(midi);
        (double Ratio, double Amp, double Decay)[] partials =
        [
            (0.5, 0.55, 1.0), (1.0, 0.8, 0.55), (1.19, 0.35, 0.35), (1.5, 0.22, 0.3), (2.0, 0.4, 0.22),
            (2.51, 0.16, 0.12), (3.01, 0.1, 0.08),
        ];
        int s0 = (int)(start * Track.Rate), n = (int)(length * Track.Rate);
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            double v = 0;
            foreach (var (ratio, a, decay) in partials)
            {
                // a slow beat on each partial gives the bronze its warble
                double beat = 1 + 0.08 * Math.Sin(2 * Math.PI * (0.9 + ratio) * x);
                v += a * beat * Math.Exp(-x / (decay * length)) * Math.Sin(2 * Math.PI * f * ratio * x);
            }

            double attack = Math.Min(1, x / 0.003);
            t.Add(s0 + i, (float)(amp * attack * v));
        }

        Voices.Tick(t, start, amp * 0.3f, 2400);
    }

    private static Track Bronze(int midi, double length, int seed)
    {
        var t = new Track(length, false);
        Strike(t, 0, midi, length, 0.6f);
        t.Echo(0.09 + seed * 0.01, 0.3f, 0.25f);
        return Done(t, 0.6f);
    }

    /// <summary>Two bells knocked together and muffled: the chime broken off.</summary>
    private static Track Jangle()
    {
        var t = new Track(0.9, false);
        Strike(t, 0, 61, 0.5, 0.4f);
        Strike(t, 0.03, 66, 0.45, 0.35f);
        Voices.Glide(t, 0.1, 0.5, 220, 110, 0.35f, 0.01, 0.2);
        return Done(t, 0.5f);
    }

    /// <summary>The drum's ratchet, then its pins lifting the hammers through the tune.</summary>
    private static Track ChimeDrum()
    {
        var t = new Track(3.0, false);
        for (int i = 0; i < 6; i++)
        {
            Voices.Tick(t, i * 0.07, 0.35f, 1300 + i * 40);
        }

        for (int k = 0; k < Tune.Length; k++)
        {
            double at = 0.4 + k * 0.4;
            Voices.Tick(t, at - 0.02, 0.2f, 900);
            Strike(t, at, Notes[Tune[k]] + 12, 0.9, 0.32f);
        }

        return Done(t, 0.55f);
    }

    /// <summary>Wing claps going away, and one coo.</summary>
    private static Track Pigeon()
    {
        var t = new Track(1.1, false);
        Voices.Reed(t, 0, 0.3, 380, 300, 0.22f, 0.02);
        for (int i = 0; i < 7; i++)
        {
            double at = 0.25 + i * 0.09;
            Voices.Hiss(t, at, 0.06, 0.7f * (1 - i * 0.11f), 0.6f, 2301 + i, 0.002, 0.03);
        }

        return Done(t, 0.5f);
    }

    /// <summary>A stiff iron axle: a groan that will not turn.</summary>
    private static Track Creak()
    {
        var t = new Track(0.8, false);
        Voices.Reed(t, 0, 0.6, 140, 180, 0.35f, 0.06);
        Voices.Reed(t, 0.05, 0.5, 290, 250, 0.15f, 0.1);
        Voices.Tick(t, 0.62, 0.3f, 700);
        return Done(t, 0.5f);
    }
}

namespace Zeto.ContentGen.Audio;

/// <summary>The fishpond terrace's sounds: water running through a sluice, and a splash.</summary>
internal static class PondSounds
{
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("water", Water());
        yield return ("splash", Splash());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges(0.01, 0.08);
        t.Normalize(peak);
        return t;
    }

    /// <summary>A short gush: soft noise that swells and fades, with bubbling blips over it.</summary>
    private static Track Water()
    {
        var t = new Track(0.9, false);
        Voices.Hiss(t, 0, 0.9, 0.7f, 0.82f, 71, 0.12, 0.5);
        Voices.Hiss(t, 0.05, 0.8, 0.35f, 0.4f, 72, 0.1, 0.35);
        var rng = new Noise(73);
        for (int i = 0; i < 9; i++)
        {
            double start = 0.06 + i * 0.085 + (rng.Next() + 1) * 0.02;
            double f = 500 + (rng.Next() + 1) * 400;
            Voices.Glide(t, start, 0.06, f, f * 1.8, 0.12f, 0.004, 0.03);
        }

        return Done(t, 0.55f);
    }

    /// <summary>Something dropping into shallow water: a low plop, then the spray.</summary>
    private static Track Splash()
    {
        var t = new Track(0.7, false);
        Voices.Glide(t, 0, 0.12, 260, 520, 0.7f, 0.002, 0.06);
        Voices.Hiss(t, 0.01, 0.6, 0.8f, 0.55f, 81, 0.004, 0.18);
        Voices.Hiss(t, 0.08, 0.5, 0.4f, 0.88f, 82, 0.02, 0.2);
        for (int i = 0; i < 5; i++)
        {
            Voices.Glide(t, 0.18 + i * 0.07, 0.05, 900 + i * 130, 1500 + i * 130, 0.08f, 0.003, 0.02);
        }

        return Done(t, 0.6f);
    }
}

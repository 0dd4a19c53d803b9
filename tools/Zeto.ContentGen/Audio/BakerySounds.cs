namespace Zeto.ContentGen.Audio;

/// <summary>
/// The bakery's sounds: flour tipped in, water poured, dough kneaded, dough rising, a batch
/// spoiling, a glass jar set down, the oven's fire drawing.
/// </summary>
internal static class BakerySounds
{
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("flour", Flour());
        yield return ("pour", Pour());
        yield return ("knead", Knead());
        yield return ("rise", Rise());
        yield return ("spoil", Spoil());
        yield return ("clink", Clink());
        yield return ("fire", Fire());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }

    /// <summary>A soft dry puff.</summary>
    private static Track Flour()
    {
        var t = new Track(0.5, false);
        Voices.Hiss(t, 0, 0.45, 0.8f, 0.82f, 1501, 0.02, 0.12);
        Voices.Hiss(t, 0.08, 0.3, 0.4f, 0.9f, 1502, 0.01, 0.08);
        return Done(t, 0.5f);
    }

    /// <summary>Water running out of a jug: a wash of noise with gurgles rising in it.</summary>
    private static Track Pour()
    {
        var t = new Track(0.9, false);
        Voices.Hiss(t, 0, 0.85, 0.7f, 0.55f, 1503, 0.05, 0.5);
        var rng = new Random(1504);
        for (int i = 0; i < 9; i++)
        {
            double at = 0.04 + i * 0.085 + rng.NextDouble() * 0.03;
            double f = 380 + rng.NextDouble() * 260;
            Voices.Glide(t, at, 0.07, f, f * 1.6, 0.22f, 0.003, 0.03);
        }

        return Done(t, 0.5f);
    }

    /// <summary>Three soft pushes into dough.</summary>
    private static Track Knead()
    {
        var t = new Track(0.8, false);
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.22;
            Voices.Glide(t, at, 0.18, 170 - i * 12, 70, 0.7f, 0.01, 0.06);
            Voices.Hiss(t, at, 0.16, 0.35f, 0.94f, 1505 + i, 0.01, 0.05);
        }

        return Done(t, 0.6f);
    }

    /// <summary>A slow, warm swell upward: the dough growing under its towel.</summary>
    private static Track Rise()
    {
        var t = new Track(1.4, false);
        Voices.Pad(t, 0, 1.35, 55, 0.3f);
        Voices.Glide(t, 0.05, 1.2, 220, 440, 0.2f, 0.3, 1.5);
        int[] up = [72, 76, 79, 84];
        for (int i = 0; i < up.Length; i++)
        {
            Voices.Bell(t, 0.5 + i * 0.16, 0.5, up[i], 0.12f);
        }

        t.Echo(0.12, 0.25f, 0.3f);
        return Done(t, 0.55f);
    }

    /// <summary>A sad sag: a falling note and a wet slump.</summary>
    private static Track Spoil()
    {
        var t = new Track(0.9, false);
        Voices.Reed(t, 0, 0.5, 330, 160, 0.25f, 0.02);
        Voices.Glide(t, 0.42, 0.3, 140, 55, 0.6f, 0.01, 0.08);
        Voices.Hiss(t, 0.42, 0.3, 0.4f, 0.93f, 1508, 0.01, 0.08);
        return Done(t, 0.5f);
    }

    /// <summary>Green glass set down on wood.</summary>
    private static Track Clink()
    {
        var t = new Track(0.5, false);
        Voices.Bell(t, 0, 0.45, 93, 0.4f);
        Voices.Bell(t, 0.05, 0.35, 100, 0.18f);
        Voices.Tick(t, 0, 0.25f, 2800);
        return Done(t, 0.5f);
    }

    /// <summary>The oven door shut on a batch and the fire drawing behind it.</summary>
    private static Track Fire()
    {
        var t = new Track(1.3, false);
        Voices.Tick(t, 0, 0.6f, 700);
        Voices.Glide(t, 0, 0.2, 120, 60, 0.5f, 0.002, 0.06);
        Voices.Hiss(t, 0.05, 1.2, 0.8f, 0.92f, 1509, 0.3, 1.0);
        for (int i = 0; i < 6; i++)
        {
            Voices.Tick(t, 0.3 + i * 0.15, 0.12f, 900 + (i % 3) * 250);
        }

        return Done(t, 0.55f);
    }
}

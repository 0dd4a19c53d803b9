namespace Zeto.ContentGen.Audio;

/// <summary>
/// The pendulum shaft's sounds: the great pendulum's tick and tock, the bob's deep hum when
/// touched, the rush of its swing, the weight chain, the rusty ladder and rungs underfoot.
/// </summary>
internal static class ShaftSounds
{
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("shaft_tick", Beat(84, 1800));
        yield return ("shaft_tock", Beat(79, 1350));
        yield return ("shaft_gong", Gong());
        yield return ("shaft_whoosh", Whoosh());
        yield return ("shaft_chain", Chain());
        yield return ("shaft_squeal", Squeal());
        yield return ("shaft_rungs", Rungs());
        yield return ("shaft_rub", Rub());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }

    /// <summary>One beat of the great clock: a wooden knock with a low ring under it.</summary>
    private static Track Beat(int midi, double click)
    {
        var t = new Track(0.7, false);
        Voices.Tick(t, 0, 0.9f, click);
        Voices.Marimba(t, 0, 0.5, midi - 36, 0.8f);
        Voices.Bell(t, 0.005, 0.65, midi - 24, 0.25f);
        t.Echo(0.13, 0.35f, 0.35f);
        return Done(t, 0.65f);
    }

    /// <summary>The bob's brass humming under a hand: a low bell with a long tail.</summary>
    private static Track Gong()
    {
        var t = new Track(1.4, false);
        Voices.Bell(t, 0, 1.35, 43, 0.8f);
        Voices.Bell(t, 0.01, 1.0, 55, 0.25f);
        Voices.Tick(t, 0, 0.3f, 600);
        t.Echo(0.2, 0.3f, 0.3f);
        return Done(t, 0.6f);
    }

    /// <summary>The bob rushing past: a swell of soft noise and a falling hum.</summary>
    private static Track Whoosh()
    {
        var t = new Track(0.8, false);
        Voices.Hiss(t, 0, 0.75, 0.9f, 0.9f, 2201, 0.25, 0.2);
        Voices.Glide(t, 0.1, 0.6, 180, 110, 0.35f, 0.2, 0.25);
        return Done(t, 0.6f);
    }

    /// <summary>The weight chain shaken: a run of iron clinks.</summary>
    private static Track Chain()
    {
        var t = new Track(0.7, false);
        double[] at = [0, 0.07, 0.12, 0.2, 0.26, 0.35, 0.42];
        for (int i = 0; i < at.Length; i++)
        {
            Voices.Tick(t, at[i], 0.7f - i * 0.06f, 2600 + (i % 3) * 420);
            Voices.Bell(t, at[i], 0.2, 88 + (i % 2) * 3, 0.12f);
        }

        return Done(t, 0.55f);
    }

    /// <summary>A rusty slide stuck fast: a wavering iron squeal and a clunk.</summary>
    private static Track Squeal()
    {
        var t = new Track(0.8, false);
        Voices.Reed(t, 0, 0.55, 1400, 1150, 0.35f, 0.03);
        Voices.Reed(t, 0.05, 0.45, 2100, 1900, 0.15f, 0.05);
        Voices.Hiss(t, 0.55, 0.2, 0.6f, 0.7f, 2202, 0.002, 0.05);
        Voices.Tick(t, 0.56, 0.6f, 400);
        return Done(t, 0.55f);
    }

    /// <summary>Feet on iron rungs: four dull clanks going up.</summary>
    private static Track Rungs()
    {
        var t = new Track(1.1, false);
        for (int i = 0; i < 4; i++)
        {
            Voices.Tick(t, i * 0.24, 0.7f, 700 + i * 60);
            Voices.Marimba(t, i * 0.24, 0.22, 50 + i, 0.4f);
        }

        return Done(t, 0.55f);
    }

    /// <summary>Wax rubbed up and down a slide: three soft scrapes.</summary>
    private static Track Rub()
    {
        var t = new Track(0.8, false);
        for (int i = 0; i < 3; i++)
        {
            Voices.Hiss(t, i * 0.24, 0.2, 0.8f, 0.7f - i * 0.05f, 2203 + i, 0.05, 0.08);
            Voices.Glide(t, i * 0.24, 0.18, 420 + i * 40, 360, 0.12f, 0.04, 0.1);
        }

        return Done(t, 0.5f);
    }
}

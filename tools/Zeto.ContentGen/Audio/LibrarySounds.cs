namespace Zeto.ContentGen.Audio;

/// <summary>
/// The reading room's own effects: a page turned, a catalogue drawer slid out and back, sand
/// smothering a fire, and the ladder's chain.
/// </summary>
internal static class LibrarySounds
{
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("page", Page());
        yield return ("drawer", Drawer());
        yield return ("douse", Douse());
        yield return ("chain", Chain());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }

    /// <summary>A dry flick of paper: a quick bright swish, then the page settling.</summary>
    private static Track Page()
    {
        var t = new Track(0.42, false);
        Voices.Hiss(t, 0, 0.16, 0.9f, 0.35f, 1601, 0.03, 0.5);
        Voices.Hiss(t, 0.1, 0.22, 0.5f, 0.6f, 1602, 0.01, 0.25);
        Voices.Tick(t, 0.24, 0.12f, 900);
        return Done(t, 0.5f);
    }

    /// <summary>Wood sliding on wood, ending in a soft knock.</summary>
    private static Track Drawer()
    {
        var t = new Track(0.5, false);
        Voices.Hiss(t, 0, 0.34, 0.7f, 0.86f, 1603, 0.04, 0.8);
        for (int i = 0; i < 5; i++)
        {
            Voices.Tick(t, 0.03 + i * 0.06, 0.12f, 420 + i * 15);
        }

        Voices.Tick(t, 0.36, 0.6f, 240);
        Voices.Glide(t, 0.36, 0.1, 180, 120, 0.5f, 0.002, 0.05);
        return Done(t, 0.55f);
    }

    /// <summary>Sand poured on a fire: a rush of grains and a long soft hiss as the flames go out.</summary>
    private static Track Douse()
    {
        var t = new Track(1.4, false);
        Voices.Hiss(t, 0, 0.6, 0.6f, 0.75f, 1604, 0.05, 0.4);
        Voices.Hiss(t, 0.15, 1.2, 0.8f, 0.25f, 1605, 0.1, 0.6);
        for (int i = 0; i < 6; i++)
        {
            Voices.Tick(t, 0.2 + i * 0.13, 0.15f, 1500 + i * 120);
        }

        return Done(t, 0.6f);
    }

    /// <summary>A short chain shaken against wood: links clinking and a padlock knocking.</summary>
    private static Track Chain()
    {
        var t = new Track(0.6, false);
        int[] links = [88, 91, 86, 93, 89, 84];
        for (int i = 0; i < links.Length; i++)
        {
            Voices.Bell(t, i * 0.055, 0.16, links[i], 0.22f);
            Voices.Tick(t, i * 0.055, 0.25f, 2600);
        }

        Voices.Tick(t, 0.36, 0.6f, 320);
        return Done(t, 0.55f);
    }
}

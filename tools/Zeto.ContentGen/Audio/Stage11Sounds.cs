namespace Zeto.ContentGen.Audio;

/// <summary>The orchid house's own effects: the mister's spray, rainwater filling the mister, the lock's buzz.</summary>
internal static class Stage11Sounds
{
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("mist_spray", Spray());
        yield return ("water_fill", Fill());
        yield return ("keypad_buzz", Buzz());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }

    /// <summary>Two soft pumps of fine spray.</summary>
    private static Track Spray()
    {
        var t = new Track(0.75, false);
        Voices.Tick(t, 0, 0.35f, 900);
        Voices.Hiss(t, 0.01, 0.28, 0.7f, 0.05f, 61, 0.01, 0.12);
        Voices.Tick(t, 0.36, 0.3f, 900);
        Voices.Hiss(t, 0.37, 0.3, 0.6f, 0.05f, 67, 0.01, 0.14);
        return Done(t, 0.45f);
    }

    /// <summary>Water running from a tap into a bottle, rising in pitch as it fills.</summary>
    private static Track Fill()
    {
        var t = new Track(1.1, false);
        Voices.Hiss(t, 0, 1.0, 0.35f, 0.6f, 71, 0.05, 0.2);
        for (int i = 0; i < 9; i++)
        {
            Voices.Drop(t, 0.05 + i * 0.1, 70 + i * 2, 0.35f);
        }

        return Done(t, 0.5f);
    }

    /// <summary>A low double buzz: the code was wrong.</summary>
    private static Track Buzz()
    {
        var t = new Track(0.5, false);
        Voices.Reed(t, 0, 0.18, 150, 146, 0.5f);
        Voices.Reed(t, 0.24, 0.22, 140, 132, 0.5f);
        return Done(t, 0.5f);
    }
}

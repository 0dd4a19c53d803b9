namespace Zeto.ContentGen.Audio;

/// <summary>The wine cellar's own effects: juice poured from vessel to vessel, and the great cask bursting.</summary>
internal static class CellarSounds
{
    /// <summary>A pour: a trickle of soft noise with a run of rising glugs as the vessel fills.</summary>
    public static Track Decant()
    {
        var t = new Track(0.9, false);
        Voices.Hiss(t, 0, 0.85, 0.35f, 0.55f, 71, 0.04, 0.6);
        for (int i = 0; i < 6; i++)
        {
            double at = 0.04 + i * 0.12;
            double f = 260 + i * 38;
            Voices.Glide(t, at, 0.09, f, f * 1.7, 0.45f, 0.004, 0.04);
        }

        return Done(t, 0.6f);
    }

    /// <summary>The loose tap giving way: a crack, a rushing flood and big slow glugs.</summary>
    public static Track Gush()
    {
        var t = new Track(1.6, false);
        Voices.Tick(t, 0, 0.8f, 1100);
        Voices.Tick(t, 0.04, 0.5f, 700);
        Voices.Hiss(t, 0.05, 1.5, 0.9f, 0.8f, 72, 0.08, 0.9);
        Voices.Hiss(t, 0.05, 1.5, 0.4f, 0.3f, 73, 0.2, 0.7);
        for (int i = 0; i < 7; i++)
        {
            double at = 0.2 + i * 0.18;
            Voices.Glide(t, at, 0.14, 150 + (i % 3) * 30, 320, 0.5f, 0.004, 0.06);
        }

        return Done(t, 0.75f);
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }
}

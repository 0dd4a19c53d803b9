namespace Zeto.ContentGen.Audio;

/// <summary>
/// The music room's sounds: one piano note per white key (C4 to B4), a sour chord for a wrong
/// note, the music box playing Madame Sora's song, and the metronome's tick-tock.
/// </summary>
internal static class Notes
{
    /// <summary>The white keys, left to right, with their MIDI numbers.</summary>
    private static readonly (string Name, int Midi)[] Keys =
        [("c", 60), ("d", 62), ("e", 64), ("f", 65), ("g", 67), ("a", 69), ("b", 71)];

    /// <summary>Madame Sora's song: so, mi, la, re, do.</summary>
    private static readonly int[] Song = [67, 64, 69, 62, 60];

    public static IEnumerable<(string Name, Track Track)> All()
    {
        foreach (var (name, midi) in Keys)
        {
            yield return ("note_" + name, PianoNote(midi));
        }

        yield return ("note_sour", Sour());
        yield return ("music_box", MusicBox());
        yield return ("metronome", Metronome());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges(0.001, 0.04);
        t.Normalize(peak);
        return t;
    }

    /// <summary>A soft upright-piano tone: hammer thump, a few stretched partials, two decay rates.</summary>
    private static void Piano(Track t, double start, double length, int midi, float amp)
    {
        double f = Voices.Hz(midi);
        int s0 = (int)Math.Round(start * Track.Rate), n = (int)Math.Round(length * Track.Rate);
        double[] weight = [1.0, 0.42, 0.22, 0.12, 0.06];
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            double v = 0;
            for (int k = 0; k < weight.Length; k++)
            {
                int p = k + 1;
                double fk = f * p * (1 + 0.0004 * p * p);
                v += weight[k] * Math.Sin(2 * Math.PI * fk * x) * Math.Exp(-x * (2.2 + 2.6 * k));
            }

            // the second string a hair sharp gives the slow beat of a real unison
            v += 0.35 * Math.Sin(2 * Math.PI * f * 1.0015 * x + 0.7) * Math.Exp(-x * 1.6);
            double attack = Math.Min(1.0, x / 0.003);
            double release = Math.Min(1.0, (n - i) / (0.05 * Track.Rate));
            t.Add(s0 + i, amp * (float)(v * attack * release));
        }

        Voices.Tick(t, start, amp * 0.12f, 420);
    }

    private static Track PianoNote(int midi)
    {
        var t = new Track(0.65, false);
        Piano(t, 0, 0.65, midi, 0.5f);
        t.Echo(0.07, 0.2f, 0.25f);
        return Done(t, 0.6f);
    }

    /// <summary>Two clashing low notes and a falling bend: the melody slips away.</summary>
    private static Track Sour()
    {
        var t = new Track(0.55, false);
        Piano(t, 0, 0.55, 47, 0.4f);
        Piano(t, 0.01, 0.54, 48, 0.4f);
        Voices.Glide(t, 0.08, 0.4, 330, 250, 0.18f, 0.01, 0.25);
        return Done(t, 0.5f);
    }

    /// <summary>The song on a music box: high plucked tines over a faint ratchet.</summary>
    private static Track MusicBox()
    {
        var t = new Track(2.4, false);
        for (int i = 0; i < Song.Length; i++)
        {
            double at = 0.05 + i * 0.38;
            Voices.Bell(t, at, 2.35 - at, Song[i] + 24, 0.3f);
            Voices.Pluck(t, at, 0.5, Song[i] + 12, 0.12f, 900 + i, 0.6f);
        }

        Voices.Bell(t, 0.05 + 4 * 0.38, 0.8, 48 + 24, 0.12f);
        for (int i = 0; i < 12; i++)
        {
            Voices.Tick(t, i * 0.19, 0.04f, 3200);
        }

        t.Echo(0.12, 0.25f, 0.3f);
        return Done(t, 0.55f);
    }

    private static Track Metronome()
    {
        var t = new Track(0.9, false);
        Voices.Tick(t, 0, 0.8f, 2300);
        Voices.Tick(t, 0.45, 0.6f, 1700);
        return Done(t, 0.5f);
    }
}

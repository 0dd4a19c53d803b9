/*
 * Renders the game's general effects and streams them out as name and track pairs, followed by the
 * sets from Notes and BakerySounds. An effect method here makes a non-looping Track of a fixed
 * length in seconds, layers voices into it at start times given in seconds, and hands it to Done
 * for finishing. Voices write into the track they are given, so nothing is shared between effects.
 * Start plus duration has to be checked against the track length by hand when a sound is retimed.
 */
namespace Zeto.ContentGen.Audio;

/// <summary>Short sound effects, each built from the voices with fixed seeds.</summary>
internal static class Effects
{
    /// <summary>
    /// This is a lazy iterator: a sound is rendered only when the caller's loop reaches it, and a
    /// second enumeration renders everything again. A new effect is not exported until it has a
    /// line here.
    /// </summary>
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("tap", Tap());
        yield return ("get", Get());
        yield return ("combine", Combine());
        yield return ("door", Door());
        yield return ("success", Success());
        yield return ("failure", Failure());
        yield return ("click", Click());
        yield return ("unlock", Unlock());
        yield return ("beep", Beep());
        yield return ("thud", Thud());
        yield return ("roll", Roll());
        yield return ("crank", Crank());
        yield return ("hot", Hot());
        yield return ("whistle", Whistle());
        yield return ("slam", Slam());
        yield return ("nope", Nope());
        foreach (var note in Notes.All())
        {
            yield return note;
        }

        foreach (var sound in BakerySounds.All())
        {
            yield return sound;
        }
    }

    /// <summary>
    /// Works on the track in place and returns the same object so callers can end with it.
    /// Normalize comes last so that the peak is set on the finished signal; quiet sounds pass a low
    /// peak (0.4 for Nope) and Slam passes 0.8.
    /// </summary>
    private static Track Done(Track t, float peak = 0.7f)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }

    private static Track Tap()
    {
        var t = new Track(0.12, false);
        Voices.Glide(t, 0, 0.1, 1250, 720, 0.8f, 0.002, 0.03);
        Voices.Tick(t, 0, 0.3f, 2400);
        return Done(t, 0.55f);
    }

    private static Track Get()
    {
        var t = new Track(1.0, false);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            // The duration shrinks by the same step as the start grows, so the four notes end
            // together: the last starts at 0.21 s, lasts 0.69 s and stops at 0.9 s like the first.
            Voices.Bell(t, i * 0.07, 0.9 - i * 0.07, notes[i], 0.5f);
        }

        Voices.Bell(t, 0.28, 0.7, 88, 0.25f);
        t.Echo(0.11, 0.3f, 0.4f);
        return Done(t);
    }

    /// <summary>
    /// A quick G major run leads into a held C major chord. The last run note starts at 0.27 s,
    /// just before the chord at 0.36 s, and the chord's 0.74 s takes it exactly to the track's 1.1
    /// s, so lengthening either number means lengthening the track.
    /// </summary>
    private static Track Combine()
    {
        var t = new Track(1.1, false);
        int[] run = [67, 71, 74, 79, 83, 86, 91];
        for (int i = 0; i < run.Length; i++)
        {
            Voices.Bell(t, i * 0.045, 0.4, run[i], 0.3f);
        }

        foreach (int n in new[] { 72, 76, 79, 84 })
        {
            Voices.Bell(t, 0.36, 0.74, n, 0.3f);
        }

        Voices.Hiss(t, 0, 0.4, 0.15f, 0.3f, 7, 0.2, 0.2);
        t.Echo(0.09, 0.35f, 0.4f);
        return Done(t);
    }

    private static Track Door()
    {
        var t = new Track(0.85, false);
        Voices.Tick(t, 0, 0.6f, 1300);
        Voices.Tick(t, 0.05, 0.4f, 900);
        Voices.Reed(t, 0.08, 0.38, 210, 260, 0.08f, 0.04);
        Voices.Hiss(t, 0.08, 0.4, 0.12f, 0.6f, 3, 0.1, 0.3);
        // The door lands at 0.5 s, after the creak has ended at 0.46 s; the falling tone gives the
        // weight and the noise burst at the same instant gives the impact.
        Voices.Glide(t, 0.5, 0.3, 110, 60, 0.8f, 0.004, 0.08);
        Voices.Hiss(t, 0.5, 0.25, 0.5f, 0.92f, 4, 0.002, 0.06);
        return Done(t);
    }

    private static Track Success()
    {
        var t = new Track(2.0, false);
        int[] up = [67, 72, 76, 79];
        for (int i = 0; i < up.Length; i++)
        {
            Voices.Marimba(t, i * 0.12, 0.5, up[i], 0.45f);
        }

        foreach (int n in new[] { 72, 76, 79, 84 })
        {
            // Enters 0.14 s after the last marimba note and lasts exactly to the track's 2.0 s.
            Voices.Bell(t, 0.5, 1.5, n, 0.28f);
        }

        Voices.Bass(t, 0.5, 1.4, 48, 0.35f);
        Voices.Bell(t, 0.62, 1.3, 88, 0.2f);
        t.Echo(0.15, 0.3f, 0.35f);
        return Done(t);
    }

    /// <summary>
    /// Three short falling notes step down at 0.34 s intervals, each 0.32 s long so a 0.02 s gap
    /// separates them. The fourth is held and slides much further, from 330 to 262 Hz.
    /// </summary>
    private static Track Failure()
    {
        var t = new Track(1.9, false);
        Voices.Reed(t, 0.0, 0.32, 392, 380, 0.3f, 0.01);
        Voices.Reed(t, 0.34, 0.32, 370, 358, 0.3f, 0.01);
        Voices.Reed(t, 0.68, 0.32, 349, 338, 0.3f, 0.01);
        Voices.Reed(t, 1.02, 0.86, 330, 262, 0.3f, 0.025);
        Voices.Tick(t, 1.02, 0.2f, 600);
        return Done(t, 0.45f);
    }

    private static Track Click()
    {
        var t = new Track(0.14, false);
        Voices.Tick(t, 0, 0.7f, 2100);
        Voices.Tick(t, 0.05, 0.5f, 1500);
        return Done(t, 0.5f);
    }

    private static Track Unlock()
    {
        var t = new Track(0.45, false);
        Voices.Tick(t, 0, 0.6f, 2600);
        Voices.Tick(t, 0.12, 0.8f, 1700);
        Voices.Bell(t, 0.12, 0.3, 96, 0.12f);
        Voices.Glide(t, 0.14, 0.12, 300, 180, 0.3f, 0.002, 0.03);
        return Done(t, 0.6f);
    }

    private static Track Beep()
    {
        var t = new Track(0.4, false);
        // Equal start and end pitches turn the glide into a steady tone; the second beep is a
        // fourth higher, 1760 against 1320.
        Voices.Glide(t, 0, 0.12, 1320, 1320, 0.4f, 0.005, 0.5);
        Voices.Glide(t, 0.16, 0.2, 1760, 1760, 0.4f, 0.005, 0.5);
        return Done(t, 0.45f);
    }

    /// <summary>A soft falling two-note "no": an item that does not combine.</summary>
    private static Track Nope()
    {
        var t = new Track(0.35, false);
        Voices.Glide(t, 0, 0.11, 520, 500, 0.45f, 0.004, 0.3);
        Voices.Glide(t, 0.13, 0.18, 390, 360, 0.45f, 0.004, 0.4);
        return Done(t, 0.4f);
    }

    /// <summary>
    /// Three impacts at 0, 0.22 and 0.42 s, each weaker than the one before, make it bounce to
    /// rest; the last has no noise layer.
    /// </summary>
    private static Track Thud()
    {
        var t = new Track(0.9, false);
        Voices.Glide(t, 0, 0.3, 140, 50, 0.9f, 0.002, 0.1);
        Voices.Hiss(t, 0, 0.25, 0.7f, 0.93f, 11, 0.002, 0.06);
        Voices.Glide(t, 0.22, 0.3, 120, 45, 0.7f, 0.002, 0.08);
        Voices.Hiss(t, 0.22, 0.2, 0.5f, 0.93f, 12, 0.002, 0.05);
        Voices.Glide(t, 0.42, 0.25, 100, 45, 0.45f, 0.002, 0.06);
        return Done(t, 0.75f);
    }

    private static Track Roll()
    {
        var t = new Track(1.3, false);
        Voices.Hiss(t, 0, 1.3, 0.8f, 0.96f, 21, 0.15, 2.0);
        for (int i = 0; i < 9; i++)
        {
            // Cycling through 500, 590 and 680 keeps the nine bumps from sounding like one
            // repeated click.
            Voices.Tick(t, 0.08 + i * 0.13, 0.12f, 500 + (i % 3) * 90);
        }

        Voices.Reed(t, 0.3, 0.15, 1400, 1550, 0.04f, 0.02);
        Voices.Reed(t, 0.8, 0.15, 1450, 1600, 0.04f, 0.02);
        return Done(t, 0.55f);
    }

    private static Track Crank()
    {
        var t = new Track(1.0, false);
        for (int i = 0; i < 8; i++)
        {
            // Alternates 1500 and 1800 from tooth to tooth, with a duller click 0.02 s behind as
            // the other half of the same tooth.
            Voices.Tick(t, i * 0.11, 0.6f, 1500 + (i % 2) * 300);
            Voices.Tick(t, i * 0.11 + 0.02, 0.25f, 700);
        }

        Voices.Hiss(t, 0, 0.95, 0.1f, 0.85f, 31, 0.05, 1.0);
        return Done(t, 0.55f);
    }

    private static Track Hot()
    {
        var t = new Track(0.8, false);
        Voices.Hiss(t, 0, 0.75, 0.6f, 0.1f, 41, 0.01, 0.3);
        Voices.Glide(t, 0.02, 0.25, 700, 1100, 0.25f, 0.01, 0.1);
        return Done(t, 0.5f);
    }

    private static Track Whistle()
    {
        var t = new Track(1.2, false);
        Voices.Reed(t, 0, 1.15, 1300, 1750, 0.12f, 0.012);
        Voices.Hiss(t, 0, 1.15, 0.12f, 0.2f, 51, 0.2, 2);
        return Done(t, 0.45f);
    }

    private static Track Slam()
    {
        var t = new Track(0.8, false);
        Voices.Glide(t, 0, 0.4, 90, 40, 1f, 0.001, 0.12);
        Voices.Hiss(t, 0, 0.3, 0.8f, 0.9f, 61, 0.001, 0.06);
        for (int i = 0; i < 5; i++)
        {
            // Rattle dying away as 1/(i + 1): 0.25, 0.125, 0.083, 0.0625, 0.05.
            Voices.Tick(t, 0.12 + i * 0.07, 0.25f / (i + 1), 900);
        }

        return Done(t, 0.8f);
    }
}

namespace Zeto.ContentGen.Audio;

/// <summary>
/// The clock repair shop's sounds: a setting knob clicking a hand on a step, a clock's tick-tock,
/// the cuckoo's call, the chain's ratchet as a weight is wound up, the mantel clock's chime, the
/// longcase clock's strike, and an overwound cuckoo bursting in a shower of springs.
/// </summary>
internal static class ClockShopSounds
{
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("hand_step", HandStep());
        yield return ("tick_tock", TickTock());
        yield return ("cuckoo", Cuckoo());
        yield return ("chain_ratchet", ChainRatchet());
        yield return ("mantel_chime", MantelChime());
        yield return ("longcase_strike", LongcaseStrike());
        yield return ("spring_burst", SpringBurst());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }

    /// <summary>A small detent: two quick clicks, the second higher.</summary>
    private static Track HandStep()
    {
        var t = new Track(0.16, false);
        Voices.Tick(t, 0, 0.6f, 2600);
        Voices.Tick(t, 0.045, 0.45f, 3400);
        Voices.Glide(t, 0.045, 0.08, 1900, 1500, 0.12f, 0.002, 0.03);
        return Done(t, 0.5f);
    }

    /// <summary>Tick, tock: a wooden escapement, the second beat lower.</summary>
    private static Track TickTock()
    {
        var t = new Track(0.62, false);
        Voices.Tick(t, 0, 0.7f, 2100);
        Voices.Tick(t, 0.3, 0.6f, 1500);
        return Done(t, 0.5f);
    }

    /// <summary>"Cu-ckoo": two soft reedy whistles, a major third apart, the second falling.</summary>
    private static Track Cuckoo()
    {
        var t = new Track(0.45, false);
        Voices.Reed(t, 0, 0.14, Voices.Hz(76), Voices.Hz(76) * 1.01, 0.35f, 0.004);
        Voices.Reed(t, 0.17, 0.24, Voices.Hz(72), Voices.Hz(72) * 0.97, 0.35f, 0.004);
        t.Echo(0.07, 0.2f, 0.2f);
        return Done(t, 0.5f);
    }

    /// <summary>A run of fast clicks and a chain's light rattle.</summary>
    private static Track ChainRatchet()
    {
        var t = new Track(0.5, false);
        for (int i = 0; i < 7; i++)
        {
            Voices.Tick(t, i * 0.055, 0.5f - i * 0.03f, 2900 + (i % 2) * 500);
        }

        Voices.Hiss(t, 0, 0.42, 0.18f, 0.3f, 1901, 0.01, 0.2);
        return Done(t, 0.5f);
    }

    /// <summary>Four bright bell notes falling and rising, as a little carriage clock chimes.</summary>
    private static Track MantelChime()
    {
        var t = new Track(1.6, false);
        int[] notes = [76, 72, 74, 67];
        for (int i = 0; i < notes.Length; i++)
        {
            Voices.Bell(t, i * 0.24, 1.1, notes[i], 0.45f);
        }

        t.Echo(0.15, 0.25f, 0.3f);
        return Done(t, 0.55f);
    }

    /// <summary>One deep, long bong with a bright rim on top.</summary>
    private static Track LongcaseStrike()
    {
        var t = new Track(2.2, false);
        Voices.Bell(t, 0, 2.1, 48, 0.6f);
        Voices.Bell(t, 0, 1.4, 60, 0.3f);
        Voices.Bass(t, 0, 1.6, 36, 0.25f);
        t.Echo(0.21, 0.3f, 0.3f);
        return Done(t, 0.6f);
    }

    /// <summary>Boing: springs wobbling up and down in pitch, with a clatter of parts.</summary>
    private static Track SpringBurst()
    {
        var t = new Track(1.4, false);
        var rng = new Random(1902);
        for (int i = 0; i < 5; i++)
        {
            double at = i * 0.11;
            double f = 260 + rng.NextDouble() * 260;
            Voices.Glide(t, at, 0.12, f, f * 2.4, 0.35f, 0.003, 0.2);
            Voices.Glide(t, at + 0.12, 0.16, f * 2.4, f * 0.8, 0.3f, 0.003, 0.2);
        }

        Voices.Hiss(t, 0, 0.3, 0.5f, 0.6f, 1903, 0.002, 0.08);
        for (int i = 0; i < 10; i++)
        {
            Voices.Tick(t, 0.35 + rng.NextDouble() * 0.9, 0.4f, 1800 + rng.NextDouble() * 2400);
        }

        return Done(t, 0.6f);
    }
}

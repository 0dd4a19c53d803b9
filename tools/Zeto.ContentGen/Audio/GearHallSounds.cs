namespace Zeto.ContentGen.Audio;

/// <summary>
/// The gear hall's sounds: the whole train turning (heavy ticks over a low hum), the crank spinning
/// free (light, quick ticks), the train jamming (a clank and a grind), a squirt of oil, a rusted creak.
/// </summary>
internal static class GearHallSounds
{
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("train_turn", TrainTurn());
        yield return ("train_spin", TrainSpin());
        yield return ("train_jam", TrainJam());
        yield return ("oil_squirt", OilSquirt());
        yield return ("gear_creak", RustCreak());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges(0.005, 0.08);
        t.Normalize(peak);
        return t;
    }

    /// <summary>The full train under load: a tick for every tooth of the crank wheel, low and heavy, with a hum under it.</summary>
    private static Track TrainTurn()
    {
        var t = new Track(1.9, false);
        for (int i = 0; i < 15; i++)
        {
            Voices.Tick(t, i * 0.12, 0.7f, 620 + (i % 3) * 90);
            Voices.Tick(t, i * 0.12 + 0.03, 0.3f, 1400);
        }

        Voices.Glide(t, 0, 1.85, 55, 62, 0.25f, 0.08, 0.4);
        Voices.Hiss(t, 0, 1.85, 0.12f, 0.9f, 2101, 0.08, 0.4);
        return Done(t, 0.6f);
    }

    /// <summary>The crank turning with nothing to drive: quick bright ticks, no weight behind them.</summary>
    private static Track TrainSpin()
    {
        var t = new Track(1.9, false);
        for (int i = 0; i < 30; i++)
        {
            Voices.Tick(t, i * 0.06, 0.45f, 2100 + (i % 2) * 250);
        }

        Voices.Hiss(t, 0, 1.85, 0.08f, 0.7f, 2102, 0.05, 0.5);
        return Done(t, 0.5f);
    }

    /// <summary>Teeth running into teeth: a hard clank, a shudder and a short grind.</summary>
    private static Track TrainJam()
    {
        var t = new Track(0.7, false);
        Voices.Glide(t, 0, 0.25, 180, 120, 0.8f, 0.001, 0.08);
        Voices.Tick(t, 0, 0.9f, 900);
        Voices.Tick(t, 0.09, 0.6f, 700);
        Voices.Tick(t, 0.16, 0.4f, 800);
        Voices.Hiss(t, 0.02, 0.5, 0.5f, 0.4f, 2103, 0.01, 0.15);
        Voices.Reed(t, 0.05, 0.4, 95, 80, 0.2f, 0.05);
        return Done(t, 0.65f);
    }

    /// <summary>Two short squirts of oil from a pump can.</summary>
    private static Track OilSquirt()
    {
        var t = new Track(0.6, false);
        for (int i = 0; i < 2; i++)
        {
            double s = i * 0.26;
            Voices.Tick(t, s, 0.3f, 500);
            Voices.Hiss(t, s + 0.02, 0.18, 0.6f, 0.55f, 2104 + i, 0.01, 0.06);
            Voices.Glide(t, s + 0.05, 0.12, 700, 380, 0.12f, 0.01, 0.05);
        }

        return Done(t, 0.5f);
    }

    /// <summary>A rusted bearing straining and not giving: a rasping, wavering creak.</summary>
    private static Track RustCreak()
    {
        var t = new Track(0.6, false);
        Voices.Reed(t, 0, 0.5, 240, 310, 0.35f, 0.08);
        Voices.Reed(t, 0.02, 0.46, 480, 560, 0.12f, 0.12);
        Voices.Hiss(t, 0, 0.5, 0.2f, 0.3f, 2106, 0.05, 0.1);
        return Done(t, 0.5f);
    }
}

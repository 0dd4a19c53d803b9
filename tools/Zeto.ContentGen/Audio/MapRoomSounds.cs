namespace Zeto.ContentGen.Audio;

/// <summary>
/// The map room's own effects: a pin pressed into the chart, paper rustling, the table's route
/// works turning over, and the roller's spring snapping up.
/// </summary>
internal static class MapRoomSounds
{
    /// <summary>A pin going into cork: a small bright tick over a soft thock.</summary>
    public static Track Pin()
    {
        var t = new Track(0.3, false);
        Voices.Tick(t, 0, 0.5f, 2600);
        Voices.Glide(t, 0.01, 0.12, 320, 180, 0.6f, 0.001, 0.04);
        Voices.Hiss(t, 0.005, 0.08, 0.35f, 0.6f, 171, 0.001, 0.02);
        return Done(t, 0.6f);
    }

    /// <summary>Stiff paper handled: a few crackling breaths of noise.</summary>
    public static Track Rustle()
    {
        var t = new Track(0.6, false);
        for (int i = 0; i < 4; i++)
        {
            Voices.Hiss(t, i * 0.11, 0.16, 0.5f - i * 0.07f, 0.25f, 172 + i, 0.01, 0.05);
        }

        for (int i = 0; i < 7; i++)
        {
            Voices.Tick(t, 0.03 + i * 0.07, 0.08f, 3200 + (i % 3) * 400);
        }

        return Done(t, 0.45f);
    }

    /// <summary>The route works under the table: a run of cogs ticking, then a soft stop.</summary>
    public static Track Whir()
    {
        var t = new Track(0.9, false);
        for (int i = 0; i < 10; i++)
        {
            Voices.Tick(t, i * 0.06, 0.35f - i * 0.02f, 1300 + (i % 2) * 250);
        }

        Voices.Hiss(t, 0, 0.62, 0.12f, 0.9f, 175, 0.05, 0.5);
        Voices.Glide(t, 0.64, 0.2, 180, 110, 0.5f, 0.002, 0.05);
        return Done(t, 0.55f);
    }

    /// <summary>The over-wound spring let go: a twang that wobbles, and the whoosh of the map rolling up.</summary>
    public static Track Spring()
    {
        var t = new Track(1.4, false);
        Voices.Reed(t, 0, 0.7, 330, 90, 0.5f, 0.09);
        Voices.Glide(t, 0, 0.5, 600, 200, 0.3f, 0.001, 0.2);
        Voices.Hiss(t, 0.08, 0.9, 0.7f, 0.85f, 176, 0.05, 0.4);
        for (int i = 0; i < 10; i++)
        {
            Voices.Tick(t, 0.1 + i * 0.06 * (1 + i * 0.08), 0.25f, 700 + (i % 3) * 120);
        }

        Voices.Glide(t, 1.0, 0.3, 140, 60, 0.7f, 0.002, 0.1);
        return Done(t, 0.75f);
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }
}

namespace Zeto.ContentGen.Audio;

/// <summary>The darkroom's own effects: a print rocked in its tray, and the enlarger's lamp.</summary>
internal static class DarkroomSounds
{
    /// <summary>Liquid washing to and fro in a shallow tray: two soft swells of noise and a few drips.</summary>
    public static Track Slosh()
    {
        var t = new Track(0.75, false);
        Voices.Hiss(t, 0, 0.32, 0.6f, 0.75f, 181, 0.08, 0.12);
        Voices.Hiss(t, 0.3, 0.34, 0.5f, 0.78f, 182, 0.09, 0.12);
        Voices.Drop(t, 0.22, 79, 0.35f);
        Voices.Drop(t, 0.5, 84, 0.28f);
        Voices.Drop(t, 0.62, 76, 0.22f);
        t.Edges();
        t.Normalize(0.55f);
        return t;
    }

    /// <summary>The timer's click, the lamp's low hum for the exposure, and the click off.</summary>
    public static Track Enlarger()
    {
        var t = new Track(1.3, false);
        Voices.Tick(t, 0, 0.8f, 1400);
        Voices.Reed(t, 0.04, 1.1, 100, 100, 0.12f, 0.002);
        Voices.Reed(t, 0.04, 1.1, 200, 200, 0.05f);
        Voices.Tick(t, 1.16, 0.7f, 1200);
        t.Edges();
        t.Normalize(0.5f);
        return t;
    }
}

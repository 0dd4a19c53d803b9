namespace Zeto.ContentGen.Audio;

/// <summary>
/// The attic's sounds: the skylight's shutters swinging open, a dust sheet pulled off, the mirror
/// tipping on its pivots, the moonlight landing on something, the trapdoor's latch turning over
/// (and, with a wheel missing, whirring to nothing).
/// </summary>
internal static class AtticSounds
{
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("shutters", Shutters());
        yield return ("sheet", Sheet());
        yield return ("mirror_turn", MirrorTurn());
        yield return ("moonlight", Moonlight());
        yield return ("latch", Latch());
        yield return ("whirr", Whirr());
    }

    private static Track Done(Track t, float peak)
    {
        t.Edges();
        t.Normalize(peak);
        return t;
    }

    /// <summary>A creak of old hinges and two wooden knocks as the leaves fold back.</summary>
    private static Track Shutters()
    {
        var t = new Track(0.9, false);
        Voices.Reed(t, 0.02, 0.34, 180, 240, 0.12f, 0.05);
        Voices.Hiss(t, 0.02, 0.3, 0.12f, 0.7f, 2001, 0.05, 0.2);
        Voices.Tick(t, 0.4, 0.7f, 700);
        Voices.Tick(t, 0.55, 0.55f, 640);
        Voices.Glide(t, 0.4, 0.2, 140, 90, 0.4f, 0.003, 0.06);
        return Done(t, 0.55f);
    }

    /// <summary>Cloth sliding off and landing in a soft heap.</summary>
    private static Track Sheet()
    {
        var t = new Track(0.6, false);
        Voices.Hiss(t, 0, 0.36, 0.7f, 0.6f, 2002, 0.06, 0.2);
        Voices.Hiss(t, 0.34, 0.22, 0.5f, 0.88f, 2003, 0.005, 0.08);
        return Done(t, 0.45f);
    }

    /// <summary>Wood turning stiffly on brass pivots, then settling with a click.</summary>
    private static Track MirrorTurn()
    {
        var t = new Track(0.4, false);
        Voices.Reed(t, 0, 0.18, 320, 280, 0.08f, 0.06);
        Voices.Tick(t, 0.2, 0.6f, 1900);
        Voices.Tick(t, 0.24, 0.35f, 1300);
        return Done(t, 0.5f);
    }

    /// <summary>A cool shimmer: light lands on something.</summary>
    private static Track Moonlight()
    {
        var t = new Track(1.3, false);
        int[] notes = [81, 88, 86, 93];
        for (int i = 0; i < notes.Length; i++)
        {
            Voices.Bell(t, i * 0.06, 0.9, notes[i], 0.22f);
        }

        Voices.Pad(t, 0, 1.2, 69, 0.12f);
        t.Echo(0.13, 0.35f, 0.4f);
        return Done(t, 0.45f);
    }

    /// <summary>Little wheels running, then the bolt drawn back with a clack and a chime.</summary>
    private static Track Latch()
    {
        var t = new Track(1.1, false);
        for (int i = 0; i < 10; i++)
        {
            Voices.Tick(t, i * 0.045, 0.35f, 2400 - i * 60);
        }

        Voices.Glide(t, 0.5, 0.16, 420, 220, 0.4f, 0.002, 0.05);
        Voices.Tick(t, 0.52, 0.9f, 900);
        Voices.Bell(t, 0.56, 0.5, 84, 0.25f);
        return Done(t, 0.6f);
    }

    /// <summary>Wheels spin up and run down: something in the train is missing.</summary>
    private static Track Whirr()
    {
        var t = new Track(0.8, false);
        for (int i = 0; i < 12; i++)
        {
            Voices.Tick(t, i * 0.05 + i * i * 0.002, 0.3f - i * 0.02f, 2000 - i * 90);
        }

        Voices.Glide(t, 0, 0.7, 300, 140, 0.08f, 0.05, 0.3);
        return Done(t, 0.45f);
    }
}

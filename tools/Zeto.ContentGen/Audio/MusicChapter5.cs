namespace Zeto.ContentGen.Audio;

internal static partial class Music
{
    /// <summary>
    /// Clockwork and roof: a steady tick-tock with a faint ratchet between, soft brass chords
    /// whose bass climbs a step every bar from C to B flat (so the seam climbs to C again),
    /// and a high bell tune like stars, brightening toward dawn.
    /// </summary>
    private static Track Chapter5()
    {
        const double bpm = 84, beat = 60 / bpm;
        var t = new Track(32 * beat, loop: true);
        int[][] chords =
        [
            [36, 55, 60, 63], [38, 58, 62, 65], [39, 58, 63, 67], [41, 60, 65, 69],
            [43, 62, 65, 70], [44, 63, 67, 72], [46, 65, 70, 75], [46, 65, 70, 74, 77],
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            double b0 = bar * 4;
            var ch = chords[bar];
            foreach (int n in ch.Skip(1))
            {
                Voices.Horn(t, b0 * beat, 4 * beat + 0.25, n - 12, 0.02f);
            }

            Voices.Bass(t, b0 * beat, 2.5 * beat, ch[0] - 12, 0.2f);
            Voices.Bass(t, (b0 + 2.5) * beat, 1.5 * beat, ch[0], 0.1f);
            for (int i = 0; i < 4; i++)
            {
                Voices.Tick(t, (b0 + i) * beat, 0.07f, i % 2 == 0 ? 2200 : 1600);
                Voices.Tick(t, (b0 + i + 0.5) * beat, 0.022f, 3400);
            }

            // a star now and then: a far bell two octaves up on the chord
            Voices.Bell(t, (b0 + 1.5) * beat, 2.0, ch[1 + bar % (ch.Length - 1)] + 24, 0.03f);
        }

        var melody = Line((79, 0, 2), (75, 2, 1), (72, 3, 1),
            (74, 4, 1), (77, 5, 1), (82, 6, 2),
            (79, 8, 1.5), (82, 9.5, .5), (87, 10, 2),
            (84, 12, 1), (81, 13, 1), (77, 14, 1), (81, 15, 1),
            (82, 16, 2), (86, 18, 1), (84, 19, 1),
            (87, 20, 1.5), (84, 21.5, .5), (79, 22, 2),
            (89, 24, 2), (87, 26, 1), (89, 27, 1),
            (86, 28, 1.5), (89, 29.5, .5), (91, 30, 2));
        foreach (var n in melody)
        {
            Voices.Bell(t, n.Beat * beat, n.Beats * beat + 1.1, n.Midi - 12, 0.13f);
        }

        t.Echo(beat * 0.75, 0.35f, 0.45f, 0.6f);
        t.Normalize(0.6f);
        return t;
    }
}

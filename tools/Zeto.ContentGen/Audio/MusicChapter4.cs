namespace Zeto.ContentGen.Audio;

internal static partial class Music
{
    /// <summary>
    /// Library and archive: a slow D-dorian tune on a soft reed over a woody plucked arpeggio,
    /// a warm low pad like lamplight, a quiet wood block and now and then a turning page.
    /// </summary>
    private static Track Chapter4()
    {
        const double bpm = 80, beat = 60 / bpm;
        var t = new Track(32 * beat, loop: true);
        int[][] chords =
        [
            [38, 53, 57, 62, 64], [34, 53, 57, 62], [43, 52, 58, 62], [45, 55, 57, 61],
            [38, 53, 57, 62], [36, 52, 55, 60], [34, 53, 58, 62], [45, 55, 59, 61],
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            double b0 = bar * 4;
            var ch = chords[bar];
            foreach (int n in ch.Skip(1))
            {
                Voices.Pad(t, b0 * beat, 4 * beat + 0.3, n, 0.03f);
            }

            Voices.Pluck(t, b0 * beat, 2.2, ch[0], 0.36f, 1400 + bar, 0.35f);
            Voices.Pluck(t, (b0 + 2) * beat, 1.6, ch[0] + 7, 0.22f, 1500 + bar, 0.35f);

            // the arpeggio climbs the chord and turns back, one note per half beat
            int[] up = [1, 2, 3, 2, 1, 2, 3, 2];
            for (int i = 0; i < 8; i++)
            {
                int n = ch[Math.Min(up[i], ch.Length - 1)] + (i == 3 || i == 7 ? 12 : 0);
                Voices.Pluck(t, (b0 + i * 0.5) * beat, 0.9, n, 0.1f, 1600 + bar * 8 + i, 0.4f);
            }

            Voices.Tick(t, (b0 + 1) * beat, 0.035f, 950);
            Voices.Tick(t, (b0 + 3) * beat, 0.035f, 820);
            if (bar % 4 == 3)
            {
                Voices.Hiss(t, (b0 + 2.5) * beat, 0.4, 0.05f, 0.35f, 1700 + bar, 0.06, 0.12);
            }
        }

        var melody = Line((69, 0, 1), (74, 1, .5), (76, 1.5, .5), (77, 2, 1.5), (76, 3.5, .5),
            (74, 4, 1.5), (72, 5.5, .5), (69, 6, 2),
            (67, 8, .5), (70, 8.5, .5), (74, 9, 1), (76, 10, 1), (79, 11, 1),
            (76, 12, 1.5), (73, 13.5, .5), (69, 14, 2),
            (77, 16, 1), (76, 17, .5), (74, 17.5, .5), (81, 18, 1.5), (79, 19.5, .5),
            (76, 20, 1), (74, 21, .5), (76, 21.5, .5), (79, 22, 2),
            (77, 24, 1.5), (74, 25.5, .5), (70, 26, 1), (74, 27, 1),
            (73, 28, 1.5), (71, 29.5, .5), (73, 30, 1), (76, 31, 1));
        foreach (var n in melody)
        {
            double f = Voices.Hz(n.Midi);
            Voices.Reed(t, n.Beat * beat, n.Beats * beat * 0.95, f, f, 0.085f, 0.004);
        }

        t.Echo(beat * 0.5, 0.3f, 0.4f, 0.6f);
        t.Normalize(0.6f);
        return t;
    }
}

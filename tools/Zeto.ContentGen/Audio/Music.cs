/*
 * Composes looping background tunes from small score tables and mixes each into one Track. A tune
 * sets its tempo, sizes the track to a whole number of bars, walks a chord table with one row per
 * bar to lay down pads, bass and rhythm, then plays a melody list over it. Positions are written
 * in beats and multiplied by the seconds per beat only when a voice is called, so bpm rescales the
 * tune while tails given in seconds stay fixed. Echo and then Normalize run once all voices are
 * in.
 */
namespace Zeto.ContentGen.Audio;

/// <summary>The loops: title, stage select, and one per chapter; chapters 3 to 5 are in their own files.</summary>
internal static partial class Music
{
    /// <summary>
    /// Beat is the start, counted from the top of the loop and not from the bar; Beats is the
    /// length. Both are in beats, not seconds.
    /// </summary>
    private readonly record struct Note(int Midi, double Beat, double Beats);

    /// <summary>
    /// Tracks are rendered one at a time as the caller enumerates, and rendered afresh on a second
    /// pass.
    /// </summary>
    public static IEnumerable<(string Name, Track Track)> All()
    {
        yield return ("title", Title());
        yield return ("stage_select", StageSelect());
        yield return ("chapter1", Chapter1());
        yield return ("chapter2", Chapter2());
        yield return ("chapter3", Chapter3());
        yield return ("chapter4", Chapter4());
        yield return ("chapter5", Chapter5());
    }

    /// <summary>
    /// Tuples are pitch, start, length. Nothing checks them, so overlaps, gaps and notes beyond the
    /// loop's end are the score's own responsibility.
    /// </summary>
    private static Note[] Line(params (int Midi, double Beat, double Beats)[] notes) =>
        notes.Select(n => new Note(n.Midi, n.Beat, n.Beats)).ToArray();

    private static Track Title()
    {
        // Both constants are doubles, so this is not integer division: 60 / 80 gives 0.75 s a
        // beat, and 32 beats make a 24 s loop.
        const double bpm = 80, beat = 60 / bpm;
        var t = new Track(32 * beat, loop: true);
        // Rows need four notes, because the arpeggio below indexes 0 to 3. The last row, a C7,
        // pulls back to the F major seventh that opens the loop.
        int[][] chords =
        [
            [53, 57, 60, 64], [57, 60, 64, 67], [50, 53, 57, 60], [46, 50, 53, 57],
            [55, 58, 62, 65], [48, 53, 55, 58], [53, 57, 60, 64], [48, 52, 55, 58],
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            double b0 = bar * 4;
            foreach (int n in chords[bar])
            {
                // The extra 0.3 s overlaps the next bar's chord so the harmony has no hole at the
                // bar line; in the last bar it reaches 24.3 s, past the loop's length.
                Voices.Pad(t, b0 * beat, 4 * beat + 0.3, n, 0.05f);
            }

            Voices.Bass(t, b0 * beat, 2 * beat, chords[bar][0] - 12, 0.2f);
            Voices.Bass(t, (b0 + 2) * beat, 2 * beat, chords[bar][0] - 12, 0.14f);
            int[] arp = [0, 1, 2, 3, 2, 1, 2, 3];
            for (int i = 0; i < 8; i++)
            {
                Voices.Marimba(t, (b0 + i * 0.5) * beat, 0.9, chords[bar][arp[i]] + 12, 0.07f);
            }
        }

        // Ends at beat 30, so even with the bell's 1.2 s tail the last note is over at 23.7 s,
        // inside the loop.
        var melody = Line((69, 0, 1.5), (67, 1.5, 0.5), (65, 2, 1), (72, 3, 1),
            (72, 4, 1.5), (69, 5.5, 0.5), (67, 6, 2),
            (65, 8, 1), (69, 9, 1), (74, 10, 1.5), (72, 11.5, 0.5),
            (69, 12, 3),
            (70, 16, 1.5), (69, 17.5, 0.5), (67, 18, 1), (74, 19, 1),
            (72, 20, 1.5), (70, 21.5, 0.5), (67, 22, 2),
            (69, 24, 1), (72, 25, 1), (76, 26, 1), (77, 27, 1),
            (76, 28, 2));
        foreach (var n in melody)
        {
            Voices.Bell(t, n.Beat * beat, n.Beats * beat + 1.2, n.Midi, 0.16f);
        }

        t.Echo(beat * 0.75, 0.35f, 0.45f);
        t.Normalize(0.6f);
        return t;
    }

    private static Track StageSelect()
    {
        const double bpm = 96, beat = 60 / bpm;
        var t = new Track(32 * beat, loop: true);
        int[][] chords =
        [
            [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
            [60, 64, 67], [52, 55, 59], [53, 57, 60], [60, 64, 67],
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            double b0 = bar * 4;
            var ch = chords[bar];
            if (bar == 6)
            {
                ch = [53, 57, 60];
            }

            Voices.Pluck(t, b0 * beat, 1.2, ch[0] - 24, 0.35f, 100 + bar, 0.4f);
            // Plays the fifth above the root in mid-bar. Bar index 6 changes chord halfway, so its
            // fifth is taken from G: 55 - 24 + 7 = 38.
            Voices.Pluck(t, (b0 + 2) * beat, 1.2, (bar == 6 ? 55 : ch[0]) - 24 + 7, 0.3f, 200 + bar, 0.4f);
            int[] pattern = [0, 1, 2, 1, 0, 1, 2, 1];
            for (int i = 0; i < 8; i++)
            {
                // Bar index 6 holds two chords: F for the first four eighths, then G for the rest,
                // leading home to C in the final bar.
                var src = bar == 6 && i >= 4 ? new[] { 55, 59, 62 } : ch;
                // The number 300 + bar * 8 + i differs for all 64 plucks, running from 300 to 363,
                // clear of the bass ranges at 100 and 200.
                Voices.Pluck(t, (b0 + i * 0.5) * beat, 0.5, src[pattern[i]], 0.16f, 300 + bar * 8 + i, 0.55f);
            }

            for (int i = 0; i < 4; i++)
            {
                Voices.Tick(t, (b0 + i + 0.5) * beat, 0.05f, 2600);
            }
        }

        var melody = Line((76, 0, .5), (79, .5, .5), (84, 1, 1), (79, 2, .5), (76, 2.5, .5), (79, 3, 1),
            (81, 4, .5), (84, 4.5, .5), (88, 5, 1), (84, 6, 1), (81, 7, 1),
            (77, 8, .5), (81, 8.5, .5), (84, 9, 1), (81, 10, .5), (77, 10.5, .5), (81, 11, 1),
            (79, 12, 1), (83, 13, 1), (86, 14, 1.5), (83, 15.5, .5),
            (84, 16, 1), (79, 17, .5), (76, 17.5, .5), (72, 18, 1), (76, 19, 1),
            (83, 20, 1), (79, 21, 1), (76, 22, 1), (79, 23, 1),
            (81, 24, 1), (84, 25, 1), (83, 26, 1), (86, 27, 1),
            (84, 28, 2));
        foreach (var n in melody)
        {
            Voices.Marimba(t, n.Beat * beat, n.Beats * beat + 0.4, n.Midi, 0.2f);
        }

        t.Echo(beat * 0.5, 0.28f, 0.35f);
        t.Normalize(0.6f);
        return t;
    }

    private static Track Chapter1()
    {
        const double bpm = 84, beat = 60 / bpm;
        var t = new Track(32 * beat, loop: true);
        int[][] chords =
        [
            [50, 53, 57, 60, 64], [46, 50, 53, 57], [43, 46, 50, 53], [45, 49, 52, 55],
            [50, 53, 57, 60, 64], [41, 45, 48, 52], [43, 46, 50, 53], [45, 50, 52, 55],
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            double b0 = bar * 4;
            var ch = chords[bar];
            // The first note is left to the bass; the rest go up an octave to keep the low end
            // clear. Rows may have four or five notes.
            foreach (int n in ch.Skip(1))
            {
                Voices.Pad(t, b0 * beat, 4 * beat + 0.2, n + 12, 0.035f);
            }

            // The bass figure is root, fifth, octave, fifth: 38, 45, 50, 45 in the first bar.
            int root = ch[0] - 12;
            Voices.Pluck(t, b0 * beat, 1.6, root, 0.4f, 400 + bar, 0.35f);
            Voices.Pluck(t, (b0 + 1.5) * beat, 0.8, root + 7, 0.25f, 500 + bar, 0.35f);
            Voices.Pluck(t, (b0 + 2) * beat, 1.6, root + 12, 0.3f, 600 + bar, 0.35f);
            Voices.Pluck(t, (b0 + 3.5) * beat, 0.6, root + 7, 0.22f, 700 + bar, 0.35f);
            for (int i = 0; i < 4; i++)
            {
                Voices.Tick(t, (b0 + i) * beat, 0.06f, i % 2 == 0 ? 1900 : 1450);
            }

            for (int i = 0; i < 8; i++)
            {
                if (i % 3 == 1)
                {
                    // Sounds at i = 1, 4 and 7, and the leading 1 + keeps it off the root. A
                    // five-note row gives indexes 2, 1, 4; a four-note row gives index 2 all three
                    // times.
                    Voices.Marimba(t, (b0 + i * 0.5) * beat, 0.6, ch[1 + i % (ch.Length - 1)] + 12, 0.05f);
                }
            }
        }

        // Fills all 32 beats, so the last bell's extra second runs past the loop's end.
        var melody = Line((62, 0, .5), (65, .5, .5), (69, 1, 1), (76, 2, 1.5), (74, 3.5, .5),
            (72, 4, 1), (69, 5, 1), (65, 6, 2),
            (67, 8, .5), (70, 8.5, .5), (74, 9, 1), (77, 10, 1), (76, 11, 1),
            (73, 12, 1.5), (69, 13.5, .5), (64, 14, 1), (67, 15, 1),
            (65, 16, .5), (69, 16.5, .5), (74, 17, 1), (72, 18, 1), (69, 19, 1),
            (72, 20, 1), (76, 21, 1), (77, 22, 1), (76, 23, 1),
            (74, 24, 1), (70, 25, 1), (67, 26, 1), (65, 27, 1),
            (64, 28, 1), (73, 29, 1), (69, 30, 2));
        foreach (var n in melody)
        {
            Voices.Bell(t, n.Beat * beat, n.Beats * beat + 1.0, n.Midi + 12, 0.13f);
        }

        t.Echo(beat * 0.75, 0.4f, 0.5f, 0.6f);
        t.Normalize(0.6f);
        return t;
    }

    /// <summary>Guest floors: a hushed waltz in A minor, bass on one, soft chords on two and three.</summary>
    private static Track Chapter2()
    {
        const double bpm = 116, beat = 60 / bpm;
        var t = new Track(48 * beat, loop: true);
        // The first number is the bass; the other three stay between 55 and 65, so the upper
        // chords move by small steps. The closing E7 leads back to A minor.
        int[][] chords =
        [
            [45, 57, 60, 64], [41, 57, 60, 65], [38, 57, 62, 65], [40, 56, 59, 64],
            [45, 57, 60, 64], [48, 55, 60, 64], [38, 57, 62, 65], [40, 56, 62, 64],
            [41, 57, 60, 65], [43, 55, 59, 62], [48, 55, 60, 64], [45, 57, 60, 64],
            [38, 57, 62, 65], [40, 56, 59, 64], [45, 57, 60, 64], [40, 56, 59, 62],
        ];
        for (int bar = 0; bar < 16; bar++)
        {
            // Three beats to a bar: 16 bars make the 48 beats the track is sized for.
            double b0 = bar * 3;
            var ch = chords[bar];
            foreach (int n in ch.Skip(1))
            {
                Voices.Pad(t, b0 * beat, 3 * beat + 0.2, n, 0.03f);
            }

            Voices.Bass(t, b0 * beat, 1.2 * beat, ch[0] - 12, 0.2f);
            for (int k = 1; k < 3; k++)
            {
                foreach (int n in ch.Skip(1))
                {
                    // The three notes of a strum share one number, and each strum gets its own:
                    // 801 and 802 in the first bar, 861 and 862 in the last.
                    Voices.Pluck(t, (b0 + k) * beat, 0.5, n, 0.07f, 800 + bar * 4 + k, 0.45f);
                }
            }

            Voices.Tick(t, b0 * beat, 0.04f, 1300);
        }

        var melody = Line((76, 0, 2), (74, 2, 1), (72, 3, 2), (69, 5, 1),
            (74, 6, 2), (72, 8, 1), (71, 9, 3),
            (76, 12, 1.5), (77, 13.5, .5), (76, 14, 1), (72, 15, 2), (76, 17, 1),
            (77, 18, 2), (76, 20, 1), (74, 21, 3),
            (72, 24, 2), (74, 26, 1), (76, 27, 2), (79, 29, 1),
            (79, 30, 1.5), (77, 31.5, .5), (76, 32, 1), (72, 33, 3),
            (74, 36, 2), (77, 38, 1), (76, 39, 1.5), (74, 40.5, .5), (71, 41, 1),
            (69, 42, 3), (68, 45, 1), (71, 46, 2));
        foreach (var n in melody)
        {
            Voices.Bell(t, n.Beat * beat, n.Beats * beat + 0.9, n.Midi, 0.14f);
        }

        t.Echo(beat, 0.35f, 0.45f, 0.55f);
        t.Normalize(0.6f);
        return t;
    }
}

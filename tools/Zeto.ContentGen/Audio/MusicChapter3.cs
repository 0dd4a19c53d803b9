/*
 * Adds the third chapter's loop to Music, using the Note and Line helpers shared across the class.
 * One pass over eight four-beat bars lays down pads, bass, off-beat chords and drops, a second
 * plays the melody on two voices, and echo and level are applied to the finished mix.
 */
namespace Zeto.ContentGen.Audio;

internal static partial class Music
{
    /// <summary>
    /// Greenhouse and kitchen: a light F-major shuffle on marimba over a bouncing plucked bass,
    /// glassy bells above the tune and water drops falling between the beats.
    /// </summary>
    private static Track Chapter3()
    {
        const double bpm = 88, beat = 60 / bpm;
        var t = new Track(32 * beat, loop: true);
        // The first number is already at bass pitch, so it is played as written with no octave
        // shift; the three above it form the chord.
        int[][] chords =
        [
            [41, 57, 60, 64], [38, 57, 60, 65], [46, 58, 62, 65], [48, 58, 62, 64],
            [45, 57, 60, 64], [43, 58, 62, 65], [46, 57, 62, 65], [48, 58, 60, 64],
        ];

        // where the drops fall in each bar, in beats, and their pitches (F-major pentatonic, high)
        double[][] drops = [[0.75, 2.25], [1.25, 3.5], [0.5, 2.75], [1.75, 3.25], [0.75, 2.5], [1.5, 3.75], [0.25, 2.25], [1.25, 3.0]];
        // Read in pairs, two pitches for each row of drops, so the two tables must be edited
        // together.
        int[] dropNotes = [84, 89, 86, 91, 93, 88, 96, 84, 91, 86, 89, 93, 88, 96, 91, 86];
        for (int bar = 0; bar < 8; bar++)
        {
            double b0 = bar * 4;
            var ch = chords[bar];
            foreach (int n in ch.Skip(1))
            {
                Voices.Pad(t, b0 * beat, 4 * beat + 0.2, n, 0.03f);
            }

            int root = ch[0];
            // Root, fifth, octave, fifth at beats 0, 1.5, 2 and 3.5: 41, 48, 53, 48 in the first
            // bar.
            Voices.Pluck(t, b0 * beat, 1.2, root, 0.38f, 1000 + bar, 0.4f);
            Voices.Pluck(t, (b0 + 1.5) * beat, 0.6, root + 7, 0.24f, 1100 + bar, 0.4f);
            Voices.Pluck(t, (b0 + 2) * beat, 1.0, root + 12, 0.28f, 1200 + bar, 0.4f);
            Voices.Pluck(t, (b0 + 3.5) * beat, 0.5, root + 7, 0.2f, 1300 + bar, 0.4f);

            // chord stabs on the off-beats: the little skip in its step
            for (int k = 0; k < 4; k++)
            {
                foreach (int n in ch.Skip(1))
                {
                    Voices.Marimba(t, (b0 + k + 0.5) * beat, 0.35, n, 0.035f);
                }
            }

            for (int d = 0; d < drops[bar].Length; d++)
            {
                // In bar index 3 the entries are 6 and 7, so 96 falls at beat 13.75 and 84 at
                // 15.25. A third drop in a row would borrow the next bar's pitch, and in the last
                // bar would index past the end.
                Voices.Drop(t, (b0 + drops[bar][d]) * beat, dropNotes[bar * 2 + d], 0.06f);
            }
        }

        var melody = Line((72, 0, .5), (69, .5, .5), (72, 1, .5), (77, 1.5, 1), (76, 2.5, .5), (72, 3, 1),
            (74, 4, .5), (77, 4.5, .5), (81, 5, 1), (79, 6, .5), (77, 6.5, .5), (74, 7, 1),
            (74, 8, 1), (77, 9, .5), (74, 9.5, .5), (70, 10, 1.5),
            (72, 12, .5), (74, 12.5, .5), (76, 13, .5), (79, 13.5, .5), (82, 14, 1), (79, 15, 1),
            (81, 16, 1), (79, 17, .5), (76, 17.5, .5), (72, 18, 1), (76, 19, 1),
            (74, 20, .5), (77, 20.5, .5), (82, 21, 1), (81, 22, .5), (79, 22.5, .5), (77, 23, 1),
            (81, 24, 1.5), (77, 25.5, .5), (74, 26, 1), (77, 27, 1),
            (76, 28, .5), (79, 28.5, .5), (82, 29, .5), (79, 29.5, .5), (76, 30, 2));
        foreach (var n in melody)
        {
            Voices.Marimba(t, n.Beat * beat, n.Beats * beat + 0.3, n.Midi, 0.2f);
            // Doubles the tune an octave up at under a quarter of the marimba's level and rings
            // 0.3 s longer, so it colours the note without becoming a second melody.
            Voices.Bell(t, n.Beat * beat, n.Beats * beat + 0.6, n.Midi + 12, 0.045f);
        }

        t.Echo(beat * 0.75, 0.3f, 0.4f, 0.5f);
        t.Normalize(0.6f);
        return t;
    }
}

/*
 * Synthesises notes and noise bursts sample by sample and sums them into a Track that the caller
 * supplies. A voice converts its start and length from seconds to sample indices with At, shapes a
 * sine mix, string model or noise with an envelope, and hands each value to Track.Add, which wraps
 * or drops indices outside the buffer. Since voices only add, notes may overlap, and levels can
 * pass 1 until the track is normalised. Random sounds draw on a Noise built afresh in the call, so
 * equal arguments give equal samples.
 */
namespace Zeto.ContentGen.Audio;

/// <summary>The instruments: each adds one note to a track, starting at a time in seconds.</summary>
internal static class Voices
{
    /// <summary>
    /// Equal temperament around MIDI 69 = 440 Hz: 12 steps double the pitch, so 57 gives 220 Hz.
    /// </summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static int At(double seconds) => (int)Math.Round(seconds * Track.Rate);

    /// <summary>Attack then exponential decay, with a short release at the end of the note.</summary>
    private static float Env(int i, int n, double attack, double decay)
    {
        // Here i counts samples from the start of the note, not of the track. A zero attack skips
        // the division below and starts at full level.
        double t = i / (double)Track.Rate;
        double a = t < attack ? t / attack : 1.0;
        // The exponent stays 0 during the attack, so decay starts from full level. With attack
        // 0.004 and decay 0.1, the level at 0.104 s is exp(-1), about 0.37.
        double d = Math.Exp(-(t - Math.Min(t, attack)) / decay);
        // The release lasts 661 samples, or a quarter of a shorter note. Below 4 samples rel is 0,
        // but i never exceeds n, so the division by rel is not reached.
        int rel = Math.Min(n / 4, (int)(0.03 * Track.Rate));
        double r = i > n - rel ? (n - i) / (double)rel : 1.0;
        return (float)(a * d * r);
    }

    /// <summary>Celesta-like bell: a sine with a decaying inharmonic shimmer.</summary>
    public static void Bell(Track t, double start, double length, int midi, float amp)
    {
        double f = Hz(midi);
        int s0 = At(start), n = At(length);
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            // Phase modulation at 3.5 times the pitch puts sidebands off the harmonic series; its
            // depth fades within a fraction of a second, leaving a nearly pure sine.
            double mod = Math.Sin(2 * Math.PI * f * 3.5 * x) * 1.2 * Math.Exp(-x * 6);
            float e = Env(i, n, 0.004, length * 0.35);
            t.Add(s0 + i, amp * e * (float)(Math.Sin(2 * Math.PI * f * x + mod) * 0.8 + Math.Sin(4 * Math.PI * f * x) * 0.12));
        }
    }

    /// <summary>Soft mallet: fundamental plus a fast-fading fourth partial.</summary>
    public static void Marimba(Track t, double start, double length, int midi, float amp)
    {
        double f = Hz(midi);
        int s0 = At(start), n = At(length);
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            float e = Env(i, n, 0.003, length * 0.3);
            double v = Math.Sin(2 * Math.PI * f * x) + 0.35 * Math.Sin(2 * Math.PI * f * 3.93 * x) * Math.Exp(-x * 30);
            t.Add(s0 + i, amp * e * (float)v);
        }
    }

    /// <summary>Warm pad: three slightly detuned sines with a slow swell.</summary>
    public static void Pad(Track t, double start, double length, int midi, float amp)
    {
        double f = Hz(midi);
        int s0 = At(start), n = At(length);
        // Long notes swell for 0.6 s, those under 2 s for 30% of their length. Env is not used
        // because a pad holds its level between swell and release.
        double attack = Math.Min(0.6, length * 0.3);
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            double a = Math.Min(1.0, x / attack);
            double r = Math.Min(1.0, (n - i) / (0.5 * Track.Rate));
            // The third sine lies an octave up, at weight 0.2. The second beats against the first
            // at 0.004 f, about 0.9 Hz for a 220 Hz note.
            double v = Math.Sin(2 * Math.PI * f * x) + 0.6 * Math.Sin(2 * Math.PI * f * 1.004 * x + 1)
                + 0.4 * Math.Sin(2 * Math.PI * f * 0.996 * 2 * x + 2) * 0.5;
            t.Add(s0 + i, amp * (float)(a * r * v * 0.5));
        }
    }

    /// <summary>Plucked string (Karplus-Strong) with a seeded excitation.</summary>
    public static void Pluck(Track t, double start, double length, int midi, float amp, int seed, float brightness = 0.5f)
    {
        double f = Hz(midi);
        // The ring length sets the pitch and must be whole: MIDI 69 wants 50.11 samples and gets
        // 50, and the rounding grows coarser for higher notes.
        int period = Math.Max(2, (int)Math.Round(Track.Rate / f));
        var ring = new float[period];
        var rng = new Noise(seed);
        for (int i = 0; i < period; i++)
        {
            ring[i] = rng.Next();
        }

        // a softened excitation: a felt pluck rather than a scratch
        for (int pass = 0; pass < 3; pass++)
        {
            // Starting from the last sample treats the ring as circular, so the filter leaves no
            // jump at the seam. Each pass lifts slow movement by 1.6 and cuts the fastest to under
            // half.
            float prevEx = ring[period - 1];
            for (int i = 0; i < period; i++)
            {
                prevEx += (ring[i] - prevEx) * 0.45f;
                ring[i] = prevEx * 1.6f;
            }
        }

        int s0 = At(start), n = At(length);
        float prev = 0;
        for (int i = 0; i < n; i++)
        {
            int k = i % period;
            float cur = ring[k];
            float next = ring[(k + 1) % period];
            // A brightness of 0.5 averages neighbours and dulls the string fastest; 1 leaves only
            // the 0.996 loss per trip. A 50-sample ring makes 441 trips a second, so that loss
            // alone leaves about 17% after one second.
            ring[k] = (cur * brightness + next * (1 - brightness)) * 0.996f;
            float outv = (cur + prev) * 0.5f;
            prev = cur;
            int rel = (int)(0.03 * Track.Rate);
            float r = i > n - rel ? (n - i) / (float)rel : 1f;
            // The ring starts at an arbitrary value, so a 3 ms fade-in avoids a step at the onset.
            float a = Math.Min(1f, i / (0.003f * Track.Rate));
            t.Add(s0 + i, amp * outv * r * a);
        }
    }

    /// <summary>Round bass: sine with a touch of second harmonic.</summary>
    public static void Bass(Track t, double start, double length, int midi, float amp)
    {
        double f = Hz(midi);
        int s0 = At(start), n = At(length);
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            float e = Env(i, n, 0.01, length * 0.6);
            t.Add(s0 + i, amp * e * (float)(Math.Sin(2 * Math.PI * f * x) + 0.25 * Math.Sin(4 * Math.PI * f * x)));
        }
    }

    /// <summary>Wood block tick, like a clock.</summary>
    public static void Tick(Track t, double start, float amp, double pitch = 1800)
    {
        int s0 = At(start), n = At(0.06);
        // Seeding from the start sample varies the click between ticks at different times yet
        // keeps each build repeatable.
        var rng = new Noise(s0);
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            // The tone has fallen to about 0.5% by 0.06 s, so no release is needed.
            double v = Math.Sin(2 * Math.PI * pitch * x) * Math.Exp(-x * 90) + rng.Next() * 0.3 * Math.Exp(-x * 300);
            t.Add(s0 + i, amp * (float)v);
        }
    }

    /// <summary>A sine whose pitch glides from f0 to f1.</summary>
    public static void Glide(Track t, double start, double length, double f0, double f1, float amp, double attack = 0.005, double decay = 1.0)
    {
        int s0 = At(start), n = At(length);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double u = i / (double)n;
            // Interpolating by ratio gives even musical steps: 260 to 520 passes 368 halfway. Both
            // frequencies must be positive. Phase is accumulated because multiplying a changing f
            // by time would bend the pitch wrongly.
            double f = f0 * Math.Pow(f1 / f0, u);
            phase += 2 * Math.PI * f / Track.Rate;
            float e = Env(i, n, attack, decay);
            t.Add(s0 + i, amp * e * (float)Math.Sin(phase));
        }
    }

    /// <summary>Soft square-ish tone (odd harmonics), with vibrato and a pitch glide.</summary>
    public static void Reed(Track t, double start, double length, double f0, double f1, float amp, double vibrato = 0)
    {
        int s0 = At(start), n = At(length);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double u = i / (double)n;
            double x = i / (double)Track.Rate;
            // Vibrato is a fraction of the pitch at 6 Hz, so 0.004 sways it by 0.4% either way.
            // Equal f0 and f1 hold the note steady.
            double f = f0 * Math.Pow(f1 / f0, u) * (1 + vibrato * Math.Sin(2 * Math.PI * 6 * x));
            phase += 2 * Math.PI * f / Track.Rate;
            double v = Math.Sin(phase) + Math.Sin(3 * phase) / 4 + Math.Sin(5 * phase) / 10;
            float e = Env(i, n, 0.02, length * 2);
            t.Add(s0 + i, amp * e * (float)v);
        }
    }

    /// <summary>A water drop: a short sine that leaps upward in pitch and dies away fast.</summary>
    public static void Drop(Track t, double start, int midi, float amp)
    {
        double f = Hz(midi);
        int s0 = At(start), n = At(0.14);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            // Pitch climbs from f towards 1.7 f, covering 63% of the rise in the first 25 ms.
            double fx = f * (1 + 0.7 * (1 - Math.Exp(-x * 40)));
            phase += 2 * Math.PI * fx / Track.Rate;
            double a = Math.Min(1.0, x / 0.002);
            double r = Math.Min(1.0, (n - i) / (0.02 * Track.Rate));
            t.Add(s0 + i, amp * (float)(Math.Sin(phase) * Math.Exp(-x * 28) * a * r));
        }
    }

    /// <summary>Soft brass: harmonics at 1/k that open up as the note swells, and a slow release.</summary>
    public static void Horn(Track t, double start, double length, int midi, float amp)
    {
        double f = Hz(midi);
        int s0 = At(start), n = At(length);
        double attack = Math.Min(0.25, length * 0.3);
        for (int i = 0; i < n; i++)
        {
            double x = i / (double)Track.Rate;
            double a = Math.Min(1.0, x / attack);
            double r = Math.Min(1.0, (n - i) / (0.35 * Track.Rate));
            double open = 0.3 + 0.7 * a;
            double v = 0, w = 1;
            for (int k = 1; k <= 6; k++)
            {
                v += w / k * Math.Sin(2 * Math.PI * f * k * x);
                // The weight shrinks once per harmonic, so the second has 0.12 at the onset and
                // 0.4 at full swell, which brightens the tone as it grows.
                w *= open * 0.8;
            }

            t.Add(s0 + i, amp * (float)(a * r * v));
        }
    }

    /// <summary>Filtered noise burst: thuds, whooshes, hisses.</summary>
    public static void Hiss(Track t, double start, double length, float amp, float smooth, int seed, double attack = 0.002, double decay = 0.1)
    {
        int s0 = At(start), n = At(length);
        var rng = new Noise(seed);
        float lp = 0;
        for (int i = 0; i < n; i++)
        {
            // One-pole low-pass: smooth 0 passes raw noise, values near 1 leave a quieter, darker
            // rumble, and 1 would be silent.
            lp += (rng.Next() - lp) * (1 - smooth);
            t.Add(s0 + i, amp * Env(i, n, attack, decay) * lp);
        }
    }
}

/// <summary>Xorshift noise in [-1, 1]: the same seed always gives the same sound.</summary>
internal sealed class Noise
{
    /// <summary>
    /// Must never be 0, since the shifts and XORs in Next would then return 0 for ever.
    /// </summary>
    private uint _s;

    public Noise(int seed)
    {
        _s = (uint)seed * 2654435761u + 12345u;
        if (_s == 0)
        {
            _s = 1;
        }
    }

    public float Next()
    {
        _s ^= _s << 13;
        _s ^= _s >> 17;
        _s ^= _s << 5;
        // The low 24 bits fit a float exactly and map 0 to -1 and the largest value to just under
        // 1.
        return (_s & 0xFFFFFF) / (float)0x800000 - 1f;
    }
}

namespace Zeto.ContentGen.Audio;

/// <summary>
/// A mono float buffer at 22050 Hz. A looped track wraps every sound that runs past its end
/// back to its start, so the loop point is seamless.
/// </summary>
internal sealed class Track
{
    public const int Rate = 22050;

    public Track(double seconds, bool loop)
    {
        Samples = new float[(int)Math.Round(seconds * Rate)];
        Loop = loop;
    }

    public float[] Samples { get; }

    public bool Loop { get; }

    public int Length => Samples.Length;

    public void Add(int index, float value)
    {
        if (Loop)
        {
            index %= Samples.Length;
            if (index < 0)
            {
                index += Samples.Length;
            }
        }
        else if (index < 0 || index >= Samples.Length)
        {
            return;
        }

        Samples[index] += value;
    }

    /// <summary>A feedback echo with a soft low-pass; looped tracks are run round twice so the tail wraps.</summary>
    public void Echo(double delaySeconds, float feedback, float mix, float damping = 0.5f)
    {
        int d = (int)Math.Round(delaySeconds * Rate);
        var dry = (float[])Samples.Clone();
        var wet = new float[Samples.Length];
        float lp = 0;
        int passes = Loop ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < Samples.Length; i++)
            {
                int j = i - d;
                float back = 0;
                if (j >= 0)
                {
                    back = wet[j];
                }
                else if (Loop)
                {
                    back = wet[j + Samples.Length];
                }

                lp += (back - lp) * (1 - damping);
                wet[i] = dry[i] + lp * feedback;
            }
        }

        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = dry[i] + (wet[i] - dry[i]) * mix;
        }
    }

    /// <summary>Scales the track so its loudest sample sits at the given peak.</summary>
    public void Normalize(float peak)
    {
        float max = 0;
        foreach (float s in Samples)
        {
            max = Math.Max(max, Math.Abs(s));
        }

        if (max <= 0)
        {
            return;
        }

        float k = peak / max;
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= k;
        }
    }

    /// <summary>Short fades at both ends of a one-shot effect, against clicks.</summary>
    public void Edges(double fadeIn = 0.002, double fadeOut = 0.02)
    {
        int a = (int)(fadeIn * Rate), b = (int)(fadeOut * Rate);
        for (int i = 0; i < a && i < Samples.Length; i++)
        {
            Samples[i] *= i / (float)a;
        }

        for (int i = 0; i < b && i < Samples.Length; i++)
        {
            Samples[Samples.Length - 1 - i] *= i / (float)b;
        }
    }

    /// <summary>16-bit PCM mono WAV bytes.</summary>
    public byte[] ToWav()
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int dataBytes = Samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in Samples)
        {
            w.Write((short)Math.Clamp((int)MathF.Round(s * 32767f), -32767, 32767));
        }

        w.Flush();
        return ms.ToArray();
    }
}

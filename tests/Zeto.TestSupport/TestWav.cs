using System.Text;

namespace Zeto.TestSupport;

/// <summary>Writes tiny 16-bit PCM WAV files.</summary>
public static class TestWav
{
    /// <summary>
    /// A mono 16-bit PCM WAV of <paramref name="samples"/> samples at <paramref name="rate"/> Hz;
    /// <paramref name="sample"/> gives each sample from its index (silence when null).
    /// </summary>
    public static byte[] Mono16(int rate, int samples, Func<int, short>? sample = null)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(36 + (samples * 2));
            w.Write("WAVEfmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            w.Write(rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(samples * 2);
            for (int i = 0; i < samples; i++)
            {
                w.Write(sample is null ? (short)0 : sample(i));
            }
        }

        return stream.ToArray();
    }
}

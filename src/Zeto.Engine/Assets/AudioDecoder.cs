using System.Buffers.Binary;
using NVorbis;

namespace Zeto.Engine.Assets;

/// <summary>Reads WAV (PCM 16-bit) and OGG Vorbis files into 16-bit PCM.</summary>
public static class AudioDecoder
{
    public readonly record struct Header(double Length, int SampleRate, int Channels);

    public static Header ReadHeader(string fullPath)
    {
        if (IsOgg(fullPath))
        {
            using var vorbis = new VorbisReader(fullPath);
            return new Header(vorbis.TotalTime.TotalSeconds, vorbis.SampleRate, vorbis.Channels);
        }

        var wav = ReadWav(fullPath, withSamples: false);
        return new Header(wav.Length, wav.SampleRate, wav.Channels);
    }

    public static PcmData Decode(string fullPath)
    {
        if (IsOgg(fullPath))
        {
            return DecodeOgg(fullPath);
        }

        var wav = ReadWav(fullPath, withSamples: true);
        return new PcmData(wav.Samples!, wav.SampleRate, wav.Channels);
    }

    private static bool IsOgg(string fullPath) =>
        fullPath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase);

    private static PcmData DecodeOgg(string fullPath)
    {
        using var vorbis = new VorbisReader(fullPath);
        var floats = new float[4096 * vorbis.Channels];
        using var output = new MemoryStream();
        Span<byte> two = stackalloc byte[2];
        int read;
        while ((read = vorbis.ReadSamples(floats, 0, floats.Length)) > 0)
        {
            for (int i = 0; i < read; i++)
            {
                short s = (short)Math.Clamp((int)(floats[i] * 32767f), short.MinValue, short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(two, s);
                output.Write(two);
            }
        }

        return new PcmData(output.ToArray(), vorbis.SampleRate, vorbis.Channels);
    }

    private sealed record Wav(double Length, int SampleRate, int Channels, byte[]? Samples);

    private static Wav ReadWav(string fullPath, bool withSamples)
    {
        using var stream = File.OpenRead(fullPath);
        using var reader = new BinaryReader(stream);
        try
        {
            if (new string(reader.ReadChars(4)) != "RIFF")
            {
                throw new AssetException($"{fullPath}: not a RIFF/WAV file");
            }

            reader.ReadInt32();
            if (new string(reader.ReadChars(4)) != "WAVE")
            {
                throw new AssetException($"{fullPath}: not a WAV file");
            }

            int channels = 0, rate = 0, bits = 0;
            while (stream.Position + 8 <= stream.Length)
            {
                string id = new(reader.ReadChars(4));
                int size = reader.ReadInt32();
                if (id == "fmt ")
                {
                    int format = reader.ReadInt16();
                    channels = reader.ReadInt16();
                    rate = reader.ReadInt32();
                    reader.ReadInt32();
                    reader.ReadInt16();
                    bits = reader.ReadInt16();
                    if (format != 1 || bits != 16)
                    {
                        throw new AssetException($"{fullPath}: only 16-bit PCM WAV is supported");
                    }

                    stream.Position += size - 16;
                }
                else if (id == "data")
                {
                    if (channels == 0)
                    {
                        throw new AssetException($"{fullPath}: data chunk before fmt chunk");
                    }

                    size = (int)Math.Min(size, stream.Length - stream.Position);
                    double length = size / (double)(rate * channels * 2);
                    byte[]? samples = withSamples ? reader.ReadBytes(size) : null;
                    return new Wav(length, rate, channels, samples);
                }
                else
                {
                    stream.Position += size + (size & 1);
                }
            }
        }
        catch (EndOfStreamException e)
        {
            throw new AssetException($"{fullPath}: truncated WAV file", e);
        }

        throw new AssetException($"{fullPath}: WAV file has no data chunk");
    }
}

/*
 * Turns a sound file into either its header facts or its full sample data. ReadHeader and Decode
 * both run inside Run, which turns failures into refusals, and both choose a format by file
 * extension. The OGG path opens a checked VorbisReader and, for Decode, converts its floats to
 * 16-bit values; the WAV path walks the chunks itself and loads the sample bytes only on request.
 * No state is kept between calls: each opens the file anew and closes it before returning.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Zeto.Engine.Assets;

/// <summary>
/// Reads WAV (PCM 16-bit) and OGG Vorbis files into 16-bit PCM. Files are opened through
/// <see cref="ContentFile"/>; every chunk must lie inside the file and a sound may last at most
/// <see cref="MaxSeconds"/>. A file that breaks a rule is refused with an <see cref="AssetException"/>.
/// </summary>
public static class AudioDecoder
{
    public const double MaxSeconds = 15 * 60;
    public const int MaxSampleRate = 192_000;
    public const int MaxChannels = 8;

    public readonly record struct Header(double Length, int SampleRate, int Channels);

    /// <param name="fullPath">The file to read.</param>
    /// <param name="label">How messages name it: its path relative to content/.</param>
    public static Header ReadHeader(string fullPath, string label) =>
        Run(label, () =>
        {
            if (IsOgg(fullPath))
            {
                using var vorbis = OpenOgg(fullPath, label);
                return new Header(vorbis.TotalTime.TotalSeconds, vorbis.SampleRate, vorbis.Channels);
            }

            // Without samples the length still comes out, as it is computed from the size the data
            // chunk declares.
            var wav = ReadWav(fullPath, label, withSamples: false);
            return new Header(wav.Length, wav.SampleRate, wav.Channels);
        });

    public static PcmData Decode(string fullPath, string label) =>
        Run(label, () =>
        {
            if (IsOgg(fullPath))
            {
                return DecodeOgg(fullPath, label);
            }

            var wav = ReadWav(fullPath, label, withSamples: true);
            return new PcmData(wav.Samples!, wav.SampleRate, wav.Channels);
        });

    private static string What(string label) => ContentFile.Describe(ContentKind.Sound, label);

    /// <summary>Any failure of the decoders becomes one refusal naming the file.</summary>
    private static T Run<T>(string label, Func<T> read)
    {
        try
        {
            // The filter below lets an AssetException through unwrapped, so its message is not
            // prefixed twice, and leaves OutOfMemoryException as it is.
            return read();
        }
        catch (Exception e) when (e is not (AssetException or OutOfMemoryException))
        {
            throw new AssetException($"{What(label)} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>
    /// Only the extension decides, in any letter case; every other name is read as WAV.
    /// </summary>
    private static bool IsOgg(string fullPath) =>
        fullPath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase);

    private static VorbisReader OpenOgg(string fullPath, string label)
    {
        var stream = ContentFile.OpenRead(fullPath, label, ContentKind.Sound);
        VorbisReader vorbis;
        // The reader closes the stream only once it exists, so a throwing constructor must release
        // the stream here.
        try
        {
            vorbis = new VorbisReader(stream, closeOnDispose: true);
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        double seconds = vorbis.TotalTime.TotalSeconds;
        // The length is looked at only when rate and channels pass; the finite test also refuses
        // NaN.
        string? wrong = CheckFormat(vorbis.SampleRate, vorbis.Channels)
            ?? (double.IsFinite(seconds) && seconds is >= 0 and <= MaxSeconds ? null : $"lasts {seconds:0.#} s (at most {MaxSeconds} s)");
        if (wrong != null)
        {
            vorbis.Dispose();
            throw new AssetException($"{What(label)}: {wrong}");
        }

        return vorbis;
    }

    private static string? CheckFormat(int rate, int channels) =>
        rate is <= 0 or > MaxSampleRate ? $"sample rate {rate} Hz (1 to {MaxSampleRate})"
        : channels is <= 0 or > MaxChannels ? $"{channels} channels (1 to {MaxChannels})"
        : null;

    private static PcmData DecodeOgg(string fullPath, string label)
    {
        using var vorbis = OpenOgg(fullPath, label);
        // Counts single values across all channels: 44,100 Hz stereo gives 900 * 44,100 * 2 =
        // 79,380,000.
        long limit = (long)(MaxSeconds * vorbis.SampleRate) * vorbis.Channels;
        var floats = new float[4096 * vorbis.Channels];
        using var output = new MemoryStream();
        Span<byte> two = stackalloc byte[2];
        long total = 0;
        int read;
        while ((read = vorbis.ReadSamples(floats, 0, floats.Length)) > 0)
        {
            total += read;
            // Measures what really decodes, so a stream that runs longer than its stated total
            // time is still stopped.
            if (total > limit)
            {
                throw new AssetException($"{What(label)}: decodes to more than {MaxSeconds} s");
            }

            for (int i = 0; i < read; i++)
            {
                // The cast drops the fraction and the clamp stops wrap-around: 0.5 becomes 16383,
                // while 1.2 becomes 39320 and then 32767.
                short s = (short)Math.Clamp((int)(floats[i] * 32767f), short.MinValue, short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(two, s);
                output.Write(two);
            }
        }

        return new PcmData(output.ToArray(), vorbis.SampleRate, vorbis.Channels);
    }

    private sealed record Wav(double Length, int SampleRate, int Channels, byte[]? Samples);

    private static Wav ReadWav(string fullPath, string label, bool withSamples)
    {
        string what = What(label);
        using var stream = ContentFile.OpenRead(fullPath, label, ContentKind.Sound);
        long end = stream.Length;
        Span<byte> head = stackalloc byte[12];
        // The RIFF size in bytes 4 to 7 is not used; chunks are bounded by the real file length
        // instead.
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !head[..4].SequenceEqual("RIFF"u8))
        {
            throw new AssetException($"{what}: not a RIFF/WAV file");
        }

        if (!head[8..12].SequenceEqual("WAVE"u8))
        {
            throw new AssetException($"{what}: not a WAV file");
        }

        // Zero channels also means that no fmt chunk has been seen, which holds because
        // CheckFormat refuses zero.
        int channels = 0, rate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (end - stream.Position >= 8)
        {
            long at = stream.Position;
            stream.ReadExactly(chunk);
            string id = System.Text.Encoding.ASCII.GetString(chunk[..4]);
            // Read unsigned into a long, so a huge size stays positive and the position sums below
            // cannot overflow.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            long left = end - stream.Position;
            if (size > left)
            {
                throw new AssetException($"{what}: the '{Printable(id)}' chunk at byte {at} claims {size} bytes, only {left} are left");
            }

            if (id == "fmt ")
            {
                if (size < 16)
                {
                    throw new AssetException($"{what}: fmt chunk of {size} bytes (at least 16)");
                }

                // Takes the 16 common bytes; any extension after them is skipped by the seek
                // below.
                stream.ReadExactly(fmt);
                int format = BinaryPrimitives.ReadInt16LittleEndian(fmt[0..2]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(fmt[2..4]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..8]);
                int bits = BinaryPrimitives.ReadInt16LittleEndian(fmt[14..16]);
                if (format != 1 || bits != 16)
                {
                    throw new AssetException($"{what}: only 16-bit PCM WAV is supported");
                }

                if (CheckFormat(rate, channels) is { } wrong)
                {
                    throw new AssetException($"{what}: {wrong}");
                }

                // Chunks are padded to an even size: one at byte 12 with size 17 puts the next at
                // 12 + 8 + 17 + 1 = 38.
                stream.Position = at + 8 + size + (size & 1);
            }
            else if (id == "data")
            {
                if (channels == 0)
                {
                    throw new AssetException($"{what}: data chunk before fmt chunk");
                }

                // Two bytes per value: 176,400 bytes of 44,100 Hz stereo last 1 s.
                double length = size / (double)(rate * channels * 2);
                if (length > MaxSeconds)
                {
                    throw new AssetException($"{what}: lasts {length:0.#} s (at most {MaxSeconds} s)");
                }

                byte[]? samples = null;
                if (withSamples)
                {
                    // The size was checked against the bytes left, so this allocation cannot
                    // exceed the file, which OpenRead holds to the sound limit.
                    samples = new byte[size];
                    stream.ReadExactly(samples);
                }

                // The first data chunk ends the walk; whatever follows it is not read.
                return new Wav(length, rate, channels, samples);
            }
            else
            {
                // Each step moves on by at least the 8 header bytes, so the walk ends.
                stream.Position = Math.Min(end, at + 8 + size + (size & 1));
            }
        }

        throw new AssetException($"{what}: WAV file has no data chunk");
    }

    /// <summary>
    /// Keeps control characters from a damaged chunk id out of the message.
    /// </summary>
    private static string Printable(string id) =>
        string.Concat(id.Select(c => c is >= ' ' and <= '~' ? c : '?'));
}

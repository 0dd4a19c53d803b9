/*
 * Streams 16-bit PCM from a WAV or OGG file into a caller's buffer. Open picks the subclass, whose
 * constructor reads the format, so SampleRate, Channels and FrameBytes are set before the first
 * Read. Read hands out whole frames and returns 0 at the end; Rewind makes the next Read start
 * over. The file stays open until Dispose. StreamedVoice sizes its piece from FrameBytes, queues
 * what Read returns and rewinds a looped sound when it gets 0.
 */
using System.Buffers.Binary;
using NVorbis;
using Zeto.Engine.Assets;

namespace Zeto.Desktop.Audio;

/// <summary>
/// Reads a sound file's 16-bit PCM a piece at a time from disk (WAV samples as stored, OGG Vorbis
/// decoded as it goes), so a long track never sits whole in memory. <see cref="Rewind"/> starts
/// again from the first sample, for loops.
/// </summary>
public abstract class PcmStream : IDisposable
{
    public int SampleRate { get; protected init; }

    public int Channels { get; protected init; }

    /// <summary>Bytes per sample frame (all channels).</summary>
    public int FrameBytes => 2 * Channels;

    /// <summary>
    /// Only the extension decides, ignoring case. Anything but .ogg goes to the WAV reader, whose
    /// header check rejects other formats.
    /// </summary>
    public static PcmStream Open(string fullPath) =>
        fullPath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? new OggPcmStream(fullPath) : new WavPcmStream(fullPath);

    /// <summary>Fills up to <paramref name="buffer"/>.Length bytes (whole frames); 0 at the end.</summary>
    public abstract int Read(byte[] buffer);

    public abstract void Rewind();

    public abstract void Dispose();
}

internal sealed class WavPcmStream : PcmStream
{
    private readonly FileStream _file;
    private readonly long _dataStart;
    private readonly long _dataLength;
    /// <summary>
    /// Bytes of sound handed out since _dataStart, a whole number of frames and at most
    /// _dataLength.
    /// </summary>
    private long _position;

    public WavPcmStream(string fullPath)
    {
        _file = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
        // If the constructor throws, the caller has no object to dispose, so both catch blocks
        // close the file themselves.
        try
        {
            Span<byte> head = stackalloc byte[12];
            _file.ReadExactly(head);
            if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            {
                throw new AssetException($"{fullPath}: not a WAV file");
            }

            Span<byte> chunk = stackalloc byte[8];
            Span<byte> fmt = stackalloc byte[16];
            while (true)
            {
                _file.ReadExactly(chunk);
                uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                if (chunk[..4].SequenceEqual("fmt "u8))
                {
                    _file.ReadExactly(fmt);
                    if (BinaryPrimitives.ReadInt16LittleEndian(fmt) != 1 || BinaryPrimitives.ReadInt16LittleEndian(fmt[14..]) != 16)
                    {
                        throw new AssetException($"{fullPath}: only 16-bit PCM WAV is supported");
                    }

                    Channels = BinaryPrimitives.ReadInt16LittleEndian(fmt[2..]);
                    SampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                    // Skips what the chunk holds beyond the 16 bytes read, plus the pad byte that
                    // follows an odd-sized RIFF chunk: a size of 18 moves on by 2, a size of 16 by
                    // 0.
                    _file.Position += size - 16 + (size & 1);
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    if (Channels == 0)
                    {
                        throw new AssetException($"{fullPath}: data chunk before fmt chunk");
                    }

                    _dataStart = _file.Position;
                    // The header may claim more than the file holds, so the length is capped at
                    // the bytes present, then cut to whole frames: 1003 bytes of stereo, at 4
                    // bytes a frame, become 1000.
                    long length = Math.Min(size, _file.Length - _dataStart);
                    _dataLength = length - length % FrameBytes;
                    return;
                }
                else
                {
                    _file.Position += size + (size & 1);
                }
            }
        }
        catch (EndOfStreamException e)
        {
            _file.Dispose();
            throw new AssetException($"{fullPath}: truncated WAV file", e);
        }
        catch
        {
            _file.Dispose();
            throw;
        }
    }

    public override int Read(byte[] buffer)
    {
        // Capped by what is left of the data chunk, so chunks stored after it are not played as
        // sound.
        int want = (int)Math.Min(buffer.Length - buffer.Length % FrameBytes, _dataLength - _position);
        int got = 0;
        // FileStream.Read may return fewer bytes than asked, so a short read does not yet mean the
        // end; only 0 does.
        while (got < want)
        {
            int n = _file.Read(buffer, got, want - got);
            if (n == 0)
            {
                break;
            }

            got += n;
        }

        got -= got % FrameBytes;
        _position += got;
        return got;
    }

    public override void Rewind()
    {
        _file.Position = _dataStart;
        _position = 0;
    }

    public override void Dispose() => _file.Dispose();
}

internal sealed class OggPcmStream : PcmStream
{
    private readonly VorbisReader _vorbis;
    private float[] _floats = [];

    public OggPcmStream(string fullPath)
    {
        _vorbis = new VorbisReader(fullPath);
        SampleRate = _vorbis.SampleRate;
        Channels = _vorbis.Channels;
    }

    public override int Read(byte[] buffer)
    {
        // Counts single samples, rounded down to whole frames: 11 bytes of stereo give 11 / 2 = 5,
        // 5 / 2 = 2 frames, so 4 samples.
        int samples = buffer.Length / 2 / Channels * Channels;
        if (_floats.Length < samples)
        {
            _floats = new float[samples];
        }

        int read = _vorbis.ReadSamples(_floats, 0, samples);
        read -= read % Channels;
        for (int i = 0; i < read; i++)
        {
            // Clamped while still an int, because a value outside the range of short would wrap to
            // the other sign in the cast: 1.2 becomes 39320, then 32767.
            short s = (short)Math.Clamp((int)(_floats[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(2 * i), s);
        }

        return read * 2;
    }

    public override void Rewind() => _vorbis.SeekTo(0);

    public override void Dispose() => _vorbis.Dispose();
}

using Microsoft.Xna.Framework.Audio;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Desktop.Audio;

/// <summary>
/// One voice fed from a <see cref="PcmStream"/> through a <see cref="DynamicSoundEffectInstance"/>:
/// kept <see cref="QueuedBuffers"/> pieces of a quarter second ahead, topped up every frame (and
/// whenever MonoGame asks). A looped voice rewinds at the end; another one drains and then is over.
/// </summary>
internal sealed class StreamedVoice : IDisposable
{
    public const int QueuedBuffers = 4;
    private const double PieceSeconds = 0.25;

    private readonly PcmStream _stream;
    private readonly byte[] _piece;
    private readonly bool _loop;
    private bool _atEnd;
    private bool _disposed;

    private StreamedVoice(PcmStream stream, DynamicSoundEffectInstance instance, bool loop)
    {
        _stream = stream;
        Instance = instance;
        _loop = loop;
        _piece = new byte[Math.Max(1, (int)(stream.SampleRate * PieceSeconds)) * stream.FrameBytes];
        instance.BufferNeeded += (_, _) => TopUp();
    }

    public DynamicSoundEffectInstance Instance { get; }

    /// <summary>Played to the end of a non-looped stream: nothing queued and nothing left.</summary>
    public bool Drained => Instance.IsDisposed || (_atEnd && Instance.PendingBufferCount == 0);

    /// <summary>Opens the clip's file and starts it; null (logged once per clip) when it cannot be streamed.</summary>
    public static StreamedVoice? TryStart(AudioClip clip, float volume, float pitchOctaves, bool loop, HashSet<AudioClip> failed, DevLog log)
    {
        if (failed.Contains(clip))
        {
            return null;
        }

        PcmStream? stream = null;
        DynamicSoundEffectInstance? instance = null;
        try
        {
            stream = PcmStream.Open(clip.FullPath);
            if (stream.Channels is not (1 or 2))
            {
                throw new NotSupportedException($"{stream.Channels} channels");
            }

            instance = new DynamicSoundEffectInstance(stream.SampleRate, stream.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo)
            {
                Volume = volume,
                Pitch = pitchOctaves,
            };
            var voice = new StreamedVoice(stream, instance, loop);
            voice.TopUp();
            instance.Play();
            return voice;
        }
        catch (Exception e)
        {
            instance?.Dispose();
            stream?.Dispose();
            failed.Add(clip);
            log.LogError($"audio: cannot stream sound '{clip.Path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Queues pieces until <see cref="QueuedBuffers"/> are waiting or the stream has ended.</summary>
    public void TopUp()
    {
        while (!_disposed && !_atEnd && !Instance.IsDisposed && Instance.PendingBufferCount < QueuedBuffers)
        {
            int n = _stream.Read(_piece);
            if (n == 0 && _loop)
            {
                _stream.Rewind();
                n = _stream.Read(_piece);
            }

            if (n == 0)
            {
                _atEnd = true;
                return;
            }

            Instance.SubmitBuffer(_piece, 0, n);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // At exit MonoGame may have disposed its sound instances already.
        if (!Instance.IsDisposed)
        {
            Instance.Stop();
            Instance.Dispose();
        }

        _stream.Dispose();
    }
}

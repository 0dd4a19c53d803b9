/*
 * Plays clips through MonoGame and tracks each playing voice under the integer id of its handle.
 * Start sends a clip either to a StreamedVoice or to an instance of a cached SoundEffect, and the
 * control methods find the voice again by id. Update has to be called regularly: it refills the
 * streams and releases voices that have ended. A handle with no voice behind it, because the start
 * failed or the voice is gone, reads as Stopped and ignores the other calls.
 */
using Microsoft.Xna.Framework.Audio;
using Zeto.Engine.Assets;
using Zeto.Engine.Audio;
using Zeto.Engine.Logging;

namespace Zeto.Desktop.Audio;

/// <summary>
/// Real sound through MonoGame (OpenAL). A short clip is one <see cref="SoundEffect"/> held whole,
/// with one <see cref="SoundEffectInstance"/> per voice; a clip of <see cref="StreamFromSeconds"/>
/// or more (music) is streamed from its file, a quarter second at a time, so only about a second of
/// it is in memory per voice. Finished voices are released in <see cref="Update"/>.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Clips at least this long are streamed from disk.</summary>
    public const double StreamFromSeconds = 8.0;

    /// <summary>
    /// A null value records a clip that failed to load, so it is neither decoded nor logged again.
    /// </summary>
    private readonly Dictionary<AudioClip, SoundEffect?> _effects = [];
    private readonly Dictionary<int, SoundEffectInstance> _voices = [];
    /// <summary>
    /// Ids come from one counter shared with _voices, so an id is in at most one of the two
    /// dictionaries.
    /// </summary>
    private readonly Dictionary<int, StreamedVoice> _streams = [];
    private readonly HashSet<AudioClip> _unstreamable = [];
    /// <summary>
    /// Scratch list for Update, which collects ids while enumerating and removes them afterwards.
    /// It is empty between passes.
    /// </summary>
    private readonly List<int> _finished = [];
    private readonly DevLog _log;
    private readonly double _streamFrom;
    private int _nextId;

    private MonoGameAudioBackend(DevLog log, double streamFromSeconds)
    {
        _log = log;
        _streamFrom = streamFromSeconds;
    }

    /// <summary>
    /// Opens the sound device once. Without one (OpenAL cannot be retried after failing), logs why and
    /// returns the silent backend instead.
    /// </summary>
    /// <param name="log">Where failures are written.</param>
    /// <param name="streamFromSeconds">Clips at least this long are streamed (infinity: none).</param>
    public static IAudioBackend CreateOrSilent(DevLog log, double streamFromSeconds = StreamFromSeconds)
    {
        try
        {
            // Creating an effect and an instance makes MonoGame open the device, so a missing one
            // throws here and not at the first real sound. The probe is never played, and both
            // objects are disposed before the method returns.
            using var probe = new SoundEffect(new byte[256], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            instance.Volume = 0f;
            log.Log("audio: sound device open");
            return new MonoGameAudioBackend(log, streamFromSeconds);
        }
        catch (Exception e)
        {
            log.Log($"audio: no sound device ({e.GetType().Name}: {e.Message}); playing silently");
            return new SilentAudioBackend();
        }
    }

    /// <summary>MonoGame's pitch is in octaves (−1..1); the engine's is a rate factor (0.5..2).</summary>
    public static float ToOctaves(float rate) =>
        rate > 0 && float.IsFinite(rate) ? Math.Clamp(MathF.Log2(rate), -1f, 1f) : 0f;

    public VoiceHandle Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var handle = new VoiceHandle(++_nextId);
        // A long clip whose stream cannot start stays silent; it does not fall back to loading the
        // clip whole. With an infinite threshold no finite length gets here.
        if (clip.Length >= _streamFrom)
        {
            if (StreamedVoice.TryStart(clip, Volume01(volume), ToOctaves(pitch), loop, _unstreamable, _log) is { } streamed)
            {
                _streams.Add(handle.Id, streamed);
                _log.Log($"audio: streaming '{clip.Path}'");
            }

            return handle;
        }

        var effect = EffectOf(clip);
        if (effect == null)
        {
            return handle;
        }

        try
        {
            // The voice is registered only once Play has succeeded, so a failure is logged and the
            // caller's handle simply reads as Stopped.
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Volume01(volume);
            instance.Pitch = ToOctaves(pitch);
            instance.Play();
            _voices.Add(handle.Id, instance);
        }
        catch (Exception e)
        {
            _log.LogError($"audio: cannot play '{clip.Path}': {e.Message}");
        }

        return handle;
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (InstanceOf(voice) is { } instance)
        {
            instance.Volume = Volume01(volume);
        }
    }

    public void Pause(VoiceHandle voice)
    {
        if (InstanceOf(voice) is { State: SoundState.Playing } instance)
        {
            instance.Pause();
        }
    }

    public void Resume(VoiceHandle voice)
    {
        // Only a paused voice is resumed, so a call on one that has finished does not start it
        // again.
        if (InstanceOf(voice) is { State: SoundState.Paused } instance)
        {
            instance.Resume();
        }
    }

    public void Stop(VoiceHandle voice)
    {
        // At most one of the two removals finds the id, and stopping a voice twice does nothing.
        if (_voices.Remove(voice.Id, out var instance))
        {
            instance.Stop();
            instance.Dispose();
        }

        if (_streams.Remove(voice.Id, out var streamed))
        {
            streamed.Dispose();
        }
    }

    public VoiceState GetState(VoiceHandle voice)
    {
        // Drained is asked first, so a stream that has run out reads as Stopped whatever its
        // instance reports, even before Update has removed it.
        if (_streams.TryGetValue(voice.Id, out var streamed) && streamed.Drained)
        {
            return VoiceState.Stopped;
        }

        if (InstanceOf(voice) is not { } instance)
        {
            return VoiceState.Stopped;
        }

        return instance.State switch
        {
            SoundState.Playing => VoiceState.Playing,
            SoundState.Paused => VoiceState.Paused,
            _ => VoiceState.Stopped,
        };
    }

    public void Update(double deltaSeconds)
    {
        foreach (var (id, instance) in _voices)
        {
            // Paused voices are not Stopped, so they are kept and can still be resumed.
            if (instance.State == SoundState.Stopped)
            {
                _finished.Add(id);
            }
        }

        foreach (int id in _finished)
        {
            if (_voices.Remove(id, out var instance))
            {
                instance.Dispose();
            }
        }

        // The second pass reuses the list, so the ids of the first must be gone.
        _finished.Clear();
        foreach (var (id, streamed) in _streams)
        {
            // Refilling comes before the Drained test, so a stream is judged after it had its
            // chance to queue more data.
            streamed.TopUp();
            if (streamed.Drained)
            {
                _finished.Add(id);
            }
        }

        foreach (int id in _finished)
        {
            if (_streams.Remove(id, out var streamed))
            {
                streamed.Dispose();
            }
        }

        _finished.Clear();
    }

    /// <summary>Streamed voices sounding now (for tests and measurements).</summary>
    public int StreamedVoiceCount => _streams.Count;

    public void Dispose()
    {
        // Instances go before the effects they play from. Clearing the dictionaries makes a second
        // call harmless.
        foreach (var instance in _voices.Values)
        {
            instance.Dispose();
        }

        _voices.Clear();
        foreach (var streamed in _streams.Values)
        {
            streamed.Dispose();
        }

        _streams.Clear();
        foreach (var effect in _effects.Values)
        {
            effect?.Dispose();
        }

        _effects.Clear();
    }

    private SoundEffectInstance? InstanceOf(VoiceHandle voice) =>
        _voices.TryGetValue(voice.Id, out var instance) ? instance
        : _streams.TryGetValue(voice.Id, out var streamed) ? streamed.Instance
        : null;

    /// <summary>
    /// MonoGame rejects volumes outside 0..1, and Clamp would let NaN through, hence the finite
    /// test. Infinity therefore gives 0, not 1.
    /// </summary>
    private static float Volume01(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var cached))
        {
            return cached;
        }

        SoundEffect? effect = null;
        try
        {
            var pcm = clip.GetPcm();
            if (pcm.Channels is not (1 or 2))
            {
                // Thrown only to reach the catch below, which logs it and lets null be cached.
                throw new NotSupportedException($"{pcm.Channels} channels");
            }

            // A frame is one 16-bit sample per channel, and a trailing partial frame is cut off:
            // 10 stereo bytes have frame 4, so length is 10 - 2 = 8.
            int frame = 2 * pcm.Channels;
            int length = pcm.Samples.Length - pcm.Samples.Length % frame;
            var channels = pcm.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo;
            effect = new SoundEffect(pcm.Samples, 0, length, pcm.SampleRate, channels, 0, 0);
        }
        catch (Exception e)
        {
            _log.LogError($"audio: cannot load sound '{clip.Path}': {e.Message}");
        }

        // Runs after a failure too, which is what stores the null.
        _effects.Add(clip, effect);
        return effect;
    }
}

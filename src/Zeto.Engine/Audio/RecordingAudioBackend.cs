/*
 * Keeps a list of live voices and moves them forward only by the durations passed to Update, so
 * playback timing depends on no sound device or wall clock. Start adds a voice to that list; Stop,
 * or a non-looped voice reaching its end in Update, takes it out, and a handle that is no longer
 * found counts as stopped. Operations that take effect go through Record, which stamps them with
 * the current game time; a call that finds no suitable voice changes nothing and leaves no entry.
 */
using Zeto.Engine.Assets;

namespace Zeto.Engine.Audio;

public enum AudioOp
{
    Start,
    SetVolume,
    Pause,
    Resume,
    Stop,

    /// <summary>A non-looped voice reached its end by itself.</summary>
    End,
}

/// <summary>One recorded backend call (or voice end) at a moment of game time.</summary>
public readonly record struct AudioCall(
    double Time,
    AudioOp Op,
    VoiceHandle Voice,
    string ClipPath,
    float Volume,
    float Pitch,
    bool Loop);

/// <summary>A live voice of the recording backend.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(VoiceHandle handle, AudioClip clip, float volume, float pitch, bool loop, double startTime)
    {
        Handle = handle;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        StartTime = startTime;
    }

    public VoiceHandle Handle { get; }

    public AudioClip Clip { get; }

    public float Volume { get; internal set; }

    public float Pitch { get; }

    public bool Loop { get; }

    public double StartTime { get; }

    public VoiceState State { get; internal set; } = VoiceState.Playing;

    /// <summary>Seconds into the clip (wraps when looped).</summary>
    public double Position { get; internal set; }
}

/// <summary>
/// The headless backend: no sound, but voices keep real timing in game time (a non-looped voice
/// ends after length / pitch seconds of playing, pauses excluded) and every call is recorded.
/// </summary>
public class RecordingAudioBackend : IAudioBackend
{
    /// <summary>
    /// Slack for rounding in the summed position: ten steps of 0.1 add up to just under 1.0, and
    /// without it a one-second clip would last one more frame.
    /// </summary>
    private const double Epsilon = 1e-9;

    private readonly List<AudioCall> _calls = [];
    private readonly List<RecordedVoice> _live = [];
    private readonly bool _record;
    private int _nextId;

    public RecordingAudioBackend()
        : this(record: true)
    {
    }

    /// <summary>
    /// With record false only the log stays empty; voices are still tracked and timed.
    /// </summary>
    protected RecordingAudioBackend(bool record)
    {
        _record = record;
    }

    /// <summary>Game time seen so far: the sum of <see cref="Update"/> durations.</summary>
    public double Time { get; private set; }

    /// <summary>Every call in order (empty for a silent backend).</summary>
    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>Voices that are playing or paused, oldest first.</summary>
    public IReadOnlyList<RecordedVoice> Voices => _live;

    /// <summary>
    /// Clears only the log; game time, live voices and the handle counter carry on.
    /// </summary>
    public void ClearCalls() => _calls.Clear();

    public RecordedVoice? FindVoice(VoiceHandle voice)
    {
        foreach (var v in _live)
        {
            if (v.Handle == voice)
            {
                return v;
            }
        }

        return null;
    }

    public VoiceHandle Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Incrementing first makes the first id 1, since id 0 means no voice.
        var handle = new VoiceHandle(++_nextId);
        _live.Add(new RecordedVoice(handle, clip, volume, pitch, loop, Time));
        Record(AudioOp.Start, handle, clip.Path, volume, pitch, loop);
        return handle;
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        var v = FindVoice(voice);
        if (v != null)
        {
            v.Volume = volume;
            Record(AudioOp.SetVolume, voice, v.Clip.Path, volume, v.Pitch, v.Loop);
        }
    }

    public void Pause(VoiceHandle voice)
    {
        var v = FindVoice(voice);
        if (v is { State: VoiceState.Playing })
        {
            v.State = VoiceState.Paused;
            Record(AudioOp.Pause, v);
        }
    }

    public void Resume(VoiceHandle voice)
    {
        var v = FindVoice(voice);
        if (v is { State: VoiceState.Paused })
        {
            v.State = VoiceState.Playing;
            Record(AudioOp.Resume, v);
        }
    }

    public void Stop(VoiceHandle voice)
    {
        var v = FindVoice(voice);
        if (v != null)
        {
            // Set on the object as well, so a holder of this voice sees it stopped after it leaves
            // the list.
            v.State = VoiceState.Stopped;
            _live.Remove(v);
            Record(AudioOp.Stop, v);
        }
    }

    public VoiceState GetState(VoiceHandle voice) => FindVoice(voice)?.State ?? VoiceState.Stopped;

    public void Update(double deltaSeconds)
    {
        // Written as a negated comparison so that NaN is rejected along with zero and negative
        // durations.
        if (!(deltaSeconds > 0))
        {
            return;
        }

        // Advanced before the voices, so an End entry carries the time at the end of the frame in
        // which the clip ran out.
        Time += deltaSeconds;
        for (int i = 0; i < _live.Count; i++)
        {
            var v = _live[i];
            if (v.State != VoiceState.Playing)
            {
                continue;
            }

            double length = v.Clip.Length;
            // Pitch scales the step: at pitch 2, a one-second clip ends after two updates of 0.25
            // s.
            double position = v.Position + deltaSeconds * v.Pitch;
            if (v.Loop)
            {
                // The remainder keeps the overshoot: 2.2 s into a 2 s clip becomes 0.2. A zero
                // length would give NaN, hence the guard.
                v.Position = length > 0 ? position % length : 0;
            }
            else if (position >= length - Epsilon)
            {
                v.Position = length;
                v.State = VoiceState.Stopped;
                // Removal shifts later voices down one place, so the index steps back to avoid
                // skipping the next.
                _live.RemoveAt(i--);
                Record(AudioOp.End, v);
            }
            else
            {
                v.Position = position;
            }
        }
    }

    private void Record(AudioOp op, RecordedVoice v) => Record(op, v.Handle, v.Clip.Path, v.Volume, v.Pitch, v.Loop);

    private void Record(AudioOp op, VoiceHandle voice, string path, float volume, float pitch, bool loop)
    {
        if (_record)
        {
            _calls.Add(new AudioCall(Time, op, voice, path, volume, pitch, loop));
        }
    }
}

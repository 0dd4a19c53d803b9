using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Engine.Audio;

/// <summary>
/// Sound effects: each <see cref="Play"/> is its own voice, several at once. At most
/// <see cref="MaxVoices"/> effects are held (waiting out a delay or sounding); one more takes the
/// place of the oldest, which is stopped. The completion callback is called once when an effect
/// plays to its end; a stolen or <see cref="StopAll"/>-ed effect, and a looped one, never calls back.
/// </summary>
public sealed class EffectPlayer
{
    public const int DefaultMaxVoices = 16;

    private const string Owner = "EffectPlayer";

    private readonly IAudioBackend _backend;
    private readonly DevLog? _log;
    private readonly Slot[] _slots;
    private AudioMixerGroup? _group;
    private long _serial;

    public EffectPlayer(IAudioBackend backend, DevLog? log = null, int maxVoices = DefaultMaxVoices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVoices, 1);
        _backend = backend;
        _log = log;
        _slots = new Slot[maxVoices];
    }

    private enum SlotState
    {
        Free,
        Waiting,
        Sounding,
    }

    public int MaxVoices => _slots.Length;

    /// <summary>Effects waiting out their delay or sounding.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (ref readonly var slot in _slots.AsSpan())
            {
                n += slot.State == SlotState.Free ? 0 : 1;
            }

            return n;
        }
    }

    /// <summary>Mixer group effects are heard through; null plays them direct, untouched by the mixer.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => _group;
        set
        {
            _group = value;
            ApplyVolumes();
        }
    }

    /// <summary>
    /// Plays a clip once (or looped) at <paramref name="volumeRate"/> (0..1) after
    /// <paramref name="delay"/> seconds of game time, at a playback-rate <paramref name="pitch"/>
    /// (0.5..2). A zero delay starts the voice inside this call.
    /// </summary>
    public void Play(AudioClip? clip, float volumeRate = 1f, float delay = 0f, float pitch = 1f,
        bool loop = false, Action? onComplete = null)
    {
        if (clip == null)
        {
            _log?.LogError($"{Owner}.Play: no clip to play");
            return;
        }

        ref var slot = ref TakeSlot();
        slot = new Slot
        {
            State = SlotState.Waiting,
            Clip = clip,
            VolumeRate = AudioCallbacks.Volume01(volumeRate),
            Pitch = AudioCallbacks.Pitch(pitch),
            Loop = loop,
            Delay = float.IsNaN(delay) ? 0 : delay,
            OnComplete = onComplete,
            Serial = ++_serial,
        };
        if (slot.Delay <= 0)
        {
            StartVoice(ref slot);
        }
    }

    /// <summary>Stops every effect and drops waiting ones, without callbacks.</summary>
    public void StopAll()
    {
        foreach (ref var slot in _slots.AsSpan())
        {
            Release(ref slot);
        }
    }

    /// <summary>Some effect waiting or sounding will call back when it ends.</summary>
    internal bool CallbacksPending
    {
        get
        {
            foreach (ref readonly var slot in _slots.AsSpan())
            {
                if (slot.State != SlotState.Free && slot.OnComplete != null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Starts effects whose delay is over and ends finished ones; called by <see cref="AudioSystem"/>.</summary>
    public void Update(double deltaSeconds)
    {
        double dt = deltaSeconds > 0 ? deltaSeconds : 0;
        for (int i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            switch (slot.State)
            {
                case SlotState.Waiting:
                    slot.Delay -= dt;
                    if (slot.Delay <= 1e-9)
                    {
                        StartVoice(ref slot);
                    }

                    break;
                case SlotState.Sounding when _backend.GetState(slot.Voice) == VoiceState.Stopped:
                    var done = slot.OnComplete;
                    slot = default;
                    AudioCallbacks.Invoke(done, _log, Owner);
                    break;
                case SlotState.Sounding:
                    ApplyVolume(ref slot);
                    break;
            }
        }
    }

    internal void ApplyVolumes()
    {
        foreach (ref var slot in _slots.AsSpan())
        {
            if (slot.State == SlotState.Sounding)
            {
                ApplyVolume(ref slot);
            }
        }
    }

    private ref Slot TakeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < _slots.Length; i++)
        {
            if (_slots[i].State == SlotState.Free)
            {
                return ref _slots[i];
            }

            if (_slots[i].Serial < _slots[oldest].Serial)
            {
                oldest = i;
            }
        }

        Release(ref _slots[oldest]);
        return ref _slots[oldest];
    }

    private void StartVoice(ref Slot slot)
    {
        slot.Sent = EffectiveVolume(in slot);
        slot.Voice = _backend.Start(slot.Clip!, slot.Sent, slot.Pitch, slot.Loop);
        slot.State = SlotState.Sounding;
    }

    private void ApplyVolume(ref Slot slot)
    {
        float target = EffectiveVolume(in slot);
        if (target != slot.Sent)
        {
            slot.Sent = target;
            _backend.SetVolume(slot.Voice, target);
        }
    }

    private float EffectiveVolume(in Slot slot) =>
        AudioCallbacks.Volume01(slot.VolumeRate * AudioMixerGroup.GainOf(_group));

    private void Release(ref Slot slot)
    {
        if (slot.State == SlotState.Sounding)
        {
            _backend.Stop(slot.Voice);
        }

        slot = default;
    }

    private struct Slot
    {
        public SlotState State;
        public AudioClip? Clip;
        public float VolumeRate;
        public float Pitch;
        public bool Loop;
        public double Delay;
        public Action? OnComplete;
        public long Serial;
        public VoiceHandle Voice;
        public float Sent;
    }
}

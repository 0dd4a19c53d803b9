using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Engine.Audio;

/// <summary>
/// The one music channel. Rules:
/// - <see cref="Play"/> of the clip that is playing keeps it going (only its volume follows);
///   any other clip, or the same clip while paused or ended, starts from the beginning.
/// - <see cref="FadeOut"/> ramps the volume linearly to 0 over game time, then stops the music and
///   calls back once. The timer runs even while paused or after the music has ended. A second
///   fade restarts the ramp from the current level and keeps the first callback (both are called).
/// - <see cref="Play"/> or <see cref="Stop"/> during a fade cancels it: no callback is called.
/// </summary>
public sealed class MusicPlayer
{
    private const string Owner = "MusicPlayer";

    private readonly IAudioBackend _backend;
    private readonly DevLog? _log;
    private VoiceHandle _voice;
    private AudioMixerGroup? _group;
    private float _volume = 1f;
    private float _fadeFactor = 1f;
    private float _sent;
    private bool _fading;
    private float _fadeFrom;
    private double _fadeLength;
    private double _fadeElapsed;
    private Action? _fadeDone;

    public MusicPlayer(IAudioBackend backend, DevLog? log = null)
    {
        _backend = backend;
        _log = log;
    }

    /// <summary>Clip of the current voice (playing or paused); null when stopped or ended.</summary>
    public AudioClip? CurrentClip { get; private set; }

    public bool IsPlaying => !_voice.IsNone && _backend.GetState(_voice) == VoiceState.Playing;

    public bool IsPaused => !_voice.IsNone && _backend.GetState(_voice) == VoiceState.Paused;

    public bool IsFading => _fading;

    /// <summary>Volume asked for by the last <see cref="Play"/>, before fade and mixer.</summary>
    public float Volume => _volume;

    /// <summary>Volume sent to the backend: volume × fade × route gain.</summary>
    public float EffectiveVolume => AudioCallbacks.Volume01(_volume * _fadeFactor * AudioMixerGroup.GainOf(_group));

    /// <summary>Mixer group the music is heard through; null plays it direct, untouched by the mixer.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => _group;
        set
        {
            _group = value;
            ApplyVolume();
        }
    }

    public void Play(AudioClip? clip, float volume = 1f, bool loop = true)
    {
        if (clip == null)
        {
            _log?.LogError($"{Owner}.Play: no clip to play");
            return;
        }

        CancelFade();
        _volume = AudioCallbacks.Volume01(volume);
        if (clip == CurrentClip && IsPlaying)
        {
            ApplyVolume();
            return;
        }

        StopVoice();
        _sent = EffectiveVolume;
        _voice = _backend.Start(clip, _sent, 1f, loop);
        CurrentClip = clip;
    }

    /// <summary>Fades to silence over <paramref name="seconds"/> of game time, then stops and calls back.</summary>
    public void FadeOut(float seconds, Action? onComplete = null)
    {
        _fadeDone += onComplete;
        _fadeFrom = _fadeFactor;
        _fadeElapsed = 0;
        _fadeLength = seconds;
        _fading = true;
        if (!(seconds > 0))
        {
            FinishFade();
        }
    }

    /// <summary>Stops the music at once; a running fade is cancelled without its callback.</summary>
    public void Stop()
    {
        CancelFade();
        StopVoice();
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            _backend.Pause(_voice);
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            _backend.Resume(_voice);
        }
    }

    /// <summary>A fade is running (it ends with a stop and its callback).</summary>
    internal bool FadePending => _fading;

    /// <summary>Advances the fade and follows the voice and the mixer; called by <see cref="AudioSystem"/>.</summary>
    public void Update(double deltaSeconds)
    {
        if (!_voice.IsNone && _backend.GetState(_voice) == VoiceState.Stopped)
        {
            _voice = VoiceHandle.None;
            CurrentClip = null;
        }

        if (_fading)
        {
            _fadeElapsed += deltaSeconds > 0 ? deltaSeconds : 0;
            if (_fadeElapsed >= _fadeLength - 1e-9)
            {
                FinishFade();
                return;
            }

            _fadeFactor = _fadeFrom * (float)(1 - _fadeElapsed / _fadeLength);
        }

        ApplyVolume();
    }

    internal void ApplyVolume()
    {
        float target = EffectiveVolume;
        if (!_voice.IsNone && target != _sent)
        {
            _sent = target;
            _backend.SetVolume(_voice, target);
        }
    }

    private void FinishFade()
    {
        var done = _fadeDone;
        CancelFade();
        StopVoice();
        AudioCallbacks.Invoke(done, _log, Owner);
    }

    private void CancelFade()
    {
        _fading = false;
        _fadeDone = null;
        _fadeFactor = 1f;
    }

    private void StopVoice()
    {
        if (!_voice.IsNone)
        {
            _backend.Stop(_voice);
            _voice = VoiceHandle.None;
        }

        CurrentClip = null;
    }
}

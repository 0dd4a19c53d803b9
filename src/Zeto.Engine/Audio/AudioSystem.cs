using Zeto.Engine.Logging;

namespace Zeto.Engine.Audio;

/// <summary>
/// The game's audio over one backend: the mixer, the music player and the effect player.
/// The runtime owns one and calls <see cref="Update"/> once per frame.
/// </summary>
public sealed class AudioSystem
{
    public AudioSystem(IAudioBackend backend, DevLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Backend = backend;
        Mixer = new AudioMixer();
        Music = new MusicPlayer(backend, log);
        Effects = new EffectPlayer(backend, log);
        Mixer.Changed += OnMixerChanged;
    }

    public IAudioBackend Backend { get; }

    public AudioMixer Mixer { get; }

    public MusicPlayer Music { get; }

    public EffectPlayer Effects { get; }

    /// <summary>
    /// One frame of game time, in this order: the backend advances (voices that reached their end
    /// during the frame report stopped), then the music fade moves and an ended music voice is let
    /// go, then delayed effects whose wait is over start and finished effects call back. Completion
    /// callbacks therefore run inside this call. Allocates nothing while nothing starts.
    /// </summary>
    public void Update(double deltaSeconds)
    {
        double dt = deltaSeconds > 0 ? deltaSeconds : 0;
        Backend.Update(dt);
        Music.Update(dt);
        Effects.Update(dt);
    }

    /// <summary>True while a music fade or an effect is due to call back into the game.</summary>
    internal bool CallbacksPending => Music.FadePending || Effects.CallbacksPending;

    private void OnMixerChanged()
    {
        Music.ApplyVolume();
        Effects.ApplyVolumes();
    }
}

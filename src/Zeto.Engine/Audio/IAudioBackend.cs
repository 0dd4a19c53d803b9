using Zeto.Engine.Assets;

namespace Zeto.Engine.Audio;

/// <summary>One sounding voice of a backend. The default value (id 0) is no voice.</summary>
public readonly record struct VoiceHandle(int Id)
{
    public static VoiceHandle None => default;

    public bool IsNone => Id == 0;

    public override string ToString() => IsNone ? "voice(none)" : $"voice({Id})";
}

public enum VoiceState
{
    /// <summary>Ended by itself, stopped, or never known to the backend.</summary>
    Stopped,
    Playing,
    Paused,
}

/// <summary>
/// What a host implements to make sound. Everything is called on the game thread.
/// Volumes arrive fully mixed (the mixer's gain is already applied), linear 0..1.
/// </summary>
public interface IAudioBackend
{
    /// <summary>
    /// Starts a clip from its beginning and returns a new, never reused, non-zero handle.
    /// <paramref name="pitch"/> is a playback-rate factor in 0.5..2 (1 = as recorded, 2 = an
    /// octave up); a non-looped voice ends by itself after clip length / pitch seconds.
    /// </summary>
    VoiceHandle Start(AudioClip clip, float volume, float pitch, bool loop);

    void SetVolume(VoiceHandle voice, float volume);

    /// <summary>Holds a playing voice at its position; nothing for other voices.</summary>
    void Pause(VoiceHandle voice);

    /// <summary>Continues a paused voice; nothing for other voices.</summary>
    void Resume(VoiceHandle voice);

    /// <summary>Ends a voice for good; its handle then reports <see cref="VoiceState.Stopped"/>.</summary>
    void Stop(VoiceHandle voice);

    /// <summary>Stopped once the voice has ended or been stopped, and for unknown handles.</summary>
    VoiceState GetState(VoiceHandle voice);

    /// <summary>
    /// Called once per frame with the frame's game time, before the players look at voice states.
    /// A backend that keeps time itself may use it only to release finished voices.
    /// </summary>
    void Update(double deltaSeconds);
}

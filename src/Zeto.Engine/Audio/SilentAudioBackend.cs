namespace Zeto.Engine.Audio;

/// <summary>
/// No sound and no record, for a machine without a sound device. Voices still end on time, so the
/// players and their callbacks behave as with real sound.
/// </summary>
public sealed class SilentAudioBackend : RecordingAudioBackend
{
    public SilentAudioBackend()
        : base(record: false)
    {
    }
}

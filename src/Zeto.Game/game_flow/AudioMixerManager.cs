using Zeto.Engine;
using Zeto.Engine.Audio;

/// <summary>The mute switch on the game's mixer: "Volume" at −80 dB (silent) or 0 dB.</summary>
public sealed class AudioMixerManager : Component
{
    public const float MutedDecibels = -80f;
    public const float OnDecibels = 0f;

    public AudioMixer? audioMixer;

    /// <summary>Sends the music and the effects through the mixer's "Master" group.</summary>
    public static void RouteToMaster(World world)
    {
        var master = world.Audio.Mixer.FindGroup("Master");
        world.Audio.Music.OutputGroup = master;
        world.Audio.Effects.OutputGroup = master;
    }

    public static AudioMixerManager? Find(World world) => world.FindObjectOfType<AudioMixerManager>(includeInactive: true);

    protected override void Awake() => audioMixer ??= World.Audio.Mixer;

    protected override void Start() => Node.KeepAlive();

    /// <summary>Only the level changes: music and effects go on playing, silently while muted.</summary>
    public void SetMixerActive(bool isMute)
    {
        float db = isMute ? MutedDecibels : OnDecibels;
        if (audioMixer != null && audioMixer.SetFloat(AudioMixer.VolumeParameter, db))
        {
            Log.Log($"AudioMixerManager: {AudioMixer.VolumeParameter} {db:0} dB");
        }
    }
}

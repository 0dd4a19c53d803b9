using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Audio;
using Zeto.Game.Platform;

/// <summary>The title's first frame: 60 frames per second, the title music, audio through "Master", the sound switch.</summary>
public sealed class TitleManager : Component
{
    public const int FrameRate = 60;

    public AudioClip? basicBGM;
    public AudioMixer? audioMixer;
    public AudioMixerManager? audioMixerManager;
    public SaveManager? saveManager;

    protected override void Start()
    {
        World.Services.TargetFrameRate = FrameRate;
        if (basicBGM != null)
        {
            World.Audio.Music.Play(basicBGM, 1f, loop: true);
        }

        // The music and effect players are every audio source there is.
        var master = (audioMixer ?? World.Audio.Mixer).FindGroup("Master");
        World.Audio.Music.OutputGroup = master;
        World.Audio.Effects.OutputGroup = master;
        var save = saveManager is { IsAlive: true } ? saveManager : SaveManager.Find(World);
        (audioMixerManager ?? AudioMixerManager.Find(World))?.SetMixerActive(!(save?.saveData.isAudioOn ?? true));
    }
}

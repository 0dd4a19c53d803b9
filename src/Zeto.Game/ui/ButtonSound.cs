using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Game.Platform;

/// <summary>The click sound of one button.</summary>
public sealed class ButtonSound : Component
{
    public AudioClip? sound;

    private static LevelManager? levelManager;

    /// <summary>In a stage: silent while an event flow or a stage move runs.</summary>
    public void OnClickPlaySound()
    {
        if (levelManager is not { IsAlive: true } || levelManager.World != World)
        {
            levelManager = World.FindObjectOfType<LevelManager>();
        }

        if (levelManager == null || levelManager._isPlayingEvent)
        {
            return;
        }

        Play();
    }

    /// <summary>Outside the stages: always sounds.</summary>
    public void OnClickPlaySoundOutStage() => Play();

    private void Play()
    {
        if (sound != null)
        {
            World.Audio.Effects.Play(sound);
        }
    }
}

using Zeto.Engine;
using Zeto.Engine.Assets;

/// <summary>Starts the stage-select music, unless the title's music is to go on playing.</summary>
public sealed class StageSelectSceneManager : Component
{
    public AudioClip? stageSelectBGM;

    /// <summary>Set by the title's start: the title music keeps playing into the stage select once.</summary>
    public static bool audioStopperFromTitle;

    protected override void Start()
    {
        if (!audioStopperFromTitle)
        {
            if (stageSelectBGM != null)
            {
                World.Audio.Music.Play(stageSelectBGM, 1f, loop: true);
            }

            return;
        }

        audioStopperFromTitle = false;
    }
}

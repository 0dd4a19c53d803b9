using Zeto.Engine;
using Zeto.Engine.Assets;

namespace Zeto.Game.Platform;

/// <summary>The game's calls into the engine's music and effect players.</summary>
public static class GameAudio
{
    public static void PlayEffect(World world, AudioClip? clip)
    {
        if (clip == null)
        {
            world.Log.LogError("sound step without a clip");
            return;
        }

        world.Log.Log("sound " + clip.Path);
    }
}

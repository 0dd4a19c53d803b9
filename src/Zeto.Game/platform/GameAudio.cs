using Zeto.Engine;
using Zeto.Engine.Assets;

namespace Zeto.Game.Platform;

/// <summary>The game's calls into the engine's music and effect players.</summary>
public static class GameAudio
{
    /// <summary>Plays a clip once: volume rate 1, no delay, pitch 1, not looped, no callback.</summary>
    public static void PlayEffect(World world, AudioClip? clip) =>
        world.Audio.Effects.Play(clip, volumeRate: 1f, delay: 0f, pitch: 1f, loop: false, onComplete: null);

    /// <summary>Sends the music and the effects through the mixer's "Master" group.</summary>
    public static void RouteToMaster(World world)
    {
        var master = world.Audio.Mixer.FindGroup("Master");
        world.Audio.Music.OutputGroup = master;
        world.Audio.Effects.OutputGroup = master;
    }
}

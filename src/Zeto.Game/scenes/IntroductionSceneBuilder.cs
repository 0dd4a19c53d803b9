using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Scenes;

namespace Zeto.Game.Scenes;

/// <summary>
/// One chapter's introduction: the scene name a level gives as its <c>_isSpecialIntroduction</c>,
/// its story file, and the effects played as the sequence enters the named state machines.
/// </summary>
public sealed record Introduction(string SceneName, string StoryFile, params (string Machine, string Sound)[] Cues);

/// <summary>
/// Builds the introduction scenes, all alike: the story file's nodes and controller, an
/// <see cref="IntroductionManager"/>, the music of the stage the introduction leads into, and the
/// watcher that starts that stage (the first one naming the scene) when the introduction ends.
/// </summary>
public static class IntroductionSceneBuilder
{
    public static readonly Introduction Chapter1 = new("Introduction_Chapter1", "story/introduction_chapter1.json");

    public static readonly Introduction Chapter2 = new("Introduction_Chapter2", "story/introduction_chapter2.json",
        ("LiftDoors", "sounds/se/door.wav"));

    public static IReadOnlyList<Introduction> All { get; } = [Chapter1, Chapter2];

    public static void Register(World world)
    {
        foreach (var introduction in All)
        {
            world.Scenes.Register(introduction.SceneName, (w, scene) => Build(w, scene, introduction));
        }
    }

    public static IEnumerator<float> Build(World world, Scene scene, Introduction introduction) =>
        StoryStage.Staged(world, introduction.StoryFile, story =>
        {
            story.Root.AddComponent<IntroductionManager>();
            var stage = StoryStage.StageIntroducedBy(world, introduction.SceneName);
            if (stage?._bgm != null)
            {
                story.Root.AddComponent<StoryMusic>().Clip = stage._bgm;
            }

            foreach (var (machine, sound) in introduction.Cues)
            {
                story.Cue(machine, sound);
            }

            story.Watch(new AnimationWatcher { LoadLevelData = stage });
        });
}

using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Scenes;

namespace Zeto.Game.Scenes;

/// <summary>
/// One chapter's introduction: the scene name a level gives as its <c>_isSpecialIntroduction</c>,
/// its story file, the chapter's music loop, and the effects played as the sequence enters the
/// named state machines.
/// </summary>
public sealed record Introduction(string SceneName, string StoryFile, string Music, params (string Machine, string Sound)[] Cues);

/// <summary>
/// Builds the introduction scenes, all alike: the story file's nodes and controller, an
/// <see cref="IntroductionManager"/>, the chapter's music (the stage's own when the chapter's
/// cannot be read), the watcher that starts the stage the introduction leads into (the first
/// one naming the scene) when the introduction ends, and a skip button (Esc) that goes on as the
/// watcher would.
/// </summary>
public static class IntroductionSceneBuilder
{
    public const string SkipButtonName = "SkipButton";

    public static readonly Introduction Chapter1 = new("Introduction_Chapter1", "story/introduction_chapter1.json",
        "sounds/music/chapter1.wav");

    public static readonly Introduction Chapter2 = new("Introduction_Chapter2", "story/introduction_chapter2.json",
        "sounds/music/chapter2.wav", ("LiftDoors", "sounds/se/door.wav"));

    public static readonly Introduction Chapter3 = new("Introduction_Chapter3", "story/introduction_chapter3.json",
        "sounds/music/chapter3.wav", ("GlassDoor", "sounds/se/door.wav"));

    public static readonly Introduction Chapter4 = new("Introduction_Chapter4", "story/introduction_chapter4.json",
        "sounds/music/chapter4.wav", ("MapTable", "sounds/se/click.wav"));

    public static readonly Introduction Chapter5 = new("Introduction_Chapter5", "story/introduction_chapter5.json",
        "sounds/music/chapter5.wav", ("GreatClock", "sounds/se/crank.wav"));

    public static IReadOnlyList<Introduction> All { get; } = [Chapter1, Chapter2, Chapter3, Chapter4, Chapter5];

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
            if ((ChapterMusic(world, introduction) ?? stage?._bgm) is { } music)
            {
                story.Root.AddComponent<StoryMusic>().Clip = music;
            }

            foreach (var (machine, sound) in introduction.Cues)
            {
                story.Cue(machine, sound);
            }

            var watcher = new AnimationWatcher { LoadLevelData = stage };
            story.Button(SkipButtonName, StoryStage.SkipPosition, StoryStage.SkipSize, StoryStage.SkipLabels,
                () => watcher.Continue(world, introduction.SceneName)).Node.SetActive(true);
            story.Watch(watcher);
        });

    private static AudioClip? ChapterMusic(World world, Introduction introduction)
    {
        try
        {
            return world.Assets.LoadClip(introduction.Music);
        }
        catch (AssetException e)
        {
            world.Log.LogError($"{introduction.SceneName}: music: {e.Message}");
            return null;
        }
    }
}

using Zeto.Engine;
using Zeto.Engine.Scenes;

namespace Zeto.Game.Scenes;

/// <summary>
/// Builds "Opening": the story of the premise (story/opening.json played by animations/opening.json),
/// its <see cref="OpeningManager"/> with the skip button, and the watcher that starts the first
/// stage when the opening was reached from the title's first start.
/// </summary>
public static class OpeningSceneBuilder
{
    public const string SceneName = "Opening";
    public const string StoryFile = "story/opening.json";

    public static IEnumerator<float> Build(World world, Scene scene) => StoryStage.Staged(world, StoryFile, story =>
    {
        var manager = story.Root.AddComponent<OpeningManager>();
        manager.skipButton = story.Button("SkipButton", StoryStage.SkipPosition, StoryStage.SkipSize, StoryStage.SkipLabels,
            manager.SkipOpening).Node;
        story.Cue("ClockStops", "sounds/se/thud.wav");
        story.Cue("DoorsLockMachine", "sounds/se/slam.wav");
        story.Watch(new AnimationWatcher { LoadLevelData = StoryStage.FirstStage(world) });
    });
}

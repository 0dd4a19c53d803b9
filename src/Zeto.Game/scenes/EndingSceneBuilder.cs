using Zeto.Engine;
using Zeto.Engine.Scenes;

namespace Zeto.Game.Scenes;

/// <summary>
/// Builds "Ending": dawn on the roof (story/ending.json played by animations/ending.json), the
/// <see cref="EndingManager"/> on the animator's node with the skip button, the bullet and the end
/// button bound to it, and the watcher that returns to the stage select with the review panel.
/// </summary>
public static class EndingSceneBuilder
{
    public const string SceneName = "Ending";
    public const string StoryFile = "story/ending.json";
    public const string BulletPath = "Clock/BulletCircle";
    public const string EndButtonPath = "EndButton";

    public static IEnumerator<float> Build(World world, Scene scene) => StoryStage.Staged(world, StoryFile, story =>
    {
        var manager = story.Root.AddComponent<EndingManager>();
        manager.skipButton = story.Button("SkipButton", StoryStage.SkipPosition, StoryStage.SkipSize, StoryStage.SkipLabels,
            manager.SkipEnding).Node;
        story.Bind(BulletPath, manager.BulletCircleTap);
        story.Bind(EndButtonPath, manager.EndEnding);
        story.Cue("StrikesAgain", "sounds/se/success.wav");
        story.Watch(new AnimationWatcher { askReview = true });
    });
}

using Zeto.Engine;
using Zeto.Engine.Scenes;

namespace Zeto.Game.Scenes;

/// <summary>
/// Builds "Introduction_Chapter1", the introduction stage 1 names: the lobby floor, the front desk
/// and Mr. Kurobane's note (story/introduction_chapter1.json), its <see cref="IntroductionManager"/>,
/// and the watcher that starts the stage that names this scene when the introduction ends.
/// </summary>
public static class IntroductionChapter1SceneBuilder
{
    public const string SceneName = "Introduction_Chapter1";
    public const string StoryFile = "story/introduction_chapter1.json";

    public static IEnumerator<float> Build(World world, Scene scene) => StoryStage.Staged(world, StoryFile, story =>
    {
        story.Root.AddComponent<IntroductionManager>();
        story.Watch(new AnimationWatcher { LoadLevelData = StoryStage.StageIntroducedBy(world, SceneName) });
    });
}

using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Animation;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Story;

/// <summary>
/// The game booted headless at its title over the shipped content, with its stage list, the
/// long-lived components and the scene flow, ready to enter a story scene.
/// </summary>
internal sealed class StoryHost : IDisposable
{
    public const string StageSelect = "StageSelectScene";

    /// <param name="contentRoot">The content folder; the shipped one by default.</param>
    public StoryHost(string? contentRoot = null)
    {
        AnalyticsSdk.AttachFile(null);
        AnalyticsSdk.ClearRecent();
        Host = new HeadlessHost(contentRoot, frameTime: 1.0 / 30.0);
        Flow = GameBoot.StartTitle(Host.World);
        ReviewPanel = Flow.askReviewPanel!;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public StageLoadManager Flow { get; }

    public Node ReviewPanel { get; }

    public string Scene => World.Scenes.ActiveScene.Name;

    public SaveManager Save => SaveManager.Find(World)!;

    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public Animator Animator => World.Find(StoryStage.AnimatorNodeName)!.GetComponent<Animator>()!;

    /// <summary>The save record as the file holds it now.</summary>
    public SaveManager.SaveDataAndConfig Saved => SaveManager.FromJson(File.ReadAllText(SaveManager.FilePath));

    public int Sent(string eventId) => AnalyticsSdk.RecentEvents.Count(e => e.Name == eventId);

    /// <summary>Asks for a scene through the flow and runs until it is the active scene with the load over: its components have had their first frame.</summary>
    public void Enter(string scene, Action request)
    {
        request();
        if (!Host.RunUntil(() => Scene == scene && !Flow.isRunning, 30))
        {
            throw new InvalidOperationException($"{scene} did not load; active: {Scene}");
        }
    }

    /// <summary>
    /// Runs until the active scene is no longer <paramref name="scene"/> and the flow is at rest (or
    /// waits on a loading screen's button); false when it is still there after the time.
    /// </summary>
    public bool RunUntilLeft(string scene, double seconds) =>
        Host.RunUntil(() => Scene != scene && !World.Scenes.IsLoading && (!Flow.isRunning || Flow.WaitingOnLoadingScreen),
            (int)(seconds / Host.FrameTime));

    /// <summary>Runs until the loading screen waits and presses its next button, as a player does.</summary>
    public void PassLoadingScreen()
    {
        if (!RunUntil(() => Flow.WaitingOnLoadingScreen && Shown(LoadSceneBuilder.NextButtonName) != null, 2))
        {
            throw new InvalidOperationException("no loading screen waited; active: " + Scene);
        }

        Tap(LoadSceneBuilder.NextButtonName);
    }

    public bool RunUntil(Func<bool> condition, double seconds) => Host.RunUntil(condition, (int)(seconds / Host.FrameTime));

    /// <summary>The shown node of that name, or null.</summary>
    public Node? Shown(string name) => World.Find(name) is { ActiveInHierarchy: true } n ? n : null;

    /// <summary>A press and release on the centre of the shown node of that name.</summary>
    public void Tap(string name)
    {
        var node = Shown(name) ?? throw new InvalidOperationException("no shown node " + name);
        Host.Tap(new Vector2(node.Position.X, node.Position.Y));
    }

    /// <summary>The flow went into a stage: the loading screen, or the stage scene with that level.</summary>
    public bool StartedStage(LevelData level) =>
        StageLoadManager.prevStageIndex == Flow.levelDatas.IndexOf(level)
        && (Scene == StageLoadManager.LoadSceneName || (Scene == StageLoadManager.GameSceneName && LevelManager.StageData == level));

    public void Dispose() => Host.Dispose();
}

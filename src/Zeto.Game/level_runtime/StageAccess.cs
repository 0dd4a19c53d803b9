using Zeto.Engine;

namespace VellEditor_Zeto;

/// <summary>
/// What hosts and tools may read of the stage being played, and the one way to put a stage back
/// as it was at rest (the searches' snapshots). Everything else of the level manager and the level
/// UI stays the game's own.
/// </summary>
public static class StageAccess
{
    /// <summary>The level of the stage scene loaded last in this process, or null before the first.</summary>
    public static LevelData? CurrentLevel => LevelManager.StageData;

    /// <summary>The level this stage scene's level manager built, or null before it built one.</summary>
    public static LevelData? LevelOf(LevelManager levelManager) => levelManager.LoadedLevel;

    /// <summary>A flow or a player's screen move holds the gate: taps, drops and moves are refused.</summary>
    public static bool IsFlowRunning(LevelManager levelManager) => levelManager._isPlayingEvent;

    /// <summary>
    /// Nothing moves in the world: no flow holds the stage's gate, no tween or frame task runs and
    /// no scene is loading. Without a stage scene only the last three count.
    /// </summary>
    public static bool IsAtRest(World world) =>
        world.FindObjectOfType<LevelManager>() is not { _isPlayingEvent: true }
        && world.Tweens.Count == 0 && world.Tasks.Count == 0 && !world.Scenes.IsLoading;

    /// <summary>The window shown over the stage, or null.</summary>
    public static Node? ShownWindow(LevelManager levelManager) => levelManager.UiHandler?.activeWindow;

    /// <summary>The windows waiting behind the shown one, first to show first.</summary>
    public static IReadOnlyCollection<Node> QueuedWindows(LevelManager levelManager) =>
        levelManager.UiHandler?.nextActiveWindows ?? (IReadOnlyCollection<Node>)[];

    /// <summary>
    /// Puts back the window state of a stage at rest after its nodes were put back: the window
    /// shown and the queue behind it (each one of the stage's windows), the advertising that goes
    /// with them; no flow running and no item held.
    /// </summary>
    public static void RestoreAtRest(LevelManager levelManager, Node? shownWindow, IEnumerable<Node> queuedWindows) =>
        levelManager.RestoreAtRest(shownWindow, queuedWindows);
}

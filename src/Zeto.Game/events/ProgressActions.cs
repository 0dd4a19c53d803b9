using Zeto.Engine;

namespace VellEditor_Zeto;

/// <summary>Flag, save and ending steps: they reach the save data and the scene flow.</summary>
public sealed partial class EventHandler
{
    // The save file and the ending scene are not part of this build yet: these steps leave a
    // developer-log line and the flow goes on.
    private static void PerformProgressStep(LevelManager levelManager, EventResourceContainer step) =>
        levelManager.Log.Log($"step {(int)step.Event} ({step.Event}) is not handled in this build");
}

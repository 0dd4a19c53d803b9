namespace VellEditor_Zeto;

/// <summary>
/// Finds the next step from the live stage. The host provides it at boot; without one the game
/// offers no next step.
/// </summary>
public interface INextStepFinder
{
    /// <summary>
    /// Called on the game thread while the stage is at rest. Copies what it needs from the stage
    /// before it returns; the search itself runs off the game thread and never touches the live
    /// world. Cancelling releases what the search holds.
    /// </summary>
    Task<NextStepAnswer> FindAsync(LevelManager level, CancellationToken cancel);
}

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

    /// <summary>
    /// Called on the game thread, the stage at rest, when a next step may soon be asked (the answer
    /// window shows): a finder may start searching ahead so that the first press is answered from
    /// what it found. It never waits for that search. By default it does nothing.
    /// </summary>
    void Prepare(LevelManager level)
    {
    }
}

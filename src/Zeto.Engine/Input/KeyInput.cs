namespace Zeto.Engine.Input;

/// <summary>The keys the game itself answers (the host keeps its own: fullscreen, debug switches).</summary>
public enum GameKey
{
    Escape,
    Left,
    Right,
    M,

    /// <summary>The answer window's next step.</summary>
    N,
}

/// <summary>
/// Key presses queued by the host, in order; the game takes them during the frame after they were
/// queued. A press is one event, however long the key is held.
/// </summary>
public sealed class KeyInput
{
    private readonly Queue<GameKey> _pending = new();

    public int PendingCount => _pending.Count;

    public void Press(GameKey key) => _pending.Enqueue(key);

    public bool TryDequeue(out GameKey key) => _pending.TryDequeue(out key);
}

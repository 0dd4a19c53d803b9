using System.Numerics;

namespace Zeto.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,

    /// <summary>The mouse wheel turned at the position; <see cref="PointerEvent.Wheel"/> holds the notches.</summary>
    Wheel,
}

/// <param name="Wheel">For a wheel event, the notches turned: positive away from the user (scrolls up), negative towards.</param>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float Wheel = 0);

/// <summary>
/// The primary pointer in canvas units. Hosts queue presses, moves and releases; the event system
/// takes them at the start of the next frame, in order.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<PointerEvent> _pending = new();

    /// <summary>Pointer position after the events processed so far.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Whether the primary button is held, after the events processed so far.</summary>
    public bool PrimaryHeld { get; internal set; }

    public int PendingCount => _pending.Count;

    /// <summary>Raised for each press, move and release as it is queued, in order (for recording what a host injects).</summary>
    public event Action<PointerEvent>? Queued;

    public void Press(Vector2 at) => Enqueue(new PointerEvent(PointerEventKind.Down, at));

    public void MoveTo(Vector2 at) => Enqueue(new PointerEvent(PointerEventKind.Move, at));

    public void Release(Vector2 at) => Enqueue(new PointerEvent(PointerEventKind.Up, at));

    /// <summary>The wheel turned by <paramref name="notches"/> with the pointer at a point (positive: away from the user).</summary>
    public void Scroll(Vector2 at, float notches) => Enqueue(new PointerEvent(PointerEventKind.Wheel, at, notches));

    private void Enqueue(PointerEvent e)
    {
        _pending.Enqueue(e);
        Queued?.Invoke(e);
    }

    internal bool TryDequeue(out PointerEvent e) => _pending.TryDequeue(out e);
}

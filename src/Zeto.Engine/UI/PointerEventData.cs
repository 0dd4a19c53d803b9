using System.Numerics;

namespace Zeto.Engine.UI;

/// <summary>The pointer as the event system hands it to handlers. One instance is reused.</summary>
public sealed class PointerEventData
{
    /// <summary>Current pointer position in canvas units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The node whose handler took the press, if any.</summary>
    public Node? PointerPress { get; set; }

    /// <summary>The node receiving drags, if a drag started.</summary>
    public Node? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    /// <summary>For a scroll call, the wheel notches turned (positive: away from the user).</summary>
    public float ScrollDelta { get; set; }
}

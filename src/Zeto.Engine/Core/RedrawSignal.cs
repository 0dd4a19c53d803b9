namespace Zeto.Engine;

/// <summary>
/// Raised by every change that can alter the drawn picture: a node's transform, size, active flag,
/// parent, sibling order or components; a graphic's colour, enabled flag, sprite or text; a button's
/// pressed or interactable state; a canvas's order; a node made, destroyed or moved between scenes;
/// a tween that ran. A host that draws only when it is raised (and takes it when it draws) keeps
/// the last picture while nothing moves.
/// </summary>
public sealed class RedrawSignal
{
    /// <summary>Set until the first take: nothing has been drawn yet.</summary>
    public bool IsRaised { get; private set; } = true;

    /// <summary>Times raised since the world was made (tests and diagnostics).</summary>
    public long RaiseCount { get; private set; }

    public void Raise()
    {
        IsRaised = true;
        RaiseCount++;
    }

    /// <summary>Whether it was raised since the last take; lowers it.</summary>
    public bool Take()
    {
        bool raised = IsRaised;
        IsRaised = false;
        return raised;
    }
}

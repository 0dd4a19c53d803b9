using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;

namespace Zeto.Game;

/// <summary>
/// The shown nodes a step uses, first and second (the object a tap goes to; the item and the object
/// it is dropped on; the two items to combine; the move button; the close button of the window
/// shown), each with the canvas point on it, and the item the step drags.
/// </summary>
public sealed record NextStepTargets(Node First, Vector2? FirstAt, Node? Second, Vector2? SecondAt, Node? Held)
{
    /// <summary>The targets of <paramref name="step"/> in the live stage, or null with the reason.</summary>
    public static NextStepTargets? Find(LevelManager level, NextStep step, out string why)
    {
        why = string.Empty;
        switch (step.Kind)
        {
            case NextStepKind.Tap:
                return Shown(ObjectAt(level, step.ObjectIndex), "the object to tap", ref why) is { } tapped
                    ? new NextStepTargets(tapped, step.Point, null, null, null) : null;
            case NextStepKind.Drop:
                var dragged = Shown(ItemNamed(level, step.Item), "the item to drop", ref why);
                var onto = Shown(ObjectAt(level, step.ObjectIndex), "the object to drop it on", ref why);
                return dragged != null && onto != null ? new NextStepTargets(dragged, null, onto, step.Point, dragged) : null;
            case NextStepKind.Combine:
                var one = Shown(ItemNamed(level, step.Item), "the first item", ref why);
                var other = Shown(ItemNamed(level, step.OtherItem), "the second item", ref why);
                return one != null && other != null ? new NextStepTargets(one, null, other, null, one) : null;
            case NextStepKind.Move:
                var button = step.Direction switch
                {
                    "L" => level.UiHandler?.LMoveButton,
                    "R" => level.UiHandler?.RMoveButton,
                    _ => null,
                };
                return Shown(button, $"the move button \"{step.Direction}\"", ref why) is { } move
                    ? new NextStepTargets(move, null, null, null, null) : null;
            case NextStepKind.Close:
                var close = level.UiHandler?.activeWindow?.FindDescendant("CloseButton");
                return Shown(close, "the close button of the window shown", ref why) is { } shut
                    ? new NextStepTargets(shut, null, null, null, null) : null;
            default:
                why = $"unknown kind {step.Kind}";
                return null;
        }
    }

    private static Node? ObjectAt(LevelManager level, int index) =>
        index >= 0 && index < level.Objects.Count ? level.Objects[index] : null;

    private static Node? ItemNamed(LevelManager level, string? name) =>
        name == null ? null : level.Items.FirstOrDefault(i => i.ActiveSelf && i.Name == name);

    private static Node? Shown(Node? node, string what, ref string why)
    {
        if (node is { IsDestroyed: false, ActiveInHierarchy: true })
        {
            return node;
        }

        if (why.Length == 0)
        {
            why = what + " is not shown";
        }

        return null;
    }
}

using System.Numerics;

namespace Zeto.Engine.UI;

/// <summary>Lists every raycast-target graphic of its canvas under a point, front-most first.</summary>
public sealed class GraphicRaycaster : Component
{
    private readonly List<Graphic> _targets = [];
    private long _targetsVersion = -1;

    /// <summary>
    /// Appends the hits to <paramref name="results"/> (not cleared first). Drawing is in tree order,
    /// a node before its children and a later sibling over an earlier one, so the hits are the
    /// reverse of that order. Inactive nodes and disabled graphics never hit, nor does anything at
    /// a point off the screen: what lies there is not shown, even where a node reaches past the edge.
    /// </summary>
    public void Raycast(Vector2 point, List<Graphic> results)
    {
        if (!Node.ActiveInHierarchy || !Canvas.OnScreen(point))
        {
            return;
        }

        var targets = Targets();
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var g = targets[i];
            if (g.Node.ContainsWorldPoint(point))
            {
                results.Add(g);
            }
        }
    }

    /// <summary>The canvas's targets in drawing order (<see cref="CollectTargets"/>), found again only after the tree or a graphic's flags changed; not to be changed.</summary>
    internal List<Graphic> Targets()
    {
        if (_targetsVersion != World.TargetVersion)
        {
            _targets.Clear();
            CollectTargets(Node, _targets);
            _targetsVersion = World.TargetVersion;
        }

        return _targets;
    }

    /// <summary>Every graphic that could take a raycast under the node, in drawing order, wherever it lies.</summary>
    internal static void CollectTargets(Node node, List<Graphic> results)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, Enabled: true, IsDestroyed: false } g)
            {
                results.Add(g);
                break;
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectTargets(children[i], results);
        }
    }
}

using System.Numerics;

namespace Zeto.Engine.UI;

/// <summary>Lists every raycast-target graphic of its canvas under a point, front-most first.</summary>
public sealed class GraphicRaycaster : Component
{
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

        int start = results.Count;
        Collect(Node, point, results);
        results.Reverse(start, results.Count - start);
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

    private static void Collect(Node node, Vector2 point, List<Graphic> results)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, Enabled: true, IsDestroyed: false } g
                && node.ContainsWorldPoint(point))
            {
                results.Add(g);
                break;
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], point, results);
        }
    }
}

using System.Numerics;

namespace Zeto.Engine.UI;

/// <summary>
/// The raycast-target graphics of a world as they stand, front-most first, each with its inverse
/// world transform worked out once: many points can be tested against a scene that does not change
/// in between (a tool sampling every object of a room) without walking the tree and building
/// matrices for every point. Answers exactly as <see cref="EventSystem.TopHit"/> and
/// <see cref="GraphicRaycaster.Raycast"/> would for the scene at the moment it was taken.
/// </summary>
public sealed class RaycastSnapshot
{
    private readonly List<Entry> _entries = [];
    private readonly List<(GraphicRaycaster Raycaster, int Start, int End)> _segments = [];

    private RaycastSnapshot()
    {
    }

    public static RaycastSnapshot Take(World world)
    {
        var snapshot = new RaycastSnapshot();
        var canvases = new List<Canvas>();
        world.CollectCanvases(canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var raycaster = canvases[i].Node.GetComponent<GraphicRaycaster>();
            if (raycaster == null || !raycaster.Node.ActiveInHierarchy)
            {
                continue;
            }

            int start = snapshot._entries.Count;
            snapshot.AddFrontToBack(raycaster.Targets());
            snapshot._segments.Add((raycaster, start, snapshot._entries.Count));
        }

        return snapshot;
    }

    /// <summary>The front-most graphic under the point, or null.</summary>
    public Graphic? TopHit(Vector2 point)
    {
        if (!Canvas.OnScreen(point))
        {
            return null;
        }

        foreach (var entry in _entries)
        {
            if (entry.Contains(point))
            {
                return entry.Graphic;
            }
        }

        return null;
    }

    /// <summary>Appends the hits of one canvas's raycaster under the point, front-most first (empty for a raycaster not taken).</summary>
    public void Raycast(GraphicRaycaster raycaster, Vector2 point, List<Graphic> results)
    {
        if (!Canvas.OnScreen(point))
        {
            return;
        }

        foreach (var (r, start, end) in _segments)
        {
            if (r != raycaster)
            {
                continue;
            }

            for (int i = start; i < end; i++)
            {
                if (_entries[i].Contains(point))
                {
                    results.Add(_entries[i].Graphic);
                }
            }
        }
    }

    /// <summary>One canvas's targets, given in drawing order, kept front-most first.</summary>
    private void AddFrontToBack(List<Graphic> drawOrder)
    {
        _entries.EnsureCapacity(_entries.Count + drawOrder.Count);
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var node = drawOrder[i].Node;
            bool invertible = node.WorldInverse(out var inverse);
            _entries.Add(new Entry(drawOrder[i], inverse, invertible, node.Size.X * 0.5f, node.Size.Y * 0.5f));
        }
    }

    private readonly record struct Entry(Graphic Graphic, Matrix3x2 Inverse, bool Invertible, float HalfWidth, float HalfHeight)
    {
        /// <summary>As <see cref="Node.ContainsWorldPoint"/>.</summary>
        public bool Contains(Vector2 world)
        {
            var local = Invertible ? Vector2.Transform(world, Inverse) : new Vector2(float.NaN, float.NaN);
            return local.X >= -HalfWidth && local.X < HalfWidth && local.Y >= -HalfHeight && local.Y < HalfHeight;
        }
    }
}

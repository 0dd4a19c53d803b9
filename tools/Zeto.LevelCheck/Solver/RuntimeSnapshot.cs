using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;

namespace Zeto.LevelCheck.Solver;

/// <summary>
/// The mutable part of a stage scene at rest, to put it back later in the same world: every node
/// of the loaded scenes (shown flag, transform, size, child order), every graphic (picture, colour,
/// enabled, raycast), the texts, each object's state and layer, the window queue, and the level
/// manager's gate, and which bottom ad is chosen (the rectangle an ending shows lives outside the
/// stage scene and is kept on screen by the ad controller). A room at rest runs no flow, tween or
/// frame task, so nothing else is in motion.
/// </summary>
public sealed class RuntimeSnapshot
{
    private readonly NodeRecord[] _nodes;
    private readonly GraphicRecord[] _graphics;
    private readonly ChildOrder[] _orders;
    private readonly (int State, int Layer)[] _objects;
    private readonly Node? _activeWindow;
    private readonly Node[] _queue;
    private readonly AdsManager? _ads;
    private readonly bool _rectangle;

    private RuntimeSnapshot(NodeRecord[] nodes, GraphicRecord[] graphics, ChildOrder[] orders, (int, int)[] objects,
        Node? activeWindow, Node[] queue, AdsManager? ads)
    {
        _nodes = nodes;
        _graphics = graphics;
        _orders = orders;
        _objects = objects;
        _activeWindow = activeWindow;
        _queue = queue;
        _ads = ads;
        _rectangle = ads?.IsRectangleShown ?? false;
    }

    public static RuntimeSnapshot Capture(World world, LevelManager levelManager)
    {
        var nodes = new List<NodeRecord>();
        var graphics = new List<GraphicRecord>();
        var orders = new List<ChildOrder>();
        foreach (var scene in world.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                Walk(root, nodes, graphics, orders);
            }
        }

        var objects = levelManager.Objects
            .Select(n => n.GetComponent<StageObject>() is { } so ? (so.State, so.ObjectData.Layer) : (0, 0))
            .ToArray();
        var ui = levelManager.UiHandler;
        return new RuntimeSnapshot(nodes.ToArray(), graphics.ToArray(), orders.ToArray(), objects, ui?.activeWindow,
            ui?.nextActiveWindows.ToArray() ?? [], world.FindObjectOfType<AdsManager>(includeInactive: true));
    }

    /// <summary>Puts the scene back as captured; the scene must be the one captured from, with the same nodes.</summary>
    public void Restore(LevelManager levelManager)
    {
        foreach (ref readonly var r in _nodes.AsSpan())
        {
            if (r.Node.IsDestroyed)
            {
                throw new InvalidOperationException($"node {r.Node.Name} was destroyed since the snapshot");
            }

            r.Node.SetActive(r.Active);
            r.Node.LocalPosition = r.Position;
            r.Node.LocalScale = r.Scale;
            r.Node.Rotation = r.Rotation;
            r.Node.Size = r.Size;
        }

        foreach (ref readonly var g in _graphics.AsSpan())
        {
            g.Graphic.Color = g.Color;
            g.Graphic.Enabled = g.Enabled;
            g.Graphic.RaycastTarget = g.RaycastTarget;
            if (g.Graphic is Image image)
            {
                image.Sprite = g.Sprite;
            }
            else if (g.Graphic is Text text)
            {
                text.Value = g.Text ?? string.Empty;
            }
        }

        foreach (var order in _orders)
        {
            if (!SameOrder(order))
            {
                order.Parent.MoveChildrenToEnd(order.Children);
            }
        }

        var objects = levelManager.Objects;
        for (int i = 0; i < _objects.Length && i < objects.Count; i++)
        {
            if (objects[i].GetComponent<StageObject>() is { } so)
            {
                so.State = _objects[i].State;
                so.ObjectData.Layer = _objects[i].Layer;
            }
        }

        if (levelManager.UiHandler is { } ui)
        {
            ui.activeWindow = _activeWindow;
            ui.nextActiveWindows.Clear();
            foreach (var w in _queue)
            {
                ui.nextActiveWindows.Enqueue(w);
            }
        }

        if (_ads is { IsAlive: true } ads && ads.IsRectangleShown != _rectangle)
        {
            // Either call picks the bottom ad; both, so banner and rectangle agree with the choice.
            ads.ShowRectangleAds(_rectangle);
            ads.ShowBannerAds(!_rectangle);
        }

        levelManager._isPlayingEvent = false;
        levelManager.CatchItem = null;
    }

    /// <summary>
    /// Compares place by place and stops at the first difference: captured A, B, C against present
    /// B, A, C gives false at index 0. A different count is no matter of order and throws.
    /// </summary>
    private static bool SameOrder(ChildOrder order)
    {
        var now = order.Parent.Children;
        if (now.Count != order.Children.Length)
        {
            throw new InvalidOperationException($"the children of {order.Parent.Name} changed since the snapshot");
        }

        for (int i = 0; i < now.Count; i++)
        {
            if (now[i] != order.Children[i])
            {
                return false;
            }
        }

        return true;
    }

    private static void Walk(Node node, List<NodeRecord> nodes, List<GraphicRecord> graphics, List<ChildOrder> orders)
    {
        nodes.Add(new NodeRecord(node, node.ActiveSelf, node.LocalPosition, node.LocalScale, node.Rotation, node.Size));
        foreach (var component in node.Components)
        {
            if (component is Graphic g)
            {
                graphics.Add(new GraphicRecord(g, g.Color, g.Enabled, g.RaycastTarget, (g as Image)?.Sprite, (g as Text)?.Value));
            }
        }

        if (node.ChildCount > 0)
        {
            // The children are copied into a new array, as the node's own list would follow later
            // reordering and leave nothing to compare with.
            orders.Add(new ChildOrder(node, [.. node.Children]));
            foreach (var child in node.Children)
            {
                Walk(child, nodes, graphics, orders);
            }
        }
    }

    private readonly record struct NodeRecord(Node Node, bool Active, Vector3 Position, Vector3 Scale, float Rotation, Vector2 Size);

    private readonly record struct GraphicRecord(Graphic Graphic, ColorRgba Color, bool Enabled, bool RaycastTarget, Sprite? Sprite, string? Text);

    private sealed record ChildOrder(Node Parent, Node[] Children);
}

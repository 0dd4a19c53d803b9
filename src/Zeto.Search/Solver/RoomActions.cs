using System.Globalization;
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;

namespace Zeto.Search;

/// <summary>
/// A flow a player action starts: the tap flow or one drop flow of an object's state, or one of the
/// level's item-bar combinations (<see cref="Combination"/>).
/// </summary>
public readonly record struct FlowRef(int Object, int State, int Drop)
{
    public const int Tap = -1;

    /// <summary>The <see cref="Drop"/> of a combination; its index in the level's list is <see cref="State"/>.</summary>
    public const int BarCombination = -2;

    public static FlowRef Combination(int index) => new(-1, index, BarCombination);
}

/// <summary>
/// One thing the player can do in a room at rest, as the script line that does it, with what it
/// uses: the object tapped or dropped on (an index into the level manager's objects), the items,
/// the move direction and the canvas point tapped or released at.
/// </summary>
public sealed record RoomAction(string Line, FlowRef? Runs)
{
    public bool IsClose => Line == "close";

    public int Object { get; init; } = -1;

    public string? Item { get; init; }

    public string? OtherItem { get; init; }

    public string? Direction { get; init; }

    public Vector2 Point { get; init; }
}

/// <summary>
/// Finds the player's actions in a room at rest from the scene itself: a tap on every shown object
/// whose current state has a tap flow and of which some point on the visible stage takes the tap;
/// every held item released over every group of shown objects with a drop flow for it; every
/// combination of the level whose two items are held, in the item bar; the move buttons shown; the
/// close button of the window shown. Nothing when the room has ended.
/// </summary>
public static class RoomActions
{
    /// <summary>Sample points across an object's visible part, per side, after its centre.</summary>
    private const int Grid = 9;

    /// <summary>How far a chosen point keeps from an edge, where it can.</summary>
    private const float Margin = 4f;

    private static readonly EventValidator Validator = new();

    public static List<RoomAction> Find(StagePlayer player)
    {
        var actions = new List<RoomAction>();
        var levelManager = player.LevelManager;
        if (RoomState.Ending(levelManager) != RoomEnding.None)
        {
            return actions;
        }

        var world = player.World;
        // The scene stands still while its actions are found: one look at what takes raycasts.
        var scene = RaycastSnapshot.Take(world);
        var objects = levelManager.Objects;
        var items = levelManager.Items;
        for (int i = 0; i < objects.Count; i++)
        {
            var node = objects[i];
            var flows = CurrentState(node);
            if (!node.ActiveInHierarchy || flows == null || flows.TapEventResources.Count == 0
                || node.GetComponent<Graphic>() is not { RaycastTarget: true })
            {
                continue;
            }

            // The centre when it takes the tap (a tap by name), else some other point of the object.
            var centre = Centre(node);
            var at = InView(centre) && TakesTap(scene, node, centre) ? centre : FirstPoint(node, p => TakesTap(scene, node, p));
            if (at == null)
            {
                continue;
            }

            var state = node.GetComponent<StageObject>()!.State;
            bool byName = IsFirstShown(objects, node) && at.Value == centre && Writable(node.Name);
            string line = byName ? "tap " + Word(node.Name) : "tapat " + Point(at.Value);
            var runs = Validator.EventCantRunning(flows.TapEventResources[0].Events, items) ? new FlowRef(i, state, FlowRef.Tap) : (FlowRef?)null;
            actions.Add(new RoomAction(line, runs) { Object = i, Point = at.Value });
        }

        foreach (var item in items)
        {
            if (item.ActiveSelf && Writable(item.Name) && TakesPress(scene, item))
            {
                AddDrops(player, scene, item, actions);
            }
        }

        AddCombinations(player, scene, actions);

        var ui = player.Ui;
        foreach (var (direction, button) in new[] { ("L", ui.LMoveButton), ("R", ui.RMoveButton) })
        {
            if (button is { ActiveInHierarchy: true } && TakesPress(scene, button))
            {
                actions.Add(new RoomAction("move " + direction, null) { Direction = direction, Point = Centre(button) });
            }
        }

        if (CanClose(player, scene))
        {
            actions.Add(CloseAction(player));
        }

        return actions;
    }

    /// <summary>The close of the window shown, pressed at its close button's centre.</summary>
    public static RoomAction CloseAction(StagePlayer player) =>
        new("close", null) { Point = player.Ui.activeWindow?.FindDescendant("CloseButton") is { } close ? Centre(close) : default };

    /// <summary>The window shown has a close button the player can press (never the clear or failure window).</summary>
    public static bool CanClose(StagePlayer player, RaycastSnapshot? scene = null)
    {
        var ui = player.Ui;
        var window = ui.activeWindow;
        return window != null && window != ui.GameClearWindow && window != ui.GameOverWindow
            && window.FindDescendant("CloseButton") is { ActiveInHierarchy: true } close
            && TakesPress(scene ?? RaycastSnapshot.Take(player.World), close);
    }

    /// <summary>
    /// A release runs the drop flow of every object under the point whose state has one for the
    /// item, front-most first, as far as the gate lets them: releases over the same such objects
    /// are one action. The line drags to the target's centre when that point gives the same group.
    /// </summary>
    private static void AddDrops(StagePlayer player, RaycastSnapshot scene, Node item, List<RoomAction> actions)
    {
        var levelManager = player.LevelManager;
        var objects = levelManager.Objects;
        var sprite = item.GetComponent<StageItem>()?.ItemData.Sprite;
        if (sprite == null)
        {
            return;
        }

        var stageCanvas = player.World.Find(GameSceneLayout.StageCanvas)?.GetComponent<GraphicRaycaster>();
        if (stageCanvas == null)
        {
            return;
        }

        var hits = new List<Graphic>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        List<int> Group(Vector2 p)
        {
            hits.Clear();
            scene.Raycast(stageCanvas, p, hits);
            var group = new List<int>();
            foreach (var hit in hits)
            {
                int index = objects.IndexOf(hit.Node);
                if (index >= 0 && DropIndex(hit.Node, sprite) >= 0)
                {
                    group.Add(index);
                }
            }

            return group;
        }

        for (int i = 0; i < objects.Count; i++)
        {
            var target = objects[i];
            if (!target.ActiveInHierarchy || DropIndex(target, sprite) < 0)
            {
                continue;
            }

            var groups = new Dictionary<string, (List<int> Group, List<Vector2> Points)>(StringComparer.Ordinal);
            var order = new List<string>();
            foreach (var p in Candidates(target))
            {
                var group = Group(p);
                if (!group.Contains(i))
                {
                    continue;
                }

                string key = string.Join(",", group);
                if (!groups.TryGetValue(key, out var found))
                {
                    groups[key] = found = (group, []);
                    order.Add(key);
                }

                found.Points.Add(p);
            }

            foreach (var key in order)
            {
                if (seen.Add(key))
                {
                    var (group, points) = groups[key];
                    var at = points.FirstOrDefault(p => Around(p).All(q => InView(q) && Group(q).SequenceEqual(group)), points[0]);
                    actions.Add(DropAction(player, item, sprite, group, at, Group));
                }
            }
        }
    }

    /// <summary>One action per combination of the level whose two items are held and can be pressed.</summary>
    private static void AddCombinations(StagePlayer player, RaycastSnapshot scene, List<RoomAction> actions)
    {
        var levelManager = player.LevelManager;
        var combinations = levelManager.GetLevelData()?.ItemCombinations;
        if (combinations == null)
        {
            return;
        }

        var items = levelManager.Items;
        for (int c = 0; c < combinations.Count; c++)
        {
            var combination = combinations[c];
            var first = items.FirstOrDefault(n => n.Name == combination.Items[0]);
            var second = items.FirstOrDefault(n => n.Name == combination.Items[1]);
            if (first is not { ActiveSelf: true } || second is not { ActiveSelf: true }
                || !Writable(first.Name) || !Writable(second.Name) || !TakesPress(scene, first))
            {
                continue;
            }

            var runs = Validator.EventCantRunning(combination.Events, items) ? FlowRef.Combination(c) : (FlowRef?)null;
            actions.Add(new RoomAction("combine " + Word(first.Name) + " " + Word(second.Name), runs)
            {
                Item = first.Name,
                OtherItem = second.Name,
                Point = Centre(second),
            });
        }
    }

    private static RoomAction DropAction(StagePlayer player, Node item, Zeto.Engine.Assets.Sprite sprite, List<int> group, Vector2 at,
        Func<Vector2, List<int>> groupAt)
    {
        var objects = player.LevelManager.Objects;
        var front = objects[group[0]];
        string line = "dragat " + Word(item.Name) + " " + Point(at);
        var centre = Centre(front);
        if (IsFirstShown(objects, front) && Writable(front.Name) && InView(centre) && groupAt(centre).SequenceEqual(group))
        {
            line = "drag " + Word(item.Name) + " " + Word(front.Name);
            at = centre;
        }

        FlowRef? runs = null;
        foreach (int index in group)
        {
            var node = objects[index];
            int drop = DropIndex(node, sprite);
            var flows = CurrentState(node)!;
            if (Validator.EventCantRunning(flows.DragEventResources[drop].Events, player.LevelManager.Items))
            {
                runs = new FlowRef(index, node.GetComponent<StageObject>()!.State, drop);
                break;
            }
        }

        return new RoomAction(line, runs) { Object = group[0], Item = item.Name, Point = at };
    }

    /// <summary>The first drop flow of the object's current state for that item picture, or −1.</summary>
    public static int DropIndex(Node node, Zeto.Engine.Assets.Sprite sprite)
    {
        var flows = CurrentState(node);
        if (flows == null)
        {
            return -1;
        }

        for (int d = 0; d < flows.DragEventResources.Count; d++)
        {
            if (ReferenceEquals(flows.DragEventResources[d].TriggerItem, sprite))
            {
                return d;
            }
        }

        return -1;
    }

    private static StageObjectEventResources? CurrentState(Node node)
    {
        var so = node.GetComponent<StageObject>();
        if (so == null)
        {
            return null;
        }

        var states = so.ObjectData.StageObjectEventResource;
        return so.State >= 0 && so.State < states.Count ? states[so.State] : null;
    }

    /// <summary>
    /// The first point of the node's visible part that passes the test, preferring one whose
    /// neighbours a few units away pass too (not on an edge).
    /// </summary>
    private static Vector2? FirstPoint(Node node, Func<Vector2, bool> test)
    {
        Vector2? edge = null;
        foreach (var p in Candidates(node))
        {
            if (test(p))
            {
                if (Around(p).All(q => InView(q) && test(q)))
                {
                    return p;
                }

                edge ??= p;
            }
        }

        return edge;
    }

    /// <summary>Each object's points in its last few places, kept while its world transform, centre and size stay as they were (bit for bit).</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Node, List<KeptPoints>> Kept = new();

    private const int KeptPlaces = 4;

    private sealed record KeptPoints(Matrix3x2 Matrix, Vector2 Centre, Vector2 Size, List<Vector2> Points)
    {
        public bool Fits(Matrix3x2 m, Vector2 centre, Vector2 size) =>
            Bytes(m).SequenceEqual(Bytes(Matrix)) && Bytes(centre).SequenceEqual(Bytes(Centre)) && Bytes(size).SequenceEqual(Bytes(Size));

        private static ReadOnlySpan<byte> Bytes<T>(in T value) where T : unmanaged =>
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value));
    }

    /// <summary>Points of the node's visible part, on whole canvas units: its centre, then a grid over the part, nearest the centre first (not to be changed: kept for the next look).</summary>
    private static List<Vector2> Candidates(Node node)
    {
        var matrix = node.WorldMatrix;
        var centre = Centre(node);
        var size = node.Size;
        var kept = Kept.GetOrCreateValue(node);
        foreach (var place in kept)
        {
            if (place.Fits(matrix, centre, size))
            {
                return place.Points;
            }
        }

        var found = FindCandidates(node);
        if (kept.Count == KeptPlaces)
        {
            kept.RemoveAt(0);
        }

        kept.Add(new KeptPoints(matrix, centre, size, found));
        return found;
    }

    private static List<Vector2> FindCandidates(Node node)
    {
        var points = new List<Vector2>();
        var centre = Centre(node);
        if (InView(centre) && node.ContainsWorldPoint(centre))
        {
            points.Add(centre);
        }

        var m = node.WorldMatrix;
        float hw = node.Size.X / 2, hh = node.Size.Y / 2;
        var corners = new[] { new Vector2(-hw, -hh), new Vector2(hw, -hh), new Vector2(-hw, hh), new Vector2(hw, hh) }
            .Select(c => Vector2.Transform(c, m)).ToArray();
        var min = Vector2.Max(corners.Aggregate(Vector2.Min), GameSceneLayout.ViewMin);
        var max = Vector2.Min(corners.Aggregate(Vector2.Max), GameSceneLayout.ViewMax);
        if (min.X > max.X || min.Y > max.Y)
        {
            return points;
        }

        var grid = new List<Vector2>(Grid * Grid);
        var taken = new HashSet<Vector2>(Grid * Grid);
        for (int gx = 0; gx < Grid; gx++)
        {
            for (int gy = 0; gy < Grid; gy++)
            {
                var p = new Vector2(min.X + ((max.X - min.X) * (gx + 0.5f) / Grid), min.Y + ((max.Y - min.Y) * (gy + 0.5f) / Grid));
                p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
                if (InView(p) && p != centre && node.ContainsWorldPoint(p) && taken.Add(p))
                {
                    grid.Add(p);
                }
            }
        }

        // Nearest the centre first, then by x, then y: the points differ, so the order is total.
        grid.Sort((a, b) =>
        {
            int byDistance = Vector2.DistanceSquared(a, centre).CompareTo(Vector2.DistanceSquared(b, centre));
            return byDistance != 0 ? byDistance : a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);
        });
        points.AddRange(grid);
        return points;
    }

    /// <summary>Four points <see cref="Margin"/> units around a point.</summary>
    private static Vector2[] Around(Vector2 p) =>
        [p + new Vector2(Margin, 0), p - new Vector2(Margin, 0), p + new Vector2(0, Margin), p - new Vector2(0, Margin)];

    private static bool TakesTap(RaycastSnapshot scene, Node node, Vector2 at)
    {
        var hit = scene.TopHit(at)?.Node;
        return hit != null && (hit == node || hit.IsDescendantOf(node));
    }

    private static bool TakesPress(RaycastSnapshot scene, Node node) => TakesTap(scene, node, Centre(node));

    private static Vector2 Centre(Node node) => new(node.Position.X, node.Position.Y);

    private static bool InView(Vector2 p) =>
        p.X >= GameSceneLayout.ViewMin.X && p.X <= GameSceneLayout.ViewMax.X
        && p.Y >= GameSceneLayout.ViewMin.Y && p.Y <= GameSceneLayout.ViewMax.Y;

    private static bool IsFirstShown(List<Node> objects, Node node) =>
        objects.FirstOrDefault(n => n.Name == node.Name && n.ActiveInHierarchy) == node;

    /// <summary>A name a script line can carry: no double quote, not starting with '#'.</summary>
    private static bool Writable(string name) => name.Length > 0 && !name.Contains('"', StringComparison.Ordinal) && name[0] != '#';

    private static string Word(string name) => name.Any(char.IsWhiteSpace) ? "\"" + name + "\"" : name;

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##} {p.Y:0.##}");
}

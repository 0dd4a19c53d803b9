/*
 * Gathers sets of indexes while a room is searched, then checks the level data against them to
 * list content that never came up. Observe reads a live level manager and Ran takes flows reported
 * by the caller; Export flattens the sets into number arrays that Merge unions into another
 * tracker, as RoomSolver does with what each worker observed. Findings comes last, since anything
 * not merged by then is reported as dead, and RoomSolver skips it for a search cut short. The sets
 * hold positions, not names, so the lists Findings builds must line up with the level manager's
 * Objects and Items.
 */
using System.Globalization;
using VellEditor_Zeto;

namespace Zeto.Search;

/// <summary>
/// What the search saw of a level's content, frame by frame: objects shown, object states entered,
/// items held, tap and drop flows started. What it never saw is dead content, unless the object is
/// marked as decoration (<c>_decor</c>).
/// </summary>
public sealed class DeadContentTracker
{
    private readonly HashSet<int> _shown = [];
    private readonly HashSet<(int Object, int State)> _entered = [];
    private readonly HashSet<int> _held = [];
    private readonly HashSet<FlowRef> _ran = [];
    /// <summary>
    /// State of each object at the previous look, only to spare a set insert on each frame; the
    /// sets themselves survive its reset.
    /// </summary>
    private int[] _lastState = [];

    public void Observe(LevelManager levelManager)
    {
        var objects = levelManager.Objects;
        if (_lastState.Length != objects.Count)
        {
            _lastState = new int[objects.Count];
            // No real state is expected to equal int.MinValue, so the first look at each object
            // records its state, 0 included.
            Array.Fill(_lastState, int.MinValue);
        }

        for (int i = 0; i < objects.Count; i++)
        {
            var node = objects[i];
            if (node.ActiveSelf)
            {
                _shown.Add(i);
            }

            // A state is noted once when it differs from the one seen last time.
            if (node.GetComponent<StageObject>() is { } so && _lastState[i] != so.State)
            {
                _lastState[i] = so.State;
                _entered.Add((i, so.State));
            }
        }

        var items = levelManager.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].ActiveSelf)
            {
                _held.Add(i);
            }
        }
    }

    public void Ran(FlowRef flow) => _ran.Add(flow);

    /// <summary>What was seen, as plain numbers: { shown, entered (object, state) pairs, held, flows run (object, state, drop) }.</summary>
    public int[][] Export() =>
    [
        [.. _shown],
        [.. _entered.SelectMany(e => new[] { e.Object, e.State })],
        [.. _held],
        [.. _ran.SelectMany(f => new[] { f.Object, f.State, f.Drop })],
    ];

    /// <summary>Adds what another tracker saw (<see cref="Export"/>).</summary>
    public void Merge(int[][] seen)
    {
        // The order and strides must match Export: shown, pairs, held, triples. For example { 0,
        // 0, 0, 2 } in the second array gives object 0 in states 0 and 2.
        _shown.UnionWith(seen[0]);
        for (int i = 0; i + 1 < seen[1].Length; i += 2)
        {
            _entered.Add((seen[1][i], seen[1][i + 1]));
        }

        _held.UnionWith(seen[2]);
        for (int i = 0; i + 2 < seen[3].Length; i += 3)
        {
            _ran.Add(new FlowRef(seen[3][i], seen[3][i + 1], seen[3][i + 2]));
        }
    }

    /// <summary>One line per finding, objects in build order, then items.</summary>
    public List<string> Findings(LevelData level)
    {
        var found = new List<string>();
        // Objects without states are dropped before counting, so i here is the index Observe
        // recorded only while Objects is built from the same selection in the same order.
        var built = level.StageObjects.Where(o => o.StageObjectEventResource.Count > 0).ToList();
        for (int i = 0; i < built.Count; i++)
        {
            var data = built[i];
            if (data.Decor)
            {
                // Skipped inside the loop, not filtered out above, so later objects keep their
                // indexes.
                continue;
            }

            string name = Label(built, i);
            if (!_shown.Contains(i))
            {
                found.Add($"object {name} is never shown");
                // One line covers the whole object; its states and flows would only repeat the
                // cause.
                continue;
            }

            var states = data.StageObjectEventResource;
            for (int s = 0; s < states.Count; s++)
            {
                string state = s.ToString(CultureInfo.InvariantCulture);
                if (!_entered.Contains((i, s)))
                {
                    found.Add($"object {name} never enters state {state}");
                    continue;
                }

                // Only the first tap flow is looked at, the one RoomActions tests, and an empty
                // one is no finding.
                if (states[s].TapEventResources is [{ Events.Count: > 0 }, ..] && !_ran.Contains(new FlowRef(i, s, FlowRef.Tap)))
                {
                    found.Add($"the tap flow of {name} in state {state} never runs");
                }

                for (int d = 0; d < states[s].DragEventResources.Count; d++)
                {
                    var drop = states[s].DragEventResources[d];
                    // Drop indexes start at 0, so they can't collide with Tap (-1) or
                    // BarCombination (-2).
                    if (drop.Events.Count > 0 && !_ran.Contains(new FlowRef(i, s, d)))
                    {
                        found.Add($"the drop flow of {ItemLabel(level, drop.TriggerItem)} on {name} in state {state} never runs");
                    }
                }
            }
        }

        for (int c = 0; c < level.ItemCombinations.Count; c++)
        {
            var combination = level.ItemCombinations[c];
            if (combination.Events.Count > 0 && !_ran.Contains(FlowRef.Combination(c)))
            {
                found.Add($"the combination of item \"{combination.Items[0]}\" and item \"{combination.Items[1]}\" in the item bar never runs");
            }
        }

        // The same index rule as for objects: items without a picture take no place in the count.
        var items = level.StageItems.Where(it => it.Sprite != null).ToList();
        for (int i = 0; i < items.Count; i++)
        {
            if (!_held.Contains(i))
            {
                found.Add($"item \"{items[i].Name}\" is never got");
            }
        }

        return found;
    }

    /// <summary>"Name", or "Name" (#2) for the second object of that name.</summary>
    private static string Label(List<StageObjectData> objects, int index)
    {
        string name = objects[index].Name;
        // Counts earlier namesakes among the objects with states, decoration included: for Door,
        // Key, Door, index 2 has one before it and becomes "Door" (#2).
        int nth = objects.Take(index).Count(o => o.Name == name) + 1;
        return nth == 1 ? $"\"{name}\"" : $"\"{name}\" (#{nth.ToString(CultureInfo.InvariantCulture)})";
    }

    private static string ItemLabel(LevelData level, Zeto.Engine.Assets.Sprite? sprite)
    {
        // Matched by picture instance, so of two items sharing one the first is named.
        var item = level.StageItems.FirstOrDefault(it => ReferenceEquals(it.Sprite, sprite));
        return item != null ? $"item \"{item.Name}\"" : $"picture {sprite?.Path ?? "(none)"}";
    }
}

using VellEditor_Zeto;

namespace Zeto.Search;

/// <summary>A flow of a level with its member path.</summary>
public sealed record LevelFlow(string Path, List<EventResourceContainer> Steps);

/// <summary>
/// How long flows take. Only a delay waits inside a flow; moves, rotations, fades and screen
/// changes run on after the step, so a flow keeps the gate shut for the sum of its delays and
/// keeps the stage busy until its last timed step is over.
/// </summary>
public static class FlowTimes
{
    /// <summary>A wait longer than this is longer than a player would sit through.</summary>
    public const double PlayerWaitSeconds = 60;

    /// <summary>A time longer than this never ends in play: the stage never settles.</summary>
    public const double NeverSeconds = 3600;

    /// <summary>The index in the float list of the step's time, or -1 for a kind without one.</summary>
    public static int TimeIndex(int kind) => kind switch
    {
        1 or 8 or 11 or 12 or 23 => 0,
        17 => 1,
        _ => -1,
    };

    /// <summary>What a timed kind is called in messages.</summary>
    public static string TimedName(int kind) => kind switch
    {
        1 => "move",
        8 => "delay",
        11 => "fade-in",
        12 => "fade-out",
        17 => "rotation",
        23 => "screen change",
        _ => "step",
    };

    /// <summary>The step's time in seconds (an absent entry is 0); 0 for a kind without one.</summary>
    public static double TimeOf(EventResourceContainer step)
    {
        int index = TimeIndex((int)step.Event);
        return index >= 0 && step.FloatResources is { } floats && index < floats.Count ? floats[index] : 0;
    }

    /// <summary>Seconds the flow keeps the gate shut at most: its delays one after another (a trigger may end it sooner).</summary>
    public static double GateSeconds(IEnumerable<EventResourceContainer?> steps) =>
        steps.Where(s => s is { Event: VellEvent.イベント遅延 }).Sum(s => Math.Max(0, TimeOf(s!)));

    /// <summary>Seconds until the flow and every move, fade or screen change it started are over, at most.</summary>
    public static double BusySeconds(IEnumerable<EventResourceContainer?> steps)
    {
        double at = 0, end = 0;
        foreach (var step in steps)
        {
            if (step == null)
            {
                continue;
            }

            double time = Math.Max(0, TimeOf(step));
            if (step.Event == VellEvent.イベント遅延)
            {
                at += time;
                end = Math.Max(end, at);
            }
            else
            {
                end = Math.Max(end, at + time);
            }
        }

        return end;
    }

    /// <summary>Every flow of the level: the start flow, each state's tap, display-move and drop flows, then the item-bar combinations.</summary>
    public static IEnumerable<LevelFlow> Flows(LevelData level)
    {
        yield return new LevelFlow("_startEventContainers", level.StartEventContainers);
        for (int i = 0; i < level.StageObjects.Count; i++)
        {
            var states = level.StageObjects[i].StageObjectEventResource;
            for (int j = 0; j < states.Count; j++)
            {
                string at = $"_stageObjects[{i}]._stageObjectEventResource[{j}]";
                var state = states[j];
                for (int f = 0; f < state.TapEventResources.Count; f++)
                {
                    yield return new LevelFlow($"{at}._tapEventResources[{f}]._events", state.TapEventResources[f].Events);
                }

                for (int f = 0; f < state.displayMoveEventResources.Count; f++)
                {
                    yield return new LevelFlow($"{at}._displayMoveEventResources[{f}]._events", state.displayMoveEventResources[f].Events);
                }

                for (int f = 0; f < state.DragEventResources.Count; f++)
                {
                    yield return new LevelFlow($"{at}._dragEventResources[{f}]._events", state.DragEventResources[f].Events);
                }
            }
        }

        for (int c = 0; c < level.ItemCombinations.Count; c++)
        {
            yield return new LevelFlow($"_itemCombinations[{c}]._events", level.ItemCombinations[c].Events);
        }
    }

    /// <summary>The longest time any one flow of the level keeps the gate shut.</summary>
    public static double LongestGateSeconds(LevelData level) =>
        Flows(level).Select(f => GateSeconds(f.Steps)).DefaultIfEmpty(0).Max();
}

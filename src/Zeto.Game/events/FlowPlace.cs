/*
 * Turns a flow's list into a short label for log lines by searching the level record for that same
 * list instance. Describe tries the start flow, then walks the objects and their states in order,
 * asking Find for an index among the tap, display-move and drop resources. The first match ends
 * the search.
 */
using System.Globalization;

namespace VellEditor_Zeto;

/// <summary>Names where a flow lives in its level record, for log lines.</summary>
internal static class FlowPlace
{
    /// <summary>"start flow", "tap flow 0 of Door state 1", ...; found by the list's identity.</summary>
    public static string Describe(LevelData? level, List<EventResourceContainer> flow)
    {
        if (level == null)
        {
            return "a flow";
        }

        // Compared by reference, so two flows with equal steps, or two empty ones, stay distinct,
        // and a copy of a list is not found.
        if (ReferenceEquals(level.StartEventContainers, flow))
        {
            return "start flow";
        }

        foreach (var data in level.StageObjects)
        {
            for (int s = 0; s < data.StageObjectEventResource.Count; s++)
            {
                var state = data.StageObjectEventResource[s];
                string of = " of " + data.Name + " state " + s.ToString(CultureInfo.InvariantCulture);
                // Index 0 is a valid hit; the pattern rejects only null.
                if (Find(state.TapEventResources, flow) is { } tap)
                {
                    return "tap flow " + tap + of;
                }

                if (Find(state.displayMoveEventResources, flow) is { } move)
                {
                    return "display-move flow " + move + of;
                }

                if (Find(state.DragEventResources, flow) is { } drop)
                {
                    // A missing trigger item and a null path both read "no picture", as in "drop
                    // flow 0 of Door state 1 (item no picture)".
                    string item = state.DragEventResources[drop].TriggerItem?.Path ?? "no picture";
                    return "drop flow " + drop + of + " (item " + item + ")";
                }
            }
        }

        return "a flow not in the level record";
    }

    private static int? Find<T>(List<T> flows, List<EventResourceContainer> flow) where T : EventResources
    {
        for (int k = 0; k < flows.Count; k++)
        {
            if (ReferenceEquals(flows[k].Events, flow))
            {
                return k;
            }
        }

        return null;
    }
}

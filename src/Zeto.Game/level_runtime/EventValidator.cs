using Zeto.Engine;

namespace VellEditor_Zeto;

/// <summary>The admission check every flow passes before it starts.</summary>
public sealed class EventValidator
{
    public static int MaxItemNum = 5;

    /// <summary>True when the flow may run (despite the name): not empty, and no item get while the bar is full.</summary>
    public bool EventCantRunning(List<EventResourceContainer> eventContainers, List<Node> items)
    {
        if (IsFillItem(items) && IsItemGetEvent(eventContainers))
        {
            var log = items.Count > 0 ? items[0].World.Log : null;
            log?.LogError("これ以上持つことはできません！");
            return false;
        }

        return !EmptyEvent(eventContainers);
    }

    /// <summary>More than <see cref="MaxItemNum"/> items held.</summary>
    public bool IsFillItem(List<Node> items)
    {
        int held = 0;
        foreach (var item in items)
        {
            if (item.ActiveSelf)
            {
                held++;
            }
        }

        return held > MaxItemNum;
    }

    public bool IsItemGetEvent(List<EventResourceContainer> resourceContainers)
    {
        foreach (var step in resourceContainers)
        {
            if (step.Event == VellEvent.アイテム取得)
            {
                return true;
            }
        }

        return false;
    }

    public bool EmptyEvent(List<EventResourceContainer> resourceContainers) => resourceContainers.Count == 0;
}

using Zeto.Engine.Assets;

/// <summary>A flow started by dropping an item, recognised by the identity of its sprite.</summary>
public class DragEventResources : EventResources
{
    private Sprite? _triggerItem;

    public DragEventResources()
    {
    }

    /// <summary>A copy that keeps the very same trigger sprite and copies the steps.</summary>
    public DragEventResources(DragEventResources resource)
    {
        _triggerItem = resource._triggerItem;
        CopyStepsFrom(resource);
    }

    public Sprite? TriggerItem { get => _triggerItem; set => _triggerItem = value; }
}

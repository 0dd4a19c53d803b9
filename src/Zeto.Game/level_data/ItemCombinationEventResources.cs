/// <summary>
/// A flow started in the item bar by dropping one held item on another: either item of
/// <see cref="Items"/> dropped on the other runs it.
/// </summary>
public class ItemCombinationEventResources : EventResources
{
    private List<string> _items = [];

    public ItemCombinationEventResources()
    {
    }

    /// <summary>A copy with its own name list and copies of the steps.</summary>
    public ItemCombinationEventResources(ItemCombinationEventResources resource)
    {
        _items = [.. resource._items];
        CopyStepsFrom(resource);
    }

    /// <summary>The two item names the combination takes, in any order.</summary>
    public List<string> Items { get => _items; set => _items = value; }

    /// <summary>True when the two names are this combination's pair, whichever was dragged.</summary>
    public bool Joins(string dragged, string target) =>
        _items.Count == 2 && dragged != target
        && ((_items[0] == dragged && _items[1] == target) || (_items[0] == target && _items[1] == dragged));
}

/*
 * Holds one state of a stage object as plain data: a sprite and three separate lists of flows.
 * StageObjectData keeps these states in a list, and LevelGenerater builds the object's node from
 * the sprite of state 0.
 */
using Zeto.Engine.Assets;

/// <summary>One state of a stage object: its picture and its tap, display-move and drop flows.</summary>
public class StageObjectEventResources
{
    private Sprite? _sprite;
    private List<EventResources> _tapEventResources = [];
    private List<EventResources> _displayMoveEventResources = [];
    private List<DragEventResources> _dragEventResources = [];

    public StageObjectEventResources()
    {
    }

    /// <summary>
    /// The three flow lists start empty, so a state made from a sprite alone has no flows.
    /// </summary>
    public StageObjectEventResources(Sprite? sprite)
    {
        _sprite = sprite;
    }

    /// <summary>A copy sharing the sprite; every flow and step is new.</summary>
    public StageObjectEventResources(StageObjectEventResources source)
    {
        _sprite = source._sprite;
        // The new lists are filled in source order, so indexes match. A null list in the source
        // would throw here.
        foreach (var flow in source._tapEventResources)
        {
            _tapEventResources.Add(new EventResources(flow));
        }

        foreach (var flow in source._dragEventResources)
        {
            _dragEventResources.Add(new DragEventResources(flow));
        }

        foreach (var flow in source._displayMoveEventResources)
        {
            _displayMoveEventResources.Add(new EventResources(flow));
        }
    }

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }

    /// <summary>
    /// The setter keeps the given list itself, so two states assigned the same list share later
    /// edits.
    /// </summary>
    public List<EventResources> TapEventResources { get => _tapEventResources; set => _tapEventResources = value; }

    public List<EventResources> displayMoveEventResources
    {
        get => _displayMoveEventResources;
        set => _displayMoveEventResources = value;
    }

    public List<DragEventResources> DragEventResources { get => _dragEventResources; set => _dragEventResources = value; }
}

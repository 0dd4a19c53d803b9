using System.Numerics;

/// <summary>An object on the stage with its states; state 0 is the one it is built in.</summary>
public class StageObjectData
{
    private string _name = "Object";
    private int _layer;
    private Vector2 _position = Vector2.Zero;
    private List<StageObjectEventResources> _stageObjectEventResource = [];
    private bool _tapIgnore;
    private bool _decor;

    public StageObjectData()
    {
    }

    /// <summary>An independent copy; only sprites and clips are shared with the source.</summary>
    public StageObjectData(StageObjectData source)
    {
        _name = source._name;
        _layer = source._layer;
        _position = source._position;
        _tapIgnore = source._tapIgnore;
        _decor = source._decor;
        foreach (var state in source._stageObjectEventResource)
        {
            _stageObjectEventResource.Add(new StageObjectEventResources(state));
        }
    }

    public string Name { get => _name; set => _name = value; }

    /// <summary>A <see cref="LayerNumber"/> value; lower is drawn in front.</summary>
    public int Layer { get => _layer; set => _layer = value; }

    public Vector2 Position { get => _position; set => _position = value; }

    public List<StageObjectEventResources> StageObjectEventResource
    {
        get => _stageObjectEventResource;
        set => _stageObjectEventResource = value;
    }

    public bool TapIgnore { get => _tapIgnore; set => _tapIgnore = value; }

    /// <summary>Decoration on purpose: the level checker does not warn that it is never shown or used.</summary>
    public bool Decor { get => _decor; set => _decor = value; }
}

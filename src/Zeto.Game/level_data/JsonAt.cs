namespace VellEditor_Zeto;

/// <summary>
/// Where a value sits in a JSON file ("_stageObjects[3]._sprite"), put together as text only when
/// a message needs it: a level file has thousands of values and almost never a fault.
/// </summary>
internal sealed class JsonAt
{
    /// <summary>The file's top value; its text is empty.</summary>
    public static readonly JsonAt Root = new(null, null, -1);

    private readonly JsonAt? _parent;
    private readonly string? _member;
    private readonly int _index;

    private JsonAt(JsonAt? parent, string? member, int index)
    {
        _parent = parent;
        _member = member;
        _index = index;
    }

    public JsonAt Member(string name) => new(this, name, -1);

    public JsonAt Index(int index) => new(this, null, index);

    public override string ToString()
    {
        if (_parent == null)
        {
            return string.Empty;
        }

        string before = _parent.ToString();
        if (_member == null)
        {
            return $"{before}[{_index}]";
        }

        return before.Length == 0 ? _member : before + "." + _member;
    }
}

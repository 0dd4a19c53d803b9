namespace Zeto.Game.Collections;

/// <summary>The members of one entry as read, by name.</summary>
internal sealed class CatalogueValues
{
    private readonly Dictionary<string, object?> _values = new(StringComparer.Ordinal);

    internal void Set(string name, object? value) => _values[name] = value;

    public int Number(string name) => (int)_values[name]!;

    public IReadOnlyList<string> Texts(string name) => (List<string>)_values[name]!;

    /// <summary>The picture's path, or null (none given, or not there).</summary>
    public string? Picture(string name) => _values.GetValueOrDefault(name) as string;

    public bool Flag(string name) => _values.GetValueOrDefault(name) is true;
}

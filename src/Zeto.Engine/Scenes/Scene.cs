namespace Zeto.Engine.Scenes;

/// <summary>A loaded scene: a name and its root nodes.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    internal List<Node> RootList { get; } = [];

    public IReadOnlyList<Node> Roots => RootList;

    public override string ToString() => $"Scene({Name})";
}

using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Search;

/// <summary>
/// The nodes and graphics of one world's loaded scenes, numbered in the order of a walk of the
/// tree when the stage was first built. Two worlds that built the same level number them alike,
/// so a snapshot taken in one can be put back in the other.
/// </summary>
public sealed class SceneLayout
{
    private readonly Dictionary<Node, int> _index = new(ReferenceEqualityComparer.Instance);

    private SceneLayout(World world)
    {
        var nodes = new List<Node>();
        var graphics = new List<Graphic>();
        foreach (var scene in world.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                Walk(root, nodes, graphics);
            }
        }

        Nodes = [.. nodes];
        Graphics = [.. graphics];
        InitialSprites = Graphics.Select(g => (g as Image)?.Sprite).ToArray();
        InitialTexts = Graphics.Select(g => (g as Text)?.Value).ToArray();
        for (int i = 0; i < Nodes.Length; i++)
        {
            _index[Nodes[i]] = i;
        }
    }

    public Node[] Nodes { get; }

    public Graphic[] Graphics { get; }

    /// <summary>Each graphic's picture as the stage was built (snapshots name only the ones that changed).</summary>
    public Zeto.Engine.Assets.Sprite?[] InitialSprites { get; }

    /// <summary>Each graphic's text as the stage was built.</summary>
    public string?[] InitialTexts { get; }

    public static SceneLayout Of(World world) => new(world);

    /// <summary>The node's number, or −1 for a node made after the layout was taken.</summary>
    public int IndexOf(Node? node) => node != null && _index.TryGetValue(node, out int i) ? i : -1;

    private static void Walk(Node node, List<Node> nodes, List<Graphic> graphics)
    {
        nodes.Add(node);
        foreach (var component in node.Components)
        {
            if (component is Graphic g)
            {
                graphics.Add(g);
            }
        }

        foreach (var child in node.Children)
        {
            Walk(child, nodes, graphics);
        }
    }
}

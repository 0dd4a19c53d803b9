using Zeto.Engine;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;

namespace Zeto.Search;

/// <summary>
/// The nodes and graphics of one world's loaded scenes, numbered in the order of a walk of the
/// tree when the stage was first built. Two worlds that built the same level number them alike,
/// so a snapshot taken in one can be put back in the other.
/// </summary>
public sealed class SceneLayout
{
    private readonly Dictionary<Node, int> _index = new(ReferenceEqualityComparer.Instance);

    /// <summary>The roots of the stage scene a room's state lives under; the header (hint and answer) is left out.</summary>
    private static readonly string[] StageRoots =
        ["LevelManager", GameSceneLayout.StageCanvas, GameSceneLayout.UiCanvas, GameSceneLayout.WindowCanvas, GameSceneLayout.FadeCanvas];

    private const string Header = "Header";

    private SceneLayout(World world, bool stageOnly)
    {
        var nodes = new List<Node>();
        var graphics = new List<Graphic>();
        foreach (var scene in world.Scenes.LoadedScenes)
        {
            if (stageOnly && scene.Name != GameSceneBuilder.SceneName)
            {
                continue;
            }

            var roots = stageOnly ? StageRoots.Select(n => scene.Roots.FirstOrDefault(r => r.Name == n)).OfType<Node>() : scene.Roots;
            var order = stageOnly ? CanonicalOrder(world) : null;
            foreach (var root in roots)
            {
                Walk(root, nodes, graphics, stageOnly ? n => n.Name == Header && n.Parent?.Name == GameSceneLayout.UiCanvas : null, order);
            }
        }

        Nodes = [.. nodes];
        Graphics = [.. graphics];
        Partial = stageOnly;

        // A stage layout is taken in two worlds at different times: no picture or text counts as unchanged.
        InitialSprites = Graphics.Select(g => stageOnly ? null : (g as Image)?.Sprite).ToArray();
        InitialTexts = Graphics.Select(g => stageOnly ? null : (g as Text)?.Value).ToArray();
        for (int i = 0; i < Nodes.Length; i++)
        {
            _index[Nodes[i]] = i;
        }
    }

    public Node[] Nodes { get; }

    /// <summary>Some nodes of the walk are left out (<see cref="OfStage"/>): a node's children are the ones in the layout.</summary>
    public bool Partial { get; }

    /// <summary>The node's children that the layout numbers, in order.</summary>
    public IReadOnlyList<Node> ChildrenOf(Node node) => Partial ? node.Children.Where(c => _index.ContainsKey(c)).ToList() : node.Children;

    public Graphic[] Graphics { get; }

    /// <summary>Each graphic's picture as the stage was built (snapshots name only the ones that changed).</summary>
    public Zeto.Engine.Assets.Sprite?[] InitialSprites { get; }

    /// <summary>Each graphic's text as the stage was built.</summary>
    public string?[] InitialTexts { get; }

    public static SceneLayout Of(World world) => new(world, stageOnly: false);

    /// <summary>
    /// The stage scene's room, item bar, move buttons, windows and fade, as a game scene builds them
    /// whatever the host adds around them (the header's hint and answer panels, overlays of its own):
    /// a snapshot of it moves a room from the running game to a search's own stage.
    /// </summary>
    public static SceneLayout OfStage(World world) => new(world, stageOnly: true);

    /// <summary>The node's number, or −1 for a node made after the layout was taken.</summary>
    public int IndexOf(Node? node) => node != null && _index.TryGetValue(node, out int i) ? i : -1;

    /// <summary>
    /// Children in an order two worlds agree on whenever the layout is taken: flows and layers move
    /// objects (and items) among their siblings, so those come by their place in the level
    /// manager's lists, after the other children (by name, then as they stand).
    /// </summary>
    private static Func<Node, IEnumerable<Node>> CanonicalOrder(World world)
    {
        var rank = new Dictionary<Node, int>(ReferenceEqualityComparer.Instance);
        if (world.FindObjectOfType<VellEditor_Zeto.LevelManager>() is { } levelManager)
        {
            for (int i = 0; i < levelManager.Objects.Count; i++)
            {
                rank[levelManager.Objects[i]] = i;
            }

            for (int i = 0; i < levelManager.Items.Count; i++)
            {
                rank[levelManager.Items[i]] = levelManager.Objects.Count + i;
            }
        }

        return node => node.Children
            .Select((child, index) => (Child: child, Index: index))
            .OrderBy(c => rank.TryGetValue(c.Child, out int r) ? r : -1)
            .ThenBy(c => rank.ContainsKey(c.Child) ? string.Empty : c.Child.Name, StringComparer.Ordinal)
            .ThenBy(c => c.Index)
            .Select(c => c.Child);
    }

    private static void Walk(Node node, List<Node> nodes, List<Graphic> graphics, Func<Node, bool>? skip, Func<Node, IEnumerable<Node>>? order)
    {
        if (skip != null && skip(node))
        {
            return;
        }

        nodes.Add(node);
        foreach (var component in node.Components)
        {
            if (component is Graphic g)
            {
                graphics.Add(g);
            }
        }

        foreach (var child in order == null ? node.Children : order(node))
        {
            Walk(child, nodes, graphics, skip, order);
        }
    }
}

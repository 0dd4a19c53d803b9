/*
 * Guards values that the engine stores for speed against going stale. The tests share one pattern:
 * read once so that the value is worked out and kept, change something it depends on, then read
 * again and expect the new answer. Matrices are read through Position, raycast lists through
 * TopHit, and frame hooks through the counts of a small Ticker component.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Tests.Engine;

/// <summary>What the world keeps between frames (matrices, frame hook and canvas lists, raycast targets) follows every change.</summary>
public sealed class KeptListTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Counts its own hooks, so a test can tell a skipped frame from a second Start.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Starts { get; private set; }

        public int Updates { get; private set; }

        protected override void Start() => Starts++;

        protected override void Update() => Updates++;
    }

    /// <summary>
    /// The raycaster is what lets the graphics under this canvas be hit. A canvas with a higher
    /// order lies in front.
    /// </summary>
    private Node Canvas(string name, int order)
    {
        var node = _f.World.CreateNode(name);
        node.AddComponent<Canvas>().SortOrder = order;
        node.AddComponent<GraphicRaycaster>();
        return node;
    }

    /// <summary>
    /// Left at its parent's origin, so panels made this way overlap at the zero point that the hit
    /// test probes.
    /// </summary>
    private static Node Panel(Node parent, string name, Vector2 size)
    {
        var node = parent.CreateChild(name);
        node.Size = size;
        node.AddComponent<Image>();
        return node;
    }

    [Fact]
    public void A_world_matrix_read_once_follows_later_moves_of_the_node_and_its_ancestors()
    {
        var parent = _f.World.CreateNode("parent");
        var child = parent.CreateChild("child");
        child.LocalPosition = new Vector3(10, 0, 0);
        // This first read makes the child's matrix be worked out; the later checks would fail if
        // it were kept unchanged.
        Assert.Equal(new Vector3(10, 0, 0), child.Position);

        parent.LocalPosition = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(10, 5, 0), child.Position);
        // A quarter turn takes the local (10, 0) to (0, 10), and the parent's own 5 makes 15.
        // Doubling the scale below gives 20 + 5 = 25. Four decimals are compared because the turn
        // leaves rounding errors.
        parent.Rotation = 90;
        Assert.Equal(0, child.Position.X, 4);
        Assert.Equal(15, child.Position.Y, 4);
        parent.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(25, child.Position.Y, 4);

        var other = _f.World.CreateNode("other");
        other.LocalPosition = new Vector3(-100, 0, 0);
        // The local position is kept across the change of parent: -100 + 10 = -90, with the old
        // parent's turn and scale gone.
        child.SetParent(other);
        Assert.Equal(new Vector3(-90, 0, 0), child.Position);
        Assert.True(child.ContainsWorldPoint(new Vector2(-90, 0)) == false, "a node of no size holds no point");
        child.Size = new Vector2(4, 4);
        Assert.True(child.ContainsWorldPoint(new Vector2(-90, 0)));
    }

    public static TheoryData<string, string?> Hits => new()
    {
        { "as built", "Front" },
        { "front taken off raycasts", "Back" },
        { "front graphic disabled", "Back" },
        { "front node hidden", "Back" },
        { "front moved behind", "Back" },
        { "front moved away", "Back" },
        { "front destroyed", "Back" },
        { "back canvas sorted over", "Top" },
        { "top canvas disabled", "Front" },
        { "panel added in front", "Late" },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void The_top_hit_after_a_first_raycast_follows_the_change(string change, string? expected)
    {
        var world = _f.World;
        var stage = Canvas("stage", 0);
        // In spite of its name this canvas starts behind the stage, at order -1, so its panel wins
        // just in the rows that raise it.
        var top = Canvas("top", -1);
        Panel(top, "Top", new Vector2(50, 50));
        var back = Panel(stage, "Back", new Vector2(100, 100));
        var front = Panel(stage, "Front", new Vector2(50, 50));
        _f.Host.Step();
        // Fills the kept raycast lists before the change is made; without this read the test could
        // not catch a stale list.
        Assert.Equal("Front", world.EventSystem.TopHit(Vector2.Zero)?.Node.Name);

        switch (change)
        {
            case "front taken off raycasts": front.GetComponent<Image>()!.RaycastTarget = false; break;
            case "front graphic disabled": front.GetComponent<Image>()!.Enabled = false; break;
            case "front node hidden": front.SetActive(false); break;
            case "front moved behind": front.SetAsFirstSibling(); break;
            case "front moved away": front.LocalPosition = new Vector3(200, 0, 0); break;
            // The step lets the removal go through before the second raycast.
            case "front destroyed": front.Destroy(); _f.Host.Step(); break;
            case "back canvas sorted over": top.GetComponent<Canvas>()!.SortOrder = 5; break;
            // The raycast in the middle stores a list with Top in front, so disabling the canvas
            // has something outdated to clear.
            case "top canvas disabled": top.GetComponent<Canvas>()!.SortOrder = 5; world.EventSystem.TopHit(Vector2.Zero); top.GetComponent<Canvas>()!.Enabled = false; break;
            // A later sibling lies in front of earlier ones, so the new small panel takes the hit.
            case "panel added in front": Panel(stage, "Late", new Vector2(10, 10)); break;
        }

        Assert.Equal(expected, world.EventSystem.TopHit(Vector2.Zero)?.Node.Name);
    }

    [Fact]
    public void Frame_hooks_follow_components_added_and_nodes_hidden_and_shown_between_frames()
    {
        var world = _f.World;
        var first = world.CreateNode("first").AddComponent<Ticker>();
        _f.Host.Step(2);
        Assert.Equal((1, 2), (first.Starts, first.Updates));

        var node = world.CreateNode("second");
        var second = node.AddComponent<Ticker>();
        _f.Host.Step();
        // Added between frames, the component gets its Start and its first Update in the very next
        // frame.
        Assert.Equal((1, 1), (second.Starts, second.Updates));

        node.SetActive(false);
        _f.Host.Step(3);
        Assert.Equal(1, second.Updates);
        node.SetActive(true);
        // The node is shown again but the component is now off, so its count must stay at 1. Start
        // does not run again once both are back on.
        second.Enabled = false;
        _f.Host.Step();
        Assert.Equal(1, second.Updates);
        second.Enabled = true;
        _f.Host.Step();
        Assert.Equal((1, 2), (second.Starts, second.Updates));
        // The first ticker ran through it all: 2 + 1 + 3 + 1 + 1 = 8 frames.
        Assert.Equal((1, 8), (first.Starts, first.Updates));

        node.Destroy();
        _f.Host.Step();
        Assert.Same(first, world.FindObjectOfType<Ticker>());
        first.Node.Destroy();
        _f.Host.Step();
        // Inactive components are included, so the null shows that the destroyed ones are gone and
        // not merely hidden.
        Assert.Null(world.FindObjectOfType<Ticker>(includeInactive: true));
        var third = world.CreateNode("third").AddComponent<Ticker>();
        // No step in between: the empty result of the search above must not be kept once a new
        // component exists.
        Assert.Same(third, world.FindObjectOfType<Ticker>());
    }
}

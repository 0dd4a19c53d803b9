/*
 * Checks how the engine's node tree behaves over time: hook order, sibling order, local and world
 * positions, deferred destruction and scene loading. The tests build nodes in the world of a fresh
 * EngineFixture, move time on with Host.Step where frames matter, and then read the tree or a list
 * of recorded events. Recorder writes its hooks to a static list, so a test that uses it clears
 * the list first. LoadAsker asks for a scene load from inside a frame, which lets one test pin the
 * frame in which such a request is carried out.
 */
using System.Numerics;
using Zeto.Engine;

namespace Zeto.Tests.Engine;

public sealed class SceneTreeTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so that the recorders on different nodes add to one list and their relative
        /// order can be compared; it outlives a test for the same reason.
        /// </summary>
        public static readonly List<string> Calls = [];

        protected override void Awake() => Calls.Add("awake " + Node.Name);

        protected override void Start() => Calls.Add("start " + Node.Name);

        protected override void Update() => Calls.Add("update " + Node.Name);

        protected override void OnDestroy() => Calls.Add("destroy " + Node.Name);
    }

    [Fact]
    public void Hooks_run_in_tree_order_parents_first_and_skip_inactive_subtrees()
    {
        Recorder.Calls.Clear();
        var a = _f.World.CreateNode("a");
        var b = a.CreateChild("b");
        var c = a.CreateChild("c");
        var d = c.CreateChild("d");
        // Components are added in the reverse of tree order, so that the order of adding and the
        // order of the tree give different lists.
        foreach (var n in new[] { d, c, b, a })
        {
            n.AddComponent<Recorder>();
        }

        // No frame has run yet: Awake is called within AddComponent and so follows the order of
        // adding.
        Assert.Equal(["awake d", "awake c", "awake b", "awake a"], Recorder.Calls);
        Recorder.Calls.Clear();
        // c is switched off before its first frame, which also holds back its child d.
        c.SetActive(false);
        _f.Host.Step();
        // Both starts come before the first update of the frame, and both follow the tree rather
        // than the order of adding.
        Assert.Equal(["start a", "start b", "update a", "update b"], Recorder.Calls);
        Recorder.Calls.Clear();
        c.SetActive(true);
        _f.Host.Step();
        // c and d get their Start in the first frame in which they are active; a and b do not
        // start a second time.
        Assert.Equal(["start c", "start d", "update a", "update b", "update c", "update d"], Recorder.Calls);
    }

    [Fact]
    public void Sibling_order_moves_and_lookups_find_the_first_match()
    {
        var root = _f.World.CreateNode("root");
        var x = root.CreateChild("x");
        var y = root.CreateChild("y");
        var y2 = root.CreateChild("y");
        x.SetAsLastSibling();
        Assert.Equal([y, y2, x], root.Children);
        y2.SetAsFirstSibling();
        Assert.Equal(0, y2.SiblingIndex);
        Assert.Same(y2, root.FindChild("y"));
        // y2 is still the first sibling named "y", but the world lookup passes over it once it is
        // inactive.
        y2.SetActive(false);
        Assert.Same(y, _f.World.Find("y"));
    }

    [Fact]
    public void World_positions_go_through_parent_scale_and_rotation_both_ways()
    {
        var parent = _f.World.CreateNode("p");
        parent.LocalPosition = new Vector3(100, 50, 0);
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        parent.Rotation = 90;
        var child = parent.CreateChild("c");
        // Worked through: 20 scaled by 0.5 is 10, and a turn of 90 degrees points it along +Y, so
        // the child stands at (100, 50 + 10).
        child.LocalPosition = new Vector3(20, 0, 0);
        var world = child.Position;
        Assert.Equal(100, world.X, 3);
        Assert.Equal(60, world.Y, 3);
        // The way back: the offset from the parent is (0, -10), which turned back is (-10, 0) and
        // divided by 0.5 is (-20, 0). Z has scale 1 and parent depth 0, so 7 stays 7.
        child.Position = new Vector3(100, 40, 7);
        Assert.Equal(-20, child.LocalPosition.X, 3);
        Assert.Equal(0, child.LocalPosition.Y, 3);
        Assert.Equal(7, child.LocalPosition.Z);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_OnDestroy_for_the_subtree()
    {
        Recorder.Calls.Clear();
        var a = _f.World.CreateNode("a");
        a.AddComponent<Recorder>();
        a.CreateChild("b").AddComponent<Recorder>();
        // Destroy only requests the removal; the node stays usable until the frame ends.
        a.Destroy();
        Assert.False(a.IsDestroyed);
        _f.Host.Step();
        Assert.True(a.IsDestroyed);
        Assert.Contains("destroy a", Recorder.Calls);
        Assert.Contains("destroy b", Recorder.Calls);
        Assert.Null(_f.World.Find("a"));
    }

    [Fact]
    public void A_scene_load_keeps_only_kept_alive_nodes_and_notifies()
    {
        var events = new List<string>();
        _f.World.Scenes.SceneLoaded += s => events.Add("loaded " + s.Name);
        _f.World.Scenes.SceneUnloaded += s => events.Add("unloaded " + s.Name);
        _f.World.Scenes.Register("One", (w, _) => w.CreateNode("fromOne"));
        _f.World.Scenes.Register("Two", (w, _) => w.CreateNode("fromTwo"));
        _f.World.Scenes.LoadSceneNow("One");
        var kept = _f.World.CreateNode("kept");
        kept.CreateChild("keptChild");
        kept.KeepAlive();
        // Created after "One" was loaded and not kept alive, so it has to go with that scene.
        var dropped = _f.World.CreateNode("dropped");

        var op = _f.World.Scenes.LoadSceneAsync("Two");
        Assert.False(op.IsDone);
        // Asking for a load leaves the old scene in place until frames are stepped.
        Assert.NotNull(_f.World.Find("fromOne"));
        _f.Host.Step(2);
        Assert.True(op.IsDone);
        Assert.Equal("Two", _f.World.Scenes.ActiveScene.Name);
        Assert.True(dropped.IsDestroyed);
        Assert.Null(_f.World.Find("fromOne"));
        Assert.NotNull(_f.World.Find("fromTwo"));
        // KeepAlive was called on the parent alone, yet the child survives with it.
        Assert.NotNull(_f.World.Find("keptChild"));
        // The world begins in a scene named "Untitled", so even the first load unloads something,
        // and the unload is reported before the load.
        Assert.Equal(["unloaded Untitled", "loaded One", "unloaded One", "loaded Two"], events);
    }

    private sealed class LoadAsker : Component
    {
        public Zeto.Engine.Scenes.SceneLoadOperation? Op { get; private set; }

        public long AskedIn { get; private set; }

        protected override void Update()
        {
            // Asks once; without this check every later frame would request another load.
            if (Op == null)
            {
                AskedIn = World.Time.FrameCount;
                Op = World.Scenes.LoadSceneAsync("Two");
            }
        }
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_is_carried_out_at_the_end_of_the_next_frame_not_of_that_one()
    {
        _f.World.Scenes.Register("One", (w, _) => w.CreateNode("fromOne").AddComponent<LoadAsker>());
        _f.World.Scenes.Register("Two", (w, _) => w.CreateNode("fromTwo"));
        _f.World.Scenes.LoadSceneNow("One");
        var asker = _f.World.FindObjectOfType<LoadAsker>()!;

        // Frame 1 makes the request, and its end must not carry it out, so "One" is still whole
        // here.
        _f.Host.Step();
        Assert.Equal(1, asker.AskedIn);
        Assert.False(asker.Op!.IsDone);
        Assert.Equal("One", _f.World.Scenes.ActiveScene.Name);
        Assert.NotNull(_f.World.Find("fromOne"));

        _f.Host.Step();
        // The asker went with its scene, but the test still holds the object and can read its
        // operation.
        Assert.True(asker.Op.IsDone);
        Assert.Equal("Two", _f.World.Scenes.ActiveScene.Name);
        Assert.Null(_f.World.Find("fromOne"));
        Assert.NotNull(_f.World.Find("fromTwo"));
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_changes_nothing()
    {
        var node = _f.World.CreateNode("stays");
        var op = _f.World.Scenes.LoadSceneAsync("Nowhere");
        _f.Host.Step(2);
        // An unknown name still returns an operation, which reports the failure instead of
        // throwing.
        Assert.True(op.Failed);
        Assert.False(node.IsDestroyed);
        Assert.Contains(_f.World.Log.Lines, l => l.Text.Contains("Nowhere"));
    }
}

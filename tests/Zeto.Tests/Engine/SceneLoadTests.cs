/*
 * Checks scene loading with plain builders, which run in one go, and staged ones, which yield
 * progress and spread over frames. Builders, scene notifications and probe components write to one
 * event list, so the tests can compare exact sequences. The constructor leaves the scene "Old"
 * running with an empty list, and each test then requests a load and steps the host.
 */
using Zeto.Engine;
using Zeto.Engine.Scenes;

namespace Zeto.Tests.Engine;

public sealed class SceneLoadTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly List<string> _events = [];

    /// <summary>
    /// The handlers are attached before the first load. The step lets the old node go through
    /// Start, so later only its updates show up, and the list is cleared last.
    /// </summary>
    public SceneLoadTests()
    {
        _f.World.Scenes.SceneLoaded += s => _events.Add("loaded " + s.Name);
        _f.World.Scenes.SceneUnloaded += s => _events.Add("unloaded " + s.Name);
        _f.World.Scenes.Register("Old", (w, _) =>
        {
            _events.Add("build Old");
            w.CreateNode("old").AddComponent<Probe>().Calls = _events;
        });
        _f.World.Scenes.Register("Staged", Staged);
        _f.World.Scenes.LoadSceneNow("Old");
        _f.Host.Step();
        _events.Clear();
    }

    public void Dispose() => _f.Dispose();

    private sealed class Probe : Component
    {
        /// <summary>
        /// Null until the builder assigns it; calls made before that are dropped.
        /// </summary>
        public List<string>? Calls { get; set; }

        protected override void Start() => Calls?.Add("start " + Node.Name);

        protected override void Update() => Calls?.Add("update " + Node.Name);
    }

    /// <summary>
    /// Yields 0.25, 0.5 and 0.75, then does a last part without yielding, so a load through frames
    /// takes four of them.
    /// </summary>
    private IEnumerator<float> Staged(World world, Scene scene)
    {
        for (int i = 0; i < 3; i++)
        {
            _events.Add($"step {i}");
            var node = world.CreateNode("new" + i);
            node.AddComponent<Probe>().Calls = _events;
            yield return (i + 1) / 4f;
        }

        _events.Add("step 3");
    }

    [Fact]
    public void A_plain_builder_still_unloads_first_then_builds_then_notifies_in_one_frame()
    {
        // The text is put together while the builder runs, so it records that the new scene is
        // already the active one by then.
        _f.World.Scenes.Register("Plain", (w, _) => _events.Add($"build Plain, active {w.Scenes.ActiveScene.Name}"));
        var op = _f.World.Scenes.LoadSceneAsync("Plain");
        Assert.Equal(0f, op.Progress);
        _f.Host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(["update old", "unloaded Old", "build Plain, active Plain", "loaded Plain"], _events);
    }

    [Fact]
    public void A_staged_load_rises_over_frames_while_the_old_scene_runs_and_its_nodes_appear_only_at_the_end()
    {
        var op = _f.World.Scenes.LoadSceneAsync("Staged");
        var progress = new List<float>();
        for (int frame = 0; frame < 3; frame++)
        {
            _f.Host.Step();
            progress.Add(op.Progress);
            Assert.False(op.IsDone);
            Assert.True(_f.World.Scenes.IsLoading);
            Assert.Equal("Old", _f.World.Scenes.ActiveScene.Name);
            Assert.NotNull(_f.World.Find("old"));
            Assert.Null(_f.World.Find("new0"));
            // Even a search that includes inactive components must not reveal the nodes built so
            // far.
            Assert.DoesNotContain(_f.World.FindObjectsOfType<Probe>(includeInactive: true), p => p.Node.Name.StartsWith("new"));
        }

        Assert.Equal([0.25f, 0.5f, 0.75f], progress);
        // The fourth frame runs the last part and, within the same frame, unloads the old scene
        // and makes the new one active.
        _f.Host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Staged", _f.World.Scenes.ActiveScene.Name);
        Assert.Same(op.Scene, _f.World.Scenes.ActiveScene);
        Assert.NotNull(_f.World.Find("new2"));
        _f.Host.Step();
        // The old scene updates before each build step, also in the frame that removes it. The new
        // nodes start only in the fifth frame, all of them before the first update.
        Assert.Equal(
        [
            "update old", "step 0", "update old", "step 1", "update old", "step 2",
            "update old", "step 3", "unloaded Old", "loaded Staged",
            "start new0", "start new1", "start new2", "update new0", "update new1", "update new2",
        ], _events);
    }

    [Fact]
    public void Requests_during_a_staged_load_wait_for_its_end_and_the_latest_one_wins()
    {
        _f.World.Scenes.Register("Next", (w, _) => _events.Add("build Next"));
        _f.World.Scenes.Register("Last", (w, _) => _events.Add("build Last"));
        var staged = _f.World.Scenes.LoadSceneAsync("Staged");
        _f.Host.Step();
        var next = _f.World.Scenes.LoadSceneAsync("Next");
        var last = _f.World.Scenes.LoadSceneAsync("Last");
        // An immediate load cannot wait for the staged one to end, so it throws instead of being
        // queued.
        Assert.Throws<InvalidOperationException>(() => _f.World.Scenes.LoadSceneNow("Next"));
        // One step was taken before, so these three complete the four frames of the staged load.
        // The waiting request is served in the frame after.
        _f.Host.Step(3);
        Assert.True(staged.IsDone);
        Assert.False(last.IsDone);
        _f.Host.Step();
        Assert.True(last.IsDone);
        // A request replaced by a later one is not reported as done, so code waiting on it would
        // keep waiting.
        Assert.False(next.IsDone);
        Assert.Equal("Last", _f.World.Scenes.ActiveScene.Name);
        Assert.DoesNotContain("build Next", _events);
        // The filter removes steps and updates. The staged builder logs only steps, so it leaves
        // no "build" entry here.
        Assert.Equal(["unloaded Old", "loaded Staged", "unloaded Staged", "build Last", "loaded Last"],
            _events.Where(e => e.StartsWith("loaded") || e.StartsWith("unloaded") || e.StartsWith("build")).ToArray());
    }

    [Fact]
    public void Load_now_runs_every_step_at_once_and_a_failing_step_still_ends_the_load()
    {
        // No host step is needed: the yielded values do not pause this kind of load.
        var scene = _f.World.Scenes.LoadSceneNow("Staged");
        Assert.Equal("Staged", scene.Name);
        Assert.NotNull(_f.World.Find("new2"));

        _f.World.Scenes.Register("Broken", Broken);
        var op = _f.World.Scenes.LoadSceneAsync("Broken");
        // The first frame makes the node and yields, the second throws. The scene still becomes
        // active with what was built, and the failure is found in the log.
        _f.Host.Step(3);
        Assert.True(op.IsDone);
        Assert.Equal("Broken", _f.World.Scenes.ActiveScene.Name);
        Assert.NotNull(_f.World.Find("made"));
        Assert.Contains(_f.World.Log.Lines, l => l.Text.StartsWith("building scene Broken failed") && l.Text.Contains("half-built"));

        static IEnumerator<float> Broken(World world, Scene scene)
        {
            world.CreateNode("made");
            yield return 0.5f;
            throw new InvalidOperationException("half-built");
        }
    }
}

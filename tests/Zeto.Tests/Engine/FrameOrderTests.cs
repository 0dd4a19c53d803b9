/*
 * Pins the order of work inside a single frame. The test arranges one visible effect for each
 * phase, runs one step of the headless host and compares the shared call list with the expected
 * sequence. Everything must be queued before that step, because the scene load at its end removes
 * the old nodes.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Tasks;
using Zeto.Engine.UI;

namespace Zeto.Tests.Engine;

/// <summary>What one frame of the world does, in order.</summary>
public sealed class FrameOrderTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _f.Dispose();

    private sealed class Hooks : Component, IPointerDownHandler
    {
        public List<string> Calls { get; set; } = [];

        public void OnPointerDown(PointerEventData eventData) => Calls.Add("pointer at frame " + World.Time.FrameCount);

        protected override void Start() => Calls.Add("start");

        protected override void Update() => Calls.Add("update");

        protected override void OnDestroy() => Calls.Add("destroy " + Node.Name);
    }

    /// <summary>
    /// The shared list is assigned after the component is created, which is early enough because
    /// Start runs only in the stepped frame.
    /// </summary>
    private Hooks Add(Node node)
    {
        var hooks = node.AddComponent<Hooks>();
        hooks.Calls = _calls;
        return hooks;
    }

    [Fact]
    public void A_frame_runs_pointer_events_then_hooks_then_tasks_then_tweens_then_late_systems_then_removals_and_the_scene_load()
    {
        var world = _f.World;
        world.Scenes.Register("Next", (_, _) => { });
        var canvas = world.CreateNode("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var box = canvas.CreateChild("box");
        box.Size = new Vector2(100, 100);
        box.AddComponent<Image>();
        var hooks = Add(box);
        var moved = world.CreateNode("moved");
        // Runs up to its first wait right here; the rest is resumed during the step.
        hooks.StartTask(Task());
        // Lasts exactly one frame, so it reaches 60 in the same step in which the task still reads
        // 0.
        world.Tweens.LocalX(moved, 60, (float)_f.Host.FrameTime).OnCompleted(() => _calls.Add("tween sets x " + moved.LocalX));
        world.AddLateSystem(_ => _calls.Add("late"));
        world.Input.Press(Vector2.Zero);
        // Destroyed before the step, yet it still gets its start and update, which is why both
        // appear twice below; the removal comes after the late systems.
        Add(world.CreateNode("doomed")).Node.Destroy();
        world.Scenes.SceneUnloaded += s => _calls.Add("unloaded " + s.Name);
        world.Scenes.SceneLoaded += s => _calls.Add("loaded " + s.Name);
        world.Scenes.LoadSceneAsync("Next");
        // Drops whatever the setup logged, so the list holds this one frame.
        _calls.Clear();

        _f.Host.Step();

        Assert.Equal(
            [
                "pointer at frame 1", "start", "start", "update", "update", "task sees x 0", "tween sets x 60", "late",
                "destroy doomed", "destroy box", "unloaded Untitled", "loaded Next",
            ],
            _calls);

        IEnumerator<Wait> Task()
        {
            yield return Wait.NextFrame;
            _calls.Add("task sees x " + moved.LocalX);
        }
    }
}

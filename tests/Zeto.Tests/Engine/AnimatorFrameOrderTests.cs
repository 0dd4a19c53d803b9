/*
 * Checks the order in which one frame runs the parts of the world, and that an animator advances
 * only while it is active, enabled and in a finished scene. For the order, every part calls
 * Record, which adds to one static list once _armed is set. The test uses one frame for
 * preparation, lines up work of each kind for the next, arms the list and steps once.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Animation;
using Zeto.Engine.Tasks;
using Zeto.Engine.UI;

namespace Zeto.Tests.Engine;

/// <summary>The frame order World documents, every step in one frame, animators among them.</summary>
public sealed class AnimatorFrameOrderTests : IDisposable
{
    /// <summary>
    /// Static so that the nested types can record without a reference to the test. The constructor
    /// clears it, as it outlives the test instance.
    /// </summary>
    private static readonly List<string> Order = [];
    private static bool _armed;

    private readonly EngineFixture _f = new();

    public AnimatorFrameOrderTests()
    {
        Order.Clear();
        _armed = false;
        // The tween and the clip in the order test also last 0.25 s, so a single frame completes
        // both.
        _f.Host.FrameTime = 0.25;
    }

    public void Dispose() => _f.Dispose();

    private sealed class Probe : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => Record("input");

        protected override void Update() => Record("hook");

        protected override void OnDestroy() => Record("destroy");
    }

    private sealed class Watcher : StateMachineBehaviour
    {
        public override void OnStateMachineExit(Animator animator, AnimatorStateMachine machine) => Record("animator");
    }

    private static void Record(string step)
    {
        if (_armed)
        {
            Order.Add(step);
        }
    }

    private static IEnumerator<Wait> Task()
    {
        // The wait ends in the frame after StartTask, which is the armed one.
        yield return Wait.NextFrame;
        Record("task");
    }

    [Fact]
    public void Input_hooks_tasks_tweens_animators_late_systems_then_deferred_changes()
    {
        var world = _f.World;
        world.Scenes.Register("Next", (_, _) => Record("scene"));
        var canvas = world.CreateNode("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var box = canvas.CreateChild("box");
        box.Size = new Vector2(100, 100);
        box.AddComponent<Image>();
        var probe = box.AddComponent<Probe>();
        world.Input.MoveTo(Vector2.Zero);
        world.Input.Press(Vector2.Zero);
        // This frame takes the press. The release comes in the next one, so the click is raised
        // while recording is on.
        _f.Host.Step();

        probe.StartTask(Task());
        world.Tweens.LocalX(box, 10, 0.25f).OnCompleted(() => Record("tween"));
        var animator = world.CreateNode("anim").AddComponent<Animator>();
        animator.Controller = AnimationJson.ReadController(
            """{"entry": "M", "states": [ {"name": "Out"} ], "machines": [ {"name": "M", "states": [ {"name": "In", "clip": {"length": 0.25}, "transitions": [ {"to": "Out", "exitTime": 1} ]} ]} ]}""",
            "animations/order.json", world.Assets);
        // The machine is looked up by name in the controller, so the controller has to be set
        // first. M is left at the end of its 0.25 s clip, which calls the watcher.
        animator.AddBehaviour("M", new Watcher());
        world.AddLateSystem(_ => Record("late"));
        world.Input.Release(Vector2.Zero);
        // Destroyed before the step, yet the box still gets its click, its Update and its task in
        // that frame: the removal waits until the late systems have run.
        box.Destroy();
        world.Scenes.LoadSceneAsync("Next");

        _armed = true;
        _f.Host.Step();
        Assert.Equal(["input", "hook", "task", "tween", "animator", "late", "destroy", "scene"], Order);
    }

    [Fact]
    public void Animators_stand_still_while_inactive_or_disabled()
    {
        _f.World.Scenes.Register("Staged", Staged);
        var node = _f.World.CreateNode("anim");
        var animator = node.AddComponent<Animator>();
        animator.Controller = AnimationJson.ReadController("""{"states": [ {"name": "S", "clip": {"length": 10}} ]}""", "animations/a.json", _f.World.Assets);
        _f.Host.Step();
        node.SetActive(false);
        _f.Host.Step(4);
        animator.Node.SetActive(true);
        animator.Enabled = false;
        _f.Host.Step(4);
        animator.Enabled = true;
        _f.Host.Step();
        // Ten frames have passed but only the first and the last count: 2 x 0.25 = 0.5 s. The four
        // inactive and four disabled ones add nothing.
        Assert.Equal(0.5, animator.StateTime);

        // Nor do animators of a scene still being built.
        var op = _f.World.Scenes.LoadSceneAsync("Staged");
        _f.Host.Step(3);
        Assert.False(op.IsDone);
        _f.Host.Step(2);
        Assert.True(op.IsDone);
        // One frame's worth, although five have passed since the load began. The first animator
        // already stood at 0.5, so this is the staged one.
        Assert.Equal(0.25, _f.World.FindObjectOfType<Animator>()!.StateTime);

        static IEnumerator<float> Staged(World world, Zeto.Engine.Scenes.Scene scene)
        {
            // Created before the first yield, so the animator exists through the rest of the build
            // and would gather time if it were stepped.
            var a = world.CreateNode("staged").AddComponent<Animator>();
            a.Controller = AnimationJson.ReadController("""{"states": [ {"name": "S", "clip": {"length": 10}} ]}""", "animations/b.json", world.Assets);
            yield return 0.3f;
            yield return 0.6f;
            yield return 0.9f;
        }
    }
}

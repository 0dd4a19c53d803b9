using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Engine.Tasks;
using Zeto.Engine.Tweens;
using Zeto.Engine.UI;

namespace Zeto.Tests.Engine;

public sealed class QuietFrameTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Counts its updates; frames it sits out are added when it catches up.</summary>
    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;

        protected override int QuietFrames(double dt, int limit) => limit;

        protected override void SkipFrames(int frames, double dt) => Updates += frames;
    }

    /// <summary>An update of its own that says nothing about quiet frames.</summary>
    private sealed class Busy : Component
    {
        protected override void Update()
        {
        }
    }

    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// A flow of delays, moves and fades as a room plays one: every resumption and tween end
    /// noted with its frame and time.
    /// </summary>
    private static IEnumerator<Wait> Flow(World world, Node box, Image image, List<string> log)
    {
        log.Add($"start {world.Time.FrameCount} {world.Time.Now:R}");
        yield return Wait.Seconds(0.35);
        log.Add($"moved {world.Time.FrameCount} {world.Time.Now:R}");
        world.Tweens.LocalPosition(box, new Vector3(120, -40, 0), 0.5f, Ease.InOutQuad)
            .OnCompleted(() => log.Add($"arrived {world.Time.FrameCount} {box.LocalPosition}"));
        world.Tweens.Alpha(image, 0.2f, 0.3f);
        world.Tweens.Rotation(box, 90, 0.45f, Ease.Linear);
        yield return Wait.Seconds(0.2f);
        log.Add($"half {world.Time.FrameCount} {box.LocalPosition} {image.Color.A:R} {box.Rotation:R}");
        yield return Wait.Seconds(1.0 / 3.0);
        world.Tweens.LocalX(box, -360, 0.3f, Ease.Linear);
        yield return Wait.Seconds(2.5);
        log.Add($"end {world.Time.FrameCount} {world.Time.Now:R} {box.LocalPosition} {image.Color.A:R}");
    }

    private static (List<string> Log, double Now, long Frames, Vector3 At, float Alpha, int Updates, HostMeter Meter) Play(bool skip, double startTime)
    {
        string root = Path.Combine(Path.GetTempPath(), "zeto-quiet-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "LevelDatas"));
        try
        {
            using var host = new HeadlessHost(root);
            var world = host.World;
            var counter = world.CreateNode("counter").AddComponent<Counter>();
            var box = world.CreateNode("box");
            var image = box.AddComponent<Image>();
            var owner = box.AddComponent<Owner>();
            if (startTime > 0)
            {
                // A clock far along, as in a long search: one long frame there.
                host.FrameTime = startTime;
                host.Step();
                host.FrameTime = 1.0 / 60.0;
            }

            host.Step();
            var log = new List<string>();
            owner.StartTask(Flow(world, box, image, log));
            host.Meter = new HostMeter();
            host.SkipQuietFrames = skip;
            Assert.True(host.RunUntil(() => world.Tasks.Count == 0 && world.Tweens.Count == 0, 1000));
            return (log, world.Time.Now, world.Time.FrameCount, box.LocalPosition, image.Color.A, counter.Updates, host.Meter);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(12_345.678)]
    public void Leaving_out_quiet_frames_ends_where_every_frame_does(double startTime)
    {
        var everyFrame = Play(skip: false, startTime);
        var skipping = Play(skip: true, startTime);

        Assert.Equal(everyFrame.Log, skipping.Log);
        Assert.Equal((everyFrame.Now, everyFrame.Frames), (skipping.Now, skipping.Frames));
        Assert.Equal((everyFrame.At, everyFrame.Alpha), (skipping.At, skipping.Alpha));
        Assert.Equal(everyFrame.Updates, skipping.Updates);
        Assert.Equal(0, everyFrame.Meter.SkippedFrames);
        Assert.True(skipping.Meter.SkippedFrames > 150, $"{skipping.Meter.SkippedFrames} frames left out");
        Assert.Equal(everyFrame.Meter.WaitFrames, skipping.Meter.WaitFrames + skipping.Meter.SkippedFrames);
    }

    public static TheoryData<string> Busy_next_frames => new()
    {
        "a task waits for the next frame",
        "a task waits for a condition",
        "a wait's signal to cut it short is given",
        "a component has an update of its own",
        "a pointer press is queued",
        "the pointer is held",
        "a key is queued",
        "a component is yet to start",
        "a tween of no duration reports its end",
        "a seconds wait ends in the next frame",
        "a tween ends in the next frame",
        "a node is to be destroyed",
    };

    [Theory]
    [MemberData(nameof(Busy_next_frames))]
    public void No_frame_is_left_out_when_the_next_may_do_something(string what)
    {
        var world = _f.World;
        var node = world.CreateNode("n");
        var owner = node.AddComponent<Owner>();
        _f.Host.Step();
        world.Tweens.LocalX(node, 100, 10f);
        owner.StartTask(Waits(Wait.Seconds(10)));
        Assert.True(world.SkipQuietFrames(_f.Host.FrameTime, 5) == 5, "a world with only a long wait and a long tween leaves frames out");

        switch (what)
        {
            case "a task waits for the next frame": owner.StartTask(Waits(Wait.NextFrame)); break;
            case "a task waits for a condition": owner.StartTask(Waits(Wait.Until(() => false))); break;
            case "a wait's signal to cut it short is given": owner.StartTask(Waits(Wait.SecondsOrUntil(10, () => true))); break;
            case "a component has an update of its own": node.AddComponent<Busy>(); _f.Host.Step(); break;
            case "a pointer press is queued": world.Input.Press(Vector2.Zero); break;
            case "the pointer is held": _f.Host.Press(Vector2.Zero); break;
            case "a key is queued": world.Keys.Press(Zeto.Engine.Input.GameKey.M); break;
            case "a component is yet to start": world.CreateNode("late").AddComponent<Owner>(); break;
            case "a tween of no duration reports its end": world.Tweens.LocalX(node, 5, 0f); break;
            case "a seconds wait ends in the next frame": owner.StartTask(Waits(Wait.Seconds(_f.Host.FrameTime))); break;
            case "a tween ends in the next frame": world.Tweens.Rotation(node, 45, (float)_f.Host.FrameTime); break;
            case "a node is to be destroyed": world.CreateNode("gone").Destroy(); break;
        }

        long frame = world.Time.FrameCount;
        Assert.Equal(0, world.SkipQuietFrames(_f.Host.FrameTime, 100));
        Assert.Equal(frame, world.Time.FrameCount);

        static IEnumerator<Wait> Waits(Wait wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void A_wait_that_a_signal_may_cut_short_is_waited_out_like_seconds_while_the_signal_is_not_given()
    {
        var world = _f.World;
        var owner = world.CreateNode("n").AddComponent<Owner>();
        _f.Host.Step();
        bool signal = false;
        owner.StartTask(Waits());
        Assert.Equal(29, world.SkipQuietFrames(_f.Host.FrameTime, 1000));
        signal = true;
        Assert.Equal(0, world.SkipQuietFrames(_f.Host.FrameTime, 1000));

        IEnumerator<Wait> Waits()
        {
            yield return Wait.SecondsOrUntil(0.5, () => signal);
        }
    }

    [Fact]
    public void A_run_left_out_stops_short_of_the_frame_a_wait_ends_in()
    {
        var world = _f.World;
        var owner = world.CreateNode("n").AddComponent<Owner>();
        _f.Host.Step();
        long resumed = -1;
        owner.StartTask(Resume());
        long start = world.Time.FrameCount;

        // 0.5 s is 30 frames: 29 left out, the 30th is stepped and resumes the task.
        Assert.Equal(29, world.SkipQuietFrames(_f.Host.FrameTime, 1000));
        Assert.Equal(-1, resumed);
        _f.Host.Step();
        Assert.Equal(start + 30, resumed);

        IEnumerator<Wait> Resume()
        {
            yield return Wait.Seconds(0.5);
            resumed = world.Time.FrameCount;
        }
    }

    public static TheoryData<double, double> Sums => new()
    {
        { 0, 0.5 },
        { 0, 2.5 - 1e-6 },
        { 0, 1.0 / 3.0 },
        { 7.25, 7.25 + (17 / 60.0) },
        { 86_400 * 3 + 0.1, (86_400 * 3) + 0.1 + 0.3 },
        { 1e6, 1e6 + 20 },
        { 5, 4 },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Frames_before_a_moment_never_reach_it_and_miss_at_most_one(double from, double target)
    {
        const double dt = 1.0 / 60.0;
        int counted = GameClock.FramesBefore(from, target, dt, 5000);

        // The sums as the clock makes them, one frame at a time.
        int below = 0;
        double sum = from;
        for (int j = 1; j <= 5000; j++)
        {
            sum += dt;
            if (sum >= target)
            {
                break;
            }

            below = j;
        }

        Assert.InRange(counted, Math.Max(0, below - 1), below);
    }
}

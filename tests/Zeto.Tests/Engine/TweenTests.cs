/*
 * Checks tweens of position, rotation and alpha against frames stepped by hand: the value midway,
 * the value at the end, the moment completion is reported and the removal from World.Tweens. A
 * frame is 1/60 s, so 30 steps are half of a one-second tween. Completion callbacks set locals
 * that the tests read after stepping. Start serves the zero-duration theory, which runs the same
 * checks on four kinds of property.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Tweens;
using Zeto.Engine.UI;

namespace Zeto.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_linear_move_is_halfway_at_half_time_and_exact_at_the_end()
    {
        var node = _f.World.CreateNode("n");
        bool done = false;
        _f.World.Tweens.LocalPosition(node, new Vector3(200, -100, 0), 1f, Ease.Linear).OnCompleted(() => done = true);
        _f.Host.Step(30);
        Assert.Equal(100, node.LocalPosition.X, 2);
        _f.Host.Step(30);
        // Compared without tolerance: the last frame must write the target itself, not a sum of
        // small steps.
        Assert.Equal(new Vector3(200, -100, 0), node.LocalPosition);
        Assert.True(done);
        Assert.Equal(0, _f.World.Tweens.Count);
    }

    public static TheoryData<string> Properties => new() { "move", "rotation", "screen", "alpha" };

    /// <summary>
    /// Returns a reader instead of a value, so that the test can look at the property again after
    /// later frames. The last case serves "alpha" and needs an Image on the node.
    /// </summary>
    private static (Tween Tween, Func<float> Value, float End) Start(World world, Node node, string property, float duration) =>
        property switch
        {
            "move" => (world.Tweens.LocalPosition(node, new Vector3(200, -100, 0), duration), () => node.LocalPosition.X, 200f),
            "rotation" => (world.Tweens.Rotation(node, 270, duration), () => node.Rotation, 270f),
            "screen" => (world.Tweens.LocalX(node, -360, duration, Ease.Linear), () => node.LocalX, -360f),
            _ => (world.Tweens.Alpha(node.GetComponent<Image>()!, 0.25f, duration), () => node.GetComponent<Image>()!.Color.A, 0.25f),
        };

    [Theory]
    [MemberData(nameof(Properties))]
    public void A_zero_duration_tween_lands_before_the_call_returns_and_reports_completion_at_the_next_frame(string property)
    {
        var node = _f.World.CreateNode("n");
        node.AddComponent<Image>();
        int completions = 0;

        var (tween, value, end) = Start(_f.World, node, property, 0f);
        // Attaching the callback after the call is early enough, because completion is not
        // reported before the next frame.
        tween.OnCompleted(() => completions++);

        Assert.Equal(end, value());
        Assert.False(_f.World.Tweens.IsTweening(node));
        _f.Host.Step();
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.Equal(end, value());
        // Further frames must not report the same completion again.
        _f.Host.Step(3);
        Assert.Equal(1, completions);
        Assert.Equal(0, _f.World.Tweens.Count);
    }

    private sealed class Starter : Component
    {
    }

    [Fact]
    public void A_zero_duration_tween_started_by_a_frame_task_completes_in_that_frame()
    {
        var node = _f.World.CreateNode("n");
        // Starts at -1, a number no frame has, so that a callback that did not run cannot pass for
        // one that did.
        long completedIn = -1, startedIn = -1;
        node.AddComponent<Starter>().StartTask(Run());
        _f.Host.Step(2);

        Assert.Equal(1, startedIn);
        // A tween started by a task during a frame is still completed in that same frame.
        Assert.Equal(startedIn, completedIn);

        IEnumerator<Zeto.Engine.Tasks.Wait> Run()
        {
            yield return Zeto.Engine.Tasks.Wait.NextFrame;
            startedIn = _f.World.Time.FrameCount;
            _f.World.Tweens.LocalX(node, 360, 0f).OnCompleted(() => completedIn = _f.World.Time.FrameCount);
        }
    }

    /// <summary>
    /// From 350 to 10 the plain difference is -340, but the shorter turn is +20: halfway stands at
    /// 360, and the end reads 10, not 370.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 90)]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 270, -90)]
    [InlineData(-170, 170, -20)]
    public void Rotation_turns_the_shorter_way_and_ends_on_the_absolute_angle(float from, float to, float expectedTurn)
    {
        var node = _f.World.CreateNode("n");
        node.Rotation = from;
        _f.World.Tweens.Rotation(node, to, 1f, Ease.Linear);
        _f.Host.Step(30);
        Assert.Equal(from + (expectedTurn / 2), node.Rotation, 1);
        _f.Host.Step(30);
        Assert.Equal(to, node.Rotation);
    }

    [Fact]
    public void Two_tweens_of_one_property_run_side_by_side_and_the_later_writes_last()
    {
        var node = _f.World.CreateNode("n");
        var first = _f.World.Tweens.LocalX(node, 360, 0.3f, Ease.Linear);
        var second = _f.World.Tweens.LocalX(node, -360, 0.3f, Ease.Linear);
        // Both tweens write LocalX in each frame, so the one started later decides what remains.
        _f.Host.RunFor(0.3);
        Assert.True(first.IsComplete);
        Assert.True(second.IsComplete);
        Assert.Equal(-360, node.LocalX);
    }

    [Fact]
    public void Alpha_keeps_the_colour_and_tweens_die_with_their_node()
    {
        var node = _f.World.CreateNode("n");
        var image = node.AddComponent<Image>();
        image.Color = new ColorRgba(0.2f, 0.4f, 0.6f, 1f);
        _f.World.Tweens.Alpha(image, 0f, 1f, Ease.Linear);
        _f.Host.Step(30);
        Assert.Equal(0.5f, image.Color.A, 2);
        // The tween changes alpha alone and leaves the other channels as they were set.
        Assert.Equal(0.4f, image.Color.G);
        var other = _f.World.CreateNode("m");
        bool otherCompleted = false;
        var dying = _f.World.Tweens.LocalX(other, 100, 1f).OnCompleted(() => otherCompleted = true);
        other.Destroy();
        _f.Host.Step(2);

        // A tween whose node is destroyed ends as killed, not as complete, and its callback is not
        // called.
        Assert.True(dying.IsKilled);
        Assert.False(dying.IsComplete);
        Assert.False(otherCompleted);
        Assert.False(_f.World.Tweens.IsTweening(other));
        Assert.True(_f.World.Tweens.IsTweening(node));
        // What remains is the alpha tween, at 32 of its 60 frames.
        Assert.Equal(1, _f.World.Tweens.Count);
    }
}

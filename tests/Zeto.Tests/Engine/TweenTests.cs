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
        Assert.Equal(new Vector3(200, -100, 0), node.LocalPosition);
        Assert.True(done);
        Assert.Equal(0, _f.World.Tweens.Count);
    }

    [Fact]
    public void A_zero_duration_tween_lands_before_the_call_returns()
    {
        var node = _f.World.CreateNode("n");
        _f.World.Tweens.LocalX(node, 360, 0f);
        Assert.Equal(360, node.LocalX);
    }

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
        Assert.Equal(0.4f, image.Color.G);
        var other = _f.World.CreateNode("m");
        _f.World.Tweens.LocalX(other, 100, 1f);
        other.Destroy();
        _f.Host.Step(2);
        Assert.Equal(0, _f.World.Tweens.Count - 1);
    }
}

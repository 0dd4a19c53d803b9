using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Assets;

namespace Zeto.Desktop.Tests.Host;

public sealed class PointerFeedTests
{
    [Fact]
    public void Presses_start_inside_the_window_and_a_release_anywhere_ends_them()
    {
        using var world = new World(new AssetCache(Path.GetTempPath()));
        var box = Letterbox.Fit(540, 960);
        var feed = new PointerFeed();
        var traced = new List<string>();
        feed.Trace = traced.Add;

        feed.Poll(world.Input, box, -5, 100, leftDown: true);
        world.Step(1 / 60.0);
        Assert.False(world.Input.PrimaryHeld, "a press outside the window is not the game's");

        feed.Poll(world.Input, box, 10, 20, leftDown: false);
        feed.Poll(world.Input, box, 270, 480, leftDown: true);
        world.Step(1 / 60.0);
        Assert.True(world.Input.PrimaryHeld);
        Assert.Equal(Vector2.Zero, world.Input.Position);

        feed.Poll(world.Input, box, 600, 1000, leftDown: false);
        world.Step(1 / 60.0);
        Assert.False(world.Input.PrimaryHeld, "a release outside the window still ends the press");
        Assert.Equal(["pointer down at (0, 0)", "pointer up at (440, -693)"], traced);
    }
}

/*
 * Feeds raw mouse readings to a PointerFeed and checks what reaches the world's input. Poll takes
 * a window position and the button state, Wheel takes a running total, and both need the current
 * Letterbox to turn pixels into canvas units. The tests observe the result in two ways: _queued
 * collects events as they are queued, while PrimaryHeld and Position are read after World.Step.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Input;

namespace Zeto.Desktop.Tests.Host;

public sealed class PointerFeedTests : IDisposable
{
    private readonly World _world = new(new AssetCache(Path.GetTempPath()));
    private readonly List<PointerEvent> _queued = [];

    public PointerFeedTests() => _world.Input.Queued += _queued.Add;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Presses_start_inside_the_window_and_a_release_anywhere_ends_them()
    {
        var box = Letterbox.Fit(540, 960);
        var feed = new PointerFeed();
        var traced = new List<string>();
        feed.Trace = traced.Add;

        feed.Poll(_world.Input, box, -5, 100, leftDown: true);
        _world.Step(1 / 60.0);
        Assert.False(_world.Input.PrimaryHeld, "a press outside the window is not the game's");

        // The poll with the button up ends the refused press. Without it the next poll would be
        // the same held button and not a new press.
        feed.Poll(_world.Input, box, 10, 20, leftDown: false);
        feed.Poll(_world.Input, box, 270, 480, leftDown: true);
        _world.Step(1 / 60.0);
        Assert.True(_world.Input.PrimaryHeld);
        Assert.Equal(Vector2.Zero, _world.Input.Position);

        // Window point (600, 1000) is beyond the bottom-right corner of the 540 x 960 window, so
        // the release is reported at the canvas corner (360, -640).
        feed.Poll(_world.Input, box, 600, 1000, leftDown: false);
        _world.Step(1 / 60.0);
        Assert.False(_world.Input.PrimaryHeld, "a release outside the window still ends the press");
        Assert.Equal(["pointer down at (0, 0)", "pointer up at (360, -640)"], traced);
    }

    /// <summary>Fullscreen 1920 x 1080: the canvas is drawn from x = 656.25 to 1263.75, bars on both sides.</summary>
    [Theory]
    [InlineData(1400, 540)] // right bar: would be canvas x = 521, the hidden half of the stage
    [InlineData(1264, 540)] // first pixel right of the canvas
    [InlineData(656, 540)] // last pixel left of it
    [InlineData(100, 1000)]
    public void A_press_in_a_letterbox_bar_does_nothing_even_when_the_held_button_then_enters_the_canvas(int x, int y)
    {
        var box = Letterbox.Fit(1920, 1080);
        var feed = new PointerFeed();

        feed.Poll(_world.Input, box, x, y, leftDown: true);
        feed.Poll(_world.Input, box, x, y - 10, leftDown: true);
        Assert.Empty(_queued);
        Assert.False(feed.Held);

        // The pointer may now report moves, but the button belongs to a press that began in the
        // bar, so neither a down nor an up may be queued. After that release, a new press at the
        // same place counts.
        feed.Poll(_world.Input, box, 960, 540, leftDown: true);
        feed.Poll(_world.Input, box, 960, 540, leftDown: false);
        Assert.DoesNotContain(_queued, e => e.Kind != PointerEventKind.Move);

        feed.Poll(_world.Input, box, 960, 540, leftDown: true);
        Assert.Equal(new PointerEvent(PointerEventKind.Down, Vector2.Zero), _queued[^1]);
    }

    [Fact]
    public void A_drag_that_leaves_the_canvas_stays_on_its_edge_and_is_released_there()
    {
        var box = Letterbox.Fit(1920, 1080);
        var feed = new PointerFeed();

        // The scale is 1080 / 1280 = 0.84375. Window x = 1400 would be canvas x = 521 and is held
        // at 360; (1800, 2000) is held at the bottom-right corner and (-300, 0) at the top-left
        // one. A changed position queues its move before the down or up of the same poll.
        feed.Poll(_world.Input, box, 960, 540, leftDown: true);
        feed.Poll(_world.Input, box, 1400, 540, leftDown: true);
        feed.Poll(_world.Input, box, 1800, 2000, leftDown: true);
        feed.Poll(_world.Input, box, -300, 0, leftDown: false);

        Assert.Equal(
            [
                new PointerEvent(PointerEventKind.Move, Vector2.Zero),
                new PointerEvent(PointerEventKind.Down, Vector2.Zero),
                new PointerEvent(PointerEventKind.Move, new Vector2(360, 0)),
                new PointerEvent(PointerEventKind.Move, new Vector2(360, -640)),
                new PointerEvent(PointerEventKind.Move, new Vector2(-360, 640)),
                new PointerEvent(PointerEventKind.Up, new Vector2(-360, 640)),
            ],
            _queued);
    }

    /// <summary>540 x 960 window: the canvas fills it at 0.75 pixels a unit.</summary>
    [Fact]
    public void The_wheel_total_is_passed_on_as_notches_turned_over_the_canvas_and_the_first_reading_only_sets_the_start()
    {
        var box = Letterbox.Fit(540, 960);
        var feed = new PointerFeed();

        // A notch is 120 in the total, so 600 to 360 gives -2. The reading outside the window
        // queues nothing but still becomes the new start: the last step is 540 - 480 = 60, half a
        // notch, where measuring from 360 would give 1.5. An unchanged total queues nothing.
        feed.Wheel(_world.Input, box, 270, 480, 600);   // MonoGame's total from before: nothing turned yet
        feed.Wheel(_world.Input, box, 270, 480, 360);   // two notches towards the user
        feed.Wheel(_world.Input, box, 270, 480, 360);
        feed.Wheel(_world.Input, box, -40, 480, 480);   // outside the window: not the game's
        feed.Wheel(_world.Input, box, 0, 0, 540);       // half a notch away, at the top-left corner

        Assert.Equal(
            [
                new PointerEvent(PointerEventKind.Wheel, Vector2.Zero, -2),
                new PointerEvent(PointerEventKind.Wheel, new Vector2(-360, 640), 0.5f),
            ],
            _queued);
    }
}

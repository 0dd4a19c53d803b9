/*
 * Feeds mouse readings in window pixels to PointerFeed and checks the pointer events it queues on
 * the world's input. Poll works from one button state a frame, Feed from the list of presses and
 * releases heard during the frame plus the final state, and Wheel from a running wheel total.
 * Letterbox.Fit supplies the mapping to canvas units, with the origin at the centre, y up, and
 * edges at 360 and 640. Events are recorded as they are queued, so only the test that reads
 * PrimaryHeld or Position needs to step the world.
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

    /// <summary>
    /// Records each event in the order it is queued; the expected lists below depend on that order.
    /// </summary>
    public PointerFeedTests() => _world.Input.Queued += _queued.Add;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Presses_start_inside_the_window_and_a_release_anywhere_ends_them()
    {
        var box = Letterbox.Fit(540, 960);
        var feed = new PointerFeed();
        var traced = new List<string>();
        feed.Trace = traced.Add;

        // x = -5 lies left of the window, so this press is refused.
        feed.Poll(_world.Input, box, -5, 100, leftDown: true);
        _world.Step(1 / 60.0);
        Assert.False(_world.Input.PrimaryHeld, "a press outside the window is not the game's");

        // The button must be seen up before a new press can start; without this reading the next
        // one would continue the refused press.
        feed.Poll(_world.Input, box, 10, 20, leftDown: false);
        feed.Poll(_world.Input, box, 270, 480, leftDown: true);
        _world.Step(1 / 60.0);
        Assert.True(_world.Input.PrimaryHeld);
        // Pixel (270, 480) is the middle of a 540 x 960 window, hence canvas (0, 0).
        Assert.Equal(Vector2.Zero, _world.Input.Position);

        feed.Poll(_world.Input, box, 600, 1000, leftDown: false);
        _world.Step(1 / 60.0);
        Assert.False(_world.Input.PrimaryHeld, "a release outside the window still ends the press");
        // Only the accepted press and its release are traced. The release at (600, 1000) is
        // clamped to the bottom-right corner, (360, -640).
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
        // The scale is 1080 / 1280 = 0.84375, so the canvas is 720 * 0.84375 = 607.5 pixels wide
        // and starts at (1920 - 607.5) / 2 = 656.25.
        var box = Letterbox.Fit(1920, 1080);
        var feed = new PointerFeed();

        feed.Poll(_world.Input, box, x, y, leftDown: true);
        feed.Poll(_world.Input, box, x, y - 10, leftDown: true);
        // Not even a move is queued while the refused button is held in the bar.
        Assert.Empty(_queued);
        Assert.False(feed.Held);

        feed.Poll(_world.Input, box, 960, 540, leftDown: true);
        feed.Poll(_world.Input, box, 960, 540, leftDown: false);
        // Once the pointer is over the canvas moves may pass, but neither the late entry nor the
        // release may produce a Down or Up.
        Assert.DoesNotContain(_queued, e => e.Kind != PointerEventKind.Move);

        // The release above ended the refused press, so this one counts again.
        feed.Poll(_world.Input, box, 960, 540, leftDown: true);
        Assert.Equal(new PointerEvent(PointerEventKind.Down, Vector2.Zero), _queued[^1]);
    }

    [Fact]
    public void A_drag_that_leaves_the_canvas_stays_on_its_edge_and_is_released_there()
    {
        var box = Letterbox.Fit(1920, 1080);
        var feed = new PointerFeed();

        feed.Poll(_world.Input, box, 960, 540, leftDown: true);
        // Unclamped this would be (1400 - 960) / 0.84375, about 521; the held drag stops at 360
        // instead.
        feed.Poll(_world.Input, box, 1400, 540, leftDown: true);
        feed.Poll(_world.Input, box, 1800, 2000, leftDown: true);
        // The release clamps to the top-left corner, with a Move there first so that the Up
        // happens where the pointer already is.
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

    /// <summary>540 x 960 window: pixel (270, 480) is the canvas centre, (0, 0) its top-left corner.</summary>
    [Fact]
    public void Presses_and_releases_within_one_frame_are_each_passed_on_in_order_at_their_own_points()
    {
        var box = Letterbox.Fit(540, 960);
        var feed = new PointerFeed();
        var traced = new List<string>();
        feed.Trace = traced.Add;

        // One frame: a quick click; the next: a quick double click at the corner, the mouse gone on by then.
        feed.Feed(_world.Input, box, [new(true, 270, 480), new(false, 270, 480)], 270, 480, leftDown: false);
        // The second click of the pair queues no Move, as the pointer is already at the corner.
        // The closing Move takes it to the mouse's current place, (540, 960), which is canvas
        // (360, -640).
        feed.Feed(_world.Input, box, [new(true, 0, 0), new(false, 0, 0), new(true, 0, 0), new(false, 0, 0)], 540, 960, leftDown: false);

        var corner = new Vector2(-360, 640);
        Assert.Equal(
            [
                new PointerEvent(PointerEventKind.Move, Vector2.Zero),
                new PointerEvent(PointerEventKind.Down, Vector2.Zero),
                new PointerEvent(PointerEventKind.Up, Vector2.Zero),
                new PointerEvent(PointerEventKind.Move, corner),
                new PointerEvent(PointerEventKind.Down, corner),
                new PointerEvent(PointerEventKind.Up, corner),
                new PointerEvent(PointerEventKind.Down, corner),
                new PointerEvent(PointerEventKind.Up, corner),
                new PointerEvent(PointerEventKind.Move, new Vector2(360, -640)),
            ],
            _queued);
        // Three downs and three ups; moves are not traced.
        Assert.Equal(6, traced.Count);
        Assert.False(feed.Held);

        // The state read once a frame sees none of them: the button is up at every reading.
        var polled = new PointerFeed();
        // The queue is shared by both feeds, so the earlier clicks must be cleared before checking
        // the polled one.
        _queued.Clear();
        polled.Poll(_world.Input, box, 270, 480, leftDown: false);
        polled.Poll(_world.Input, box, 0, 0, leftDown: false);
        Assert.DoesNotContain(_queued, e => e.Kind != PointerEventKind.Move);
    }

    [Fact]
    public void A_drag_over_frames_follows_the_pointer_and_a_release_that_never_came_ends_it_where_the_mouse_is()
    {
        var box = Letterbox.Fit(540, 960);
        var feed = new PointerFeed();

        // The press is placed where it was heard, then the pointer moves on to the current
        // reading: (300 - 270) / 0.75 = 40 units.
        feed.Feed(_world.Input, box, [new(true, 270, 480)], 300, 480, leftDown: true);
        feed.Feed(_world.Input, box, [], 330, 480, leftDown: true);
        // The Up belongs at x = (360 - 270) / 0.75 = 120, y = 0. The mouse has since gone 15
        // pixels down, which gives the last Move its y of -20.
        feed.Feed(_world.Input, box, [new(false, 360, 480)], 360, 495, leftDown: false);
        Assert.Equal(
            [
                new PointerEvent(PointerEventKind.Move, Vector2.Zero),
                new PointerEvent(PointerEventKind.Down, Vector2.Zero),
                new PointerEvent(PointerEventKind.Move, new Vector2(40, 0)),
                new PointerEvent(PointerEventKind.Move, new Vector2(80, 0)),
                new PointerEvent(PointerEventKind.Move, new Vector2(120, 0)),
                new PointerEvent(PointerEventKind.Up, new Vector2(120, 0)),
                new PointerEvent(PointerEventKind.Move, new Vector2(120, -20)),
            ],
            _queued);

        // The button went up while the window did not hear it: the press ends at the next frame.
        _queued.Clear();
        feed.Feed(_world.Input, box, [new(true, 270, 480)], 270, 480, leftDown: true);
        // No release was heard, but the button reads up. The feed ends the press at the current
        // mouse position: (480 - 240) / 0.75 = 320 units above the centre.
        feed.Feed(_world.Input, box, [], 270, 240, leftDown: false);
        Assert.Equal(new PointerEvent(PointerEventKind.Up, new Vector2(0, 320)), _queued[^1]);
        Assert.False(feed.Held);
    }

    /// <summary>Fullscreen 1920 x 1080: the canvas is drawn from x = 656.25 to 1263.75.</summary>
    [Fact]
    public void A_press_heard_in_a_letterbox_bar_is_ignored_until_its_release_even_over_the_canvas()
    {
        var box = Letterbox.Fit(1920, 1080);
        var feed = new PointerFeed();

        feed.Feed(_world.Input, box, [new(true, 100, 540)], 100, 540, leftDown: true);
        // The button is still held and now over the canvas, yet the press stays refused because it
        // began in the bar.
        feed.Feed(_world.Input, box, [], 960, 540, leftDown: true);
        feed.Feed(_world.Input, box, [new(false, 960, 540)], 960, 540, leftDown: false);
        Assert.DoesNotContain(_queued, e => e.Kind != PointerEventKind.Move);

        // After the refused press is released, a full click within one frame is passed on as
        // usual.
        feed.Feed(_world.Input, box, [new(true, 960, 540), new(false, 960, 540)], 960, 540, leftDown: false);
        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up], _queued.Where(e => e.Kind != PointerEventKind.Move).Select(e => e.Kind));
    }

    /// <summary>540 x 960 window: the canvas fills it at 0.75 pixels a unit.</summary>
    [Fact]
    public void The_wheel_total_is_passed_on_as_notches_turned_over_the_canvas_and_the_first_reading_only_sets_the_start()
    {
        var box = Letterbox.Fit(540, 960);
        var feed = new PointerFeed();

        feed.Wheel(_world.Input, box, 270, 480, 600);   // MonoGame's total from before: nothing turned yet
        // One notch is 120 in the total: (360 - 600) / 120 = -2. The unchanged total on the next
        // call queues nothing.
        feed.Wheel(_world.Input, box, 270, 480, 360);   // two notches towards the user
        feed.Wheel(_world.Input, box, 270, 480, 360);
        // The 120 turned here is dropped, but the total is still remembered. The next call
        // therefore counts only 540 - 480 = 60, half a notch, and not 180.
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

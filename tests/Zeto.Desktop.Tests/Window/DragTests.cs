using System.Numerics;

namespace Zeto.Desktop.Tests.Window;

/// <summary>An item dragged out of the bar with the mouse in the real window.</summary>
public sealed partial class DesktopWindowTests
{
    /// <summary>Pointer steps from the slot to each point where the drag is photographed.</summary>
    private const int DragSteps = 6;

    /// <summary>Canvas units between sampled points of an item picture (items are small and partly transparent).</summary>
    private const float ItemSampleStep = 3f;

    [Fact]
    public void A_dragged_item_is_drawn_under_the_pointer_while_the_button_is_held()
    {
        string level = Path.Combine(GameProcess.ContentFolder, "LevelDatas", "stage01.json");
        string script = Path.Combine(GameProcess.ContentFolder, "LevelDatas", "stage01.solution.txt");
        var play = HeadlessPlay.Run(level, script);
        Assert.True(play.Failure == null, $"the solution fails headless: {play.Failure}");
        var item = play.FirstDrag ?? throw new InvalidOperationException("the stage 1 solution drags nothing");
        var drag = play.Gestures[item.Gesture];
        Assert.True(drag.IsDrag, $"gesture {item.Gesture} ({drag.Text}) is not a drag");
        var source = RgbaImage.Load(item.Picture);
        Vector2 slot = drag.Points[0], target = drag.Points[^1];

        using var game = Launch("drag", "--trace-input");
        var window = X11.FindGameWindow(Display, game.Pid);
        var map = new ScreenMap(X11.Geometry(Display, window));
        string folder = Path.Combine(_fx.Scratch, "drag");
        WaitForRest(game);
        for (int i = 0; i < item.Gesture; i++)
        {
            Perform(game, map, play.Gestures[i]);
        }

        ExpectedPicture At(Vector2 centre) => new(item.Name, item.Picture, CanvasRect.Around(centre, item.Size), item.DrawnOver);
        var (inSlot, _) = WaitForScreen(Path.Combine(folder, "before.png"),
            screen => PictureCheck.Compare(screen, map, At(slot), source, step: ItemSampleStep), r => r.Fraction >= 0.9);
        _output.WriteLine($"{item.Name} in its slot {slot} before the drag: {inSlot}");
        Assert.True(inSlot.Sampled >= 40 && inSlot.Fraction >= 0.9, $"{item.Name} is not drawn in its slot before the drag: {inSlot}; output:\n" + string.Join("\n", game.Lines));

        // Through a free spot mid-stage, then over the drop target; photographed at both with the button held.
        var midway = new Vector2(0, 100);
        int before = game.LineCount;
        var (x0, y0) = Pixel(map, slot);
        X11.Xdotool(Display, "mousemove", x0, y0, "mousedown", "1");
        int down = ExpectPointer(game, before, "down", slot, drag.Text);
        var from = slot;
        foreach (var (stop, name) in new[] { (midway, "midway"), (target, "over-target") })
        {
            for (int i = 1; i <= DragSteps; i++)
            {
                var (x, y) = Pixel(map, Vector2.Lerp(from, stop, i / (float)DragSteps));
                X11.Xdotool(Display, "mousemove", x, y);
            }

            from = stop;
            var at = map.ToScreen(stop);
            var pointer = map.ToCanvas((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
            string shot = Path.Combine(folder, $"held-{name}.png");

            // Photographed until the game has drawn the item under the pointer, or the time is up.
            var ((under, left), _) = WaitForScreen(shot,
                screen => (PictureCheck.Compare(screen, map, At(pointer), source, step: ItemSampleStep),
                    PictureCheck.Compare(screen, map, At(slot), source, step: ItemSampleStep)),
                r => r.Item1.Fraction >= 0.9 && r.Item2.Fraction < 0.5);
            _output.WriteLine($"button held at {name} {pointer}: {item.Name} under the pointer {under}, in its slot {left}; {shot}");
            Console.WriteLine($"mid-drag screenshot: {shot}");
            Assert.True(under.Sampled >= 40, $"too few {item.Name} points in view to judge at {name}: {under}");
            Assert.True(under.Fraction >= 0.9, $"{item.Name} is not drawn under the pointer at {name} {pointer}: {under} (in its slot {left}); see {shot}");
            Assert.True(left.Fraction < 0.5, $"{item.Name} is still drawn in its slot while dragged to {name}: {left}; see {shot}");
        }

        X11.Xdotool(Display, "mouseup", "1");
        WaitForRest(game, ExpectPointer(game, down + 1, "up", target, drag.Text));
        Assert.DoesNotContain(game.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
    }

    /// <summary>Screenshots until the judgement of one passes the test or the time is up; the last judgement and screenshot.</summary>
    private (T Result, RgbaImage Screen) WaitForScreen<T>(string shot, Func<RgbaImage, T> judge, Func<T, bool> done)
    {
        var deadline = DateTime.UtcNow + SettleTimeout;
        while (true)
        {
            var screen = X11.Screenshot(Display, shot);
            var result = judge(screen);
            if (done(result) || DateTime.UtcNow > deadline)
            {
                return (result, screen);
            }

            Thread.Sleep(100);
        }
    }
}

/*
 * Replays stage 1's solution with real mouse input and judges the outcome from screenshots. A
 * headless run of the solution script comes first and supplies the gestures, the clear picture and
 * the areas drawn over it. Perform then sends the gestures one by one through xdotool, using Pixel
 * to place them and ExpectPointer to confirm from the game's output where press and release
 * landed. The pictures are compared before the last gesture and after it, so the change can be
 * credited to that gesture, and the save is checked last because that step closes the game.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Zeto.Desktop.Tests.Window;

/// <summary>Stage 1 played to its end with the mouse in the real window.</summary>
public sealed partial class DesktopWindowTests
{
    [Fact]
    public void Stage1_is_played_with_the_mouse_from_its_start_to_its_clear_window_and_the_bottom_ad_turns_from_banner_to_rectangle()
    {
        var clock = Stopwatch.StartNew();
        string level = Path.Combine(GameProcess.ContentFolder, "LevelDatas", "stage01.json");
        string script = Path.Combine(GameProcess.ContentFolder, "LevelDatas", "stage01.solution.txt");
        // Run before the window opens, so a broken solution fails here and is not mistaken for a
        // fault in mouse handling.
        var play = HeadlessPlay.Run(level, script);
        Assert.True(play.Failure == null, $"the solution fails headless: {play.Failure}");
        Assert.Equal("GameClearWindow", play.FinalWindow);
        Assert.NotNull(play.ClearPicture);
        // With no gestures the loop below would be skipped, and its checks before the last gesture
        // with it.
        Assert.NotEmpty(play.Gestures);
        _output.WriteLine($"headless: {play.Gestures.Count} gestures over {play.EndTime:0.00} s of game time");

        // Where the clear window puts the stage's clear picture.
        var clear = new ExpectedPicture("clear", play.ClearPicture,
            CanvasRect.Around(new Vector2(0, 90), new Vector2(560, 400)), play.DrawnOverClear);
        // Loaded once, since the comparisons before and after the last gesture share it.
        var clearSource = RgbaImage.Load(clear.File);

        using var game = Launch("play", "--trace-input");
        var window = X11.FindGameWindow(Display, game.Pid);
        var map = new ScreenMap(X11.Geometry(Display, window));
        _output.WriteLine($"window {map.Window}");
        string folder = Path.Combine(_fx.Scratch, "play");

        // Each gesture once the game is at rest, as the headless replay gives each action.
        WaitForRest(game);
        // Gestures depend on the state left by the ones before, so they run in script order;
        // Perform returns only when the game is at rest again.
        for (int i = 0; i < play.Gestures.Count; i++)
        {
            var g = play.Gestures[i];
            // Just before the final gesture the clear picture must be absent and the banner
            // present; otherwise finding the clear picture afterwards would prove nothing.
            if (i == play.Gestures.Count - 1)
            {
                string before = Path.Combine(folder, "before-last.png");
                var seen = PictureCheck.Compare(X11.Screenshot(Display, before), map, clear, clearSource);
                _output.WriteLine($"clear picture before the last gesture: {seen}");
                // A comparison with no sampled points has fraction 0 and would pass the "not shown
                // yet" check below, so enough points are required first. The count depends on the
                // picture and not on the screenshot, so it also holds for the comparison after the
                // last gesture.
                Assert.True(seen.Sampled >= 500, $"too few clear-picture points in view to judge: {seen}");
                Assert.True(seen.Fraction < 0.9, $"the clear picture is already shown before line {g.Line} ({g.Text}): {seen}; see {before}");

                var (banner, bannerShot) = WaitForPicture(map, BannerAd(), Path.Combine(folder, "banner.png"));
                Assert.True(banner.Sampled >= 200, $"too few banner points in view to judge: {banner}");
                Assert.True(banner.Fraction >= 0.9, $"the banner is not at the bottom of the stage: {banner}; see {bannerShot}");
                // Uses the very screenshot in which the banner was judged, so both answers
                // describe the same moment.
                var early = PictureCheck.Compare(RgbaImage.Load(bannerShot), map, RectangleAd().Picture, RectangleAd().Source);
                Assert.True(early.Fraction < 0.5, $"the rectangle is on screen with the banner: {early}; see {bannerShot}");
            }

            Perform(game, map, g);
        }

        string shot = Path.Combine(folder, "clear.png");
        // At least one screenshot is compared, and on timeout the latest result goes to the
        // assertion below, which can then report its numbers and file.
        var deadline = DateTime.UtcNow + SettleTimeout;
        PictureCheck.Result result;
        while (true)
        {
            result = PictureCheck.Compare(X11.Screenshot(Display, shot), map, clear, clearSource);
            if (result.Fraction >= 0.9 || DateTime.UtcNow > deadline)
            {
                break;
            }

            Thread.Sleep(200);
        }

        _output.WriteLine($"clear picture after the last gesture: {result}; screenshot {shot}");
        Console.WriteLine($"stage 1 clear window screenshot: {shot}");
        Assert.True(result.Fraction >= 0.9, $"the clear window is not on screen: {result}; see {shot}; game output:\n{string.Join('\n', game.Lines)}");

        // The clear window switches the bottom ad to the rectangle within a second.
        var (rectangle, rectangleShot) = WaitForPicture(map, RectangleAd(), Path.Combine(folder, "rectangle.png"));
        Console.WriteLine($"stage 1 clear window with the rectangle ad: {rectangleShot}");
        Assert.True(rectangle.Sampled >= 200, $"too few rectangle points in view to judge: {rectangle}");
        Assert.True(rectangle.Fraction >= 0.9, $"the rectangle is not at the bottom of the clear window: {rectangle}; see {rectangleShot}");
        // The reverse of the earlier check: the banner is looked for in the shot that was just
        // judged for the rectangle.
        var late = PictureCheck.Compare(RgbaImage.Load(rectangleShot), map, BannerAd().Picture, BannerAd().Source);
        Assert.True(late.Fraction < 0.6, $"the banner is still on screen with the rectangle: {late}; see {rectangleShot}");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
        // Has to follow the last use of the running game, which this call disposes before starting
        // another on the same save.
        ExpectStage1SavedAcrossARestart(game);
        _output.WriteLine($"test took {clock.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>
    /// Presses at the gesture's first point and, once the game has heard the press, moves through
    /// the further points and releases at the last; then waits for the game to report the release
    /// there and to be at rest.
    /// </summary>
    private void Perform(GameProcess game, ScreenMap map, Gesture g)
    {
        // Taken before the press, so pointer lines from earlier gestures cannot satisfy the waits
        // below.
        int before = game.LineCount;
        var pixels = g.Points.Select(p => Pixel(map, p)).ToList();
        string what = $"line {g.Line} ({g.Text})";
        X11.Xdotool(Display, "mousemove", pixels[0].X, pixels[0].Y, "mousedown", "1");
        // Blocks until the press is reported at the right place, which holds back the moves; the
        // index marks where the search for the release begins.
        int down = ExpectPointer(game, before, "down", g.Points[0], what);
        // A tap has a single point, so nothing moves here and the release is expected where the
        // press was.
        foreach (var (x, y) in pixels.Skip(1))
        {
            X11.Xdotool(Display, "mousemove", x, y);
        }

        X11.Xdotool(Display, "mouseup", "1");
        // The release is sought from the line after the press, and rest is awaited from the
        // release line on, so an earlier rest does not count.
        WaitForRest(game, ExpectPointer(game, down + 1, "up", g.Points[^1], what));
        _output.WriteLine($"{what}: {(g.IsDrag ? "drag" : "tap")} {string.Join(" -> ", g.Points.Select(p => $"({p.X:0}, {p.Y:0})"))} at game time {g.DownTime:0.00}");
    }

    /// <summary>Waits for the game's pointer line of that kind after line <paramref name="skip"/>, checks its point; its index.</summary>
    private int ExpectPointer(GameProcess game, int skip, string kind, Vector2 expected, string what)
    {
        // The kind is part of the search, so pointer lines of the other kind are passed over;
        // groups 2 and 3 hold the canvas x and y.
        var (index, line) = game.WaitForLineAt(l => PointerLine().Match(l) is { Success: true } m && m.Groups[1].Value == kind,
            TimeSpan.FromSeconds(10), $"pointer {kind} line for {what}", skip);
        var m = PointerLine().Match(line);
        var reported = new Vector2(
            int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
            int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture));
        // Allows for rounding to whole pixels and whole canvas units: an error of (2, 2) is about
        // 2.8 and passes, (3, 1) is about 3.2 and fails.
        Assert.True(Vector2.Distance(reported, expected) <= 3f, $"{what}: pointer {kind} should be at canvas {expected}, the game says {line}");
        return index;
    }

    /// <summary>
    /// Rounds to the nearest whole pixel, as text for xdotool. In a 360 x 640 window at the
    /// screen's corner the scale is 0.5, so canvas (312, 600) becomes ("336", "20").
    /// </summary>
    private static (string X, string Y) Pixel(ScreenMap map, Vector2 canvas)
    {
        var at = map.ToScreen(canvas);
        return (((int)MathF.Round(at.X)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(at.Y)).ToString(CultureInfo.InvariantCulture));
    }
}

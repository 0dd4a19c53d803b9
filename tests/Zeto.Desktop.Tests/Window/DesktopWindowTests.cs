/*
 * Runs the desktop game as a separate process on the fixture's private display and judges it from
 * outside, by screenshots, window geometry and console lines. A launch helper starts the process
 * and returns once the first frame is reported. A window test then finds the window by process id
 * and builds a map between canvas and screen from its geometry. Pictures are polled until they
 * match or time runs out. Input checks use console line indexes as a cursor: the line count is
 * taken before the input is sent, and each later wait starts after the line found last.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Zeto.Desktop.Tests.Window;

/// <summary>The real desktop executable in a window on a private Xvfb screen: what it draws and how it hears the mouse.</summary>
public sealed partial class DesktopWindowTests : IClassFixture<DesktopWindowFixture>
{
    /// <summary>
    /// Limits the wait for the first frame; running out fails the launch with the output so far.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Bounds picture polling, geometry waits and the wait for rest. Picture polling returns its
    /// last result on time-out, so there the caller's assertions decide.
    /// </summary>
    private static readonly TimeSpan SettleTimeout = TimeSpan.FromSeconds(20);

    private readonly DesktopWindowFixture _fx;
    private readonly ITestOutputHelper _output;

    public DesktopWindowTests(DesktopWindowFixture fixture, ITestOutputHelper output)
    {
        _fx = fixture;
        _output = output;
    }

    private string Display => _fx.Display.Name;

    [Fact]
    public void Stage1_background_and_player_are_drawn_where_the_level_puts_them()
    {
        using var game = Launch("picture");
        var window = X11.FindGameWindow(Display, game.Pid);
        var map = new ScreenMap(X11.Geometry(Display, window));
        _output.WriteLine($"window {map.Window}");

        var (background, player, shot) = WaitForStage(map, "picture");
        // The counts are checked before the fractions, because a high fraction of only a few
        // sampled points would prove little.
        Assert.True(background.Sampled >= 150, $"too few background points in view to judge: {background}");
        Assert.True(player.Sampled >= 60, $"too few player points in view to judge: {player}");
        Assert.True(background.Fraction >= 0.9, $"background does not match the level's placement: {background}; see {shot}");
        Assert.True(player.Fraction >= 0.9, $"player does not match the level's placement: {player}; see {shot}");

        // The check must tell a picture 20 units off from one in place.
        var screen = RgbaImage.Load(shot);
        foreach (var shift in new[] { new Vector2(20, 0), new Vector2(0, 20) })
        {
            // Uses the screenshot that has just passed, so the shift is the only difference
            // between the two comparisons.
            var movedBackground = PictureCheck.Compare(screen, map, _fx.Background, _fx.BackgroundSource, shift);
            var movedPlayer = PictureCheck.Compare(screen, map, _fx.Player, _fx.PlayerSource, shift);
            _output.WriteLine($"shifted {shift}: background {movedBackground}, player {movedPlayer}");
            // Guards against a picture so uniform that it matches anywhere: with 0.97 in place,
            // the shifted fraction must be below 0.87.
            Assert.True(movedBackground.Fraction < background.Fraction - 0.1, $"a background shifted by {shift} would pass too: {movedBackground}");
            Assert.True(movedPlayer.Fraction < player.Fraction - 0.1, $"a player shifted by {shift} would pass too: {movedPlayer}");
        }

        // A copy taken under the lock, so the three checks below see the same output even if the
        // game is still writing.
        var lines = game.Lines;
        // GameProcess selects the null audio driver, so this line is expected on a machine without
        // sound hardware too.
        Assert.Contains(lines, l => l.StartsWith("audio: sound device open", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("fonts: /", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("cannot be loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Held_click_is_reported_at_its_canvas_point_on_the_console_and_in_the_log_file()
    {
        using var game = Launch("click", "--trace-input");
        var window = X11.FindGameWindow(Display, game.Pid);
        var map = new ScreenMap(X11.Geometry(Display, window));
        // Only the waiting matters here: the result is dropped, so a poor picture match does not
        // fail this test.
        WaitForStage(map, "click");

        // Header and bare wall: nothing there reacts to a tap (the band under the item bar is kept for ads).
        // The button is let go only once the game has heard the press.
        foreach (var target in new[] { new Vector2(-300, 600), new Vector2(123, -45), new Vector2(150, 400) })
        {
            var (x, y) = Pixel(map, target);
            // Taken before the press, so a "down" line left by an earlier target cannot be
            // mistaken for this one.
            int before = game.LineCount;
            X11.Xdotool(Display, "mousemove", x, y, "mousedown", "1");
            int down = ExpectPointer(game, before, "down", target, $"a held press at {target}");
            X11.Xdotool(Display, "mouseup", "1");
            // The release is looked for after the press line, and rest after the release line, so
            // the next target starts with the game quiet.
            WaitForRest(game, ExpectPointer(game, down + 1, "up", target, $"the release at {target}"));
        }

        // Read after the last rest. Each pointer line on the console must occur somewhere in this
        // text, so the log may put other text around it.
        string log = File.ReadAllText(game.LogFile);
        foreach (var line in game.Lines.Where(l => l.StartsWith("pointer ", StringComparison.Ordinal)))
        {
            Assert.Contains(line, log);
        }
    }

    [Fact]
    public void Resized_window_letterboxes_the_canvas_between_black_bars_and_maps_the_mouse_through_them()
    {
        using var game = Launch("resize", "--trace-input");
        var window = X11.FindGameWindow(Display, game.Pid);
        X11.Xdotool(Display, "windowsize", window, "900", "700");
        var geometry = X11.WaitForGeometry(Display, window, g => g is { Width: 900, Height: 700 }, SettleTimeout);
        // Must be built from the new geometry: a map of the old size would place both the
        // comparisons and the clicks wrongly.
        var map = new ScreenMap(geometry);
        Assert.Equal((900, 700), (geometry.Width, geometry.Height));
        var (background, _, shot) = WaitForStage(map, "resize");
        Assert.True(background.Fraction >= 0.9, $"background does not match after the resize: {background}; see {shot}");

        var screen = RgbaImage.Load(shot);
        int bar = (int)MathF.Floor(map.OffsetX);
        // Wide bars keep the five sample columns apart and off the canvas. With width 900 and a
        // bar of 250 they are 2, 125, 247, 652 and 897.
        Assert.True(bar >= 200, $"expected side bars, offset {map.OffsetX}");
        // For a height of 700 the rows run from 5 to 695 in steps of 23.
        for (int y = 5; y < geometry.Height; y += 23)
        {
            foreach (int x in new[] { 2, bar / 2, bar - 3, geometry.Width - bar + 2, geometry.Width - 3 })
            {
                // The columns and rows are relative to the window, while the screenshot is indexed
                // in screen pixels, so the window's position is added.
                var p = screen[geometry.X + x, geometry.Y + y];
                Assert.True(p.R <= 8 && p.G <= 8 && p.B <= 8, $"bar pixel ({x}, {y}) is {p}, not black; see {shot}");
            }
        }

        // The two points lie on opposite sides of the canvas centre line, so a mouse mapping that
        // ignored the bars would show in the reported x.
        ClickAndExpect(game, map, new Vector2(-330, 610));
        ClickAndExpect(game, map, new Vector2(300, 500));
    }

    [Fact]
    public void F11_toggles_a_borderless_window_over_the_whole_screen_and_back()
    {
        using var game = Launch("fullscreen");
        var window = X11.FindGameWindow(Display, game.Pid);
        var windowed = X11.Geometry(Display, window);

        // The stage loads after the first frame; a key pressed and released within one of its long
        // loading frames is never seen held.
        WaitForStage(new ScreenMap(windowed), "fullscreen");
        X11.Key(Display, window, "F11");
        var full = X11.WaitForGeometry(Display, window,
            g => g == new WindowGeometry(0, 0, XvfbDisplay.ScreenWidth, XvfbDisplay.ScreenHeight), SettleTimeout);
        Assert.Equal(new WindowGeometry(0, 0, XvfbDisplay.ScreenWidth, XvfbDisplay.ScreenHeight), full);
        // Needs a fresh map for the fullscreen geometry, and overwrites the screenshot taken
        // before the key press.
        var (background, player, shot) = WaitForStage(new ScreenMap(full), "fullscreen");
        Assert.True(background.Fraction >= 0.9 && player.Fraction >= 0.9, $"fullscreen picture off: background {background}, player {player}; see {shot}");

        X11.Key(Display, window, "F11");
        var back = X11.WaitForGeometry(Display, window, g => g == windowed, SettleTimeout);
        Assert.Equal(windowed, back);
        // Waited for rather than checked at once, since the line may reach the collected output
        // after the geometry has changed.
        game.WaitForLine(l => l == "windowed", TimeSpan.FromSeconds(5), "the log line of the way back");
    }

    [Fact]
    public void A_broken_picture_is_logged_once_and_skipped_while_the_rest_is_drawn()
    {
        // The content folder is copied, not linked, so damaging a picture here leaves the output
        // used by the other tests intact. The copy needs an empty target, which the fixture
        // provides by clearing the scratch folder.
        string app = GameProcess.LinkedCopy(Path.Combine(_fx.Scratch, "broken", "app"));
        string relative = Path.GetRelativePath(GameProcess.ContentFolder, _fx.Player.File);
        string broken = Path.Combine(app, "content", relative);
        var header = File.ReadAllBytes(broken)[..33]; // signature and size only: the picture data is gone
        File.WriteAllBytes(broken, header);

        using var game = LaunchIn(app, "broken", "--trace-input");
        var window = X11.FindGameWindow(Display, game.Pid);
        var map = new ScreenMap(X11.Geometry(Display, window));
        // Without playerExpected set to false the polling would wait for a player match and use up
        // the whole time-out.
        var (background, player, shot) = WaitForStage(map, "broken", playerExpected: false);
        Assert.True(background.Fraction >= 0.9, $"the background should still be drawn: {background}; see {shot}");
        // The limit is not zero because some sampled points can match whatever is drawn behind the
        // missing player.
        Assert.True(player.Fraction < 0.5, $"the broken player picture should not be drawn: {player}; see {shot}");

        // A tap on bare wall draws a ripple over many frames; the error still comes once.
        WaitForRest(game);
        ClickAndExpect(game, map, new Vector2(150, 400));
        // The relative path has the platform's separators, while the error line is searched for
        // the name with forward slashes.
        string name = relative.Replace('\\', '/');
        var errors = game.Lines.Where(l => l.Contains("[error]", StringComparison.Ordinal) && l.Contains(name, StringComparison.Ordinal)).ToList();
        // No error line fails as well as two: the broken picture has to be reported, but not on
        // every frame.
        Assert.True(errors.Count == 1, $"expected one error line naming {name}, got:\n{string.Join('\n', game.Lines)}");
    }

    [Fact]
    public void Measure_frames_times_the_stage_without_allocating_in_drawing_and_exits()
    {
        using var game = Launch("measure", "--measure-frames", "60");
        // A time-out gives null, which is not equal to 0, so a game that hangs fails here. The
        // wait also drains the redirected output, so the lines read next are complete.
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(40)));
        // Gives null when there is no such line and throws when there are several.
        var line = game.Lines.SingleOrDefault(l => l.StartsWith("measure: ", StringComparison.Ordinal));
        Assert.NotNull(line);
        var m = MeasureLine().Match(line);
        Assert.True(m.Success, line);
        // Only the bytes allocated in drawing must be zero; the total per frame is not judged.
        Assert.True(m.Groups["draw"].Value == "0", $"the renderer allocates every frame: {line}");
    }

    /// <summary>
    /// The stage and the 60 frames are fixed text, so they must agree with the launch arguments. A
    /// line ending in "allocated 512 B/frame (0 B in drawing)" gives "0" for draw.
    /// </summary>
    [GeneratedRegex(@"^measure: stage 1, 60 frames, update median [\d.]+ ms p95 [\d.]+ ms, draw median [\d.]+ ms p95 [\d.]+ ms, allocated \d+ B/frame \((?<draw>\d+) B in drawing\)$")]
    private static partial Regex MeasureLine();

    /// <summary>
    /// For "pointer down at (-300, 600)" the groups are "down", "-300" and "600".
    /// </summary>
    [GeneratedRegex(@"^pointer (down|up) at \((-?\d+), (-?\d+)\)$")]
    private static partial Regex PointerLine();

    /// <summary>
    /// The name becomes a folder under the scratch folder for the data home and screenshots, so
    /// tests sharing a name would share saved data.
    /// </summary>
    private GameProcess Launch(string name, params string[] args) => LaunchIn(GameProcess.OutputFolder, name, args);

    /// <summary>Starts the game at stage 1 (through the title and its scene flow) unless the arguments name a start.</summary>
    private GameProcess LaunchIn(string appFolder, string name, params string[] args) =>
        LaunchAt(appFolder, name, args.Any(a => a is "--stage" or "--scene" or "--title") ? args.Where(a => a != "--title").ToArray()
            : ["--stage", "1", .. args]);

    private GameProcess LaunchAt(string appFolder, string name, string[] args)
    {
        string dataHome = Path.Combine(_fx.Scratch, name, "data");
        Directory.CreateDirectory(dataHome);
        var game = GameProcess.StartIn(appFolder, Display, dataHome, args);
        try
        {
            game.WaitForLine(l => l.StartsWith("first frame drawn", StringComparison.Ordinal), StartTimeout, "first frame");
            return game;
        }
        catch
        {
            // The caller has not received the game yet, so its using cannot end the process when
            // the wait fails.
            game.Dispose();
            throw;
        }
    }

    /// <summary>Screenshots until the background and the player are in place (the stage may fade in), or the time is up.</summary>
    private (PictureCheck.Result Background, PictureCheck.Result Player, string Shot) WaitForStage(
        ScreenMap map, string name, bool playerExpected = true)
    {
        var deadline = DateTime.UtcNow + SettleTimeout;
        string shot = Path.Combine(_fx.Scratch, name, "screen.png");
        while (true)
        {
            var screen = X11.Screenshot(Display, shot);
            var background = PictureCheck.Compare(screen, map, _fx.Background, _fx.BackgroundSource);
            var player = PictureCheck.Compare(screen, map, _fx.Player, _fx.PlayerSource);
            // The time is checked after a comparison, so there is a result to return even on
            // time-out. Stopping at 0.95 is stricter than the tests' 0.9: a stage that stays at
            // 0.92 uses the full wait and still passes.
            if ((background.Fraction >= 0.95 && (player.Fraction >= 0.95 || !playerExpected)) || DateTime.UtcNow > deadline)
            {
                _output.WriteLine($"background {background}, player {player}");
                return (background, player, shot);
            }

            Thread.Sleep(200);
        }
    }

    /// <summary>
    /// An instant click at a canvas point: waits for the game to report the press and the release
    /// there, then for it to be at rest again; the index of that line.
    /// </summary>
    private int ClickAndExpect(GameProcess game, ScreenMap map, Vector2 target)
    {
        var at = map.ToScreen(target);
        int x = (int)MathF.Round(at.X), y = (int)MathF.Round(at.Y);
        // Computed back from the rounded pixel, because the click lands on a whole pixel and not
        // exactly on the target.
        var expected = map.ToCanvas(x, y);
        int skip = game.LineCount;
        X11.Click(Display, x, y);
        foreach (string kind in new[] { "down", "up" })
        {
            // Lines of the other kind or of other output are passed over; the search begins at
            // skip.
            var (index, line) = game.WaitForLineAt(l => PointerLine().Match(l) is { Success: true } m && m.Groups[1].Value == kind,
                TimeSpan.FromSeconds(10), $"pointer {kind} line for a click at screen ({x}, {y})", skip);
            var m = PointerLine().Match(line);
            var reported = new Vector2(
                int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture));
            _output.WriteLine($"click at canvas {expected} reported as {line}");
            // The tolerance covers whole-number reporting: (149.6, 400.3) reported as (150, 400)
            // is 0.5 away.
            Assert.True(Vector2.Distance(reported, expected) <= 2f,
                $"click at screen ({x}, {y}) should be canvas {expected}, the game says {line}");
            // Moves past the line just found, so the "up" must come after its "down".
            skip = index + 1;
        }

        // After the loop skip is one past the "up" line, so skip - 1 is its index. With "up" at
        // 42, rest is searched from 43.
        return WaitForRest(game, skip - 1);
    }

    /// <summary>An instant key on the window: waits for the game to take it as that game key, then to be at rest; the index of that line.</summary>
    private int PressKey(GameProcess game, string window, string key, string gameKey)
    {
        // Counted before the key is sent, so an earlier press of the same key does not satisfy the
        // wait.
        int before = game.LineCount;
        X11.Key(Display, window, key);
        int taken = game.WaitForLineAt(l => l == "key " + gameKey, TimeSpan.FromSeconds(10), $"the game key {gameKey} for {key}", before).Index;
        return WaitForRest(game, taken);
    }

    /// <summary>
    /// Waits for the game's "at rest" line (with --trace-input) after line <paramref name="after"/>:
    /// what that input started has ended and the picture is on the screen. Its index.
    /// </summary>
    private static int WaitForRest(GameProcess game, int after = -1) =>
        game.WaitForLineAt(l => l == "at rest", SettleTimeout, "rest after line " + after, after + 1).Index;
}

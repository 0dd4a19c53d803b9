/*
 * Drives the real game window through settings, keys, an item close-up and a press ripple, then
 * restarts the game to see that its window placement was kept. Input goes in through X11, and
 * results are read from console lines, the settings file and screenshots. Canvas points are turned
 * into screen pixels by a ScreenMap built from the window's geometry, so a map holds only while
 * the window stays put. Launching, stage waiting and checked clicks come from the other parts of
 * this partial class, and the fixture supplies the display and scratch folder.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Zeto.Desktop.Tests.Window;

/// <summary>The player conveniences in the real window: English, keys, the item close-up, the ripple, the remembered window, the icon.</summary>
public sealed partial class DesktopWindowTests
{
    private const string SettingsName = "ZetoStudio.Zeto.Settings.json";

    // Canvas points of stage 1 and its interface (the stage on its right screen shows stage x 0..720 as canvas x -360..360).
    private static readonly Vector2 EnglishButton = new(210, 150);
    private static readonly Vector2 RightMove = new(310, 70);
    private static readonly Vector2 Painting = new(40, 300);
    private static readonly Vector2 ItemWindowClose = new(0, -250);
    /// <summary>
    /// Works out to (-289.2, -490): 0.85 * -272 is -231.2, moved left by another 58.
    /// </summary>
    private static readonly Vector2 FirstSlot = new(-58 + 0.85f * -272, -490);

    private static string SettingsFileIn(GameProcess game) => Path.Combine(game.DataHome, "ZetoStudio", "Zeto", SettingsName);

    /// <summary>The window's client area alone, for the screenshots kept under docs/.</summary>
    private string CropToWindow(string shot, WindowGeometry g, string name)
    {
        // The crop argument is width, height and offset, for example 450x800+130+70. The +repage
        // drops the offset that convert would otherwise keep in the cropped picture.
        string cropped = Path.Combine(_fx.Scratch, name);
        X11.Run(Display, TimeSpan.FromSeconds(20), "convert", shot, "-crop",
            string.Create(CultureInfo.InvariantCulture, $"{g.Width}x{g.Height}+{g.X}+{g.Y}"), "+repage", cropped);
        _output.WriteLine($"screenshot: {cropped}");
        return cropped;
    }

    [Fact]
    public void English_from_the_settings_panel_then_keys_then_the_item_close_up_and_a_ripple()
    {
        using var game = Launch("english", "--trace-input");
        string window = X11.FindGameWindow(Display, game.Pid);
        var geometry = X11.Geometry(Display, window);
        var map = new ScreenMap(geometry);
        WaitForStage(map, "english");

        ClickAndExpect(game, map, SettingButton);
        ClickAndExpect(game, map, EnglishButton);
        WaitFor(() => File.Exists(SettingsFileIn(game)), "the settings file");
        Assert.Equal("en", JsonDocument.Parse(File.ReadAllText(SettingsFileIn(game))).RootElement.GetProperty("language").GetString());
        Thread.Sleep(300);
        string settingsShot = Path.Combine(_fx.Scratch, "english", "settings.png");
        X11.Screenshot(Display, settingsShot);
        CropToWindow(settingsShot, geometry, "settings-english.png");

        // Esc closes the panel; M mutes through the settings switch; → moves to the right screen.
        int before = game.LineCount;
        // The line count was taken before these keys, so volume lines from start-up cannot satisfy
        // the waits. Both waits can share it because the two messages differ.
        X11.Key(Display, window, "Escape");
        X11.Key(Display, window, "m");
        game.WaitForLine(l => l == "AudioMixerManager: Volume -80 dB", TimeSpan.FromSeconds(10), "the mute by M", before);
        Assert.False(SavedRecord(game).GetProperty("isAudioOn").GetBoolean());
        X11.Key(Display, window, "m");
        game.WaitForLine(l => l == "AudioMixerManager: Volume 0 dB", TimeSpan.FromSeconds(10), "the unmute by M", before);
        X11.Key(Display, window, "Right");
        // Lets the move to the right screen finish, since the painting's point is only valid
        // there. The pauses between the clicks below serve the same end: a matched pointer line
        // proves the click was heard, not that the scene has settled.
        Thread.Sleep(600);

        // The key behind the painting, then a tap on it in the bar.
        ClickAndExpect(game, map, Painting);
        Thread.Sleep(700);
        ClickAndExpect(game, map, Painting);
        Thread.Sleep(900);
        ClickAndExpect(game, map, Painting);
        Thread.Sleep(900);
        ClickAndExpect(game, map, ItemWindowClose);
        Thread.Sleep(500);
        ClickAndExpect(game, map, FirstSlot);
        Thread.Sleep(500);
        string closeUp = Path.Combine(_fx.Scratch, "english", "closeup.png");
        var picture = X11.Screenshot(Display, closeUp);
        CropToWindow(closeUp, geometry, "item-closeup.png");

        // The close-up's dimmer darkens the room: a room pixel is far darker than with it closed.
        var probe = map.ToScreen(new Vector2(-200, 500));
        // The same pixel patch is read from the shot with the close-up and from one taken after
        // Escape. With a light value of 100 the dark one must stay under 70, so the check does not
        // depend on the wall's exact colour.
        int dark = Brightness(picture, probe);
        X11.Key(Display, window, "Escape");
        Thread.Sleep(400);
        int light = Brightness(X11.Screenshot(Display, Path.Combine(_fx.Scratch, "english", "closed.png")), probe);
        Assert.True(dark < light * 0.7, $"the close-up should dim the room: {dark} with it, {light} without; see {closeUp}");

        // A ripple: the shot right after a press on bare wall is lighter there than before it.
        var wall = new Vector2(150, 400);
        var at = map.ToScreen(wall);
        int x = (int)at.X, y = (int)at.Y;
        string rippleShot = Path.Combine(_fx.Scratch, "english", "ripple.png");
        // The patch lies 40 canvas units below the press, scaled to screen pixels, so it misses
        // the pointer itself. This reading comes before the first press and stays the baseline for
        // the attempts below.
        int bare = Brightness(X11.Screenshot(Display, rippleShot), at + new Vector2(0, 40 * map.Scale));
        bool seen = false;
        // A ripple is brief and a screenshot takes time, so one press may miss it; up to eight are
        // tried. The shot is taken with the button still down, and the loop stops at the first
        // hit, which leaves that picture in the file cropped below.
        for (int attempt = 0; attempt < 8 && !seen; attempt++)
        {
            X11.Xdotool(Display, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "mousedown", "1");
            Thread.Sleep(90);
            var shot = X11.Screenshot(Display, rippleShot);
            X11.Xdotool(Display, "mouseup", "1");
            seen = Brightness(shot, at + new Vector2(0, 40 * map.Scale)) > bare + 25;
            Thread.Sleep(500);
        }

        Assert.True(seen, $"no ripple seen around the press; see {rippleShot}");
        CropToWindow(rippleShot, geometry, "ripple.png");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_window_comes_back_where_it_was_with_its_size_and_the_game_icon()
    {
        WindowGeometry moved;
        string dataHome;
        // The block ends the first game before the second starts. Only the geometry and the data
        // folder are carried out of it.
        using (var first = Launch("placement"))
        {
            string window = X11.FindGameWindow(Display, first.Pid);
            // Size and position are changed one at a time, and each wait looks only at its own
            // pair of values. The assertion after them checks the four together, so a move that
            // altered the size would fail.
            X11.Xdotool(Display, "windowsize", window, "450", "800");
            X11.WaitForGeometry(Display, window, g => g is { Width: 450, Height: 800 }, SettleTimeout);
            X11.Xdotool(Display, "windowmove", window, "130", "70");
            moved = X11.WaitForGeometry(Display, window, g => g is { X: 130, Y: 70 }, SettleTimeout);
            Assert.Equal(new WindowGeometry(130, 70, 450, 800), moved);

            // The icon is the generator's: 256 x 256, the cream clock face at its centre.
            string icon = X11.Run(Display, TimeSpan.FromSeconds(10), "xprop", "-id", window, "-f", "_NET_WM_ICON", "32c", "_NET_WM_ICON");
            // xprop prints the property as a comma-separated list after the equals sign: width,
            // height, then one 32-bit ARGB number per pixel, row by row.
            var values = icon[(icon.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries)
                .Select(v => uint.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal((256u, 256u), (values[0], values[1]));
            // Skips the two size values, then takes row 180, column 128: index 2 + 46080 + 128 =
            // 46210.
            uint centre = values[2 + 180 * 256 + 128];
            var (r, g, b) = ((centre >> 16) & 0xFF, (centre >> 8) & 0xFF, centre & 0xFF);
            Assert.True(r > 200 && g > 190 && b > 150, $"the icon's centre should be the clock's cream face, not #{centre:x8}");
            Thread.Sleep(300);

            // A polite stop (the window's close button, a log-out) writes the settings file.
            X11.Run(Display, TimeSpan.FromSeconds(10), "kill", "-TERM", first.Pid.ToString(CultureInfo.InvariantCulture));
            // Any exit code will do here; what matters is that the process ended, so the file read
            // below is no longer being written.
            Assert.NotNull(first.WaitForExit(TimeSpan.FromSeconds(20)));
            dataHome = first.DataHome;
        }

        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataHome, "ZetoStudio", "Zeto", SettingsName))).RootElement.GetProperty("window");
        Assert.Equal((130, 70, 450, 800), (saved.GetProperty("x").GetInt32(), saved.GetProperty("y").GetInt32(),
            saved.GetProperty("width").GetInt32(), saved.GetProperty("height").GetInt32()));

        // The same launch name gives the same data folder, so this run finds the settings the
        // first one saved.
        using var second = Launch("placement");
        string again = X11.FindGameWindow(Display, second.Pid);
        var back = X11.WaitForGeometry(Display, again, g => g == moved, SettleTimeout);
        Assert.Equal(moved, back);
    }

    /// <summary>
    /// Averages the three colour channels over a 7 x 7 pixel patch, 49 pixels and 147 values,
    /// giving 0 to 255. Averaging keeps a single odd pixel from deciding a test. The point must lie
    /// at least 3 pixels inside the image.
    /// </summary>
    private static int Brightness(RgbaImage image, Vector2 at)
    {
        int total = 0, n = 0;
        for (int dy = -3; dy <= 3; dy++)
        {
            for (int dx = -3; dx <= 3; dx++)
            {
                var p = image[(int)at.X + dx, (int)at.Y + dy];
                total += p.R + p.G + p.B;
                n++;
            }
        }

        return total / (3 * n);
    }

    /// <summary>
    /// Polls every 100 ms for up to ten seconds. The condition is tried before the clock, so one
    /// that already holds passes at once; running out of time fails the test with the given text.
    /// </summary>
    private static void WaitFor(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Thread.Sleep(100);
        }
    }
}

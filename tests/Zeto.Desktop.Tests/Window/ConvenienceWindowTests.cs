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
        WaitForRest(game);

        ClickAndExpect(game, map, SettingButton);
        ClickAndExpect(game, map, EnglishButton);
        WaitFor(() => File.Exists(SettingsFileIn(game)), "the settings file");
        Assert.Equal("en", JsonDocument.Parse(File.ReadAllText(SettingsFileIn(game))).RootElement.GetProperty("language").GetString());
        string settingsShot = Path.Combine(_fx.Scratch, "english", "settings.png");
        X11.Screenshot(Display, settingsShot);
        CropToWindow(settingsShot, geometry, "settings-english.png");

        // Esc closes the panel; M mutes through the settings switch; → moves to the right screen.
        PressKey(game, window, "Escape", "Escape");
        int before = game.LineCount;
        PressKey(game, window, "m", "M");
        game.WaitForLine(l => l == "AudioMixerManager: Volume -80 dB", TimeSpan.FromSeconds(10), "the mute by M", before);
        Assert.False(SavedRecord(game).GetProperty("isAudioOn").GetBoolean());
        PressKey(game, window, "m", "M");
        game.WaitForLine(l => l == "AudioMixerManager: Volume 0 dB", TimeSpan.FromSeconds(10), "the unmute by M", before);
        PressKey(game, window, "Right", "Right");

        // The key behind the painting (it turns, then slides aside), then a tap on it in the bar.
        ClickAndExpect(game, map, Painting);
        ClickAndExpect(game, map, Painting);
        ClickAndExpect(game, map, Painting);
        ClickAndExpect(game, map, ItemWindowClose);

        // The close-up's dimmer darkens the room: a room pixel far darker than with it closed.
        var probe = map.ToScreen(new Vector2(-200, 500));
        string closeUp = Path.Combine(_fx.Scratch, "english", "closeup.png");
        int light = Brightness(X11.Screenshot(Display, Path.Combine(_fx.Scratch, "english", "closed.png")), probe);
        ClickAndExpect(game, map, FirstSlot);
        var (dark, _) = WaitForScreen(closeUp, screen => Brightness(screen, probe), b => b < light * 0.7);
        Assert.True(dark < light * 0.7, $"the close-up should dim the room: {dark} with it, {light} without; see {closeUp}");
        CropToWindow(closeUp, geometry, "item-closeup.png");
        PressKey(game, window, "Escape", "Escape");
        var (again, _) = WaitForScreen(Path.Combine(_fx.Scratch, "english", "closed.png"), screen => Brightness(screen, probe),
            b => b > light * 0.9);
        Assert.True(again > light * 0.9, $"Esc should close the close-up: {again} after it, {light} before it opened");

        // A ripple: a shot taken once the game has heard a press on bare wall is lighter around it than before.
        var wall = new Vector2(150, 400);
        var at = map.ToScreen(wall);
        int x = (int)at.X, y = (int)at.Y;
        string rippleShot = Path.Combine(_fx.Scratch, "english", "ripple.png");
        var bare = X11.Screenshot(Display, rippleShot);
        int lighter = 0;
        var deadline = DateTime.UtcNow + SettleTimeout;
        while (lighter < RipplePixels && DateTime.UtcNow < deadline)
        {
            int skip = game.LineCount;
            X11.Xdotool(Display, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "mousedown", "1");
            int down = game.WaitForLineAt(l => l.StartsWith("pointer down", StringComparison.Ordinal), TimeSpan.FromSeconds(10), "the press on the wall", skip).Index;
            var shot = X11.Screenshot(Display, rippleShot);
            X11.Xdotool(Display, "mouseup", "1");
            lighter = LighterAround(bare, shot, at, map.Scale);
            _output.WriteLine($"ripple: {lighter} pixels lighter around the press");
            WaitForRest(game, game.WaitForLineAt(l => l.StartsWith("pointer up", StringComparison.Ordinal), TimeSpan.FromSeconds(10), "the release", down + 1).Index);
        }

        Assert.True(lighter >= RipplePixels, $"no ripple seen around the press; see {rippleShot}");
        CropToWindow(rippleShot, geometry, "ripple.png");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_window_comes_back_where_it_was_with_its_size_and_the_game_icon()
    {
        WindowGeometry moved;
        string dataHome;
        using (var first = Launch("placement", "--trace-input"))
        {
            string window = X11.FindGameWindow(Display, first.Pid);
            X11.Xdotool(Display, "windowsize", window, "450", "800");
            X11.WaitForGeometry(Display, window, g => g is { Width: 450, Height: 800 }, SettleTimeout);
            X11.Xdotool(Display, "windowmove", window, "130", "70");
            moved = X11.WaitForGeometry(Display, window, g => g is { X: 130, Y: 70 }, SettleTimeout);
            Assert.Equal(new WindowGeometry(130, 70, 450, 800), moved);

            // The icon is the generator's: 256 x 256, the cream clock face at its centre.
            string icon = X11.Run(Display, TimeSpan.FromSeconds(10), "xprop", "-id", window, "-f", "_NET_WM_ICON", "32c", "_NET_WM_ICON");
            var values = icon[(icon.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries)
                .Select(v => uint.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal((256u, 256u), (values[0], values[1]));
            uint centre = values[2 + 180 * 256 + 128];
            var (r, g, b) = ((centre >> 16) & 0xFF, (centre >> 8) & 0xFF, centre & 0xFF);
            Assert.True(r > 200 && g > 190 && b > 150, $"the icon's centre should be the clock's cream face, not #{centre:x8}");

            // The game has seen the move (its window place is what it keeps).
            first.WaitForLine(l => l == "window moved to 130,70", SettleTimeout, "the game's notice of the move");

            // A polite stop (the window's close button, a log-out) writes the settings file.
            X11.Run(Display, TimeSpan.FromSeconds(10), "kill", "-TERM", first.Pid.ToString(CultureInfo.InvariantCulture));
            Assert.NotNull(first.WaitForExit(TimeSpan.FromSeconds(20)));
            dataHome = first.DataHome;
        }

        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataHome, "ZetoStudio", "Zeto", SettingsName))).RootElement.GetProperty("window");
        Assert.Equal((130, 70, 450, 800), (saved.GetProperty("x").GetInt32(), saved.GetProperty("y").GetInt32(),
            saved.GetProperty("width").GetInt32(), saved.GetProperty("height").GetInt32()));

        using var second = Launch("placement");
        string again = X11.FindGameWindow(Display, second.Pid);
        var back = X11.WaitForGeometry(Display, again, g => g == moved, SettleTimeout);
        Assert.Equal(moved, back);
    }

    /// <summary>Pixels around a press a ripple lights up, at the least, while it shows.</summary>
    private const int RipplePixels = 20;

    /// <summary>
    /// Pixels left of a press point, within the ripple's largest ring, that are clearly lighter in
    /// <paramref name="shot"/> than in <paramref name="before"/> (the pointer, drawn right of the point, is left out).
    /// </summary>
    private static int LighterAround(RgbaImage before, RgbaImage shot, Vector2 at, float scale)
    {
        int reach = (int)MathF.Ceiling(80 * scale), count = 0;
        for (int dy = -reach; dy <= reach; dy += 2)
        {
            for (int dx = -reach; dx <= -4; dx += 2)
            {
                int px = (int)at.X + dx, py = (int)at.Y + dy;
                if (!shot.Contains(px, py))
                {
                    continue;
                }

                var a = before[px, py];
                var b = shot[px, py];
                if (b.R + b.G + b.B > a.R + a.G + a.B + 75)
                {
                    count++;
                }
            }
        }

        return count;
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

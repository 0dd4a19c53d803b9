using System.Globalization;

namespace Zeto.Desktop.Tests.Window;

/// <summary>Clicks whose press and release come together (a touchpad's tap, xdotool's click) in the real window.</summary>
public sealed partial class DesktopWindowTests
{
    private const int InstantClicks = 20;

    [Fact]
    public void Instant_clicks_are_taps_twenty_of_twenty_and_a_quick_double_click_is_two()
    {
        using var game = Launch("instant", "--trace-input");
        var map = new ScreenMap(X11.Geometry(Display, X11.FindGameWindow(Display, game.Pid)));
        WaitForStage(map, "instant");
        WaitForRest(game);

        // One instant click opens the settings panel; twenty on its sound switch flip the sound twenty times.
        ClickAndExpect(game, map, SettingButton);
        var at = map.ToScreen(SoundSwitch);
        int x = (int)MathF.Round(at.X), y = (int)MathF.Round(at.Y);
        int before = game.LineCount;
        X11.Clicks(Display, x, y, InstantClicks, gapMilliseconds: 30);
        ExpectSoundFlips(game, before, InstantClicks, startsMuted: false);
        Assert.Equal(InstantClicks, game.Lines.Skip(before).Count(l => l.StartsWith("pointer down at", StringComparison.Ordinal)));
        Assert.Equal(InstantClicks, game.Lines.Skip(before).Count(l => l.StartsWith("pointer up at", StringComparison.Ordinal)));
        Assert.True(SavedRecord(game).GetProperty("isAudioOn").GetBoolean());

        // A double click sent at once, both clicks likely within one frame: two taps.
        before = game.LineCount;
        X11.Clicks(Display, x, y, 2, gapMilliseconds: 0);
        ExpectSoundFlips(game, before, 2, startsMuted: false);
        Assert.True(SavedRecord(game).GetProperty("isAudioOn").GetBoolean());
        Assert.DoesNotContain(game.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
    }

    /// <summary>Waits for <paramref name="count"/> mixer lines after line <paramref name="skip"/>, muting and unmuting in turn, then for rest.</summary>
    private void ExpectSoundFlips(GameProcess game, int skip, int count, bool startsMuted)
    {
        int at = skip - 1;
        for (int i = 0; i < count; i++)
        {
            bool mutes = (i % 2 == 0) != startsMuted;
            string line = "AudioMixerManager: Volume " + (mutes ? "-80" : "0") + " dB";
            var (index, seen) = game.WaitForLineAt(l => l.StartsWith("AudioMixerManager: Volume", StringComparison.Ordinal), SettleTimeout,
                $"sound flip {(i + 1).ToString(CultureInfo.InvariantCulture)} of {count.ToString(CultureInfo.InvariantCulture)}", at + 1);
            Assert.True(seen == line, $"flip {i + 1} should be \"{line}\", the game says \"{seen}\"");
            at = index;
        }

        WaitForRest(game, at);
    }
}

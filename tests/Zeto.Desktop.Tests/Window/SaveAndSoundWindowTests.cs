/*
 * Runs the game in its real window and checks what it leaves on disk: the mute setting and a
 * cleared stage carried over a restart, an unreadable save set aside, and a data folder whose path
 * is taken by a file. State passes through the scratch folder named after the launch, so a second
 * Launch with the same name finds the first one's save, and planted files must be written before
 * Launch. Results are read from the game's output lines and its JSON save. The stage 1 play test
 * calls the last helper after its clear.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Zeto.Desktop.Tests.Window;

/// <summary>The save file and the sound switch in the real window, across restarts.</summary>
public sealed partial class DesktopWindowTests
{
    private const string SaveName = "ZetoStudio.Zeto.SaveData.json";

    /// <summary>Settings button in the header, and the sound switch on the panel (canvas units).</summary>
    private static readonly Vector2 SettingButton = new(312, 600);
    private static readonly Vector2 SoundSwitch = new(120, 245);
    /// <summary>
    /// Canvas points have their origin in the middle and y upwards: in a 720 x 1280 window at the
    /// screen's corner, ScreenMap puts this one at pixel (360, 940).
    /// </summary>
    private static readonly Vector2 CloseSettings = new(0, -300);

    private static string SaveFileIn(GameProcess game) => Path.Combine(game.DataHome, "ZetoStudio", "Zeto", SaveName);

    /// <summary>
    /// Reads the file afresh on each call, so an assertion sees what is on disk at that moment.
    /// GetString keeps a leading byte order mark as a character, which the JSON parser would
    /// reject, hence the trim.
    /// </summary>
    private static JsonElement SavedRecord(GameProcess game) =>
        JsonDocument.Parse(Encoding.UTF8.GetString(File.ReadAllBytes(SaveFileIn(game))).TrimStart('\uFEFF')).RootElement;

    [Fact]
    public void The_stage_starts_with_its_music_and_the_sound_switch_mutes_unmutes_and_survives_a_restart()
    {
        string shot = Path.Combine(_fx.Scratch, "sound", "settings.png");
        using (var game = Launch("sound", "--trace-input"))
        {
            var map = new ScreenMap(X11.Geometry(Display, X11.FindGameWindow(Display, game.Pid)));
            game.WaitForLine(l => l == "audio: streaming 'sounds/music/chapter1.wav'", SettleTimeout, "the stage's music");
            Assert.True(SavedRecord(game).GetProperty("isAudioOn").GetBoolean());

            ClickAndExpect(game, map, SettingButton);
            // Counted before the click, so the wait below takes only a volume line that the click
            // caused, not one printed earlier.
            int before = game.LineCount;
            ClickAndExpect(game, map, SoundSwitch);
            game.WaitForLine(l => l == "AudioMixerManager: Volume -80 dB", TimeSpan.FromSeconds(10), "the mute", before);
            Assert.False(SavedRecord(game).GetProperty("isAudioOn").GetBoolean());
            X11.Screenshot(Display, shot);
        }

        // The first game is disposed by now, and the same launch name gives this one the save that
        // holds the mute.
        using (var game = Launch("sound", "--trace-input"))
        {
            // Searched from the first output line, because the saved mute has to be applied at
            // start, before any click.
            game.WaitForLine(l => l == "AudioMixerManager: Volume -80 dB", SettleTimeout, "a muted start");
            game.WaitForLine(l => l == "audio: streaming 'sounds/music/chapter1.wav'", SettleTimeout, "the stage's music");
            var map = new ScreenMap(X11.Geometry(Display, X11.FindGameWindow(Display, game.Pid)));
            ClickAndExpect(game, map, SettingButton);
            int before = game.LineCount;
            ClickAndExpect(game, map, SoundSwitch);
            game.WaitForLine(l => l == "AudioMixerManager: Volume 0 dB", TimeSpan.FromSeconds(10), "the unmute", before);
            Assert.True(SavedRecord(game).GetProperty("isAudioOn").GetBoolean());
            ClickAndExpect(game, map, CloseSettings);
            Assert.DoesNotContain(game.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
        }

        _output.WriteLine($"settings panel screenshot: {shot}");
    }

    [Fact]
    public void A_save_file_replaced_by_garbage_is_kept_aside_and_the_game_starts_with_a_fresh_record()
    {
        string folder = Path.Combine(_fx.Scratch, "garbage", "data", "ZetoStudio", "Zeto");
        Directory.CreateDirectory(folder);
        // Planted where SaveFileIn looks for this launch's save, so the game meets text that is
        // not JSON when it starts.
        File.WriteAllText(Path.Combine(folder, SaveName), "}{ not a save");

        using var game = Launch("garbage");
        var map = new ScreenMap(X11.Geometry(Display, X11.FindGameWindow(Display, game.Pid)));
        var (background, _, shot) = WaitForStage(map, "garbage");
        Assert.True(background.Fraction >= 0.9, $"the stage should be drawn: {background}; see {shot}");
        Assert.Contains(game.Lines, l => l.StartsWith("[error] save file ", StringComparison.Ordinal) && l.Contains("kept as", StringComparison.Ordinal));
        // Exactly one set-aside copy may exist, and the next line checks that its content was kept
        // unchanged.
        string aside = Assert.Single(Directory.GetFiles(folder, SaveName + ".unreadable-*"));
        Assert.Equal("}{ not a save", File.ReadAllText(aside));
        var record = SavedRecord(game);
        Assert.Equal("1.0", record.GetProperty("version").GetString());
        Assert.All(record.GetProperty("stageAchivement").EnumerateArray(), f => Assert.False(f.GetBoolean()));
    }

    [Fact]
    public void A_file_where_the_data_folder_goes_is_one_line_and_the_game_runs_saving_in_the_folder_it_names()
    {
        string company = Path.Combine(_fx.Scratch, "datafile", "data", "ZetoStudio");
        Directory.CreateDirectory(company);
        // A plain file now holds the name the game needs for its data folder, so no folder can be
        // created there.
        File.WriteAllText(Path.Combine(company, "Zeto"), "not a folder");

        // Declared outside the try so that the finally block can remove the replacement folder
        // even when a later assertion fails.
        string? used = null;
        try
        {
            using var game = Launch("datafile");
            var line = Assert.Single(game.Lines, l => l.StartsWith("[error] data folder ", StringComparison.Ordinal));
            // The folder is taken up to the next whitespace: "log in /a/b instead" gives "/a/b",
            // while a path containing a space would not match.
            var m = System.Text.RegularExpressions.Regex.Match(line, @"keeps its save, settings and log in (?<folder>\S+) instead");
            Assert.True(m.Success, line);
            used = m.Groups["folder"].Value;
            var map = new ScreenMap(X11.Geometry(Display, X11.FindGameWindow(Display, game.Pid)));
            var (background, _, shot) = WaitForStage(map, "datafile");
            Assert.True(background.Fraction >= 0.9, $"the stage should be drawn: {background}; see {shot}");
            Assert.True(File.Exists(Path.Combine(used, SaveName)), $"no save file in {used}");
            Assert.True(File.Exists(Path.Combine(used, "zeto.log")), $"no log file in {used}");
            Assert.Equal("not a folder", File.ReadAllText(Path.Combine(company, "Zeto")));
            // Together with the check on the data folder line above, this makes that line the sole
            // one starting with the error mark.
            Assert.Single(game.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        }
        finally
        {
            // Still null if the launch or the match failed. The game is disposed on leaving the
            // try block, so it is closed before its folder is deleted.
            if (used != null && Directory.Exists(used))
            {
                Directory.Delete(used, recursive: true);
            }
        }
    }

    /// <summary>After the clear window: stage 1 and its album entry are saved, and a restart reads them back.</summary>
    private void ExpectStage1SavedAcrossARestart(GameProcess cleared)
    {
        // The achievement arrays count from zero, so index 0 is stage 1.
        var record = SavedRecord(cleared);
        Assert.True(record.GetProperty("stageAchivement")[0].GetBoolean(), "stage 1 is not marked cleared in the save file");
        Assert.True(record.GetProperty("albumAchivement")[0].GetBoolean(), "stage 1's album entry is not saved");
        // Ends the caller's game before another starts on the same save. The caller's own using
        // disposes it a second time, and the caller must not need the running game after this
        // call.
        cleared.Dispose();

        // Must be the launch name used by the stage 1 play test, or the restart would look at a
        // different save.
        using var again = Launch("play");
        var map = new ScreenMap(X11.Geometry(Display, X11.FindGameWindow(Display, again.Pid)));
        WaitForStage(map, "play");
        Assert.True(SavedRecord(again).GetProperty("stageAchivement")[0].GetBoolean(), "the restart lost stage 1's clear");
        Assert.DoesNotContain(again.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
    }
}

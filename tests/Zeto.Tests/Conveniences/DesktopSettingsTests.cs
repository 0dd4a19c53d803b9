/*
 * Exercises DesktopSettings.Load and Save directly on paths in a temporary folder, with no game
 * booted. Load does not throw on a bad file but returns defaults and reports to the log, so the
 * tests inspect the DevLog's lines as well as the settings. The defaults are Japanese, no window
 * placement and not fullscreen. Nothing is put at FilePath beforehand, so each test decides what
 * stands there: no file, damaged JSON, a device or a folder.
 */
using VellEditor_Zeto;
using Zeto.Engine.Logging;
using Zeto.Game;

namespace Zeto.Tests.Conveniences;

/// <summary>The desktop settings file on its own: round trip, atomic replacement, damaged files.</summary>
public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zeto-desktop-settings-" + Guid.NewGuid().ToString("N"));

    public DesktopSettingsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "ZetoStudio.Zeto" + DesktopSettings.FileSuffix);

    [Fact]
    public void What_is_saved_is_read_back_and_the_old_file_is_replaced_whole_not_rewritten_in_place()
    {
        var log = new DevLog();
        var first = DesktopSettings.Load(FilePath, log);
        // The file does not exist yet, and loading it logs one line. The same log is used to the
        // end, so the last check for a single line shows that the saves and the second load added
        // none.
        Assert.Single(log.Lines);
        first.Window = new WindowPlacement(40, 60, 540, 960);
        Assert.True(first.Save(log));

        // A reader holding the old file keeps seeing it whole while the new one is written beside it and moved in.
        using var held = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        string before = new StreamReader(held).ReadToEnd();
        first.Language = LocalizeTarget.米国;
        first.Fullscreen = true;
        Assert.True(first.Save(log));
        // The first read left the handle at the end; without the rewind the second reader would
        // return an empty string.
        held.Position = 0;
        Assert.Equal(before, new StreamReader(held).ReadToEnd());
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));

        // The window was set before the first save, the language and fullscreen before the second.
        // Finding all three shows that a save writes the full settings and not only the latest
        // change.
        var again = DesktopSettings.Load(FilePath, log);
        Assert.Equal(LocalizeTarget.米国, again.Language);
        Assert.Equal(new WindowPlacement(40, 60, 540, 960), again.Window);
        Assert.True(again.Fullscreen);
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// Several cases hold a valid "en" beside one bad member, such as a width of 20, a missing
    /// height or an unknown key. Since Japanese is expected for them too, one bad member discards
    /// the whole file.
    /// </summary>
    public static TheoryData<string> Damaged =>
    [
        "",
        "{\"language\": \"en\", ",
        "[1, 2]",
        "{\"language\": \"fr\"}",
        "{\"language\": \"en\", \"window\": {\"x\": 0, \"y\": 0, \"width\": 20, \"height\": 960}}",
        "{\"language\": \"en\", \"window\": {\"x\": 0, \"y\": 0, \"width\": 540}}",
        "{\"language\": \"en\", \"fullscreen\": \"yes\"}",
        "{\"language\": \"en\", \"colour\": \"red\"}",
    ];

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_gives_the_defaults_with_one_error_line(string text)
    {
        File.WriteAllText(FilePath, text);
        var log = new DevLog();

        var settings = DesktopSettings.Load(FilePath, log);

        Assert.Equal(LocalizeTarget.日本, settings.Language);
        Assert.Null(settings.Window);
        Assert.False(settings.Fullscreen);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(FilePath, line.Text, StringComparison.Ordinal);
    }

    /// <summary>Not settings at all: refused before they are read to the end (or read at all), the defaults and one line.</summary>
    public static TheoryData<string> OddFiles => ["pipe", "endless device", "over 1 MB", "not UTF-8", "a text that is no Unicode", "a folder"];

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void Something_other_than_a_settings_file_gives_the_defaults_with_one_error_line_and_is_left_as_it_is(string kind)
    {
        switch (kind)
        {
            case "pipe":
                Zeto.Tests.Save.OddFiles.Pipe(FilePath);
                break;
            case "endless device":
                Zeto.Tests.Save.OddFiles.EndlessDevice(FilePath);
                break;
            case "over 1 MB":
                // The 18 characters of JSON are valid and trailing spaces are allowed, so only the
                // size, 1,048,594 bytes, can make this file unacceptable.
                File.WriteAllText(FilePath, "{\"language\": \"en\"}" + new string(' ', 1 << 20));
                break;
            case "not UTF-8":
                // 0xC3 opens a two-byte UTF-8 sequence, but the "n" after it is no continuation
                // byte, so decoding fails.
                File.WriteAllBytes(FilePath, [.. "{\"language\": \"e"u8, 0xC3, .. "n\"}"u8]);
                break;
            case "a text that is no Unicode":
                File.WriteAllText(FilePath, "{\"language\": \"\\ud800\"}");
                break;
            default:
                Directory.CreateDirectory(FilePath);
                break;
        }

        var log = new DevLog();
        // A pipe or an endless device may never give an end of file, so the load runs under a
        // deadline.
        var settings = Zeto.Tests.Save.OddFiles.WithinDeadline(() => DesktopSettings.Load(FilePath, log), FilePath);

        Assert.Equal(LocalizeTarget.日本, settings.Language);
        Assert.Null(settings.Window);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"desktop settings: {FilePath}", line.Text, StringComparison.Ordinal);
        Assert.EndsWith("; using the defaults", line.Text, StringComparison.Ordinal);
        // Whatever stood at the path must still be there. The link test covers a symbolic link
        // whose target the first two checks do not report.
        Assert.True(File.Exists(FilePath) || Directory.Exists(FilePath) || new FileInfo(FilePath).LinkTarget != null);
    }

    [Fact]
    public void A_write_that_cannot_happen_is_one_error_line_and_keeps_the_settings()
    {
        Directory.CreateDirectory(FilePath);
        var log = new DevLog();
        var settings = DesktopSettings.Load(Path.Combine(_folder, "missing.json"), log);
        // Loading a folder logs an error of its own, so it gets a separate log; the error found
        // below then comes from Save.
        var blocked = DesktopSettings.Load(FilePath, new DevLog());
        blocked.Language = LocalizeTarget.米国;

        Assert.False(blocked.Save(log));
        Assert.Equal(LocalizeTarget.米国, blocked.Language);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be written", StringComparison.Ordinal));
        Assert.Equal(LocalizeTarget.日本, settings.Language);
    }
}

/*
 * Drives a real SaveManager against files in the data folder of a headless host. Most tests follow
 * one path: prepare what lies at the save's place, create the manager, which loads or writes the
 * file during creation, then compare three things: the record in memory, the bytes on disk and the
 * error lines in the host's log. Flag changes reach the disk only through a save, so memory and
 * file are checked apart. Each test gets its own host and folder, but SaveManager also keeps a
 * static path that the last load sets, which matters once two worlds live in one process.
 */
using System.Text;
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;

namespace Zeto.Tests.Save;

/// <summary>The save record and its file, through a real save manager in a headless world.</summary>
public sealed class SaveManagerTests : IDisposable
{
    private const string FileName = "ZetoStudio.Zeto.SaveData.json";

    /// <summary>
    /// The exact text of a new record: 25 stage, 30 album and 9 character flags, all false, in this
    /// key order. Tests compare files with it byte for byte, so a change to the defaults, the order
    /// or the spacing of the written JSON must be made here too.
    /// </summary>
    private static readonly string FreshJson =
        "{\"version\":\"1.0\",\"isAudioOn\":true,\"isOpeningShown\":false,"
        + "\"stageAchivement\":[" + Falses(25) + "],"
        + "\"albumAchivement\":[" + Falses(30) + "],"
        + "\"charaAchivement\":[" + Falses(9) + "]}";

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Reading the property makes the folder. Without this, tests that put a file at SaveFile
    /// before creating a manager would have no folder to write into.
    /// </summary>
    public SaveManagerTests() => _ = _host.World.Services.PersistentDataPath; // made on first read

    // The host removes the data folder it made.
    public void Dispose() => _host.Dispose();

    private string SaveFile => Path.Combine(_host.DataFolder, FileName);

    /// <summary>
    /// Evaluated anew at each use, so a later assertion also sees errors logged since the earlier
    /// one.
    /// </summary>
    private IEnumerable<string> Errors => _host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>
    /// Adding the component already loads the save, or writes a fresh one if there is none; tests
    /// therefore prepare the file first and can check the result as soon as this returns. A second
    /// call in the same world acts as a restart on the same folder.
    /// </summary>
    private SaveManager Create() => _host.World.CreateNode("SaveManager").AddComponent<SaveManager>();

    private static string Falses(int n) => string.Join(",", Enumerable.Repeat("false", n));

    /// <summary>
    /// A save on disk is the UTF-8 byte order mark (three bytes), the JSON and one line feed.
    /// </summary>
    private static byte[] FileBytes(string json) => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(json + "\n")];

    [Fact]
    public void First_start_writes_the_fresh_record_byte_for_byte_and_logs_where()
    {
        var save = Create();

        Assert.Equal(FileBytes(FreshJson), File.ReadAllBytes(SaveFile));
        Assert.Equal(FileName, SaveManager.fileName);
        Assert.Equal(_host.DataFolder + "/", SaveManager.path);
        Assert.Contains(_host.Log.Lines, l => l.Text == "Saved at" + _host.DataFolder + "/" + FileName);
        Assert.True(save.saveData.isAudioOn);
        Assert.Empty(Errors);
        // The save is the only file left, so no temporary file stays behind after writing.
        Assert.Equal([FileName], Directory.GetFiles(_host.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Two_worlds_in_one_process_each_save_into_their_own_folder()
    {
        var first = Create();
        using var other = new HeadlessHost();
        var second = other.World.CreateNode("SaveManager").AddComponent<SaveManager>();
        string secondFile = Path.Combine(other.DataFolder, FileName);
        byte[] secondBefore = File.ReadAllBytes(secondFile);

        // The first world saves after the second one loaded (and set the last-loaded path).
        first.SetFlag(SaveDataType.Stage, 4);
        // By now the static path points at the second world's folder. A Save that used it would
        // put flag 4 into the wrong file, so the manager has to write to the folder of its own
        // world.
        first.Save();
        second.SetFlag(SaveDataType.Stage, 7);
        second.Save();

        Assert.Contains("\"stageAchivement\":[false,false,false,false,true,false", File.ReadAllText(SaveFile));
        string secondText = File.ReadAllText(secondFile);
        Assert.Contains("\"stageAchivement\":[false,false,false,false,false,false,false,true", secondText);
        // This is how the second file would read if flag 4 of the first world had leaked in beside
        // its own flag 7.
        Assert.DoesNotContain("false,false,false,false,true,false,false,true", secondText);
        Assert.NotEqual(secondBefore, File.ReadAllBytes(secondFile));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Saving_twice_in_a_row_gives_the_same_bytes()
    {
        var save = Create();
        save.SetFlag(SaveDataType.Stage, 2);
        save.Save();
        byte[] first = File.ReadAllBytes(SaveFile);
        save.Save();

        Assert.Equal(first, File.ReadAllBytes(SaveFile));
        Assert.Contains("\"stageAchivement\":[false,false,true,false", Encoding.UTF8.GetString(first));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_temporary_data_folder_gets_no_second_write_of_the_same_record_and_any_other_folder_does(bool temporary)
    {
        // Set before the manager exists, so that it holds for the first write as well.
        _host.World.Services.TemporaryDataFolder = temporary;
        var save = Create();
        save.SetFlag(SaveDataType.Stage, 2);
        save.Save();
        // With the file gone, its presence after the next save shows whether that save wrote
        // anything.
        File.Delete(SaveFile);

        save.Save();
        // The record is the same as at the last save: a temporary folder skips the write and the
        // file stays missing, while any other folder gets it back.
        Assert.Equal(!temporary, File.Exists(SaveFile));

        // A changed record has to be written in both cases, even though the file was missing in
        // the temporary one.
        save.SetFlag(SaveDataType.Stage, 3);
        save.Save();
        Assert.Contains("\"stageAchivement\":[false,false,true,true,false", File.ReadAllText(SaveFile));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hand_made_file_keeps_its_version_and_longer_arrays_and_short_ones_are_padded_with_false(bool withMark)
    {
        // Several oddities at once: an older version text, a stage array of 3, an album array of
        // 40 where 30 is usual, no character array and an unknown key.
        string json = "{\"version\":\"0.9\",\"isAudioOn\":false,\"isOpeningShown\":true,"
            + "\"stageAchivement\":[true,false,true],"
            + "\"albumAchivement\":[" + Falses(39) + ",true],"
            + "\"extra\":1}";
        // The flag decides whether the file starts with a byte order mark; both forms must load
        // alike.
        File.WriteAllText(SaveFile, json, new UTF8Encoding(withMark));

        var save = Create();
        var data = save.saveData;

        Assert.Equal("0.9", data.version);
        Assert.False(data.isAudioOn);
        Assert.True(data.isOpeningShown);
        // The three given flags keep their places and 22 false ones follow, which makes 25.
        Assert.Equal([true, false, true, .. new bool[22]], data.stageAchivement!);
        Assert.Equal(40, data.albumAchivement!.Length);
        Assert.True(data.albumAchivement[39]);
        Assert.Equal(new bool[9], data.charaAchivement!);
        Assert.Empty(Errors);

        // Index 24 exists only because the array was padded from 3 to 25 entries on loading.
        save.SetFlag(SaveDataType.Stage, 24);
        save.Save();
        // Skips the three bytes of the byte order mark, which would otherwise stand before the
        // opening brace.
        string written = Encoding.UTF8.GetString(File.ReadAllBytes(SaveFile)[3..]);
        Assert.StartsWith("{\"version\":\"0.9\",\"isAudioOn\":false,\"isOpeningShown\":true,\"stageAchivement\":[true,false,true,", written);
        // The last stage flag, number 24, is the true just before the bracket, so the padded
        // length was written out as well.
        Assert.Contains(",true],\"albumAchivement\":[", written);
        Assert.Equal(40, SaveManager.FromJson(written).albumAchivement!.Length);
    }

    [Theory]
    [InlineData("stageAchivement", 25)]
    [InlineData("albumAchivement", 30)]
    [InlineData("charaAchivement", 9)]
    public void Each_short_flag_array_is_padded_with_false_to_its_own_length(string array, int length)
    {
        // Only one array is in the file, so the same load also shows what becomes of the two that
        // are missing.
        File.WriteAllText(SaveFile, "{\"" + array + "\":[true,false,true,false,true]}");

        var data = Create().saveData;

        // Five flags are given and the rest is false: for the character array of 9 that is 5 given
        // and 4 added.
        bool[] expected = [true, false, true, false, true, .. new bool[length - 5]];
        var flags = array switch
        {
            "stageAchivement" => data.stageAchivement,
            "albumAchivement" => data.albumAchivement,
            _ => data.charaAchivement,
        };
        Assert.Equal(expected, flags!);
        Assert.Equal(25, data.stageAchivement!.Length);
        Assert.Equal(30, data.albumAchivement!.Length);
        Assert.Equal(9, data.charaAchivement!.Length);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Besides broken text, the cases hold well-formed JSON that is no record: a text where a flag
    /// belongs, a null among the flags, a bare null, an array, and two objects in a row.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("{\"version\":\"1.0\",\"isAudioOn\":tr")]
    [InlineData("{\"version\":\"1.0\",\"isAudioOn\":\"yes\"}")]
    [InlineData("{\"stageAchivement\":[true,null]}")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}{}")]
    public void An_unparsable_file_is_kept_aside_with_an_error_line_and_a_fresh_record_is_saved(string content)
    {
        File.WriteAllText(SaveFile, content);

        var save = Create();

        string aside = Assert.Single(Directory.GetFiles(_host.DataFolder, FileName + SaveManager.SetAsidePart + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(FileBytes(FreshJson), File.ReadAllBytes(SaveFile));
        Assert.Equal(new bool[25], save.saveData.stageAchivement);
        var error = Assert.Single(Errors);
        Assert.Contains(SaveFile, error);
        // The error names both the save and the file it was moved to, so a player can find the old
        // data from the log.
        Assert.Contains(aside, error);
    }

    [Fact]
    public void A_second_unreadable_file_is_kept_aside_next_to_the_first_without_replacing_it()
    {
        File.WriteAllText(SaveFile, "first");
        var save = Create();
        // The first bad file was moved during creation and a fresh save took its place; this
        // overwrites that save, so the reload meets a second bad file and has to find another free
        // name.
        File.WriteAllText(SaveFile, "second");

        save.Load();

        // Sorted by content, because the order in which a folder lists its files is not fixed.
        var kept = Directory.GetFiles(_host.DataFolder, FileName + SaveManager.SetAsidePart + "*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    /// <summary>Progress as a player's save holds it: stages 1 to 3 cleared.</summary>
    private static readonly string Progress =
        "{\"version\":\"1.0\",\"isAudioOn\":true,\"isOpeningShown\":true,\"stageAchivement\":[true,true,true],\"albumAchivement\":[],\"charaAchivement\":[]}";

    /// <summary>What is put where the save goes, and a check of what is kept aside.</summary>
    public static TheoryData<string> Unreadable => ["pipe", "endless device", "over 1 MB", "not UTF-8"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_save_that_is_there_but_cannot_be_read_is_kept_aside_as_it_is_and_the_game_starts_fresh(string kind)
    {
        // Both byte cases would be good records but for one thing. The first has 1,048,576 spaces
        // after the JSON, which a parser would skip, so only its size is wrong. The second reopens
        // the object and adds a text holding the bytes FF FE, which UTF-8 does not allow. The pipe
        // and the device have no bytes to compare and stay null.
        byte[]? bytes = kind switch
        {
            "over 1 MB" => Encoding.UTF8.GetBytes(Progress + new string(' ', 1 << 20)),
            "not UTF-8" => [.. Encoding.UTF8.GetBytes(Progress[..^1] + ",\"x\":\""), 0xFF, 0xFE, .. "\"}"u8],
            _ => null,
        };
        if (kind == "pipe")
        {
            OddFiles.Pipe(SaveFile);
        }
        else if (kind == "endless device")
        {
            OddFiles.EndlessDevice(SaveFile);
        }
        else
        {
            File.WriteAllBytes(SaveFile, bytes!);
        }

        // Opening a pipe that has no writer blocks, so a manager that tried it would hang the test
        // run; the deadline turns that into a failure.
        var save = OddFiles.WithinDeadline(Create, SaveFile);

        string aside = Assert.Single(Directory.GetFileSystemEntries(_host.DataFolder, FileName + SaveManager.SetAsidePart + "*"));
        if (bytes != null)
        {
            Assert.Equal(bytes, File.ReadAllBytes(aside));
        }
        else if (kind == "endless device")
        {
            // The link itself was moved: it still points at the device, and nothing was copied
            // from it.
            Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
        }

        string error = Assert.Single(Errors);
        // The start and end of the line are fixed; the reason between them differs from case to
        // case.
        Assert.StartsWith($"save file {SaveFile} cannot be read (", error);
        Assert.EndsWith($"; kept as {aside}, starting with a fresh record", error);
        // Progress has the first stage cleared, so false shows that nothing of the unreadable file
        // was taken over.
        Assert.False(save.saveData.stageAchivement![0]);
        Assert.Equal(FileBytes(FreshJson), File.ReadAllBytes(SaveFile));
    }

    [Theory]
    [InlineData("out of memory")]
    [InlineData("a fault of the reader")]
    public void Any_other_failure_while_reading_a_save_keeps_it_aside_too_and_the_next_save_does_not_overwrite_it(string failure)
    {
        var save = Create();
        File.WriteAllText(SaveFile, Progress);
        // Replaced only after creation, so the first load used the real reader and just the Load
        // below meets the failure.
        save.ReadFile = _ => throw (failure == "out of memory" ? new OutOfMemoryException() : new InvalidOperationException(failure));

        save.Load();
        // The dangerous moment: had the failed load left the player's file in place, this save
        // would replace it with the fresh record.
        save.Save();

        string aside = Assert.Single(Directory.GetFiles(_host.DataFolder, FileName + SaveManager.SetAsidePart + "*"));
        Assert.Equal(Progress, File.ReadAllText(aside));
        Assert.Contains(Errors, e => e.StartsWith($"save file {SaveFile} cannot be read (", StringComparison.Ordinal) && e.Contains("kept as"));
        Assert.Equal(FileBytes(FreshJson), File.ReadAllBytes(SaveFile));
    }

    [Fact]
    public void A_folder_where_the_temporary_file_goes_is_passed_by_for_a_second_name_and_saving_works()
    {
        // Made before the manager, so the very first save already has to use the second temporary
        // name.
        Directory.CreateDirectory(SaveFile + ".tmp");
        var save = Create();
        save.SetFlag(SaveDataType.Stage, 2);
        save.Save();

        Assert.Empty(Errors);
        Assert.True(SaveManager.FromJson(File.ReadAllText(SaveFile)).stageAchivement![2]);
        Assert.True(Directory.Exists(SaveFile + ".tmp"));
        // Lists files and not folders, so the blocking folder does not count, while a leftover
        // temporary file would.
        Assert.Equal([FileName], Directory.GetFiles(_host.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Saving_that_stays_impossible_is_said_once_and_said_again_only_after_a_save_worked()
    {
        var save = Create();
        // Blocks each temporary name the writer can try, taken from its own list so that the test
        // keeps up if names are added.
        foreach (string suffix in Zeto.Engine.Files.DataFile.TempSuffixes)
        {
            Directory.CreateDirectory(SaveFile + suffix);
        }

        for (int i = 0; i < 5; i++)
        {
            save.SetFlag(SaveDataType.Stage, i);
            save.Save();
        }

        string error = Assert.Single(Errors);
        Assert.StartsWith($"save file {SaveFile} could not be written (", error);
        Assert.Contains(FileName + ".tmp: ", error);
        Assert.Contains(FileName + ".2.tmp: ", error);
        // The save on disk is still the one from creation, without flag 0, while memory holds the
        // flags set in the loop: a failed save loses neither the old file nor the new progress.
        Assert.False(SaveManager.FromJson(File.ReadAllText(SaveFile)).stageAchivement![0]);
        Assert.True(save.saveData.stageAchivement![4]);

        // One free name is enough for the save to work again; the other folder stays in the way.
        Directory.Delete(SaveFile + ".2.tmp");
        save.Save();
        Assert.True(SaveManager.FromJson(File.ReadAllText(SaveFile)).stageAchivement![4]);
        Assert.Contains(_host.Log.Lines, l => l.Text == $"save file {SaveFile} written again");

        Directory.CreateDirectory(SaveFile + ".2.tmp");
        save.Save();
        // The save that worked ended the silence, so the new failure is logged: one error from the
        // loop and one from here.
        Assert.Equal(2, Errors.Count());
    }

    [Fact]
    public void A_file_that_is_a_folder_cannot_be_written_the_error_is_logged_and_the_record_stays_in_memory()
    {
        Directory.CreateDirectory(SaveFile);

        var save = Create();
        save.SetFlag(SaveDataType.Album, 4);
        save.Save();

        // Two saves, both failing: said once.
        Assert.True(Directory.Exists(SaveFile));
        // Creation tries to save a fresh record and the test saves again. Only write errors are
        // counted, so a line about loading would not upset the number.
        Assert.Equal(1, Errors.Count(e => e.Contains("could not be written")));
        Assert.True(save.saveData.albumAchivement![4]);
        Assert.True(save.saveData.isAudioOn);
        Assert.Empty(Directory.GetFiles(_host.DataFolder));
    }

    /// <summary>
    /// 25 and 30 are the first indexes past the end of their arrays. Type 7 is not stage, so it
    /// falls to the album array, where 99 is too high.
    /// </summary>
    [Theory]
    [InlineData(SaveDataType.Stage, 25)]
    [InlineData(SaveDataType.Stage, -1)]
    [InlineData(SaveDataType.Album, 30)]
    [InlineData((SaveDataType)7, 99)]
    public void A_flag_index_outside_its_array_logs_an_error_and_changes_nothing(SaveDataType type, int index)
    {
        var save = Create();
        string before = SaveManager.ToJson(save.saveData);

        save.SetFlag(type, index);

        Assert.Equal(before, SaveManager.ToJson(save.saveData));
        Assert.Contains(Errors, e => e.Contains($"index {index}"));
    }

    [Fact]
    public void Flags_change_memory_only_any_type_but_stage_sets_an_album_flag()
    {
        var save = Create();
        byte[] file = File.ReadAllBytes(SaveFile);

        save.SetFlag(SaveDataType.Stage, 3);
        // A number cast to the enum stands for any value other than stage, and lands in the album
        // array.
        save.SetFlag((SaveDataType)7, 5);

        Assert.True(save.saveData.stageAchivement![3]);
        Assert.True(save.saveData.albumAchivement![5]);
        // Exactly two flags are set across both arrays, so neither call touched a second one.
        Assert.Equal(2, save.saveData.stageAchivement.Count(f => f) + save.saveData.albumAchivement.Count(f => f));
        Assert.Equal(file, File.ReadAllBytes(SaveFile));

        var restarted = Create(); // a restart before any save finds the old file
        Assert.False(restarted.saveData.stageAchivement![3]);
    }

    [Fact]
    public void All_clear_needs_a_file_and_changes_memory_only_and_reset_writes_a_fresh_record()
    {
        var save = Create();
        // With no save file on disk, SetAllClear must leave the record as it is.
        File.Delete(SaveFile);
        save.SetAllClear();
        Assert.DoesNotContain(true, save.saveData.stageAchivement!);

        save.Save();
        byte[] fresh = File.ReadAllBytes(SaveFile);
        // Turned off so that the true asserted below can only come from SetAllClear.
        save.saveData.isAudioOn = false;
        save.SetAllClear();
        Assert.True(save.saveData.isAudioOn);
        Assert.True(save.saveData.isOpeningShown);
        Assert.All(save.saveData.stageAchivement!.Concat(save.saveData.albumAchivement!).Concat(save.saveData.charaAchivement!), Assert.True);
        // Still the bytes from before: the cleared record reaches the disk only with a save,
        // whereas the reset below writes at once.
        Assert.Equal(fresh, File.ReadAllBytes(SaveFile));

        save.ResetSaveData();
        Assert.Equal(FileBytes(FreshJson), File.ReadAllBytes(SaveFile));
        Assert.DoesNotContain(true, save.saveData.stageAchivement!);
    }
}

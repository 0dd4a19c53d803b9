/*
 * Checks StageList.Load, which turns LevelDatas/stages.json into an ordered list of level records,
 * and the way those records load and release their bodies. A test writes the list file with the
 * List helper, calls Load, then compares the records, the recorded failures and the log lines.
 * Load does not throw for the faults tried here: a bad entry becomes a placeholder and a bad list
 * gives no stages, with an error line in the log. Bodies are read when first used, so some tests
 * depend on the order in which members are touched.
 */
using VellEditor_Zeto;
using Zeto.Engine.Logging;

namespace Zeto.Tests.LevelRecords;

public sealed class StageListTests : IDisposable
{
    /// <summary>
    /// Stages 01 and 03 name the same picture, so that sharing of one sprite between levels can be
    /// checked. The level in broken.json is valid JSON with a wrong type deep inside, so it fails
    /// as a record and not as text.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .Png("sprites/key.png")
        .Text("LevelDatas/stage01.json", """{ "_RoomName": "01", "_stageItems": [ { "_sprite": "sprites/key.png" } ] }""")
        .Text("LevelDatas/stage03.json", """{ "_RoomName": "03", "_stageItems": [ { "_sprite": "sprites/key.png" } ] }""")
        .Text("LevelDatas/stage04.json", """{ "_RoomName": "04" }""")
        .Text("LevelDatas/broken.json", """{ "_stageObjects": [ {}, { "_position": { "x": "left" } } ] }""");

    private readonly DevLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Broken_stage_keeps_its_place_so_later_stages_keep_their_numbers()
    {
        // The last entry has no extension and still finds stage04.json, and the trailing comma is
        // accepted.
        List(""" { "stages": [ "stage01.json", "broken.json", "stage03.json", "stage04", ], } """);

        var stages = StageList.Load(_content.Assets, _log);

        // A placeholder carries the entry's text as its room name and has no stage objects.
        Assert.Equal(["01", "broken.json", "03", "04"], stages.Select(s => s._RoomName));
        Assert.Empty(stages[1].StageObjects);
        Assert.True(stages.IsPlaceholder(1));
        Assert.False(stages.IsPlaceholder(2));
        var failure = Assert.Single(stages.Failures);
        // The failure's index counts from zero, while the log line counts stages from one: index 1
        // is reported as "stage 2 left empty".
        Assert.Equal((1, "broken.json"), (failure.Index, failure.Entry));
        Assert.Equal("LevelDatas/broken.json: _stageObjects[1]._position.x: expected a number (32-bit float), found the string \"left\"", failure.Message);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal(failure.Message + " (stage 2 left empty)", line.Text);
        Assert.Same(stages[0].StageItems[0].Sprite, stages[2].StageItems[0].Sprite);
        Assert.Equal(2, stages.IndexOf(stages[2]));
    }

    /// <summary>
    /// The first column is a raw JSON value put into the list, the second the whole message. A
    /// fault in the entry itself is reported against stages.json and stages[1]; once the entry is a
    /// usable name, the fault is reported against the level file it leads to.
    /// </summary>
    public static TheoryData<string, string> BadEntries() => new()
    {
        { "\"stage09.json\"", "LevelDatas/stage09.json: file does not exist" },
        { "\"../../secret.json\"", "LevelDatas/../../secret.json: cannot be read: resource path 'LevelDatas/../../secret.json' leaves content/" },
        { "7", "LevelDatas/stages.json: stages[1]: expected a stage file name, found the number 7" },
        { "null", "LevelDatas/stages.json: stages[1]: expected a stage file name, found null" },
        { "\"stage\\ud80002.json\"", "LevelDatas/stages.json: stages[1]: line 1, position 37: the text holds \\ud800, half of a surrogate pair without its other half: no character" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void Unusable_entry_becomes_a_placeholder_with_one_error_line(string entry, string message)
    {
        List($$"""{ "stages": [ "stage01.json", {{entry}}, "stage03.json" ] }""");

        var stages = StageList.Load(_content.Assets, _log);

        // The neighbours are read by fixed position, which proves that the bad entry still takes
        // up place 1.
        Assert.Equal(["01", "03"], new[] { stages[0]._RoomName, stages[2]._RoomName });
        Assert.Equal(1, Assert.Single(stages.Failures).Index);
        Assert.Equal(message, stages.Failures[0].Message);
        Assert.Equal(message + " (stage 2 left empty)", Assert.Single(_log.Lines).Text);
    }

    /// <summary>
    /// A null list means that no stages.json is written. In the unfinished list the text ends after
    /// 29 characters, so the error is placed at position 30, where the next one was expected.
    /// </summary>
    public static TheoryData<string?, string> BadLists() => new()
    {
        { null, "LevelDatas/stages.json: file does not exist (no stages loaded)" },
        { "{ \"stages\": [ \"stage01.json\" ", "LevelDatas/stages.json: line 1, position 30: not valid JSON" },
        { "[ \"stage01.json\" ]", "LevelDatas/stages.json: expected an object with a \"stages\" list, found a list (no stages loaded)" },
        { "{ \"stage\": [ \"stage01.json\" ] }", "LevelDatas/stages.json: stages: expected a list of stage files, found nothing (no stages loaded)" },
    };

    [Theory]
    [MemberData(nameof(BadLists))]
    public void Missing_or_broken_list_gives_no_stages_and_an_error_line(string? list, string message)
    {
        if (list != null)
        {
            List(list);
        }

        var stages = StageList.Load(_content.Assets, _log);

        Assert.Empty(stages);
        // Only the start of the message is compared, because the reason given for broken JSON goes
        // on after the part shown in the table.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// A misspelt member beside a good list costs one log line and no stage.
    /// </summary>
    [Fact]
    public void Unknown_member_of_the_list_is_logged_and_the_stages_still_load()
    {
        List("""{ "stages": [ "stage01.json" ], "stagse": [] }""");

        var stages = StageList.Load(_content.Assets, _log);

        Assert.Equal("01", Assert.Single(stages)._RoomName);
        Assert.Equal("LevelDatas/stages.json: stagse: unknown member (ignored; the list has only \"stages\")", Assert.Single(_log.Lines).Text);
    }

    /// <summary>
    /// One small file is listed 20,000 times, which also shows that repeated entries are kept as
    /// separate stages. The count must stay above MaxStages for the limit to be reached. The
    /// entries left out are not failures.
    /// </summary>
    [Fact]
    public void A_list_longer_than_a_game_may_be_is_read_up_to_the_limit_with_one_line_for_the_rest()
    {
        const int listed = 20_000;
        List("{ \"stages\": [" + string.Join(", ", Enumerable.Repeat("\"stage04.json\"", listed)) + "] }");

        var stages = StageList.Load(_content.Assets, _log);

        Assert.Equal(StageList.MaxStages, stages.Count);
        Assert.Empty(stages.Failures);
        Assert.Equal(
            $"LevelDatas/stages.json: stages: {listed} files listed, more than the {StageList.MaxStages} a game may have; "
            + $"the first {StageList.MaxStages} are read and the other {listed - StageList.MaxStages} left out",
            Assert.Single(_log.Lines).Text);
    }

    [Fact]
    public void Records_hold_the_list_fields_and_read_their_body_again_when_first_used()
    {
        _content.Text("LevelDatas/stage05.json", """
            { "_RoomName": "05", "_isSpecialIntroduction": "Intro5", "_loadingSprite": "sprites/key.png",
              "_stageObjects": [ { "_name": "Door" } ], "_hintTexts": [ "a", "b", "c", "d", "e" ] }
            """);
        List("""{ "stages": [ "stage01.json", "stage05.json" ] }""");

        var stages = StageList.Load(_content.Assets, _log);
        var level = stages[1];

        // Loading the list leaves no body in memory. The room name, introduction and loading
        // picture stay available without one, and reading them next must not load it.
        Assert.All(stages, s => Assert.False(s.BodyHeld));
        Assert.Equal(("05", "Intro5", "sprites/key.png"), (level._RoomName, level._isSpecialIntroduction, level._loadingSprite?.Path));
        // Reading StageObjects is what brings the body in, and only for this record: stage 01
        // still holds none.
        Assert.Equal("Door", Assert.Single(level.StageObjects).Name);
        Assert.True(level.BodyHeld);
        Assert.False(stages[0].BodyHeld);
        Assert.Equal(["a", "b", "c", "d", "e"], level.HintTexts);

        // Released again, the same record reads the same body, with the same sprites as the list's.
        var objects = level.StageObjects;
        level.ReleaseBody();
        Assert.False(level.BodyHeld);
        // The getter reads the file again and builds a new list, so a reference taken before
        // ReleaseBody no longer belongs to the record.
        Assert.NotSame(objects, level.StageObjects);
        Assert.Equal("Door", Assert.Single(level.StageObjects).Name);
        Assert.Same(stages[0].StageItems[0].Sprite, level._loadingSprite);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The file has to be valid when Load runs and be overwritten only afterwards. The fault then
    /// appears at the first use of the body, where it is logged instead of thrown.
    /// </summary>
    [Fact]
    public void A_file_broken_after_the_list_was_read_leaves_that_room_empty_with_one_error_line()
    {
        List("""{ "stages": [ "stage01.json", "stage03.json" ] }""");
        var stages = StageList.Load(_content.Assets, _log);

        _content.Text("LevelDatas/stage03.json", """{ "_stageItems": 3 }""");

        Assert.Empty(stages[1].StageItems);
        // The empty body counts as held although the read failed.
        Assert.True(stages[1].BodyHeld);
        Assert.Single(stages[0].StageItems);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("LevelDatas/stage03.json: _stageItems: ", line.Text, StringComparison.Ordinal);
        Assert.EndsWith(" (changed since the stage list was read; the room is left empty)", line.Text, StringComparison.Ordinal);
        // The room name was taken when the list was read, so it outlives the broken file.
        Assert.Equal("03", stages[1]._RoomName);
    }

    /// <summary>
    /// ReleaseBody drops only what can be read back from a file. A record built in code has no
    /// file, and one changed through a setter would lose the change, so both keep their body.
    /// </summary>
    [Fact]
    public void Records_made_or_changed_in_code_keep_their_body()
    {
        List("""{ "stages": [ "stage01.json" ] }""");
        var read = StageList.Load(_content.Assets, _log)[0];
        var made = new LevelData { StageObjects = [new StageObjectData { Name = "Made" }] };
        read.StageObjects = [new StageObjectData { Name = "Changed" }];

        made.ReleaseBody();
        read.ReleaseBody();

        Assert.Equal(("Made", "Changed"), (Assert.Single(made.StageObjects).Name, Assert.Single(read.StageObjects).Name));
        Assert.True(made.BodyHeld && read.BodyHeld);
        // Replacing StageObjects did not cost the record the rest of its body: the item from the
        // file is still there.
        Assert.Single(read.StageItems);
    }

    /// <summary>
    /// Writes the stage list and has to run before Load, which reads it from the temporary folder.
    /// </summary>
    private void List(string json) => _content.Text("LevelDatas/stages.json", json);
}

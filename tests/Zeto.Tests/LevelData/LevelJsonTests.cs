/*
 * Checks how level records are read from JSON and written back: member values, defaults, round
 * trips and the errors for bad input. The tests pass JSON text and a label to LevelJson.Read,
 * which resolves pictures and sounds through the asset cache of a temporary content folder; the
 * shipped-level theory uses the real content folder instead. Round trips compare written text
 * rather than records, so one call of Write is the measure of the next. Refusals are checked
 * through the file, member path and detail that a LevelFormatException carries. RichLevel supplies
 * the filled-in record behind the round-trip and field-order tests.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using VellEditor_Zeto;
using Zeto.Engine.Assets;

namespace Zeto.Tests.LevelRecords;

/// <summary>
/// xUnit builds a new instance for each test case, so a file that one case adds to the temporary
/// folder is not there for the next, and Dispose runs after each case.
/// </summary>
public sealed class LevelJsonTests : IDisposable
{
    /// <summary>
    /// File name given to Read only so that errors can quote it. No file of this name is put in the
    /// temporary folder, which shows that the level comes from the text argument.
    /// </summary>
    private const string Label = "LevelDatas/test.json";

    /// <summary>
    /// The background is the one picture with a size of its own, 1440 by 1280; the others take the
    /// 4 by 2 default of Png. A size read back as 1440 by 1280 therefore has to come from the
    /// picture file itself. The refusal tests rely on sprites/x.png and sounds/none.wav not being
    /// in this list.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .Png("sprites/bg.png", 1440, 1280).Png("sprites/player.png").Png("sprites/key.png")
        .Png("sprites/door0.png").Png("sprites/door1.png").Png("sprites/clear.png")
        .Wav("sounds/bgm.wav").Wav("sounds/open.wav");

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The expected values below mirror the fixture file, so the two must be changed together. The
    /// fixture is found through the source path of TempContent, not through the temporary folder.
    /// </summary>
    [Fact]
    public void Hand_written_file_with_comments_and_trailing_commas_reads_into_records()
    {
        var level = LevelJson.Read(TempContent.Fixture("hand_written.json"), Label, _content.Assets);

        Assert.Equal("01", level._RoomName);
        Assert.Equal("Zeto_release", level._version);
        Assert.Equal("sounds/bgm.wav", level._bgm!.Path);
        Assert.Equal((1440, 1280), (level.BackGround!.Width, level.BackGround.Height));
        Assert.Equal(new Vector2(-200, -400), level.PlayerData.StartPosition);
        Assert.Equal(["jp", "us", "zh-cn", "zh-tw", "ko"], level.HintTexts);

        var door = Assert.Single(level.StageObjects);
        Assert.Equal(("Door", 2, new Vector2(360, 0.5f)), (door.Name, door.Layer, door.Position));
        Assert.Empty(door.StageObjectEventResource[0].TapEventResources);
        Assert.Empty(door.StageObjectEventResource[1].displayMoveEventResources);

        var drop = Assert.Single(door.StageObjectEventResource[0].DragEventResources);
        // Identity, not equality: the item in the bar and the trigger of the drop are the same
        // sprite object, because both paths go through one cache.
        Assert.Same(level.StageItems[0].Sprite, drop.TriggerItem);
        var stateChange = drop.Events[1];
        Assert.Equal(VellEvent.ステート変更, stateChange.Event);
        // A step keeps the difference between a list the file gives and one it leaves out: the
        // given ones hold their values, while the float and sprite lists are null and not empty.
        Assert.Equal([1], stateChange.IntResources);
        Assert.Equal(["Door"], stateChange.StringResources);
        Assert.Null(stateChange.FloatResources);
        Assert.Null(stateChange.SpriteResources);

        Assert.Equal([VellEvent.オブジェクト生成, VellEvent.音再生], level.StartEventContainers.Select(s => s.Event));
        Assert.Equal("sounds/open.wav", level.StartEventContainers[1].ClipResources![0]!.Path);
    }

    /// <summary>
    /// Equal texts stand in for a member-by-member comparison of the records. A member that Write
    /// left out both times would pass unnoticed here, which is what the field-order test further
    /// down catches.
    /// </summary>
    [Fact]
    public void Write_then_read_then_write_gives_the_same_text()
    {
        var level = RichLevel();

        string first = LevelJson.Write(level);
        string second = LevelJson.Write(LevelJson.Read(first, Label, _content.Assets));

        Assert.Equal(first, second);
        // These pin the form of the text itself: Japanese stays readable instead of turning into
        // escapes, event kinds are numbers, even the cast values 40 and -1 from RichLevel, and a
        // picture is written as its path relative to content.
        Assert.Contains("\"_RoomName\": \"十二\"", first);
        Assert.Contains("\"_event\": 40", first);
        Assert.Contains("\"_event\": -1", first);
        Assert.Contains("\"_backGround\": \"sprites/bg.png\"", first);
    }

    /// <summary>
    /// The comparison starts from the first written form and not from the fixture's own text,
    /// because the comments and trailing commas of a hand-written file need not come back.
    /// </summary>
    [Fact]
    public void Hand_written_file_round_trips_through_its_written_form()
    {
        string first = LevelJson.Write(LevelJson.Read(TempContent.Fixture("hand_written.json"), Label, _content.Assets));

        Assert.Equal(first, LevelJson.Write(LevelJson.Read(first, Label, _content.Assets)));
    }

    /// <summary>
    /// The pattern also matches stages.json, which is the list of stages and no level, so that name
    /// is filtered out. Sorting keeps the order of the cases independent of the order in which the
    /// file system returns names.
    /// </summary>
    public static TheoryData<string> ShippedLevels() => new(
        Directory.EnumerateFiles(Path.Combine(ContentRoot.Locate(), "LevelDatas"), "stage*.json").Select(Path.GetFileName).Where(n => n != "stages.json").Order()!);

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Shipped_level_round_trips_through_its_written_form(string file)
    {
        // Both reads share this one cache. With a cache for each, the background would be two
        // different objects and the identity check below would fail.
        var assets = new AssetCache(ContentRoot.Locate());
        var shipped = LevelJson.ReadFile(assets, "LevelDatas/" + file);

        string written = LevelJson.Write(shipped);
        var reread = LevelJson.Read(written, "LevelDatas/" + file, assets);

        Assert.Equal(written, LevelJson.Write(reread));
        Assert.Same(shipped.BackGround, reread.BackGround);
        Assert.Equal(shipped.StageObjects.Select(o => o.Name), reread.StageObjects.Select(o => o.Name));
    }

    /// <summary>
    /// The bare member name is searched for, so a written "_decor": false would fail the test as
    /// well: an unset mark has to leave no trace in the text.
    /// </summary>
    [Fact]
    public void The_decor_mark_is_written_only_when_set()
    {
        const string plain = """{"_stageObjects": [{"_name": "Vase", "_stageObjectEventResource": [{}]}]}""";
        const string marked = """{"_stageObjects": [{"_name": "Vase", "_stageObjectEventResource": [{}], "_decor": true}]}""";

        string plainWritten = LevelJson.Write(LevelJson.Read(plain, Label, _content.Assets));
        var markedRead = LevelJson.Read(marked, Label, _content.Assets);

        Assert.DoesNotContain("_decor", plainWritten, StringComparison.Ordinal);
        Assert.True(markedRead.StageObjects[0].Decor);
        Assert.Contains("\"_decor\": true", LevelJson.Write(markedRead), StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers the list of combinations in three states: given, written and read again, and absent.
    /// Absent reads as an empty list, not as null, and an empty list is not written.
    /// </summary>
    [Fact]
    public void Item_bar_combinations_read_and_round_trip_and_are_left_out_when_there_are_none()
    {
        const string with = """{"_itemCombinations": [{"_items": ["Match", "Matchbox"], "_events": [{"_event": 4, "_stringResources": ["Matches", "Match", "Matchbox"]}]}]}""";

        var read = LevelJson.Read(with, Label, _content.Assets);
        string written = LevelJson.Write(read);

        var combination = Assert.Single(read.ItemCombinations);
        Assert.Equal(["Match", "Matchbox"], combination.Items);
        Assert.Equal(["Matches", "Match", "Matchbox"], Assert.Single(combination.Events).StringResources!);
        // The names are asked in the opposite order to the file's, so Joins must not depend on
        // which item is dropped on which. An item does not join with itself, in line with the
        // reader refusing two equal names.
        Assert.True(combination.Joins("Matchbox", "Match"));
        Assert.False(combination.Joins("Match", "Match"));
        Assert.Equal(written, LevelJson.Write(LevelJson.Read(written, Label, _content.Assets)));
        Assert.Empty(LevelJson.Read("{}", Label, _content.Assets).ItemCombinations);
        Assert.DoesNotContain("_itemCombinations", LevelJson.Write(LevelJson.Read("{}", Label, _content.Assets)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The field names of the records are the member names of the file. Sequences are compared, so
    /// a missing, extra, renamed or moved member fails. Members that Write leaves out when unset,
    /// such as _decor and _itemCombinations, show up only because RichLevel sets them.
    /// </summary>
    [Fact]
    public void Written_members_are_the_record_fields_in_field_order()
    {
        using var doc = JsonDocument.Parse(LevelJson.Write(RichLevel()));
        var root = doc.RootElement;
        // The first entry of each list is taken as the sample, so RichLevel has to put its fullest
        // object, state and step first.
        var obj = root.GetProperty("_stageObjects")[0];
        var state = obj.GetProperty("_stageObjectEventResource")[0];
        var step = state.GetProperty("_tapEventResources")[0].GetProperty("_events")[0];

        // Pairs a record type with one written sample of it. A new record type has to be added
        // here by hand to be checked.
        var cases = new (Type Record, JsonElement Written)[]
        {
            (typeof(LevelData), root),
            (typeof(PlayerData), root.GetProperty("_playerData")),
            (typeof(StageItemData), root.GetProperty("_stageItems")[0]),
            (typeof(StageObjectData), obj),
            (typeof(StageObjectEventResources), state),
            (typeof(EventResources), state.GetProperty("_tapEventResources")[0]),
            (typeof(DragEventResources), state.GetProperty("_dragEventResources")[0]),
            (typeof(EventResourceContainer), step),
            (typeof(ItemCombinationEventResources), root.GetProperty("_itemCombinations")[0]),
        };

        foreach (var (record, written) in cases)
        {
            Assert.Equal(FieldNames(record), written.EnumerateObject().Select(m => m.Name));
        }
    }

    /// <summary>
    /// An explicit null for _stageItems, _playerData or _answerTexts counts as if the member were
    /// missing and gives the default. That holds for the member as a whole: a null inside the
    /// _stageItems list is refused, as the table of bad members shows.
    /// </summary>
    [Fact]
    public void Missing_members_take_the_record_defaults_and_step_lists_stay_absent()
    {
        const string json = """
            {
              "_stageObjects": [ { "_name": "Door", "_stageObjectEventResource": [ {} ] } ],
              "_stageItems": null,
              "_playerData": null,
              "_answerTexts": null,
              "_startEventContainers": [ { "_event": 1 } ]
            }
            """;

        var level = LevelJson.Read(json, Label, _content.Assets);

        var expected = new LevelData();
        expected.StageObjects.Add(new StageObjectData { Name = "Door", StageObjectEventResource = [new StageObjectEventResources()] });
        // The kind has to be the one numbered 1 for the texts to match. The four lists are set to
        // null because a step that gives only its kind reads with its lists absent, unlike the
        // lists of a level, which fall back to defaults.
        expected.StartEventContainers.Add(new EventResourceContainer(VellEvent.オブジェクト移動)
        {
            IntResources = null, FloatResources = null, StringResources = null, VectorResources = null,
        });
        Assert.Equal(LevelJson.Write(expected), LevelJson.Write(level));
        // The smallest legal file, an empty object, is the same as a record fresh from its
        // constructor.
        Assert.Equal(LevelJson.Write(new LevelData()), LevelJson.Write(LevelJson.Read("{}", Label, _content.Assets)));
    }

    /// <summary>
    /// The trigger path is spelled sprites/./key.png on purpose: the cache has to reduce it to
    /// sprites/key.png before looking it up, or the second level would hold a second sprite object
    /// and an identity check between item and trigger would fail.
    /// </summary>
    [Fact]
    public void One_cache_gives_one_sprite_object_per_path_across_levels()
    {
        const string first = """{ "_stageItems": [ { "_sprite": "sprites/key.png", "_name": "Key" } ] }""";
        const string second = """
            { "_stageObjects": [ { "_stageObjectEventResource": [ { "_sprite": "sprites/door0.png",
                "_dragEventResources": [ { "_triggerItem": "sprites/./key.png" } ] } ] } ] }
            """;

        var a = LevelJson.Read(first, "LevelDatas/a.json", _content.Assets);
        var b = LevelJson.Read(second, "LevelDatas/b.json", _content.Assets);
        // Reading the same level again must not replace the sprite that the first reading handed
        // out.
        var again = LevelJson.Read(first, "LevelDatas/a.json", _content.Assets);

        var trigger = b.StageObjects[0].StageObjectEventResource[0].DragEventResources[0].TriggerItem;
        Assert.Same(a.StageItems[0].Sprite, trigger);
        Assert.Same(a.StageItems[0].Sprite, again.StageItems[0].Sprite);
        Assert.Equal("sprites/key.png", trigger!.Path);
    }

    /// <summary>
    /// Columns are the JSON text, the path of the member at fault and a part of the detail. Paths
    /// join names with dots and give list positions from zero, so the second stage object is
    /// _stageObjects[1]; a fault in the root value has the empty path. Numbers are quoted as the
    /// file spells them: 1e39 is refused because it is beyond the 32-bit float range, which ends
    /// near 3.4e38. An unknown member is named by its own path, and a missing one by the path it
    /// would have had.
    /// </summary>
    public static TheoryData<string, string, string> BadMembers() => new()
    {
        {
            """{"_stageObjects": [{"_stageObjectEventResource": [{"_tapEventResources": [{"_events": [{"_event": 0, "_stringResources": [5]}]}]}]}]}""",
            "_stageObjects[0]._stageObjectEventResource[0]._tapEventResources[0]._events[0]._stringResources[0]",
            "expected a string, found the number 5"
        },
        { """{"_stageObjects": [{}, {"_layer": "front"}]}""", "_stageObjects[1]._layer", "expected a whole number (32-bit), found the string \"front\"" },
        { """{"_stageObjects": [{"_layer": 1.5}]}""", "_stageObjects[0]._layer", "expected a whole number (32-bit), found the number 1.5" },
        { """{"_stageObjects": [{"_tapIgnore": 1}]}""", "_stageObjects[0]._tapIgnore", "expected true or false, found the number 1" },
        { """{"_stageObjects": [{"_position": {"x": 1, "z": 2}}]}""", "_stageObjects[0]._position.z", "unknown member (a vector has x, y)" },
        { """{"_playerData": {"_startPosition": {"x": 1e39}}}""", "_playerData._startPosition.x", "expected a number (32-bit float), found the number 1e39" },
        { """{"_stageItems": [null]}""", "_stageItems[0]", "expected a stage item, found null" },
        { """{"_hintTexts": "jp"}""", "_hintTexts", "expected a list, found the string \"jp\"" },
        { """{"_stageObjects": [{"_nmae": "Door"}]}""", "_stageObjects[0]._nmae", "unknown member (a stage object has _name, _layer, _position, _stageObjectEventResource, _tapIgnore, _decor)" },
        { """{"_RoomName": "1", "_RoomName": "2"}""", "_RoomName", "given twice" },
        { """{"_startEventContainers": [{"_event": 0}, {"_intResources": [1]}]}""", "_startEventContainers[1]._event", "missing: every step needs its kind" },
        { """{"_startEventContainers": [{"_event": "9"}]}""", "_startEventContainers[0]._event", "expected a whole number (32-bit), found the string \"9\"" },
        {
            """{"_stageObjects": [{}, {}, {}, {"_stageObjectEventResource": [{"_sprite": "sprites/x.png"}]}]}""",
            "_stageObjects[3]._stageObjectEventResource[0]._sprite",
            "picture 'sprites/x.png' does not exist"
        },
        { """{"_bgm": "sounds/none.wav"}""", "_bgm", "sound 'sounds/none.wav' does not exist" },
        { """{"_loadingSprite": 3}""", "_loadingSprite", "expected the path of a picture or null, found the number 3" },
        { """{"_backGround": "../outside.png"}""", "_backGround", "resource path '../outside.png' leaves content/" },
        { """{"_backGround": "sprites/../../outside.png"}""", "_backGround", "resource path 'sprites/../../outside.png' leaves content/" },
        { """{"_backGround": "sprites\\bg.png"}""", "_backGround", "resource path 'sprites\\bg.png' must be relative to content/ with forward slashes" },
        { """{"_startEventContainers": [{"_event": 6, "_spriteResources": [null, "sprites/notes.png"]}]}""", "_startEventContainers[0]._spriteResources[1]", "not a PNG file" },
        { """{"_startEventContainers": [{"_event": 10, "_clipResources": ["sprites/bg.png"]}]}""", "_startEventContainers[0]._clipResources[0]", "not a RIFF/WAV file" },
        { "[]", "", "expected a level record, found a list" },
        { """{"_itemCombinations": [{"_items": ["A"], "_events": []}]}""", "_itemCombinations[0]._items", "expected two different item names, found 1 name(s)" },
        { """{"_itemCombinations": [{"_items": ["A", "A"]}]}""", "_itemCombinations[0]._items", "expected two different item names, found 2 name(s) that are the same" },
        { """{"_itemCombinations": [{"_events": []}]}""", "_itemCombinations[0]._items", "expected two different item names, found 0 name(s)" },
        { """{"_itemCombinations": [{"_items": ["A", "B"], "_trigger": "A"}]}""", "_itemCombinations[0]._trigger", "unknown member (an item-bar combination has _items, _events)" },
    };

    [Theory]
    [MemberData(nameof(BadMembers))]
    public void Bad_member_is_refused_naming_file_and_member_path(string json, string memberPath, string detail)
    {
        // Gives the picture loader a file that exists but holds no PNG, so the case that names it
        // fails on its content and not on its absence.
        _content.Text("sprites/notes.png", "a text file saved under a picture name");
        // Puts a genuine picture one folder above content, exactly where the two outside.png cases
        // lead. The file could be loaded, so the refusal must come from the path leaving content
        // and not from a missing file.
        File.WriteAllBytes(Path.Combine(_content.Top, "outside.png"), File.ReadAllBytes(Path.Combine(_content.Root, "sprites/bg.png")));

        var e = Assert.Throws<LevelFormatException>(() => LevelJson.Read(json, Label, _content.Assets));

        Assert.Equal(Label, e.File);
        Assert.Equal(memberPath, e.MemberPath);
        Assert.Contains(detail, e.Detail);
        // The message is file, member path and detail joined by colons, and the path part drops
        // out when it is empty. A list as root gives "LevelDatas/test.json: expected a level
        // record, found a list", without an empty middle part.
        Assert.StartsWith(memberPath.Length == 0 ? Label + ": " : $"{Label}: {memberPath}: ", e.Message);
        Assert.EndsWith(e.Detail, e.Message);
    }

    /// <summary>
    /// The picture exists inside content, so the absolute form of the path is the sole ground for
    /// the refusal.
    /// </summary>
    [Fact]
    public void Absolute_picture_path_is_refused_even_inside_content()
    {
        string absolute = Path.Combine(_content.Root, "sprites", "bg.png");
        // Three dollar signs make single and double braces plain JSON text and three braces an
        // insertion; of the five closing braces the first three end the insertion and two close
        // the objects. Serialize adds the quotes and escapes any backslashes in the path.
        string json = $$$"""{"_playerData": {"_sprite": {{{JsonSerializer.Serialize(absolute)}}}}}""";

        var e = Assert.Throws<LevelFormatException>(() => LevelJson.Read(json, Label, _content.Assets));

        Assert.Equal("_playerData._sprite", e.MemberPath);
        Assert.Equal($"{Label}: _playerData._sprite: resource path '{absolute}' must be relative to content/ with forward slashes", e.Message);
    }

    public static TheoryData<string, string> Malformed() => new()
    {
        { "{\n  \"_RoomName\": \"01\"\n  \"_version\": \"x\"\n}", "line 3, position 3: not valid JSON" },
        { "{\n  \"_stageItems\": [ { \"_name\": \"Key\" ]\n}", "line 2, position 37: not valid JSON" },
        { "", "line 1, position 1: not valid JSON" },
        { "{ \"_RoomName\": \"01\" }\n}", "line 2, position 1: not valid JSON" },
        { "{ \"_RoomName\": \"01\" } // end\n{ }", "line 2, position 1: not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_json_is_refused_with_line_and_position(string json, string start)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelJson.Read(json, Label, _content.Assets));

        // A syntax error belongs to no member, so the path is empty, not null, and the place is
        // told by line and position at the head of the detail.
        Assert.Equal("", e.MemberPath);
        Assert.StartsWith($"{Label}: {start}: ", e.Message);
    }

    /// <summary>A text holding half a surrogate pair: the file, the member path, the line and position of the escape, the escape.</summary>
    public static TheoryData<string, string, string> BrokenTexts() => new()
    {
        { "{\"_stageItems\": [{\"_name\": \"Key\"}, {\"_name\": \"\\ud800Lamp\"}]}", "_stageItems[1]._name", "line 1, position 47: the text holds \\ud800" },
        { "{\n  \"_RoomName\": \"0\\uDC001\"\n}", "_RoomName", "line 2, position 18: the text holds \\uDC00" },
        { "{\"_hintTexts\": [\"\\ud83d\\ude00 \\ud83d\\u0041\"]}", "_hintTexts[0]", "position 31: the text holds \\ud83d" },
        { "{\"_stageObjects\": [{}, {\"_na\\udbffme\": \"Door\"}]}", "_stageObjects[1]", "line 1, position 29: a member name holds \\udbff" },
        { "{\"_startEventContainers\": [{\"_event\": 9, \"_stringResources\": [\"a\\\\ud800\", \"\\ud800\"]}]}", "_startEventContainers[0]._stringResources[1]", "the text holds \\ud800" },
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void A_text_that_is_no_unicode_is_refused_naming_the_member_and_where_the_escape_is(string json, string memberPath, string detail)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelJson.Read(json, Label, _content.Assets));

        Assert.Equal(memberPath, e.MemberPath);
        Assert.Contains(detail, e.Detail);
        Assert.EndsWith(", half of a surrogate pair without its other half: no character", e.Message);
        Assert.StartsWith($"{Label}: {memberPath}: line ", e.Message);
    }

    /// <summary>
    /// The counterpart of the refusals: a high half followed directly by its low half is one
    /// character, and a doubled backslash before ud800 is a literal backslash with five ordinary
    /// characters after it.
    /// </summary>
    [Fact]
    public void A_whole_surrogate_pair_is_a_character_like_any_other()
    {
        var level = LevelJson.Read("{\"_RoomName\": \"\\ud83d\\udd11 \\u00e9\\\\ud800\"}", Label, _content.Assets);

        Assert.Equal("\U0001F511 \u00e9\\ud800", level._RoomName);
    }

    /// <summary>
    /// A missing file surfaces as the same exception type as a bad member, so a caller needs one
    /// catch for both. Assert.Throws accepts that exact type and no other.
    /// </summary>
    [Fact]
    public void Missing_file_is_refused_naming_it()
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelJson.ReadFile(_content.Assets, "LevelDatas/none.json"));

        Assert.Equal("LevelDatas/none.json: file does not exist", e.Message);
    }

    /// <summary>
    /// Lists the instance fields of a record type, inherited ones first and each type's own in
    /// order of declaration. This is the order in which the members are expected in the file.
    /// </summary>
    private static IEnumerable<string> FieldNames(Type record)
    {
        var chain = new Stack<Type>();
        // Walks from the type up to, but not including, object. A stack gives back the last type
        // pushed first, so the topmost base class leads.
        for (var t = record; t != typeof(object); t = t.BaseType!)
        {
            chain.Push(t);
        }

        // DeclaredOnly keeps a type from repeating the fields of its bases, which have their own
        // turn. Reflection promises no order for GetFields, so the metadata token supplies the
        // order of declaration.
        return chain.SelectMany(t => t
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name));
    }

    /// <summary>A level using every member: assets, Japanese and multi-line text, odd kinds and floats.</summary>
    private LevelData RichLevel()
    {
        var assets = _content.Assets;
        var key = assets.LoadSprite("sprites/key.png");
        var level = new LevelData
        {
            _RoomName = "十二",
            _loadingSprite = assets.LoadSprite("sprites/bg.png"),
            _isSpecialIntroduction = "Intro12",
            _bgm = assets.LoadClip("sounds/bgm.wav"),
            _analtyticsCode = "12",
            BackGround = assets.LoadSprite("sprites/bg.png"),
            PlayerData = new PlayerData { StartPosition = new Vector2(-0.1f, 300), Sprite = assets.LoadSprite("sprites/player.png") },
            HintTexts = ["鍵を探す\n二行目", "find \"the\" key", "", "", "ko"],
            AnswerTexts = ["a", "b"],
        };
        level.StageItems.Add(new StageItemData { Name = "Key", Sprite = key });
        // An item without a picture, so that a null sprite goes through writing and reading as
        // well.
        level.StageItems.Add(new StageItemData { Name = "Nothing" });

        var state = new StageObjectEventResources(assets.LoadSprite("sprites/door0.png"));
        var tap = new EventResources();
        // The full step has to stay first: the field-order test takes _events[0] as its sample of
        // a step.
        tap.Events.Add(EventRecordTests.Full(key, assets.LoadClip("sounds/open.wav")));
        tap.Events.Add(new EventResourceContainer((VellEvent)40));
        tap.Events.Add(new EventResourceContainer((VellEvent)(-1)) { StringResources = [] });
        state.TapEventResources.Add(tap);
        var drop = new DragEventResources { TriggerItem = key };
        drop.Events.Add(new EventResourceContainer(VellEvent.オブジェクト回転));
        state.DragEventResources.Add(drop);
        // Groups without a trigger or steps cover the empty end of the lists. The filled drop
        // above must stay in front, as the field-order test samples entry [0].
        state.DragEventResources.Add(new DragEventResources());
        state.displayMoveEventResources.Add(new EventResources());
        // Decor has to be true here, because an unset mark is not written and the field-order test
        // would then miss _decor.
        level.StageObjects.Add(new StageObjectData { Name = "Door", Layer = 7, Position = new Vector2(360, -12.75f), TapIgnore = true, Decor = true, StageObjectEventResource = [state] });
        // The copy constructor runs first and the initializer then replaces only the name, so the
        // second object repeats the members of the first.
        level.StageObjects.Add(new StageObjectData(level.StageObjects[0]) { Name = "Door2" });
        level.StartEventContainers.Add(new EventResourceContainer(VellEvent.ゲームクリア));
        // A very small float and one with eight significant digits have to give the same text
        // again after being parsed back.
        level.StartEventContainers.Add(new EventResourceContainer(VellEvent.オブジェクト移動) { FloatResources = [1.0e-7f, 123456.79f] });
        // Without an entry the member would be left out of the text. The two names must differ, or
        // reading the written level would be refused.
        level.ItemCombinations.Add(new ItemCombinationEventResources
        {
            Items = ["A", "B"], Events = [new EventResourceContainer(VellEvent.アイテム合成)],
        });
        return level;
    }
}

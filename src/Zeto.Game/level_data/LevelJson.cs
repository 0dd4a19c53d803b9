/*
 * Turns JSON text into LevelData records and back. Read parses the text and a Reader walks the
 * tree from the root, each method filling one record and handing child elements, with their path,
 * to the next; ReadFile first fetches the text from the asset cache. The first problem ends the
 * walk with an exception, so a half-filled record is not returned. Write sends a record through a
 * Writer, whose methods mirror the Reader's, and JsonLayout lays out the result. A new field
 * therefore needs its member table, the Reader's switch and the Writer changed together.
 */
using System.Buffers;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zeto.Engine.Assets;

namespace VellEditor_Zeto;

/// <summary>
/// The stored form of level records: JSON whose member names are the record field names.
/// Sprites and clips are paths relative to content/ (or null), vectors are {"x": .., "y": ..},
/// a step is {"_event": 9, "_intResources": [1], "_stringResources": ["Door"]} with unused lists
/// left out. Comments and trailing commas are allowed. A missing member takes the record's default;
/// an unknown member, a wrong type or an unusable asset refuses the whole file.
/// </summary>
public static class LevelJson
{
    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The names a level object may hold. Each table must match the switch of the method that uses
    /// it: a name missing here is refused before the switch sees it, and a name only here would be
    /// accepted and its value silently dropped. The odd spellings are part of the file format, so
    /// correcting one would make stored levels unreadable.
    /// </summary>
    private static readonly string[] LevelMembers =
    [
        "_version", "_RoomName", "_loadingSprite", "_isSpecialIntroduction", "_bgm", "_analtyticsCode",
        "_playerData", "_backGround", "_stageItems", "_stageObjects", "_startEventContainers", "_hintTexts",
        "_answerTexts", "_itemCombinations",
    ];

    private static readonly string[] PlayerMembers = ["_startPosition", "_sprite"];
    private static readonly string[] ItemMembers = ["_sprite", "_name"];
    private static readonly string[] ObjectMembers = ["_name", "_layer", "_position", "_stageObjectEventResource", "_tapIgnore", "_decor"];

    private static readonly string[] StateMembers =
        ["_sprite", "_tapEventResources", "_displayMoveEventResources", "_dragEventResources"];

    /// <summary>
    /// Flow has no switch and takes whatever arrives as the events, so this table can hold one name
    /// only; a second name needs a switch there.
    /// </summary>
    private static readonly string[] FlowMembers = ["_events"];
    private static readonly string[] DragFlowMembers = ["_events", "_triggerItem"];
    private static readonly string[] CombinationMembers = ["_items", "_events"];

    /// <summary>
    /// Only _event is required. The seven lists may be missing or null, and Step then leaves the
    /// matching property null.
    /// </summary>
    private static readonly string[] StepMembers =
    [
        "_event", "_intResources", "_floatResources", "_stringResources", "_vectorResources", "_spriteResources",
        "_clipResources", "_boolResources",
    ];

    private static readonly string[] VectorMembers = ["x", "y"];

    /// <summary>
    /// Reads one level record. Every sprite and clip goes through <paramref name="assets"/>, so one path
    /// is one object across all levels read with the same cache.
    /// </summary>
    /// <param name="fileLabel">How messages name the file, e.g. "LevelDatas/stage01.json".</param>
    /// <exception cref="LevelFormatException">The text is not a usable level record.</exception>
    public static LevelData Read(string json, string fileLabel, AssetCache assets)
    {
        // A new Reader per call carries the file label and the cache and has no state that
        // changes, so several threads can read levels at once, as StageList does with one shared
        // cache.
        return new Reader(fileLabel, assets).Level(Parse(json, fileLabel));
    }

    /// <summary>Reads the level file at <paramref name="relativePath"/> inside content/.</summary>
    /// <exception cref="LevelFormatException">The file is missing, unreadable or not a usable level record.</exception>
    public static LevelData ReadFile(AssetCache assets, string relativePath) =>
        Read(ReadText(assets, relativePath), relativePath, assets);

    /// <summary>The JSON text of a level record; sprites and clips are written as their paths.</summary>
    public static string Write(LevelData level)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds bytes back until it is flushed. The using block ends before the buffer
        // is read, because disposing the writer is what pushes the last bytes into it; formatting
        // inside the block could see cut-off JSON.
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            new Writer(writer).Level(level);
        }

        return JsonLayout.Format(buffer.WrittenMemory);
    }

    /// <summary>
    /// Gives the raw text of a content file and turns asset errors into LevelFormatException, so
    /// callers have one exception type to catch. StageList also uses it for the stage list, whose
    /// text it needs again after parsing.
    /// </summary>
    internal static string ReadText(AssetCache assets, string relativePath)
    {
        try
        {
            if (!assets.Exists(relativePath))
            {
                // Called only for the exception it may throw. If the path itself is refused, that
                // AssetException reaches the catch below and its reason is reported; if Resolve
                // returns, the path was acceptable and the plain "does not exist" message follows.
                // That exception is no AssetException, so the catch lets it through unchanged.
                assets.Resolve(relativePath);
                throw new LevelFormatException(relativePath, "", "file does not exist");
            }

            return assets.ReadText(relativePath);
        }
        catch (AssetException e)
        {
            throw new LevelFormatException(relativePath, "", "cannot be read: " + e.Message, e);
        }
    }

    /// <summary>
    /// Hands ContentJson a factory, so that parse errors come out as LevelFormatException with this
    /// file's label. Level records keep the default and refuse broken text; StageList passes false
    /// because it looks for broken texts itself and gives up only the entries concerned.
    /// </summary>
    internal static JsonElement Parse(string json, string fileLabel, bool refuseBrokenText = true) =>
        ContentJson.Parse(json, (at, detail, e) => new LevelFormatException(fileLabel, at, detail, e), refuseBrokenText);

    internal static string Describe(JsonElement e) => ContentMembers.Describe(e);

    internal static bool TryText(JsonElement e, out string text) => ContentMembers.TryText(e, out text);

    /// <summary>
    /// Builds records from parsed elements. Each method starts from a new record and overwrites
    /// just the members that are present, which is how a missing member keeps its default. The
    /// JsonAt passed along serves error messages only.
    /// </summary>
    private sealed class Reader(string file, AssetCache assets)
    {
        public LevelData Level(JsonElement e)
        {
            var level = new LevelData();
            // A root that is not an object, such as null or a list, is refused by Members when
            // this loop asks for its first member.
            foreach (var (name, value, at) in Members(e, JsonAt.Root, "a level record", LevelMembers))
            {
                switch (name)
                {
                    case "_version": level._version = Text(value, at); break;
                    case "_RoomName": level._RoomName = Text(value, at); break;
                    case "_loadingSprite": level._loadingSprite = SpriteRef(value, at); break;
                    case "_isSpecialIntroduction": level._isSpecialIntroduction = Text(value, at); break;
                    case "_bgm": level._bgm = ClipRef(value, at); break;
                    case "_analtyticsCode": level._analtyticsCode = Text(value, at); break;
                    case "_playerData":
                        // Null is caught here because Player would refuse it as not being an
                        // object. A null therefore means a default player, the same as calling
                        // Player with an empty object.
                        level.PlayerData = value.ValueKind == JsonValueKind.Null ? new PlayerData() : Player(value, at);
                        break;
                    case "_backGround": level.BackGround = SpriteRef(value, at); break;
                    // ListOf returns null for a JSON null, and the fallback makes that an empty
                    // list, so an explicit null clears the list while a missing member keeps what
                    // new LevelData() set.
                    case "_stageItems": level.StageItems = ListOf(value, at, Item) ?? []; break;
                    case "_stageObjects": level.StageObjects = ListOf(value, at, StageObject) ?? []; break;
                    case "_startEventContainers": level.StartEventContainers = ListOf(value, at, Step) ?? []; break;
                    // Here null means the placeholder texts, not an empty list. An explicit [] is
                    // kept as an empty list, so the two are not interchangeable in a level file.
                    case "_hintTexts": level.HintTexts = ListOf(value, at, Text) ?? LevelData.PlaceholderTexts(); break;
                    case "_answerTexts": level.AnswerTexts = ListOf(value, at, Text) ?? LevelData.PlaceholderTexts(); break;
                    case "_itemCombinations": level.ItemCombinations = ListOf(value, at, Combination) ?? []; break;
                }
            }

            return level;
        }

        private PlayerData Player(JsonElement e, JsonAt at)
        {
            var player = new PlayerData();
            foreach (var (name, value, path) in Members(e, at, "a player record", PlayerMembers))
            {
                switch (name)
                {
                    case "_startPosition": player.StartPosition = Vector(value, path); break;
                    case "_sprite": player.Sprite = SpriteRef(value, path); break;
                }
            }

            return player;
        }

        private StageItemData Item(JsonElement e, JsonAt at)
        {
            var item = new StageItemData();
            foreach (var (name, value, path) in Members(e, at, "a stage item", ItemMembers))
            {
                switch (name)
                {
                    case "_sprite": item.Sprite = SpriteRef(value, path); break;
                    case "_name": item.Name = Text(value, path); break;
                }
            }

            return item;
        }

        private StageObjectData StageObject(JsonElement e, JsonAt at)
        {
            var obj = new StageObjectData();
            foreach (var (name, value, path) in Members(e, at, "a stage object", ObjectMembers))
            {
                switch (name)
                {
                    case "_name": obj.Name = Text(value, path); break;
                    case "_layer": obj.Layer = Int(value, path); break;
                    case "_position": obj.Position = Vector(value, path); break;
                    case "_stageObjectEventResource": obj.StageObjectEventResource = ListOf(value, path, State) ?? []; break;
                    case "_tapIgnore": obj.TapIgnore = Bool(value, path); break;
                    case "_decor": obj.Decor = Bool(value, path); break;
                }
            }

            return obj;
        }

        private StageObjectEventResources State(JsonElement e, JsonAt at)
        {
            var state = new StageObjectEventResources();
            foreach (var (name, value, path) in Members(e, at, "an object state", StateMembers))
            {
                switch (name)
                {
                    case "_sprite": state.Sprite = SpriteRef(value, path); break;
                    case "_tapEventResources": state.TapEventResources = ListOf(value, path, Flow) ?? []; break;
                    case "_displayMoveEventResources": state.displayMoveEventResources = ListOf(value, path, Flow) ?? []; break;
                    case "_dragEventResources": state.DragEventResources = ListOf(value, path, DragFlow) ?? []; break;
                }
            }

            return state;
        }

        private EventResources Flow(JsonElement e, JsonAt at)
        {
            var flow = new EventResources();
            // The name can be ignored because FlowMembers lets only _events through. An object
            // without it keeps the events of a new EventResources.
            foreach (var (_, value, path) in Members(e, at, "an event flow", FlowMembers))
            {
                flow.Events = ListOf(value, path, Step) ?? [];
            }

            return flow;
        }

        private DragEventResources DragFlow(JsonElement e, JsonAt at)
        {
            var flow = new DragEventResources();
            foreach (var (name, value, path) in Members(e, at, "a drop flow", DragFlowMembers))
            {
                switch (name)
                {
                    case "_events": flow.Events = ListOf(value, path, Step) ?? []; break;
                    case "_triggerItem": flow.TriggerItem = SpriteRef(value, path); break;
                }
            }

            return flow;
        }

        private ItemCombinationEventResources Combination(JsonElement e, JsonAt at)
        {
            var flow = new ItemCombinationEventResources();
            foreach (var (name, value, path) in Members(e, at, "an item-bar combination", CombinationMembers))
            {
                switch (name)
                {
                    case "_items": flow.Items = ListOf(value, path, Text) ?? []; break;
                    case "_events": flow.Events = ListOf(value, path, Step) ?? []; break;
                }
            }

            // Checked after the loop because _items may come before or after _events, and so that
            // a missing or null list is tested too. Names are compared exactly, so "Key" and "key"
            // count as different.
            if (flow.Items.Count != 2 || flow.Items[0] == flow.Items[1])
            {
                // For example, ["Key"] gives "found 1 name(s)", null gives "found 0 name(s)", and
                // ["Key", "Key"] gives "found 2 name(s) that are the same". The path points at
                // _items even when that member is absent.
                throw Fail(at.Member("_items"), $"expected two different item names, found {flow.Items.Count} name(s)"
                    + (flow.Items.Count == 2 ? " that are the same" : ""));
            }

            return flow;
        }

        private EventResourceContainer Step(JsonElement e, JsonAt at)
        {
            // Values are gathered in locals because the constructor needs the kind, and _event may
            // stand after the lists in the file. Null means not given: for the kind that is an
            // error, for a list it is kept as null, while [] stays an empty list.
            int? kind = null;
            List<int>? ints = null;
            List<float>? floats = null;
            List<string>? strings = null;
            List<Vector2>? vectors = null;
            List<Sprite?>? sprites = null;
            List<AudioClip?>? clips = null;
            List<bool>? bools = null;
            foreach (var (name, value, path) in Members(e, at, "an event step", StepMembers))
            {
                switch (name)
                {
                    case "_event": kind = Int(value, path); break;
                    case "_intResources": ints = ListOf(value, path, Int); break;
                    case "_floatResources": floats = ListOf(value, path, Float); break;
                    case "_stringResources": strings = ListOf(value, path, Text); break;
                    case "_vectorResources": vectors = ListOf(value, path, Vector); break;
                    case "_spriteResources": sprites = ListOf(value, path, SpriteRef); break;
                    case "_clipResources": clips = ListOf(value, path, ClipRef); break;
                    case "_boolResources": bools = ListOf(value, path, Bool); break;
                }
            }

            if (kind == null)
            {
                // The path names the member that should be there, for example
                // "_startEventContainers[2]._event" for the third start step.
                throw Fail(at.Member("_event"), "missing: every step needs its kind");
            }

            // Lists come from the file only, not from the kind's defaults.
            return new EventResourceContainer((VellEvent)kind.Value)
            {
                IntResources = ints,
                FloatResources = floats,
                StringResources = strings,
                VectorResources = vectors,
                SpriteResources = sprites,
                ClipResources = clips,
                BoolResources = bools,
            };
        }

        private Vector2 Vector(JsonElement e, JsonAt at)
        {
            // A component left out stays 0, so {"y": 2} reads as (0, 2) and {} as (0, 0). Null is
            // refused, since a vector has to be an object.
            var v = Vector2.Zero;
            foreach (var (name, value, path) in Members(e, at, "a vector", VectorMembers))
            {
                if (name == "x")
                {
                    v.X = Float(value, path);
                }
                else
                {
                    // This can only be y, because Members has already refused names other than x
                    // and y.
                    v.Y = Float(value, path);
                }
            }

            return v;
        }

        private Sprite? SpriteRef(JsonElement e, JsonAt at)
        {
            // Null is a valid value meaning no picture, so it returns before AssetPath, which
            // accepts strings only. List entries behave alike: a null inside _spriteResources
            // keeps its place as a null entry.
            if (e.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            string path = AssetPath(e, at, "a picture");
            try
            {
                // The sprite comes from the cache and is not built here, which matters because
                // drop flows match items by sprite identity: _triggerItem and an item's _sprite
                // have to be the same object.
                return assets.LoadSprite(path);
            }
            catch (Exception ex) when (ex is AssetException or IOException or UnauthorizedAccessException)
            {
                // An AssetException's message is passed on as it is; an IO or access error gets
                // the picture's path put in front. Exception types outside the filter are not
                // wrapped and leave Read unchanged.
                throw Fail(at, ex is AssetException ? ex.Message : $"picture '{path}' cannot be read: {ex.Message}", ex);
            }
        }

        private AudioClip? ClipRef(JsonElement e, JsonAt at)
        {
            if (e.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            string path = AssetPath(e, at, "a sound");
            try
            {
                return assets.LoadClip(path);
            }
            catch (Exception ex) when (ex is AssetException or IOException or UnauthorizedAccessException)
            {
                throw Fail(at, ex is AssetException ? ex.Message : $"sound '{path}' cannot be read: {ex.Message}", ex);
            }
        }

        private string AssetPath(JsonElement e, JsonAt at, string what)
        {
            if (e.ValueKind != JsonValueKind.String)
            {
                throw Fail(at, $"expected the path of {what} or null, found {Describe(e)}");
            }

            return e.GetString()!;
        }

        /// <summary>
        /// Null is refused here, unlike for lists and assets: "_version": null fails, while leaving
        /// the member out keeps the default.
        /// </summary>
        private string Text(JsonElement e, JsonAt at) =>
            e.ValueKind == JsonValueKind.String ? e.GetString()! : throw WrongType(at, "a string", e);

        private bool Bool(JsonElement e, JsonAt at) => e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw WrongType(at, "true or false", e),
        };

        /// <summary>
        /// The kind is tested first because TryGetInt32 throws on an element that is not a number.
        /// Fractions and numbers out of range are refused rather than rounded or cut: 2.5 and
        /// 3000000000 both fail.
        /// </summary>
        private int Int(JsonElement e, JsonAt at) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i)
                ? i
                : throw WrongType(at, "a whole number (32-bit)", e);

        /// <summary>
        /// The finite test is needed because a number too large for a float, such as 1e39, can
        /// parse successfully as infinity. Writer.Float refuses infinity too, so a level that was
        /// read can be written again.
        /// </summary>
        private float Float(JsonElement e, JsonAt at) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f) && float.IsFinite(f)
                ? f
                : throw WrongType(at, "a number (32-bit float)", e);

        /// <summary>
        /// Returns null only for a JSON null, leaving each caller to choose what that means: an
        /// empty list, placeholder texts or no list. Entries are read in file order, and one bad
        /// entry fails the whole list.
        /// </summary>
        private List<T>? ListOf<T>(JsonElement e, JsonAt at, Func<JsonElement, JsonAt, T> entry)
        {
            if (e.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            if (e.ValueKind != JsonValueKind.Array)
            {
                throw WrongType(at, "a list", e);
            }

            var list = new List<T>(e.GetArrayLength());
            int index = 0;
            foreach (var item in e.EnumerateArray())
            {
                // The index becomes part of the path, so an error in the fourth stage object is
                // reported under "_stageObjects[3]".
                list.Add(entry(item, at.Index(index)));
                index++;
            }

            return list;
        }

        /// <summary>The members of an object with their paths; unknown and repeated members are refused.</summary>
        private IEnumerable<(string Name, JsonElement Value, JsonAt At)> Members(
            JsonElement e, JsonAt at, string what, string[] known)
        {
            // This is an iterator, so the check runs when the caller's foreach takes its first
            // step and not at the call itself. Calling Members without enumerating the result
            // would check nothing.
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw WrongType(at, what, e);
            }

            // The callback lets ContentMembers decide what is wrong while the exception still
            // carries this file's label and the full path of the offending member.
            foreach (var member in ContentMembers.Known(e, what, known, (name, detail) => Fail(at.Member(name), detail)))
            {
                yield return (member.Name, member.Value, at.Member(member.Name));
            }
        }

        private LevelFormatException WrongType(JsonAt at, string expected, JsonElement found) =>
            Fail(at, $"expected {expected}, found {Describe(found)}");

        /// <summary>
        /// The single place where the Reader creates its exception, so the file label and path are
        /// put in the same way for bad values, missing members and asset errors.
        /// </summary>
        private LevelFormatException Fail(JsonAt at, string detail, Exception? inner = null) =>
            new(file, at.ToString(), detail, inner);
    }

    /// <summary>
    /// Writes records in the form the Reader accepts. The "at" strings mirror the Reader's paths
    /// but are used only when Float refuses a value; methods that write no floats take the
    /// parameter just to fit ListOf's callback.
    /// </summary>
    private sealed class Writer(Utf8JsonWriter w)
    {
        public void Level(LevelData level)
        {
            w.WriteStartObject();
            w.WriteString("_version", level._version);
            w.WriteString("_RoomName", level._RoomName);
            SpriteRef("_loadingSprite", level._loadingSprite);
            w.WriteString("_isSpecialIntroduction", level._isSpecialIntroduction);
            ClipRef("_bgm", level._bgm);
            w.WriteString("_analtyticsCode", level._analtyticsCode);
            w.WritePropertyName("_playerData");
            Player(level.PlayerData, "_playerData");
            SpriteRef("_backGround", level.BackGround);
            ListOf("_stageItems", level.StageItems, "_stageItems", Item);
            ListOf("_stageObjects", level.StageObjects, "_stageObjects", StageObject);
            ListOf("_startEventContainers", level.StartEventContainers, "_startEventContainers", Step);
            ListOf("_hintTexts", level.HintTexts, "_hintTexts", (s, _) => w.WriteStringValue(s));
            ListOf("_answerTexts", level.AnswerTexts, "_answerTexts", (s, _) => w.WriteStringValue(s));
            // Left out when empty. A missing member takes the default when read back, so this
            // relies on a new LevelData having no combinations.
            if (level.ItemCombinations.Count > 0)
            {
                ListOf("_itemCombinations", level.ItemCombinations, "_itemCombinations", Combination);
            }

            w.WriteEndObject();
        }

        private void Player(PlayerData player, string at)
        {
            w.WriteStartObject();
            Vector("_startPosition", player.StartPosition, at + "._startPosition");
            SpriteRef("_sprite", player.Sprite);
            w.WriteEndObject();
        }

        private void Item(StageItemData item, string at)
        {
            w.WriteStartObject();
            SpriteRef("_sprite", item.Sprite);
            w.WriteString("_name", item.Name);
            w.WriteEndObject();
        }

        private void StageObject(StageObjectData obj, string at)
        {
            w.WriteStartObject();
            w.WriteString("_name", obj.Name);
            w.WriteNumber("_layer", obj.Layer);
            Vector("_position", obj.Position, at + "._position");
            ListOf("_stageObjectEventResource", obj.StageObjectEventResource, at + "._stageObjectEventResource", State);
            w.WriteBoolean("_tapIgnore", obj.TapIgnore);
            // Written only when true, so ordinary objects carry no _decor member. Reading back
            // relies on Decor being false in a new StageObjectData.
            if (obj.Decor)
            {
                w.WriteBoolean("_decor", true);
            }
            w.WriteEndObject();
        }

        private void State(StageObjectEventResources state, string at)
        {
            w.WriteStartObject();
            SpriteRef("_sprite", state.Sprite);
            ListOf("_tapEventResources", state.TapEventResources, at + "._tapEventResources", Flow);
            ListOf("_displayMoveEventResources", state.displayMoveEventResources, at + "._displayMoveEventResources", Flow);
            ListOf("_dragEventResources", state.DragEventResources, at + "._dragEventResources", DragFlow);
            w.WriteEndObject();
        }

        private void Flow(EventResources flow, string at)
        {
            w.WriteStartObject();
            ListOf("_events", flow.Events, at + "._events", Step);
            w.WriteEndObject();
        }

        private void DragFlow(DragEventResources flow, string at)
        {
            w.WriteStartObject();
            ListOf("_events", flow.Events, at + "._events", Step);
            SpriteRef("_triggerItem", flow.TriggerItem);
            w.WriteEndObject();
        }

        private void Combination(ItemCombinationEventResources flow, string at)
        {
            w.WriteStartObject();
            ListOf("_events", flow.Events, at + "._events", Step);
            ListOf("_items", flow.Items, at + "._items", (s, _) => w.WriteStringValue(s));
            w.WriteEndObject();
        }

        private void Step(EventResourceContainer step, string at)
        {
            w.WriteStartObject();
            // Kinds are stored as numbers, not names. Renumbering VellEvent would therefore change
            // the meaning of steps in stored levels, while renaming a kind does not touch them.
            w.WriteNumber("_event", (int)step.Event);
            OptionalList("_intResources", step.IntResources, at, (i, _) => w.WriteNumberValue(i));
            OptionalList("_floatResources", step.FloatResources, at, Float);
            OptionalList("_stringResources", step.StringResources, at, (s, _) => w.WriteStringValue(s));
            OptionalList("_vectorResources", step.VectorResources, at, Vector);
            // A null sprite is written as null instead of being skipped, so the entries after it
            // keep their index.
            OptionalList("_spriteResources", step.SpriteResources, at, (s, _) => AssetValue(s?.Path));
            OptionalList("_clipResources", step.ClipResources, at, (c, _) => AssetValue(c?.Path));
            OptionalList("_boolResources", step.BoolResources, at, (b, _) => w.WriteBooleanValue(b));
            w.WriteEndObject();
        }

        private void OptionalList<T>(string name, List<T>? list, string at, Action<T, string> entry)
        {
            // Null leaves the member out, while an empty list is written as []. The Reader turns
            // these back into null and an empty list, so the difference survives a round trip.
            if (list != null)
            {
                ListOf(name, list, at + "." + name, entry);
            }
        }

        private void ListOf<T>(string name, List<T> list, string at, Action<T, string> entry)
        {
            w.WriteStartArray(name);
            for (int i = 0; i < list.Count; i++)
            {
                // Extends the path with the entry's index, so nested lists give paths such as
                // "_stageObjects[3]._stageObjectEventResource[0]".
                entry(list[i], $"{at}[{i}]");
            }

            w.WriteEndArray();
        }

        private void Vector(string name, Vector2 v, string at)
        {
            w.WritePropertyName(name);
            Vector(v, at);
        }

        private void Vector(Vector2 v, string at)
        {
            w.WriteStartObject();
            w.WritePropertyName("x");
            Float(v.X, at + ".x");
            w.WritePropertyName("y");
            Float(v.Y, at + ".y");
            w.WriteEndObject();
        }

        private void Float(float f, string at)
        {
            // JSON has no form for NaN or infinity, and the JSON writer would refuse them without
            // saying where. Checking first gives a message with the place, such as
            // "_stageObjects[3]._position.x". It is an ArgumentException and not a
            // LevelFormatException, because the fault lies in the record and not in a file.
            if (!float.IsFinite(f))
            {
                throw new ArgumentException($"{at}: {f} cannot be stored in a level file");
            }

            w.WriteNumberValue(f);
        }

        private void SpriteRef(string name, Sprite? sprite)
        {
            w.WritePropertyName(name);
            AssetValue(sprite?.Path);
        }

        private void ClipRef(string name, AudioClip? clip)
        {
            w.WritePropertyName(name);
            AssetValue(clip?.Path);
        }

        private void AssetValue(string? path)
        {
            // Null is written explicitly, so a sprite or clip member is present even when nothing
            // is set, and the Reader's null branch gives null back.
            if (path == null)
            {
                w.WriteNullValue();
            }
            else
            {
                w.WriteStringValue(path);
            }
        }
    }
}

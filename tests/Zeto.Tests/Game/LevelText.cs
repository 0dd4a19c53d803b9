using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zeto.Tests.Game;

/// <summary>
/// Writes level files as JSON text, so each test shows its own flows. The text goes through the
/// game's level reader like a shipped stage.
/// </summary>
internal static class Lv
{
    public const string Bg = "sprites/bg.png";
    public const string Player = "sprites/player.png";
    public const string S80 = "sprites/w80h80.png";
    public const string S120 = "sprites/w120h120.png";
    public const string S60x40 = "sprites/w60h40.png";
    public const string S120x80 = "sprites/w120h80.png";
    public const string S60x120 = "sprites/w60h120.png";
    public const string S200 = "sprites/w200h200.png";
    public const string ClearPic = "sprites/clear.png";

    /// <summary>The item picture of a one-letter item name: "A" -> sprites/item_a.png.</summary>
    public static string ItemPic(string name) => "sprites/item_" + name.ToLowerInvariant() + ".png";

    /// <summary>
    /// Steps must already be JSON, as Step returns them. With no steps the result is an empty list,
    /// which is still a valid flow.
    /// </summary>
    public static string Flow(params string[] steps) => "[" + string.Join(", ", steps) + "]";

    /// <summary>One state: its picture, tap flows, display-move flow and drop flows (trigger picture, steps).</summary>
    public static string State(string? sprite, string? tap = null, string? move = null, (string Trigger, string Steps)[]? drops = null,
        string[]? taps = null)
    {
        // A given taps array wins and tap is then ignored; with neither, the state has no tap
        // flow. Use taps for a state with several flows.
        var tapFlows = taps ?? (tap == null ? [] : [tap]);
        var sb = new StringBuilder("{\"_sprite\": ").Append(Str(sprite));
        sb.Append(", \"_tapEventResources\": [").Append(string.Join(", ", tapFlows.Select(t => "{\"_events\": " + t + "}"))).Append(']');
        // Null leaves the list empty instead of adding an entry with an empty flow.
        sb.Append(", \"_displayMoveEventResources\": [").Append(move == null ? "" : "{\"_events\": " + move + "}").Append(']');
        sb.Append(", \"_dragEventResources\": [");
        // The trigger is a picture path, not an item name, so callers pass ItemPic("A") rather
        // than "A".
        sb.Append(string.Join(", ", (drops ?? []).Select(d => "{\"_triggerItem\": " + Str(d.Trigger) + ", \"_events\": " + d.Steps + "}")));
        return sb.Append("]}").ToString();
    }

    /// <summary>An object with one state.</summary>
    public static string Obj(string name, float x, float y, string state, int layer = 0, bool tapIgnore = false) =>
        ObjStates(name, x, y, [state], layer, tapIgnore);

    /// <summary>
    /// The position in states is the state number used by Step.SetState and Step.StateIs, so the
    /// first one is state 0.
    /// </summary>
    public static string ObjStates(string name, float x, float y, string[] states, int layer = 0, bool tapIgnore = false) =>
        "{\"_name\": " + Str(name) + ", \"_layer\": " + layer.ToString(CultureInfo.InvariantCulture)
        + ", \"_position\": " + Vec(x, y) + ", \"_tapIgnore\": " + (tapIgnore ? "true" : "false")
        + ", \"_stageObjectEventResource\": [" + string.Join(", ", states) + "]}";

    /// <summary>An 80 x 80 object that only carries a tap flow.</summary>
    public static string Tapper(string name, float x, float y, string tapFlow) => Obj(name, x, y, State(S80, tap: tapFlow));

    /// <summary>An 80 x 80 object without flows.</summary>
    public static string Plain(string name, float x, float y, string sprite = S80) => Obj(name, x, y, State(sprite));

    /// <summary>
    /// A null picture is written as JSON null, giving an item record that has no picture.
    /// </summary>
    public static string Item(string name, string? sprite) => "{\"_name\": " + Str(name) + ", \"_sprite\": " + Str(sprite) + "}";

    /// <summary>Items named after their pictures (see <see cref="ItemPic"/>).</summary>
    public static string[] Items(params string[] names) => names.Select(n => Item(n, ItemPic(n))).ToArray();

    public static string Level(string[] objects, string[]? items = null, string? start = null, string code = "T9",
        float playerX = -250, float playerY = -230, string[]? combinations = null)
    {
        return "{\n  \"_version\": \"Zeto_release\", \"_RoomName\": \"909\", \"_analtyticsCode\": " + Str(code)
            + ",\n  \"_playerData\": {\"_startPosition\": " + Vec(playerX, playerY) + ", \"_sprite\": " + Str(Player) + "}"
            + ",\n  \"_backGround\": " + Str(Bg)
            + ",\n  \"_stageItems\": [" + string.Join(",\n    ", items ?? []) + "]"
            + ",\n  \"_stageObjects\": [\n    " + string.Join(",\n    ", objects) + "]"
            + ",\n  \"_startEventContainers\": " + (start ?? "[]")
            + ",\n  \"_hintTexts\": [\"h-jp\", \"h-us\", \"h-cn\", \"h-tw\", \"h-ko\"]"
            + ",\n  \"_answerTexts\": [\"a-jp\", \"a-us\", \"a-cn\", \"a-tw\", \"a-ko\"]"
            + (combinations != null ? ",\n  \"_itemCombinations\": [" + string.Join(",\n    ", combinations) + "]" : "")
            + "\n}";
    }

    /// <summary>An item-bar combination: either item dropped on the other runs the flow.</summary>
    public static string BarCombination(string first, string second, string flow) =>
        "{\"_items\": [" + Str(first) + ", " + Str(second) + "], \"_events\": " + flow + "}";

    /// <summary>
    /// Null becomes the JSON word null without quotes; other text is quoted and escaped, so quotes
    /// or Japanese characters in a name cannot break the surrounding JSON.
    /// </summary>
    public static string Str(string? s) => s == null ? "null" : JsonSerializer.Serialize(s);

    /// <summary>
    /// The invariant culture keeps the decimal point: 0.5 written with a comma would split into two
    /// JSON values. The R format keeps enough digits to read the same float back.
    /// </summary>
    public static string Num(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    public static string Vec(float x, float y) => "{\"x\": " + Num(x) + ", \"y\": " + Num(y) + "}";
}

/// <summary>Event steps as JSON text, one helper per step kind (the kind numbers of the level files).</summary>
internal static class Step
{
    /// <summary>A step of any kind value; a null list is left out of the file.</summary>
    public static string Of(int kind, int[]? i = null, float[]? f = null, string[]? s = null, (float X, float Y)[]? v = null,
        string?[]? sp = null, string?[]? c = null, bool[]? b = null)
    {
        var sb = new StringBuilder("{\"_event\": ").Append(kind.ToString(CultureInfo.InvariantCulture));
        // Null and empty differ here and in the blocks below: null omits the member, while an
        // empty array writes it as an empty list.
        if (i != null)
        {
            sb.Append(", \"_intResources\": [").Append(string.Join(", ", i.Select(x => x.ToString(CultureInfo.InvariantCulture)))).Append(']');
        }

        if (f != null)
        {
            sb.Append(", \"_floatResources\": [").Append(string.Join(", ", f.Select(Lv.Num))).Append(']');
        }

        if (s != null)
        {
            sb.Append(", \"_stringResources\": [").Append(string.Join(", ", s.Select(Lv.Str))).Append(']');
        }

        if (v != null)
        {
            sb.Append(", \"_vectorResources\": [").Append(string.Join(", ", v.Select(p => Lv.Vec(p.X, p.Y)))).Append(']');
        }

        if (sp != null)
        {
            // Str turns a null element into JSON null, so a step can carry a picture slot that
            // holds nothing.
            sb.Append(", \"_spriteResources\": [").Append(string.Join(", ", sp.Select(Lv.Str))).Append(']');
        }

        if (c != null)
        {
            sb.Append(", \"_clipResources\": [").Append(string.Join(", ", c.Select(Lv.Str))).Append(']');
        }

        if (b != null)
        {
            sb.Append(", \"_boolResources\": [").Append(string.Join(", ", b.Select(x => x ? "true" : "false"))).Append(']');
        }

        return sb.Append('}').ToString();
    }

    /// <summary>
    /// Spawn("P") gives {"_event": 0, "_stringResources": ["P"]}; the helpers below differ only in
    /// the kind number and in which lists they fill.
    /// </summary>
    public static string Spawn(string name) => Of(0, s: [name]);

    /// <summary>
    /// The values are spread over four lists: ease as an int, time as a float, the name as a string
    /// and the target as a vector.
    /// </summary>
    public static string Move(string name, float x, float y, float time, int ease = 1) => Of(1, i: [ease], f: [time], s: [name], v: [(x, y)]);

    public static string Remove(string name) => Of(2, s: [name]);

    public static string GetItem(string name) => Of(3, s: [name]);

    /// <summary>Result first, then the ingredients.</summary>
    public static string Combine(params string[] names) => Of(4, s: names);

    public static string RemoveItem(string name) => Of(5, s: [name]);

    /// <summary>
    /// The picture list is written even for null, as a list with one null in it, not left out.
    /// </summary>
    public static string GameClear(string? sprite) => Of(6, sp: [sprite]);

    public static string GameOver(string? sprite) => Of(7, sp: [sprite]);

    public static string Delay(float seconds) => Of(8, f: [seconds]);

    public static string SetState(string name, int state) => Of(9, i: [state], s: [name]);

    public static string Sound(string? clip) => Of(10, c: [clip]);

    public static string FadeIn(float seconds) => Of(11, f: [seconds]);

    public static string FadeOut(float seconds) => Of(12, f: [seconds]);

    /// <summary>
    /// Steps without arguments are properties and write only their number, here {"_event": 13}.
    /// </summary>
    public static string HidePlayer => Of(13);

    public static string ShowPlayer => Of(14);

    public static string Layer(string name, int layer) => Of(15, i: [layer], s: [name]);

    public static string Flip(string name) => Of(16, s: [name]);

    /// <summary>
    /// Angle and time share the float list, so their order matters: angle first, then time.
    /// </summary>
    public static string Rotate(string name, float angle, float time, bool reset) => Of(17, f: [angle, time], s: [name], b: [reset]);

    public static string ItemHeld(params string[] names) => Of(18, s: names);

    public static string Alive(params string[] names) => Of(19, s: names);

    /// <summary>
    /// Names and states go into separate lists and their lengths are not compared here, so the
    /// caller has to keep them matched.
    /// </summary>
    public static string StateIs(string[] names, int[] states) => Of(20, i: states, s: names);

    public static string Jumper(string name, int count) => Of(21, i: [count], s: [name]);

    public static string End => Of(22);

    public static string Screen(string direction, float seconds) => Of(23, f: [seconds], s: [direction]);

    public static string PlayerLooks(string name) => Of(24, s: [name]);

    public static string PlayerAt(float x, float y) => Of(25, v: [(x, y)]);

    public static string ButtonsOff => Of(26);

    public static string ButtonOn(string direction) => Of(27, s: [direction]);

    public static string Analytics(int status, string detail) => Of(28, i: [status], s: [detail]);
}

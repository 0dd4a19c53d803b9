/*
 * Runs the checker's command line in-process through Program.Run and checks how it turns down bad
 * input. One test drives rows of whole command lines against a folder it fills with awkward files;
 * the other feeds in values of up to a million characters and checks that the message quotes a
 * short cut of them. Both read the exit code and the captured standard error, and drop standard
 * output. xUnit builds a new instance of the class for each row, so a row works in its own
 * TempContent.
 */
using Zeto.LevelCheck;
using Zeto.Tests.LevelRecords;

namespace Zeto.Tests.LevelCheck;

/// <summary>Input the checker is given by mistake: each gets one clear line and a failing exit, never an exception, a hang or megabytes of output.</summary>
public sealed class CheckerInputTests : IDisposable
{
    /// <summary>
    /// Both paths are put into command lines as arguments; Tiny is also the level that the
    /// over-long scripts are played against.
    /// </summary>
    private static readonly string Tiny = LevelCheckPaths.FixtureLevel("tiny", "tiny.json");
    private static readonly string Solution = LevelCheckPaths.FixtureLevel("tiny", "tiny.solution.txt");

    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A case: the arguments ({dir} is a fresh folder holding content/), the exit code, a part of what standard error says.</summary>
    public static TheoryData<string, int, string> BadInput => new()
    {
        { "play {tiny} {dir}", 1, "is a folder, not a file" },
        { "play {dir} {solution}", 1, "is a folder, not a file" },
        { "play {tiny} {dir}/missing.txt", 1, "missing.txt: file does not exist" },
        { "play {tiny} {dir}/zero.txt", 1, "zero.txt: empty, or not a regular file" },
        { "play {dir}/content/LevelDatas/zero.json {solution}", 1, "LevelDatas/zero.json: empty, or not a regular file" },
        { "lint {dir}/content/LevelDatas/zero.json", 1, "LevelDatas/zero.json: empty, or not a regular file" },
        { "lint {dir}/content/LevelDatas/folder.json", 1, "LevelDatas/folder.json: is a folder, not a level file" },
        { "lint {dir}/content/LevelDatas/huge.json", 1, "LevelDatas/huge.json: 4.1 MB, more than the 4 MB a file of this kind may have" },
        { "lint {dir}/content/LevelDatas/lone.json", 1, "LevelDatas/lone.json: _RoomName: line 1, position 17: the text holds \\ud800" },
        { "play {dir}/content/LevelDatas/lone.json {solution}", 1, "LevelDatas/lone.json: _RoomName: line 1, position 17: the text holds \\ud800" },
        { "solve {dir}/content/LevelDatas/lone.json", 1, "LevelDatas/lone.json: _RoomName: line 1, position 17: the text holds \\ud800" },
        { "check --content {dir}/content", 1, "LevelDatas/stages.json: stages[0]: line 1, position 16: the text holds \\udfff" },
        { "check --content {dir}", 1, "no LevelDatas/ folder in it: not a content folder" },
        { "check --content {dir}/nowhere", 1, "nowhere: no such folder" },
        { "game {game} --data {dir}/plain.txt", 2, "plain.txt: a file is in the way of that folder" },
        { "game {game} --data {dir}/plain.txt/data", 2, "plain.txt/data: a file is in the way of that folder" },
        { "monkey --actions 0", 2, "--actions needs a whole number of 1 or more" },
        { "monkey --seed", 2, "--seed needs a whole number" },
        { "monkey --speed 3", 2, "unknown option --speed" },
    };

    /// <summary>
    /// In these rows exit code 1 goes with a bad input file or content folder, and 2 with an
    /// option, or an option's value, that the command cannot use.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_is_one_clear_line_and_a_failing_exit(string command, int exit, string says)
    {
        string dir = _content.Top;
        // Links to a device: a reader that opens them reads forever.
        File.CreateSymbolicLink(Path.Combine(dir, "zero.txt"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(_content.Root, "LevelDatas", "zero.json"), "/dev/zero");
        // A folder with a level file's name: the .json ending alone must not get it read as a
        // level.
        Directory.CreateDirectory(Path.Combine(_content.Root, "LevelDatas", "folder.json"));
        // The bytes are zeros and not JSON, so the size message the row expects shows that the
        // limit is applied before any parsing. The 100,000 bytes over the limit are what makes 4
        // MB read as 4.1 MB.
        _content.Bytes("LevelDatas/huge.json", new byte[(int)InputFile.MaxLevelBytes + 100_000]);
        // A raw string literal leaves the backslash alone, so the file holds the six characters of
        // the JSON escape and not a lone surrogate. The expected position counts from 1 and is
        // that of the backslash: 16 characters come before it here, which gives position 17, and
        // 15 in stages.json below, which gives 16.
        _content.Text("LevelDatas/lone.json", """{ "_RoomName": "\ud800x" }""");
        _content.Text("LevelDatas/stages.json", """{ "stages": [ "\udfff.json", "lone.json" ] }""");
        // Used both as the data folder itself and as the parent of one (plain.txt/data); neither
        // can be created while a file has that name.
        File.WriteAllText(Path.Combine(dir, "plain.txt"), "a file");
        _content.Text("game.txt", "expect scene TitleScene\n");
        // Placeholders are filled in before the split at spaces, so the repository path and the
        // temp path must hold no space, or one path would become two arguments.
        string[] args = command.Replace("{tiny}", Tiny).Replace("{solution}", Solution).Replace("{game}", Path.Combine(_content.Root, "game.txt"))
            .Replace("{dir}", dir)
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var stderr = new StringWriter();
        int code = Program.Run(args, TextWriter.Null, stderr);

        Assert.Equal(exit, code);
        string said = stderr.ToString();
        Assert.Contains(says, said, StringComparison.Ordinal);
        // An exception's type name in the output would mean that a raw exception text was printed
        // in place of a message.
        Assert.DoesNotContain("Exception", said, StringComparison.Ordinal);
    }

    /// <summary>Over-long values in a script or a level: what the checker writes stays short; the parts (split at '|') it says.</summary>
    public static TheoryData<string, string, string> LongValues => new()
    {
        { "script", "tap " + new string('x', 300_000) + "\n", "LevelDatas/long.txt:1: tap xxxx|no object named \"xxxx|x... (300000 characters)\"" },
        { "script", new string('y', 300_000) + " Box\n", "unknown action \"yyyy|y... (300000 characters)\"" },
        { "script", string.Concat(Enumerable.Repeat("jump Box\n", 20_000)), "LevelDatas/long.txt:20: jump Box|LevelDatas/long.txt: 19980 more bad lines" },
        { "level", LevelNaming(new string('z', 1_000_000)), "LevelDatas/long.json: _startEventContainers[0]._stringResources[0]: no object named \"zzzz|z... (1000000 characters)\"" },
        { "level", "{ \"" + new string('m', 1_000_000) + "\": 1 }", "LevelDatas/long.json: mmmm|m... (1000000 characters): unknown member" },
        { "level", "{ \"_bgm\": \"sounds/" + new string('s', 1_000_000) + ".wav\" }", "LevelDatas/long.json: _bgm: |'sounds/ssss|s... (10000|characters)" },
    };

    [Theory]
    [MemberData(nameof(LongValues))]
    public void An_over_long_value_is_cut_in_the_message(string kind, string text, string says)
    {
        // The file lies under LevelDatas because the expected messages name it by its path from
        // the content folder, as in "LevelDatas/long.txt:1".
        string file = Path.Combine(_content.Root, "LevelDatas", kind == "script" ? "long.txt" : "long.json");
        File.WriteAllText(file, text);
        string[] args = kind == "script" ? ["play", Tiny, file] : ["lint", file];

        var stderr = new StringWriter();
        Assert.Equal(1, Program.Run(args, TextWriter.Null, stderr));

        string said = stderr.ToString();
        // The '|' marks where the cut value has more repeated letters, whose number the test
        // leaves open. In the sound row it also cuts the count: the value has 7 + 1,000,000 + 4 =
        // 1,000,011 characters, and "(10000" matches the start of that number. In the row of
        // 20,000 bad lines, 20 are listed and 19,980 are summed up.
        foreach (var part in says.Split('|'))
        {
            Assert.Contains(part, said, StringComparison.Ordinal);
        }

        // Bounds the whole output and not just the quoted value, so many short messages would fail
        // here as well as one long one.
        Assert.True(said.Length < 4000, $"{said.Length} characters written");
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and {{name}} is the inserted value. The
    /// object list is empty, so no name can be found in it.
    /// </summary>
    private static string LevelNaming(string name) =>
        $$"""{ "_stageObjects": [], "_startEventContainers": [ { "_event": 0, "_stringResources": ["{{name}}"] } ] }""";
}

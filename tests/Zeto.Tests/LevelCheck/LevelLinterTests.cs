/*
 * Checks the level linter against fixture levels with planted faults, small files written on the
 * spot and levels changed in memory. Tables pair a member path with part of the message; one test
 * looks up each row, and a comparison of the sorted paths shows that nothing else was reported.
 * Other tests go through Program.Run to tie the findings to the exit code and the output streams:
 * problems fail lint, warnings are printed but let it pass. The fixtures and the tables must be
 * changed together.
 */
using Zeto.LevelCheck;

namespace Zeto.Tests.LevelCheck;

public sealed class LevelLinterTests
{
    /// <summary>
    /// Prefix shared by the steps of the first tap flow in the first object's first state; a row
    /// adds the step's index and member.
    /// </summary>
    private const string Tap = "_stageObjects[0]._stageObjectEventResource[0]._tapEventResources[0]._events";
    private const string Drop = "_stageObjects[0]._stageObjectEventResource[0]._dragEventResources";

    /// <summary>Every problem planted in broken.json: member path and a part of the message.</summary>
    public static TheoryData<string, string> BrokenProblems => new()
    {
        { "_stageObjects[1]._stageObjectEventResource", "object \"Empty\" has no state" },
        { "_stageItems[1]._sprite", "item \"Ghost\" has no picture" },
        { "_startEventContainers[1]._stringResources[1]", "no item named \"Box\" (\"Box\" is an object)" },
        { Tap + "[0]._stringResources[0]", "no object named \"Drawr\"" },
        { Tap + "[1]._stringResources[0]", "no item named \"Kee\"" },
        { Tap + "[2]._event", "40 is not a step kind (0-31)" },
        { Tap + "[3]._intResources[0]", "object \"Box\" has no state 5" },
        { Tap + "[4]._intResources[1]", "object \"Box\" has no state 3" },
        { Tap + "[5]._stringResources[0]", "direction must be \"L\" or \"R\", not \"X\"" },
        { Tap + "[6]._stringResources[0]", "not \"r\"" },
        { Tap + "[7]._stringResources[0]", "object \"Empty\" is never built" },
        { Tap + "[8]._stringResources[1]", "item \"Ghost\" is never built" },
        { Tap + "[9]._stringResources", "names no object" },
        { Tap + "[10]._intResources[0]", "object \"Box\" has no state 1 (it has only state 0)" },
        { Tap + "[11]._intResources[0]", "object \"Box\" has no state 1 (it has only state 0)" },
        { Drop + "[0]._triggerItem", "\"sprites/box.png\" is no item's picture" },
        { Drop + "[1]._triggerItem", "drop flow has no trigger item" },
        { "_itemCombinations[0]._items[1]", "no item named \"Kee\"" },
        { "_itemCombinations[1]._items[0]", "item \"Ghost\" has no picture, so it is never built and the combination never runs" },
        { "_itemCombinations[2]._items[1]", "item \"Ghost\" has no picture" },
        { "_itemCombinations[2]._items", "items \"Ghost\" and \"Key\" already have a combination, so this one never runs" },
        { "_itemCombinations[2]._events", "the combination has no step" },
        { "_itemCombinations[3]._items[1]", "no item named \"Kee\"" },
        { "_itemCombinations[3]._items", "items \"Kee\" and \"Key\" already have a combination" },
        { "_itemCombinations[3]._events[0]._stringResources[0]", "no item named \"Kee\"" },
    };

    /// <summary>
    /// A few rows show how faults combine. Combination 2 has three problems at three paths, as its
    /// item, its pair and its missing steps are judged apart. Combination 3 repeats the pair "Kee"
    /// and "Key" and is reported as a duplicate, although "Kee" names no item at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenProblems))]
    public void Finds_each_planted_problem_at_its_member_path(string path, string message)
    {
        var problems = LevelLinter.LintFile(LevelCheckPaths.FixtureLevel("broken", "broken.json"));

        // Single fails on two problems at one path as well as on none, so a path may stand in the
        // table just once.
        var problem = Assert.Single(problems, p => p.MemberPath == path);
        Assert.Equal("LevelDatas/broken.json", problem.File);
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        Assert.StartsWith($"LevelDatas/broken.json: {path}: ", problem.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Reports_nothing_beyond_the_planted_problems()
    {
        var problems = LevelLinter.LintFile(LevelCheckPaths.FixtureLevel("broken", "broken.json"));

        // Both sides are sorted, since the order of reporting is not part of the check. Duplicates
        // stay in, so a fault reported twice would fail here too.
        Assert.Equal(BrokenProblems.Select(row => (string)row[0]).Order(), problems.Select(p => p.MemberPath).Order());
    }

    [Fact]
    public void A_missing_picture_is_the_readers_refusal_with_its_member_path()
    {
        // The reader stops at the picture it cannot find, and LintFile hands that back as the one
        // problem instead of throwing.
        var problem = Assert.Single(LevelLinter.LintFile(LevelCheckPaths.FixtureLevel("broken", "missing_sprite.json")));

        Assert.Equal("_stageObjects[0]._stageObjectEventResource[0]._sprite", problem.MemberPath);
        Assert.Contains("sprites/nope.png", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clean_level_has_no_problem()
    {
        Assert.Empty(LevelLinter.LintFile(LevelCheckPaths.FixtureLevel("tiny", "tiny.json")));
    }

    [Fact]
    public void The_content_folder_is_the_parent_of_LevelDatas_unless_given()
    {
        string level = LevelCheckPaths.FixtureLevel("tiny", "tiny.json");
        Assert.Equal(LevelCheckPaths.Fixture("tiny"), LevelLinter.FindContentRoot(level));

        // Read against another content folder, the level's pictures are missing there.
        var problem = Assert.Single(LevelLinter.LintFile(level, contentRoot: LevelCheckPaths.Fixture("broken")));
        // The same level is clean in its own folder, so this problem comes from the content folder
        // given and not from the level.
        Assert.Contains("does not exist", problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"_stageObjects\": [ ", "not valid JSON")]
    [InlineData("{ \"_stageObjectz\": [] }", "unknown member")]
    public void An_unreadable_file_is_one_problem_and_a_failing_exit(string json, string message)
    {
        // A folder of its own with a LevelDatas inside, so that the file is reported as
        // LevelDatas/bad.json.
        string root = Path.Combine(Path.GetTempPath(), "zeto-lint-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(root, "LevelDatas", "bad.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        try
        {
            // The same fault is checked twice: as the value LintFile returns, then as the line and
            // exit code the command makes of it.
            var problem = Assert.Single(LevelLinter.LintFile(file));
            Assert.Contains(message, problem.Message, StringComparison.Ordinal);

            var stderr = new StringWriter();
            Assert.Equal(1, Program.Run(["lint", file], TextWriter.Null, stderr));
            Assert.StartsWith("LevelDatas/bad.json: ", stderr.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Lint_exits_zero_only_when_every_file_is_clean()
    {
        string clean = LevelCheckPaths.FixtureLevel("tiny", "tiny.json");
        string broken = LevelCheckPaths.FixtureLevel("broken", "broken.json");

        Assert.Equal(0, Program.Run(["lint", clean], TextWriter.Null, TextWriter.Null));
        var stderr = new StringWriter();
        // The clean file comes first, so its success must not hide the failure of the one after
        // it.
        Assert.Equal(1, Program.Run(["lint", clean, broken], TextWriter.Null, stderr));
        // Each problem takes one line of standard error and the clean file adds none, so the 25
        // table rows mean 25 lines. A message with a line break in it would upset the count.
        Assert.Equal(BrokenProblems.Count(), stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// Stops before the index, as each row below is about a tap flow of its own.
    /// </summary>
    private const string Slow = "_stageObjects[0]._stageObjectEventResource[0]._tapEventResources";

    /// <summary>Every time planted in slow.json: member path, a part of the message, and whether it is only a warning.</summary>
    public static TheoryData<string, string, bool> SlowFlows => new()
    {
        { Slow + "[0]._events[0]._floatResources[0]", "a delay of 3E+38 s never settles in play (over 3600 s)", false },
        { Slow + "[1]._events[0]._floatResources[0]", "a fade-out of 3E+38 s never settles in play", false },
        { Slow + "[2]._events[0]._floatResources[0]", "a delay of 90 s, longer than a player would wait (over 60 s)", true },
        { Slow + "[3]._events", "the flow and what it starts take 80 s, longer than a player would wait", true },
        { Slow + "[4]._events", "the flow and what it starts take 75 s", true },
        { Slow + "[5]._events[0]._floatResources[1]", "a rotation of 4000 s never settles in play", false },
        { Slow + "[6]._events", "take 60.3 s", true },
    };

    /// <summary>
    /// Two limits are at work: over 60 s is a warning, over 3600 s a problem. A single step that is
    /// too long is reported at its own time value, while a flow that is too long in sum is reported
    /// at _events, as with the 60.3 s one.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlowFlows))]
    public void A_flow_too_long_to_wait_for_is_a_warning_and_one_that_never_settles_a_problem(string path, string message, bool warning)
    {
        var problems = LevelLinter.LintFile(LevelCheckPaths.FixtureLevel("broken", "slow.json"));

        // Compares the full set of paths again for each row. It also shows that a flow is reported
        // once: the 90 s delay in flow 2 does not bring a second warning for the flow's total.
        Assert.Equal(SlowFlows.Select(row => (string)row[0]).Order(), problems.Select(p => p.MemberPath).Order());
        var problem = Assert.Single(problems, p => p.MemberPath == path);
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        Assert.Equal(warning, problem.Warning);
        // The printed line must carry the warning mark exactly when the flag is set, as the text
        // is what a user of the command sees.
        Assert.Equal(warning, problem.ToString().Contains(": warning: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Warnings_alone_pass_lint()
    {
        using var content = new Zeto.Tests.LevelRecords.TempContent();
        // Step kind 8 is the delay, and 61 s lies just over the 60 s limit, far from the one that
        // would make it a problem.
        content.Text("LevelDatas/slow.json", """{ "_startEventContainers": [ { "_event": 8, "_floatResources": [61] } ] }""");
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        Assert.Equal(0, Program.Run(["lint", Path.Combine(content.Root, "LevelDatas", "slow.json")], stdout, stderr));

        // The file still counts as ok on standard output, while the warning goes to standard
        // error.
        Assert.Equal("ok LevelDatas/slow.json", stdout.ToString().Trim());
        Assert.Equal(
            "LevelDatas/slow.json: _startEventContainers[0]._floatResources[0]: warning: a delay of 61 s, longer than a player would wait (over 60 s)",
            stderr.ToString().Trim());
    }

    /// <summary>Hint lists and the problem each gives (null: none), checked on the hint and the answer list alike.</summary>
    public static TheoryData<string[], string?, string?> LevelTexts => new()
    {
        { ["鍵を探そう", "Find the key", "zh-cn", "zh-tw", "ko"], null, null },
        { ["鍵を探そう", "Find the key"], null, null },
        { ["jp", "us", "zh-cn", "zh-tw", "ko"], null, null },
        { ["鍵を探そう"], "[1]", "has no English slot" },
        { ["鍵を探そう", ""], "[1]", "has no English slot" },
        { ["鍵を探そう", "us", "zh-cn"], "[1]", "has no English slot (\"us\")" },
        { ["鍵を探そう", "鍵を探そう"], "[1]", "holds Japanese" },
        { ["", "Find the key"], "[0]", "has no Japanese slot" },
    };

    /// <summary>
    /// Slot 0 is Japanese and slot 1 English. Texts such as "jp" and "us" mark a slot as not filled
    /// in: a list made up of these marks passes, but "us" beside a real Japanese text counts as a
    /// missing English one, just as an empty string or a list that ends too early does. Japanese
    /// text in slot 1 is a problem of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelTexts))]
    public void A_hint_or_answer_text_needs_its_english_slot(string[] texts, string? slot, string? message)
    {
        using var host = new Zeto.Engine.Hosting.HeadlessHost(LevelCheckPaths.Fixture("tiny"));
        foreach (string list in new[] { "_hintTexts", "_answerTexts" })
        {
            // Read afresh for each list. With one shared level, the bad hint texts would still be
            // there in the second round, and Single would find two problems.
            var level = VellEditor_Zeto.LevelJson.ReadFile(host.World.Assets, "LevelDatas/tiny.json");
            // This is the level's own list, so clearing and refilling it changes what the linter
            // sees.
            var slots = list == "_hintTexts" ? level.HintTexts : level.AnswerTexts;
            slots.Clear();
            slots.AddRange(texts);

            // Lints the object in memory; the path is there to name the file in the problems, and
            // the fixture on disk stays as it is.
            var problems = LevelLinter.Lint(level, "LevelDatas/tiny.json");

            if (slot == null)
            {
                Assert.Empty(problems);
            }
            else
            {
                var problem = Assert.Single(problems);
                Assert.Equal(list + slot, problem.MemberPath);
                // A row gives slot and message together or leaves both null, so message is not
                // null here.
                Assert.Contains(message!, problem.Message, StringComparison.Ordinal);
                Assert.False(problem.Warning);
            }
        }
    }
}

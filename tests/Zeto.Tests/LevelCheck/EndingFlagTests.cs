/*
 * Checks which flags the linter demands of a level's clear and failure flows, given the level's
 * place in stages.json. The JSON snippets below are joined into a start flow, LintAsStage writes
 * that flow and a matching stage list to a temp content folder, and the problems found are
 * compared with the row's text. A last test lints a level that the list leaves out. The folder is
 * made in the constructor and deleted in Dispose, so each test case starts without files from
 * another.
 */
using Zeto.LevelCheck;

namespace Zeto.Tests.LevelCheck;

/// <summary>The linter holds each listed stage's clear and failure flows to the flags its place in the stage list gives.</summary>
public sealed class EndingFlagTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zeto-flags-" + Guid.NewGuid().ToString("N"));

    public EndingFlagTests() => Directory.CreateDirectory(Path.Combine(_root, "LevelDatas"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private const string Clear = """{"_event": 6, "_spriteResources": [null]}""";
    private const string Over = """{"_event": 7, "_spriteResources": [null]}""";
    private const string Save = """{"_event": 30}""";

    /// <summary>
    /// Table 0 holds stage flags and table 1 album flags, with indexes from 0: a clear of stage 3
    /// sets Flag(0, 2) and Flag(1, 2), and its failure sets Flag(1, 20).
    /// </summary>
    private static string Flag(int table, int index) => $$"""{"_event": 29, "_intResources": [{{table}}, {{index}}]}""";

    /// <summary>Lints a level holding one flow, listed as the <paramref name="stage"/>-th of the stage list.</summary>
    private List<LintProblem> LintAsStage(int stage, params string[] flow)
    {
        // The level under test comes last in the list, so its place equals the stage number: for 3
        // the list is stage01, stage02, stage03. Just the last of these files is written, as
        // LintFile is asked about that one alone.
        var names = Enumerable.Range(1, stage).Select(i => $"\"stage{i:00}.json\"");
        File.WriteAllText(Path.Combine(_root, "LevelDatas", "stages.json"), "{\"stages\": [" + string.Join(", ", names) + "]}");
        string file = Path.Combine(_root, "LevelDatas", $"stage{stage:00}.json");
        File.WriteAllText(file, "{\"_startEventContainers\": [" + string.Join(", ", flow) + "]}");
        // Warnings are dropped, so a row that expects null still passes when the linter has a mere
        // warning about the tiny level.
        return LevelLinter.LintFile(file).Where(p => !p.Warning).ToList();
    }

    public static TheoryData<int, string[], string?> Flows => new()
    {
        { 3, [Clear, Flag(0, 2), Flag(1, 2), Save], null },
        { 3, [Over, Flag(1, 20), Save], null },
        { 16, [Clear, Flag(0, 15), Save], null },
        { 3, [Clear, Flag(0, 3), Flag(1, 2), Save], "_startEventContainers[1]._intResources: sets stage flag 3, but stage 3's clear sets stage flag 2 and album flag 2" },
        { 3, [Clear, Flag(0, 2), Flag(1, 3), Save], "_startEventContainers[2]._intResources: sets album flag 3" },
        { 3, [Clear, Flag(1, 2), Save], "_startEventContainers: the clear flow of stage 3 does not set stage flag 2" },
        { 3, [Clear, Flag(0, 2), Save], "the clear flow of stage 3 does not set album flag 2" },
        { 3, [Over, Flag(1, 21), Save], "sets album flag 21, but stage 3's failure sets album flag 20" },
        { 4, [Over, Flag(1, 20), Save], "stage 4 has no failure ending in the album" },
        { 3, [Save, Clear, Flag(0, 2), Flag(1, 2)], "_startEventContainers[3]: no save step after the flags are set" },
        { 25, [Clear, Flag(0, 24), Save], "must start the ending (step kind 31)" },
        { 2, [Flag(0, 1), Save], "_startEventContainers[0]: sets stage flag 1 in a flow that neither clears nor fails the stage" },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void A_clear_or_failure_flow_sets_its_stages_flags_and_saves_after_them(int stage, string[] flow, string? problem)
    {
        var problems = LintAsStage(stage, flow);

        if (problem == null)
        {
            Assert.Empty(problems);
        }
        else
        {
            // Other problems may stand beside the expected one, since a wrong flag can also mean
            // that the right one is missing.
            Assert.Contains(problems, p => p.ToString().Contains(problem, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_level_the_stage_list_does_not_name_is_not_held_to_any_place()
    {
        // Called for the stages.json it leaves behind, which names stage01.json alone; the result
        // is not used. Without it there would be no list for draft.json to be absent from.
        LintAsStage(1, Clear, Flag(0, 0), Flag(1, 0), Save);
        string other = Path.Combine(_root, "LevelDatas", "draft.json");
        File.WriteAllText(other, "{\"_startEventContainers\": [" + string.Join(", ", Clear, Flag(0, 7), Save) + "]}");

        Assert.DoesNotContain(LevelLinter.LintFile(other), p => !p.Warning);
    }
}

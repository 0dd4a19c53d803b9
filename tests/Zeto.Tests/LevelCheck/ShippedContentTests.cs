/*
 * Turns the level and script files of the shipped LevelDatas folder into test cases, so a newly
 * added file is covered without a change here. Levels go through the linter and scripts through
 * Commands.Replay.
 */
using Zeto.LevelCheck;

namespace Zeto.Tests.LevelCheck;

/// <summary>Every level file in content/LevelDatas lints clean, and every script there replays: "stageNN.WHAT.txt" on "stageNN.json".</summary>
public sealed class ShippedContentTests
{
    private static string Folder => Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas");

    /// <summary>
    /// stages.json lists the stages and is no level itself, so the linter must not get it.
    /// </summary>
    public static TheoryData<string> Levels => new(
        Directory.EnumerateFiles(Folder, "*.json").Select(Path.GetFileName).Where(n => n != "stages.json").Order()!);

    public static TheoryData<string> Scripts => new(Directory.EnumerateFiles(Folder, "*.txt").Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Shipped_level_lints_clean(string level)
    {
        // Warnings are in this list too, so a shipped level has to be free of them, although the
        // lint command would let them pass.
        Assert.Empty(LevelLinter.LintFile(Path.Combine(Folder, level)).Select(p => p.ToString()));
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Shipped_script_replays_to_its_end(string script)
    {
        string level = Path.Combine(Folder, Commands.LevelOfScript(script));
        Assert.True(File.Exists(level), $"{script} has no level {Path.GetFileName(level)} beside it");

        Assert.Null(Commands.Replay(level, Path.Combine(Folder, script), LevelCheckPaths.ShippedContent));
    }
}

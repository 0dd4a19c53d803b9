/*
 * Tests the game command at two levels. GameScript.Parse is called directly to show that malformed
 * lines, and waits that add up to too much, are refused with a line number before a game starts.
 * The Game helper runs the full command through Program.Run and returns the exit code, the JSON
 * snapshot from standard output and the messages from standard error. With it the shipped script
 * is played to its end, and short scripts are made to fail on their second line.
 */
using System.Text.Json;
using Zeto.Engine.Assets;
using Zeto.LevelCheck;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.LevelCheck;

/// <summary>The whole-game replay: its script language and the shipped whole-game script.</summary>
public sealed class GameCommandTests : IDisposable
{
    /// <summary>
    /// Just a path at first: the test that passes it as --data leaves it to the command to create
    /// the folder, which is why Dispose checks that it exists.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-game-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    private (int Code, string Out, string Err) Game(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(["game", .. args], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void The_shipped_script_ends_in_the_stage_select_with_every_listed_stage_cleared_in_the_save_file()
    {
        // From a fresh data folder (kept by --data, so the file can be looked at afterwards).
        string content = ContentRoot.Locate();

        var (code, output, errors) = Game(Path.Combine(content, "scripts", "whole-game.txt"), "--data", _data);

        // The error text is the assertion's message, so a failed run shows which script line
        // stopped it.
        Assert.True(code == 0, errors);
        using var snapshot = JsonDocument.Parse(output);
        var root = snapshot.RootElement;
        Assert.Equal("StageSelectScene", root.GetProperty("scene").GetString());
        int listed = StagePlayer.ListedLevelFiles(content).Count;
        // Flags are stored by place in the stage list, so the first ones, as many as there are
        // listed levels, must be true; later slots in the array are not looked at.
        var flags = root.GetProperty("save").GetProperty("stageAchivement").EnumerateArray().Select(f => f.GetBoolean()).ToList();
        Assert.All(flags.Take(listed), Assert.True);
        Assert.Equal(1, root.GetProperty("ads").GetProperty("rewardedShown").GetInt32());
        // Back in the stage select no stage is loaded, and the snapshot says so with a JSON null,
        // not by leaving the member out.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("stage").ValueKind);
        Assert.True(File.Exists(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json")));
    }

    [Theory]
    [InlineData("press", "expected press NAME")]
    [InlineData("wait seconds -1", "seconds must be a number")]
    [InlineData("expect saved stageAchivement[0]", "expected expect saved PATH VALUE")]
    [InlineData("jump 3", "unknown action \"jump\" (press NAME")]
    [InlineData("tapat x 1", "X and Y must be numbers")]
    [InlineData("expect album 30", "expected expect album N of M")]
    [InlineData("expect album 31 of 30", "N at most M")]
    [InlineData("expect characters nine of 9", "N and M whole numbers")]
    public void A_bad_line_is_refused_before_anything_runs(string line, string why)
    {
        // The first line is a good one, so an error must carry line number 2, counted from 1.
        var e = Assert.Throws<ReplayScriptException>(() => GameScript.Parse("expect scene TitleScene\n" + line, "t.txt"));
        Assert.Equal(2, e.Errors[0].Line);
        Assert.Contains(why, e.Errors[0].Why);
    }

    [Fact]
    public void Waits_beyond_the_game_time_a_script_may_simulate_are_refused_before_anything_runs()
    {
        var e = Assert.Throws<ReplayScriptException>(() => GameScript.Parse("wait seconds 3600\npress StartButton\nwait 3600\nwait seconds 0.5", "t.txt"));
        Assert.Equal(4, Assert.Single(e.Errors).Line);
        Assert.StartsWith("the script's waits add up to 7200.5 s by this line", e.Errors[0].Why);
    }

    /// <summary>
    /// Unlike the refused lines above, these parse well and fail when they are reached, so the game
    /// is already running in TitleScene.
    /// </summary>
    [Theory]
    [InlineData("expect scene StageSelectScene", "the active scene is TitleScene")]
    [InlineData("press NextButton", "no shown node \"NextButton\" in TitleScene")]
    [InlineData("expect saved isOpeningShown true", "isOpeningShown is false in the save file")]
    [InlineData("expect sent \"First App Open\"", "no event \"First App Open\" was sent")]
    [InlineData("tap Door", "no stage is loaded (the active scene is TitleScene)")]
    public void A_failing_line_is_named_with_what_was_found_and_the_snapshot_still_prints(string line, string why)
    {
        string script = Path.Combine(Path.GetTempPath(), "zeto-game-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, "expect scene TitleScene\n" + line + "\n");
        try
        {
            var (code, output, errors) = Game(script);
            Assert.Equal(1, code);
            Assert.Contains(":2: ", errors);
            Assert.Contains(why, errors);
            // Standard output must still be one whole JSON document after a failure; it shows the
            // scene in which the script stopped.
            Assert.Equal("TitleScene", JsonDocument.Parse(output).RootElement.GetProperty("scene").GetString());
        }
        finally
        {
            // The script lies beside the data folder and not in it, so Dispose would not remove
            // it.
            File.Delete(script);
        }
    }
}

/*
 * Drives the tiny fixture level through scripts of player actions and expectations, and checks
 * both the resulting stage and the failures reported. A StagePlayer starts from a level path, or
 * from a host and a level record; its Run takes a parsed ReplayScript and returns null on success,
 * or a failure holding the script line and the reason. Snapshot then supplies the state that the
 * assertions read. The last two tests go through the command entry points instead, where the
 * outcome shows as an exit code, text on stdout and messages on stderr.
 */
using System.Text.Json;
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.LevelCheck;

namespace Zeto.Tests.LevelCheck;

public sealed class StagePlayerTests
{
    private static readonly string Tiny = LevelCheckPaths.FixtureLevel("tiny", "tiny.json");
    private static readonly string Solution = LevelCheckPaths.FixtureLevel("tiny", "tiny.solution.txt");

    [Fact]
    public void The_solution_reaches_its_expectations_and_leaves_the_stage_at_rest()
    {
        using var player = StagePlayer.Start(Tiny);

        Assert.Null(player.Run(ReplayScript.Load(Solution)));

        var snapshot = player.Snapshot();
        Assert.Equal(-360f, snapshot.StageX);
        Assert.False(snapshot.IsPlayingEvent);
        Assert.Equal("GameClearWindow", snapshot.Window.Active);
        Assert.Equal(new ButtonsSnapshot(L: true, R: false), snapshot.Buttons);
        // Single with a predicate fails on a second match as well as on none, so a flow that
        // creates Box twice would be caught here.
        var box = Assert.Single(snapshot.Objects, o => o.Name == "Box");
        Assert.Equal((1, 140f, -80f), (box.State, box.Height, box.Y));
        Assert.False(Assert.Single(snapshot.Items).Held);
    }

    [Fact]
    public void A_level_record_handed_in_plays_like_the_listed_file()
    {
        using var host = new HeadlessHost(LevelCheckPaths.Fixture("tiny"));
        var level = LevelJson.ReadFile(host.World.Assets, "LevelDatas/tiny.json");
        using var player = StagePlayer.Start(host, level);

        // The static StageData must be the very record handed in; an equal record read again from
        // the file would fail this check.
        Assert.Same(level, LevelManager.StageData);
        Assert.Null(player.Run(ReplayScript.Load(Solution)));
    }

    public static TheoryData<string, int, string> Impossible => new()
    {
        { "tap Door", 1, "the centre of \"Door\" (660, 70) is off the visible stage" },
        { "tap Note", 1, "\"Note\" at (210, 320) is covered by Canvas_Stage/Stage/Cover" },
        { "tap Box\ntap Lamp", 2, "covered by Canvas_Window/GetItemWindow" },
        { "tap Drawer", 1, "no object named \"Drawer\"" },
        { "tap Glass", 1, "\"Glass\" ignores taps (_tapIgnore)" },
        { "tap Box\nclose\ndrag Key Glass", 3, "\"Glass\" takes no drop at its centre (-240, -230)" },
        { "move L", 1, "the L move button is hidden" },
        { "move R\nmove R", 2, "the R move button is hidden" },
        { "close", 1, "no window is shown" },
        { "drag Key Door", 1, "item \"Key\" is not held" },
        { "tap Box\nclose\ndrag Key Door", 3, "off the visible stage" },
        { "tap Box\nclose\nmove R\ndrag Key Door\nclose", 5, "the game-clear window has no close button" },
        { "tapat -200 600", 1, "nothing takes a tap at (-200, 600)" },
        { "tapat 0 700", 1, "off the screen" },
        { "tap Box\nexpect state Box 0", 2, "\"Box\" is in state 1" },
        { "expect held Key", 1, "item \"Key\" is not held" },
        { "expect hidden Box", 1, "\"Box\" is shown" },
        { "expect clear", 1, "the game-clear window is not shown (no window is shown)" },
        { "tap Box\nexpect over", 2, "(GetItemWindow is shown)" },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void An_impossible_action_or_a_failing_expectation_fails_naming_its_line(string text, int line, string why)
    {
        using var player = StagePlayer.Start(Tiny);

        var failure = player.Run(ReplayScript.Parse(text + "\nexpect clear\n", "t.txt"));

        Assert.NotNull(failure);
        Assert.Equal(line, failure.Line);
        Assert.Contains(why, failure.Why, StringComparison.Ordinal);
        Assert.StartsWith($"t.txt:{line}: {text.Split('\n')[line - 1]}: ", failure.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_action_waits_for_the_flow_delays_and_fades_it_started()
    {
        using var player = StagePlayer.Start(Tiny);
        double before = player.World.Time.Now;

        player.Tap("Lamp");

        // Nothing waits between the tap and this snapshot, so Tap itself must let the world's time
        // run until the flow and its fades have ended.
        var snapshot = player.Snapshot();
        Assert.False(snapshot.IsPlayingEvent);
        // The flow waits 1 s; the fade-in it starts last goes on for 0.5 s after it.
        Assert.True(snapshot.Time - before >= 1.5, $"only {snapshot.Time - before} s passed");
        Assert.True(snapshot.FadeAlpha <= 0f);
    }

    [Fact]
    public void Play_prints_the_final_stage_as_json_and_fails_with_the_script_line()
    {
        string script = Path.Combine(Path.GetTempPath(), "zeto-play-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, "tap Box\nexpect held Key\nexpect state Box 7\n");
        try
        {
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            // A failed script gives exit code 1, yet the stage as it stood at the failure is still
            // printed to stdout, which lets the JSON be parsed below.
            Assert.Equal(1, Program.Run(["play", Tiny, script], stdout, stderr));

            Assert.Equal($"{script}:3: expect state Box 7: \"Box\" is in state 1", stderr.ToString().Trim());
            using var json = JsonDocument.Parse(stdout.ToString());
            var root = json.RootElement;
            foreach (var key in new[] { "stageX", "isPlayingEvent", "objects", "items", "player", "window", "fadeAlpha", "buttons", "log" })
            {
                Assert.True(root.TryGetProperty(key, out _), key);
            }

            Assert.Equal("GetItemWindow", root.GetProperty("window").GetProperty("active").GetString());
            Assert.Equal("sprites/player.png", root.GetProperty("player").GetProperty("sprite").GetString());
            // Index 0 relies on Box being the first object listed, and the held check below on Key
            // being the first item.
            var box = root.GetProperty("objects")[0];
            Assert.Equal(("Box", 1), (box.GetProperty("name").GetString(), box.GetProperty("state").GetInt32()));
            Assert.True(root.GetProperty("items")[0].GetProperty("held").GetBoolean());
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void Check_lints_and_replays_a_content_folder()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        Assert.Equal(0, Commands.Check(LevelCheckPaths.Fixture("tiny"), stdout, stderr));
        Assert.Equal("", stderr.ToString());
        Assert.Contains("play tiny.solution.txt: ok", stdout.ToString(), StringComparison.Ordinal);
        Assert.Equal(1, Commands.Check(LevelCheckPaths.Fixture("broken"), TextWriter.Null, TextWriter.Null));
    }
}

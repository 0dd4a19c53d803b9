/*
 * Drives the monkey command, which plays seeded random actions on stages and stops a stage at a
 * fault. The first test runs it over the shipped stages and checks how the actions are shared out.
 * The second builds a level with a planted fault, reads the action number from the report and
 * plays the same seed again through Monkey.Play to show that the fault recurs there.
 */
using System.Text.RegularExpressions;
using Zeto.LevelCheck;
using Zeto.Tests.LevelRecords;

namespace Zeto.Tests.LevelCheck;

public sealed class MonkeyCommandTests
{
    [Fact]
    public void Plays_each_listed_stage_in_turn_with_its_share_and_ends_with_the_summary_line()
    {
        var stages = StagePlayer.ListedLevelFiles(LevelCheckPaths.ShippedContent);
        Assert.NotEmpty(stages);
        // The extra action leaves a remainder, which goes to the first stage. With 5 stages the
        // total is 16, shared out as 4, 3, 3, 3 and 3.
        int actions = 3 * stages.Count + 1;
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(["monkey", "--actions", actions.ToString(), "--seed", "5", "--content", LevelCheckPaths.ShippedContent],
            stdout, stderr);

        // Standard error is compared before the exit code, so a failing run shows the fault's text
        // and not merely a wrong number.
        Assert.Equal("", stderr.ToString());
        Assert.Equal(0, code);
        var lines = stdout.ToString().Trim().Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.Equal(
            [.. stages.Select((s, k) => $"monkey {s}: {(k == 0 ? 4 : 3)} actions, ok"), $"monkey: {actions} actions, {stages.Count} stages, 0 faults"],
            lines);
    }

    [Fact]
    public void A_fault_names_stage_action_and_seed_and_how_to_play_it_again()
    {
        using var content = new TempContent();
        // The game's own ad settings, so the ad stand-ins start as they do in the shipped game.
        content.Text("settings/ads.json", File.ReadAllText(Path.Combine(LevelCheckPaths.ShippedContent, "settings", "ads.json")));
        // Tapping Box runs a step that names Nobody, an object this level does not have. The fault
        // therefore waits until a random action hits Box.
        content.Png("sprites/box.png", 200, 200).Text("LevelDatas/faulty.json", """
            { "_stageObjects": [ { "_name": "Box", "_stageObjectEventResource": [ { "_sprite": "sprites/box.png",
                "_tapEventResources": [ { "_events": [ { "_event": 2, "_stringResources": ["Nobody"] } ] } ] } ] } ],
              "_startEventContainers": [ { "_event": 0, "_stringResources": ["Box"] } ] }
            """);
        string level = Path.Combine(content.Root, "LevelDatas", "faulty.json");
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // 500 is only an upper bound, with room enough for a random tap to land on Box; the run
        // ends at the fault.
        Assert.Equal(1, Program.Run(["monkey", "--actions", "500", "--seed", "3", level], stdout, stderr));

        var said = stderr.ToString().Trim().Split('\n');
        var first = Regex.Match(said[0], @"^LevelDatas/faulty\.json: action (\d+) \(tap object Box at \([-0-9., ]+\)\), seed 3: error line: .*Nobody.*$");
        Assert.True(first.Success, said[0]);
        string action = first.Groups[1].Value;
        // The suggested command carries the number of the failing action instead of 500, so a
        // repeat goes no further than needed.
        Assert.Equal($"  again: Zeto.LevelCheck monkey --seed 3 --actions {action} {Path.GetRelativePath(Environment.CurrentDirectory, level)}",
            said[1].TrimEnd('\r'));
        Assert.EndsWith($"monkey: {action} actions, 1 stages, 1 faults", stdout.ToString().Trim(), StringComparison.Ordinal);

        // Played again as it says, the run stops at the same action.
        var again = Monkey.Play(level, null, 3, int.Parse(action));
        // The same seed must give the same actions. A run without a fault yields null here, which
        // fails the comparison.
        Assert.Equal(int.Parse(action), again.Fault?.Action);
    }
}

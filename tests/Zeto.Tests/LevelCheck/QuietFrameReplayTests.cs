/*
 * Plays each listed script twice on its stage, once with every frame stepped and once with
 * SkipQuietFrames on, and requires the same outcome after every action. Play starts a new player
 * for each run and records one text per action, which the theory compares in order. The meters
 * then show that frames were really left out and that the totals still agree.
 */
using Zeto.Engine.Hosting;
using Zeto.LevelCheck;

namespace Zeto.Tests.LevelCheck;

/// <summary>Shipped scripts played with the quiet frames of every settle left out, against every frame stepped.</summary>
public sealed class QuietFrameReplayTests
{
    public static TheoryData<string> Scripts => new()
    {
        "stage03.solution.txt",
        "stage05.failure.txt",
        "stage08.solution.txt",
        "stage08.failure.txt",
        "stage16.solution.txt",
        "stage22.solution.txt",
        "stage22.failure.txt",
    };

    private static (List<string> Snapshots, HostMeter Meter) Play(string script, bool skip)
    {
        string folder = Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas");
        // Cuts at the first dot, so "stage03.solution.txt" and "stage03.failure.txt" would both
        // give "stage03.json".
        string level = Path.Combine(folder, script[..script.IndexOf('.')] + ".json");
        using var player = StagePlayer.Start(level);
        player.Host.SkipQuietFrames = skip;
        player.Host.Meter = new HostMeter();
        var snapshots = new List<string>();
        foreach (var action in ReplayScript.Load(Path.Combine(folder, script)).Actions)
        {
            player.Perform(action);
            // The log names the run's own data folder.
            string state = player.Snapshot().ToJson().Replace(player.Host.DataFolder, "DATA", StringComparison.Ordinal);
            // The frame number is part of the text, so reaching the same state a frame early or
            // late also fails.
            snapshots.Add($"{action.Text}: frame {player.World.Time.FrameCount}\n{state}");
        }

        return (snapshots, player.Host.Meter);
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_action_ends_in_the_same_frame_and_state_as_with_every_frame_stepped(string script)
    {
        var everyFrame = Play(script, skip: false);
        var skipping = Play(script, skip: true);

        Assert.Equal(everyFrame.Snapshots.Count, skipping.Snapshots.Count);
        for (int i = 0; i < everyFrame.Snapshots.Count; i++)
        {
            Assert.Equal(everyFrame.Snapshots[i], skipping.Snapshots[i]);
        }

        // Without a skipped frame the two runs would be alike and the comparison would prove
        // nothing.
        Assert.True(skipping.Meter.SkippedFrames > 0, "no frame left out");
        Assert.Equal(everyFrame.Meter.WaitFrames, skipping.Meter.WaitFrames + skipping.Meter.SkippedFrames);
    }
}

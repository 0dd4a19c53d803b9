using VellEditor_Zeto;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Search;

/// <summary>
/// A snapshot of the room (<see cref="SceneLayout.OfStage"/>) taken from one stage and put back in
/// a fresh stage of the same level gives the same state, however far the first has been played:
/// objects moved among their siblings by layers and flows, windows shown and queued, items held.
/// </summary>
public sealed class StageSnapshotTests
{
    /// <summary>What the state key is made of, one line a part, for a message that shows the difference.</summary>
    private static List<string> Parts(LevelManager lm)
    {
        var parts = new List<string>();
        foreach (var n in lm.Objects)
        {
            var so = n.GetComponent<StageObject>();
            parts.Add($"{n.Name}: shown {n.ActiveSelf}, state {so?.State}, layer {so?.ObjectData.Layer}, sibling {n.SiblingIndex}, at {n.LocalPosition}");
        }

        parts.AddRange(lm.Items.Select(i => $"item {i.Name}: held {i.ActiveSelf}"));
        var ui = lm.UiHandler!;
        parts.Add($"screen {lm.Stage?.LocalX}, window {ui.activeWindow?.Name}, queued {string.Join(",", ui.nextActiveWindows.Select(w => w.Name))}");
        return parts;
    }

    [Theory]
    [InlineData(2, 11)]
    [InlineData(6, 12)]
    [InlineData(10, 13)]
    [InlineData(21, 14)]
    public void A_room_played_at_random_comes_back_the_same_in_a_fresh_stage(int stage, int seed)
    {
        string level = Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas", $"stage{stage:00}.json");
        using var played = StagePlayer.Start(level);
        using var fresh = StagePlayer.Start(level);
        var freshLayout = SceneLayout.OfStage(fresh.World);
        var random = new Random(seed);
        var lines = new List<string>();
        for (int step = 0; step < 30; step++)
        {
            var actions = RoomActions.Find(played);
            if (actions.Count == 0)
            {
                break;
            }

            var line = actions[random.Next(actions.Count)].Line;
            foreach (var action in ReplayScript.Parse(line, "test").Actions)
            {
                played.Perform(action);
            }

            lines.Add(line);
            var snapshot = RuntimeSnapshot.Capture(SceneLayout.OfStage(played.World), played.LevelManager);
            snapshot.Restore(freshLayout, fresh.World, fresh.LevelManager);

            var differ = Parts(played.LevelManager).Zip(Parts(fresh.LevelManager)).Where(p => p.First != p.Second).Select(p => $"{p.First} / {p.Second}");
            Assert.True(RoomState.Key(played.LevelManager) == RoomState.Key(fresh.LevelManager),
                $"after {string.Join("; ", lines)}: {string.Join("; ", differ)}");
        }
    }
}

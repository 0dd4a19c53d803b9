/*
 * Checks two kinds of snapshot against a live stage. The raycast test plays a stage step by step,
 * takes a RaycastSnapshot after each step and compares its hits with the live ones over a grid of
 * points. The runtime test captures a stage at its start, plays it into failure, restores the
 * capture and compares window, advertisement and room key with the start.
 */
using System.Numerics;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;

namespace Zeto.Tests.LevelCheck;

/// <summary>The solver's one look at a scene answers every point as the event system's own raycasts do.</summary>
public sealed class RaycastSnapshotTests
{
    [Fact]
    public void A_snapshot_answers_every_point_as_the_live_raycasts_do_on_a_shipped_stage()
    {
        using var player = StagePlayer.Start(Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas", "stage06.json"));
        var stageCanvas = player.World.Find(GameSceneLayout.StageCanvas)!.GetComponent<GraphicRaycaster>()!;
        var live = new List<Graphic>();
        var cached = new List<Graphic>();

        // The room at the start, on its other screen, with the painting turned, and with a window open.
        foreach (var step in new[] { "", "move R", "tap Painting", "tap Dial1", "tap Dial2", "tap Dial2", "tap Dial2", "tap Dial3", "tap Dial3", "tap Safe" })
        {
            // The empty first step performs nothing, so the room is also scanned as it starts.
            if (step.Length > 0)
            {
                foreach (var action in ReplayScript.Parse(step, "test").Actions)
                {
                    player.Perform(action);
                }
            }

            // Taken again after each step, since the step changes the scene, and then used for the
            // whole grid: 44 values of x by 76 of y, 3344 points.
            var snapshot = RaycastSnapshot.Take(player.World);
            for (float x = -380; x <= 380; x += 17.5f)
            {
                for (float y = -660; y <= 660; y += 17.5f)
                {
                    var p = new Vector2(x, y);
                    Assert.Same(player.World.EventSystem.TopHit(p), snapshot.TopHit(p));
                    live.Clear();
                    cached.Clear();
                    stageCanvas.Raycast(p, live);
                    snapshot.Raycast(stageCanvas, p, cached);
                    // The lists are compared element by element, so the order of the hits must
                    // agree too.
                    Assert.Equal(live, cached);
                }
            }
        }

        // Guards the walk itself: if the taps no longer opened the window, the grid would pass
        // without covering that case.
        Assert.True(player.Ui.activeWindow != null, "the last step opens the got-item window");
    }
}

/// <summary>A state put back by the search is the stage as it was, advertising included.</summary>
public sealed class RuntimeSnapshotTests
{
    [Fact]
    public void A_stage_put_back_after_a_failure_shows_no_rectangle_over_the_item_bar()
    {
        string level = Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas", "stage03.json");
        using var player = StagePlayer.Start(level);
        var layout = Zeto.Search.SceneLayout.Of(player.World);
        // Capture and key must both be taken before the first action, as they are what the
        // restored stage is measured against.
        var start = Zeto.Search.RuntimeSnapshot.Capture(layout, player.LevelManager);
        var startKey = Zeto.Search.RoomState.Key(player.LevelManager);
        var ads = AdsManager.Find(player.World)!;
        Assert.False(ads.IsRectangleShown);

        var failure = ReplayScript.Parse(File.ReadAllText(Path.ChangeExtension(level, null) + ".failure.txt"), "stage03.failure.txt");
        foreach (var action in failure.Actions.Where(a => a is not ExpectAction))
        {
            player.Perform(action);
        }

        // Proves that the script reached the failure and its rectangle, without which the checks
        // after Restore would hold trivially.
        Assert.Same(player.Ui.GameOverWindow, player.Ui.activeWindow);
        Assert.True(ads.IsRectangleShown);

        start.Restore(layout, player.World, player.LevelManager);

        Assert.Null(player.Ui.activeWindow);
        Assert.False(ads.IsRectangleShown);
        Assert.Equal(startKey, Zeto.Search.RoomState.Key(player.LevelManager));
    }
}

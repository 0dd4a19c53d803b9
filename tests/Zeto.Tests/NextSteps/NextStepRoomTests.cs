/*
 * Boots one solver fixture room headless, plays it as a player would, and checks what the
 * next-step guide answers and what the glow marks. Play must come first in a test, since it
 * creates the host that World, Level, Guide and Glow read through. Ask then presses the guide and
 * waits for its search to end, and Do performs one route line. The answers come from a RouteFinder
 * solved from the same level file, so a state off its route and outside its soft-locks gets a
 * failure instead of a step. The hint and answer flags are static, so Dispose resets them for the
 * next test.
 */
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Game;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.NextSteps;

/// <summary>
/// The next step on the solver's small fixture rooms, booted with one level as the stage list: a
/// combination in the item bar and a drop, and a room the player has soft-locked, whose retry
/// builds it afresh. The search is asked as the answer window's button asks it.
/// </summary>
public sealed class NextStepRoomTests : IDisposable
{
    private HeadlessHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
    }

    private World World => _host!.World;

    /// <summary>
    /// Looked up again on each read, so after a retry it gives the fresh stage's manager; a test
    /// that needs the old one has to keep it in a local.
    /// </summary>
    private LevelManager Level => World.FindObjectOfType<LevelManager>()!;

    private NextStepGuide Guide => World.FindObjectOfType<NextStepGuide>()!;

    private NextStepGlow Glow => World.FindObjectOfType<NextStepGlow>()!;

    private StagePlayer Play(string room, INextStepFinder finder)
    {
        string file = LevelCheckPaths.FixtureLevel("solver", room);
        _host = new HeadlessHost(LevelCheckPaths.Fixture("solver"), dataFolder: Path.Combine(Path.GetTempPath(), "zeto-nextroom-" + Guid.NewGuid().ToString("N")));
        var level = LevelJson.Read(File.ReadAllText(file), room, World.Assets);
        GameBoot.Start(World, level, new GameBootOptions { NextStepFinder = finder });
        // The finder fails an ask made while the stage is not at rest, so nothing is pressed
        // before the level's event has ended and the scene has loaded.
        Assert.True(_host.RunUntil(() => World.FindObjectOfType<LevelManager>() is { _isPlayingEvent: false } && !World.Scenes.IsLoading, 600));

        // No interstitial between the retry and the stage; the hint and the answer bought without videos.
        AdsManager.Find(World)!.ToggleAdsSkipMode();
        Press("HintButton");
        Press("HintCloseButton");
        Press("AnswerButton");
        return StagePlayer.Attach(_host);
    }

    private void Ask()
    {
        // With a window open over the room, such as the one "tap Box" leaves, the answer window is
        // not opened and the guide is pressed directly.
        if (Level.UiHandler!.activeWindow == null && World.Find("AnswerPanel") == null)
        {
            Press("AnswerViewButton");
        }

        Guide.Press();
        Assert.True(RealTime.RunUntil(_host!, () => !Guide.IsSearching), "the answer never came in");
    }

    private void Press(string button) => World.Find(button)!.GetComponent<Zeto.Engine.UI.Button>()!.Press();

    private void Do(StagePlayer player, string line) => player.Perform(ReplayScript.Parse(line, "test").Actions.Single());

    [Fact]
    public void A_combination_glows_both_items_and_a_drop_the_item_and_its_target_step_by_step_to_the_clear()
    {
        var finder = RouteFinder.Solve(LevelCheckPaths.FixtureLevel("solver", "combination.json"));
        var player = Play("combination.json", finder);
        Node Item(string name) => Level.Items.First(i => i.ActiveSelf && i.Name == name);

        foreach (var line in finder.Route)
        {
            Ask();
            Assert.Equal(line, Guide.Shown?.Line);
            var w = line.Split(' ');
            // The order counts, as the lists are compared in sequence: "drag Key Bin" expects the
            // item Key first, then the object Bin.
            Node[] expected = w[0] switch
            {
                "combine" => [Item(w[1]), Item(w[2])],
                "drag" => [Item(w[1]), Level.Objects.First(o => o.Name == w[2])],
                "tap" => [Level.Objects.First(o => o.Name == w[1])],
                _ => [Level.UiHandler!.activeWindow!.FindDescendant("CloseButton")!],
            };
            Assert.Equal(expected, Glow.Targets);
            Do(player, line);
            Assert.False(Glow.IsShowing);
        }

        Assert.Equal(Level.UiHandler!.GameClearWindow, Level.UiHandler.activeWindow);
    }

    [Fact]
    public void A_soft_locked_room_says_it_cannot_be_cleared_and_its_retry_builds_it_afresh()
    {
        var finder = RouteFinder.Solve(LevelCheckPaths.FixtureLevel("solver", "consumable.json"));
        var player = Play("consumable.json", finder);
        Ask();
        Assert.Equal("tap Box", Guide.Shown?.Line);
        // Spends the key in the bin, which leaves a state the solver listed as a soft-lock; a
        // state unknown to the finder would give a failure, not the unclearable text.
        foreach (var line in new[] { "tap Box", "close", "drag Key Bin" })
        {
            Do(player, line);
        }

        Ask();
        Assert.Null(Guide.Shown);
        Assert.False(Glow.IsShowing);
        Assert.True(Guide.Message!.Node.ActiveSelf);
        Assert.Equal(NextStepGuide.UnclearableText[0], Guide.Message.Value);
        var retry = Guide.RetryButton!;
        Assert.True(retry.Node.ActiveSelf);
        Assert.False(Guide.NextButton!.Node.ActiveSelf);

        var before = Level;
        retry.Press();
        // The old manager can still be found until the scene changes, so it is ruled out by
        // reference.
        Assert.True(_host!.RunUntil(() => World.FindObjectOfType<LevelManager>() is { } l && l != before && !l._isPlayingEvent && !World.Scenes.IsLoading, 1200),
            "no fresh stage; the scene is " + World.Scenes.ActiveScene.Name);

        // The bought answer is still open in the fresh stage, from its first frame.
        Assert.True(_host.RunUntil(() => Level.UiHandler!.answerField!.ActiveSelf, 2));
        // The finder goes by the room's state, so getting "tap Box" again shows that the retry
        // restored the starting state.
        Ask();
        Assert.Equal("tap Box", Guide.Shown?.Line);
    }
}

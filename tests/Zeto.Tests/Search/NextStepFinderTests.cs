using VellEditor_Zeto;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Search;

/// <summary>
/// The next-step finder on a stage played in the headless host: the steps it gives, followed one
/// by one as a player would, reach the clear in the number of actions it announced, which is the
/// solver's shortest; a room that can no longer be cleared says so; cancelling and the end of the
/// stage let go of the workers.
/// </summary>
public sealed class NextStepFinderTests
{
    /// <summary>Random walks per room, from its start, to the states the steps are followed from.</summary>
    private const int Walks = 4;

    /// <summary>Rooms up to this many states are also solved, to compare the shortest way (the larger ones would double the run).</summary>
    private const int SolverComparedUpTo = 2_500;

    private static string Fixture(string name) => LevelCheckPaths.FixtureLevel("solver", name + ".json");

    private static string Shipped(int stage) => Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas", $"stage{stage:00}.json");

    private static NextStepFinder FinderFor(string level) => new(threads: 4, levelFile: _ => level);

    private static NextStepAnswer Ask(NextStepFinder finder, StagePlayer player)
    {
        var task = finder.FindAsync(player.LevelManager, CancellationToken.None);
        Assert.True(task.Wait(TimeSpan.FromMinutes(2)), "the search did not answer within two minutes");
        return task.Result;
    }

    private static void Do(StagePlayer player, string line)
    {
        foreach (var action in ReplayScript.Parse(line, "test").Actions)
        {
            player.Perform(action);
        }
    }

    /// <summary>Follows the finder's steps to the clear; the number of steps taken, each answer one fewer left than the one before.</summary>
    private static int FollowToClear(NextStepFinder finder, StagePlayer player, string where)
    {
        var first = Ask(finder, player);
        Assert.True(first.Step != null, $"{where}: {first}");
        int announced = first.Step!.StepsLeft, taken = 0;
        var answer = first;
        while (RoomState.Ending(player.LevelManager) != RoomEnding.Success)
        {
            Assert.True(answer.Step != null, $"{where}, after {taken} steps: {answer}");
            Assert.Equal(announced - taken, answer.Step!.StepsLeft);
            CheckTarget(player, answer.Step);
            Do(player, answer.Step.Line);
            taken++;
            Assert.True(taken <= announced, $"{where}: more steps than the {announced} announced");
            if (RoomState.Ending(player.LevelManager) != RoomEnding.Success)
            {
                answer = Ask(finder, player);
            }
        }

        Assert.Equal(announced, taken);
        return taken;
    }

    /// <summary>The step names the objects, items and points its line acts on in the live stage.</summary>
    private static void CheckTarget(StagePlayer player, NextStep step)
    {
        var objects = player.LevelManager.Objects;
        switch (step.Kind)
        {
            case NextStepKind.Tap:
            case NextStepKind.Drop:
                Assert.InRange(step.ObjectIndex, 0, objects.Count - 1);
                Assert.True(objects[step.ObjectIndex].ActiveInHierarchy, $"{step.Line}: object {step.ObjectIndex} is hidden");
                Assert.NotNull(step.Point);
                Assert.True(objects[step.ObjectIndex].ContainsWorldPoint(step.Point!.Value), $"{step.Line}: {step.Point} is not on {objects[step.ObjectIndex].Name}");
                if (step.Kind == NextStepKind.Drop)
                {
                    Assert.Contains(player.LevelManager.Items, n => n.Name == step.Item && n.ActiveSelf);
                }

                break;
            case NextStepKind.Combine:
                Assert.Contains(player.LevelManager.Items, n => n.Name == step.Item && n.ActiveSelf);
                Assert.Contains(player.LevelManager.Items, n => n.Name == step.OtherItem && n.ActiveSelf);
                break;
            case NextStepKind.Move:
                Assert.Equal("move " + step.Direction, step.Line);
                break;
            case NextStepKind.Close:
                Assert.Equal("close", step.Line);
                Assert.NotNull(StageAccess.ShownWindow(player.LevelManager));
                break;
        }
    }

    /// <summary>Actions the solver's shortest solution takes until the room has succeeded (the closes up to the clear window after that are not steps).</summary>
    private static int SolverShortest(string level)
    {
        var r = RoomSolver.Solve(level, options: new SolveOptions { Threads = 4 });
        Assert.True(r.Solvable);
        using var player = StagePlayer.Start(level);
        int n = 0;
        foreach (var line in r.Solution)
        {
            if (RoomState.Ending(player.LevelManager) == RoomEnding.Success)
            {
                break;
            }

            Do(player, line);
            n++;
        }

        return n;
    }

    public static TheoryData<int> ShippedStages => new(Enumerable.Range(1, 25));

    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void Following_next_steps_from_sampled_states_reaches_the_clear_in_the_steps_announced(int stage)
    {
        string level = Shipped(stage);
        using var finder = new NextStepFinder(threads: 4);
        var player = StagePlayer.Start(level);
        var layout = SceneLayout.Of(player.World);
        var start = RuntimeSnapshot.Capture(layout, player.LevelManager);

        // From the start the finder explores the room; the shortest way is the solver's.
        int fromStart = FollowToClear(finder, player, $"stage {stage} from its start");
        if (finder.Current!.States <= SolverComparedUpTo)
        {
            Assert.Equal(SolverShortest(level), fromStart);
        }

        var random = new Random(stage * 7919);
        for (int walk = 0; walk < Walks; walk++)
        {
            if (player.World.FindObjectOfType<LevelManager>() is not { } lm || StageAccess.IsFlowRunning(lm) || player.World.Tasks.Count > 0)
            {
                // The clear goes on to the ending, which a restore would not stop: the stage is built again, a new session of the finder.
                player.Dispose();
                player = StagePlayer.Start(level);
                layout = SceneLayout.Of(player.World);
            }

            start.Restore(layout, player.World, player.LevelManager);
            int length = random.Next(1, 2 * fromStart);
            var lines = new List<string>();
            for (int i = 0; i < length; i++)
            {
                var actions = RoomActions.Find(player);
                if (actions.Count == 0)
                {
                    break;
                }

                var line = actions[random.Next(actions.Count)].Line;
                Do(player, line);
                lines.Add(line);
            }

            string where = $"stage {stage} after {string.Join("; ", lines)}";
            var ending = RoomState.Ending(player.LevelManager);
            var answer = Ask(finder, player);
            if (ending == RoomEnding.Failure || answer.Unclearable)
            {
                Assert.True(answer.Unclearable, $"{where}: {answer}");
                continue;
            }

            if (ending == RoomEnding.Success)
            {
                Assert.NotNull(answer.Error);
                continue;
            }

            FollowToClear(finder, player, where);
        }

        player.Dispose();
    }

    [Fact]
    public void A_room_soft_locked_by_a_wasted_key_cannot_be_cleared_any_more()
    {
        string level = Fixture("consumable");
        using var finder = FinderFor(level);
        using var player = StagePlayer.Start(level);

        var fresh = Ask(finder, player);
        Assert.Equal(NextStepKind.Tap, fresh.Step?.Kind);

        foreach (var line in new[] { "tap Box", "close", "drag Key Bin" })
        {
            Do(player, line);
        }

        var locked = Ask(finder, player);
        Assert.True(locked.Unclearable);
        Assert.Null(locked.Step);
        Assert.Null(locked.Error);
    }

    [Fact]
    public void A_room_without_a_way_out_cannot_be_cleared_from_its_start()
    {
        string level = Fixture("unescapable");
        using var finder = FinderFor(level);
        using var player = StagePlayer.Start(level);

        Assert.True(Ask(finder, player).Unclearable);
    }

    [Fact]
    public void A_failure_ending_is_no_clear_the_steps_go_round_it()
    {
        string level = Fixture("failure");
        using var finder = FinderFor(level);
        using var player = StagePlayer.Start(level);

        Assert.Equal(1, FollowToClear(finder, player, "the failure room"));
        Assert.Equal(RoomEnding.Success, RoomState.Ending(player.LevelManager));
    }

    [Fact]
    public void Each_kind_of_step_names_what_it_uses()
    {
        string level = Fixture("combination");
        using var finder = FinderFor(level);
        using var player = StagePlayer.Start(level);
        var kinds = new List<NextStepKind>();
        while (RoomState.Ending(player.LevelManager) != RoomEnding.Success)
        {
            var step = Ask(finder, player).Step!;
            kinds.Add(step.Kind);
            CheckTarget(player, step);
            Do(player, step.Line);
        }

        Assert.Contains(NextStepKind.Combine, kinds);
        Assert.Contains(NextStepKind.Close, kinds);
    }

    [Fact]
    public void A_stage_that_is_not_at_rest_or_already_cleared_gets_a_message()
    {
        string level = Fixture("dead");
        using var finder = FinderFor(level);
        using var player = StagePlayer.Start(level);
        player.LevelManager.StartEvent([new EventResourceContainer(VellEvent.イベント遅延) { FloatResources = [0.5f] }]);

        var busy = Ask(finder, player);
        Assert.Equal("the stage is not at rest", busy.Error);

        player.Settle();
        FollowToClear(finder, player, "the dead-content room");
        Assert.NotNull(Ask(finder, player).Error);
    }

    [Fact]
    public void A_stage_the_search_cannot_put_in_its_own_stages_is_a_failed_search_with_the_reason()
    {
        // The workers play another level than the one shown: the room cannot be put there.
        string level = Fixture("combination");
        using var finder = FinderFor(Fixture("toggles"));
        using var player = StagePlayer.Start(level);

        var answer = Ask(finder, player);
        Assert.Null(answer.Step);
        Assert.False(answer.Unclearable);
        Assert.False(string.IsNullOrEmpty(answer.Error));
        Assert.Equal(0, finder.Current!.States);
    }

    [Fact]
    public void Cancelling_a_search_stops_it_and_lets_its_workers_go()
    {
        string level = Shipped(16);
        using var finder = new NextStepFinder(threads: 2);
        using var player = StagePlayer.Start(level);
        using var cancel = new CancellationTokenSource();

        var task = finder.FindAsync(player.LevelManager, cancel.Token);
        var search = finder.Current!;
        Assert.True(SpinWait.SpinUntil(() => search.Contexts.Count > 0, TimeSpan.FromSeconds(60)), "no worker started");
        cancel.Cancel();

        var done = Assert.ThrowsAny<AggregateException>(() => task.Wait(TimeSpan.FromSeconds(60)));
        Assert.IsAssignableFrom<OperationCanceledException>(done.InnerException);
        Assert.Equal(0, search.States);
        AssertUnloaded(search);
    }

    [Fact]
    public void The_end_of_the_stage_lets_the_search_go()
    {
        string level = Fixture("toggles");
        using var finder = FinderFor(level);
        var player = StagePlayer.Start(level);
        Assert.NotNull(Ask(finder, player).Step);
        var search = finder.Current!;
        Assert.True(search.States > 0);

        player.LevelManager.RetryScene();
        player.Host.RunUntil(() => finder.Current == null, 600);
        Assert.Null(finder.Current);
        AssertUnloaded(search);
        player.Dispose();
    }

    /// <summary>Every worker's load context is collected once its search let go (polled with collections, with a deadline).</summary>
    private static void AssertUnloaded(StageSearch search)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (search.Contexts.Any(c => c.IsAlive) && DateTime.UtcNow < deadline)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.All(search.Contexts, c => Assert.False(c.IsAlive));
    }
}

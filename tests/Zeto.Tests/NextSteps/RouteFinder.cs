using System.Globalization;
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;

namespace Zeto.Tests.NextSteps;

/// <summary>
/// A finder for tests that answers from a real solve of one level: every state on the solver's
/// shortest route (by the solver's own state key) is mapped to the route's line from it, and the
/// line is turned into a step against the live stage; each soft-lock the solver found cannot be
/// cleared. Any other state is an error answer. The answer completes on the thread pool, and
/// waits for <see cref="Gate"/> when one is set.
/// </summary>
public sealed class RouteFinder : INextStepFinder
{
    private readonly Dictionary<UInt128, string> _steps = [];
    private readonly HashSet<UInt128> _softLocks = [];

    private RouteFinder(IReadOnlyList<string> route) => Route = route;

    /// <summary>The solver's shortest route, its action lines only.</summary>
    public IReadOnlyList<string> Route { get; }

    public int Calls { get; private set; }

    /// <summary>When set, each answer waits until it completes.</summary>
    public TaskCompletionSource? Gate { get; set; }

    /// <summary>Solves the level, then walks the route and the way into each soft-lock in a stage of its own, noting each state.</summary>
    public static RouteFinder Solve(string levelFile)
    {
        var solved = RoomSolver.Solve(levelFile, options: new SolveOptions { Threads = 1 });
        Assert.True(solved.Solvable && !solved.CutShort, "the level does not solve");
        var finder = new RouteFinder(solved.Solution.Where(l => !l.StartsWith("expect ", StringComparison.Ordinal)).ToList());
        using (var player = StagePlayer.Start(levelFile))
        {
            foreach (var line in finder.Route)
            {
                finder._steps[RoomState.Key(player.LevelManager)] = line;
                Perform(player, line);
            }
        }

        foreach (var softLock in solved.SoftLocks)
        {
            using var player = StagePlayer.Start(levelFile);
            foreach (var line in softLock.Path)
            {
                Perform(player, line);
            }

            finder._softLocks.Add(RoomState.Key(player.LevelManager));
        }

        return finder;
    }

    private static void Perform(StagePlayer player, string line) => player.Perform(ReplayScript.Parse(line, "route").Actions.Single());

    public Task<NextStepAnswer> FindAsync(LevelManager level, CancellationToken cancel)
    {
        Calls++;
        if (!StageAccess.IsAtRest(level.World))
        {
            return Task.FromResult(NextStepAnswer.Failed("asked while the stage is not at rest"));
        }

        var key = RoomState.Key(level);
        var answer = _steps.TryGetValue(key, out var line) ? NextStepAnswer.Found(StepOf(level, line))
            : _softLocks.Contains(key) ? NextStepAnswer.CannotClear()
            : NextStepAnswer.Failed("the stage is off the solved route");
        var gate = Gate;
        return Task.Run(async () =>
        {
            if (gate != null)
            {
                await gate.Task.WaitAsync(cancel);
            }

            return answer;
        }, cancel);
    }

    /// <summary>A route line as the step a finder gives, its objects found in the live stage.</summary>
    public static NextStep StepOf(LevelManager level, string line)
    {
        var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return w[0] switch
        {
            "tap" => new(NextStepKind.Tap, line, IndexOf(level, w[1]), Point: Centre(level.Objects[IndexOf(level, w[1])])),
            "tapat" => TapAt(level, line, new Vector2(Number(w[1]), Number(w[2]))),
            "drag" => new(NextStepKind.Drop, line, IndexOf(level, w[2]), Item: w[1], Point: Centre(level.Objects[IndexOf(level, w[2])])),
            "dragat" => DropAt(level, line, w[1], new Vector2(Number(w[2]), Number(w[3]))),
            "combine" => new(NextStepKind.Combine, line, Item: w[1], OtherItem: w[2]),
            "move" => new(NextStepKind.Move, line, Direction: w[1]),
            "close" => new(NextStepKind.Close, line),
            _ => throw new InvalidOperationException("no step for " + line),
        };
    }

    private static NextStep TapAt(LevelManager level, string line, Vector2 at) =>
        new(NextStepKind.Tap, line, ObjectUnder(level, at), Point: at);

    private static NextStep DropAt(LevelManager level, string line, string item, Vector2 at) =>
        new(NextStepKind.Drop, line, ObjectUnder(level, at), Item: item, Point: at);

    private static int IndexOf(LevelManager level, string name) => level.Objects.FindIndex(o => o.ActiveSelf && o.Name == name);

    private static int ObjectUnder(LevelManager level, Vector2 at)
    {
        for (var n = level.World.EventSystem.TopHit(at)?.Node; n != null; n = n.Parent)
        {
            int index = level.Objects.IndexOf(n);
            if (index >= 0)
            {
                return index;
            }
        }

        return -1;
    }

    private static Vector2 Centre(Node node) => new(node.Position.X, node.Position.Y);

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>A finder that gives one answer, or fails as told, for the answer window's other outcomes.</summary>
public sealed class FixedFinder(Func<LevelManager, Task<NextStepAnswer>> answer) : INextStepFinder
{
    public Task<NextStepAnswer> FindAsync(LevelManager level, CancellationToken cancel) => answer(level);
}

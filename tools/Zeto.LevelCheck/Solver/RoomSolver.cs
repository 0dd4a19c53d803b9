using System.Diagnostics;
using VellEditor_Zeto;

namespace Zeto.LevelCheck.Solver;

/// <summary>How the search gets back to a state before trying its next action.</summary>
public enum RestoreMode
{
    /// <summary>Put the scene back from a snapshot of its runtime taken when the state was reached.</summary>
    Snapshot,

    /// <summary>Build the stage afresh and replay the action path into the state.</summary>
    Replay,
}

public sealed record SolveOptions
{
    public const int DefaultMaxStates = 100_000;

    public int MaxStates { get; init; } = DefaultMaxStates;

    public RestoreMode Restore { get; init; } = RestoreMode.Snapshot;
}

/// <summary>A state reached by the search, with its shortest way in; <see cref="States"/> when it stands for several.</summary>
public sealed record FoundPath(IReadOnlyList<string> Path, int States = 1);

/// <summary>An action that could not be carried out (the stage did not come to rest, a check refused it).</summary>
public sealed record StuckAction(IReadOnlyList<string> Path, string Why);

public sealed record SolveResult(
    string Level,
    bool Solvable,
    bool CutShort,
    int States,
    int Transitions,
    IReadOnlyList<string> Solution,
    IReadOnlyList<FoundPath> SoftLocks,
    IReadOnlyList<FoundPath> Failures,
    IReadOnlyList<StuckAction> Stuck,
    IReadOnlyList<string> DeadContent,
    TimeSpan Elapsed)
{
    /// <summary>Solvable, searched to the end, no soft-lock and no stuck action.</summary>
    public bool Clean => Solvable && !CutShort && SoftLocks.Count == 0 && Stuck.Count == 0;
}

/// <summary>
/// Breadth-first search of a room's states through the real stage in the headless host. From each
/// state at rest it tries every action <see cref="RoomActions"/> finds, each from that state, and
/// keeps each new state reached (compared by <see cref="RoomState.Key"/>). A window whose close
/// button is the only thing the player can press is closed as part of the action that opened it.
/// </summary>
public sealed class RoomSolver : IDisposable
{
    private readonly string _level;
    private readonly string? _content;
    private readonly SolveOptions _options;
    private readonly List<StateNode> _nodes = [];
    private readonly Dictionary<UInt128, int> _index = [];
    private readonly DeadContentTracker _dead = new();
    private StagePlayer _player;
    private RuntimeSnapshot? _start;
    private int _generation;

    private RoomSolver(string level, string? content, SolveOptions options)
    {
        _level = level;
        _content = content;
        _options = options;
        _player = NewPlayer();
    }

    /// <summary>Solves a level file; <see cref="StageActionException"/> when the stage cannot even be built.</summary>
    public static SolveResult Solve(string level, string? content = null, SolveOptions? options = null)
    {
        using var solver = new RoomSolver(level, content, options ?? new SolveOptions());
        return solver.Run();
    }

    public void Dispose() => _player.Dispose();

    private SolveResult Run()
    {
        var clock = Stopwatch.StartNew();
        var stuck = new List<StuckAction>();
        int transitions = 0;
        bool cutShort = false;
        var lm = _player.LevelManager;
        Add(new StateNode(RoomState.Key(lm), -1, [], RoomState.Ending(lm)) { Snapshot = Capture() });

        for (int current = 0; current < _nodes.Count && !cutShort; current++)
        {
            var node = _nodes[current];
            if (node.Ending != RoomEnding.None)
            {
                continue;
            }

            RestoreTo(current);
            var actions = RoomActions.Find(_player);
            for (int a = 0; a < actions.Count; a++)
            {
                if (a > 0)
                {
                    RestoreTo(current);
                }

                var lines = new List<string>();
                try
                {
                    Perform(actions[a], lines);
                }
                catch (StageActionException e)
                {
                    stuck.Add(new StuckAction([.. PathOf(current), .. lines], e.Message));
                    Reset();
                    continue;
                }

                transitions++;
                lm = _player.LevelManager;
                var key = RoomState.Key(lm);
                if (!_index.TryGetValue(key, out int child))
                {
                    if (_nodes.Count >= _options.MaxStates)
                    {
                        cutShort = true;
                        break;
                    }

                    child = Add(new StateNode(key, current, [.. lines], RoomState.Ending(lm))
                    {
                        Snapshot = Capture(),
                        Cause = EndingCause(actions[a], lm),
                    });
                }

                node.Children.Add(child);
            }

            node.Expanded = !cutShort;
            node.Snapshot = null;
        }

        return Report(cutShort, transitions, stuck, clock.Elapsed);
    }

    /// <summary>What ended the room, for an ended state: the action's flow (or its line) and the result window's picture.</summary>
    private static string? EndingCause(RoomAction action, LevelManager lm)
    {
        var ui = lm.UiHandler;
        var ending = RoomState.Ending(lm);
        if (ui == null || ending == RoomEnding.None)
        {
            return null;
        }

        var (window, picture) = ending == RoomEnding.Success ? (ui.GameClearWindow, "Image_GameClear") : (ui.GameOverWindow, "Image_GameOver");
        var sprite = window?.FindDescendant(picture)?.GetComponent<Zeto.Engine.UI.Image>()?.Sprite;
        return $"{action.Runs?.ToString() ?? action.Line} {sprite?.Path}";
    }

    /// <summary>Performs the action, then closes each window that leaves the player nothing else to press.</summary>
    private void Perform(RoomAction action, List<string> lines)
    {
        lines.Add(action.Line);
        PerformLine(action.Line);
        if (action.Runs is { } flow)
        {
            _dead.Ran(flow);
        }

        // Only a window with a close button can leave the close as the one thing to press.
        while (RoomActions.CanClose(_player) && RoomActions.Find(_player) is [{ IsClose: true } close])
        {
            lines.Add(close.Line);
            PerformLine(close.Line);
        }
    }

    private void PerformLine(string line)
    {
        foreach (var action in ReplayScript.Parse(line, "solver").Actions)
        {
            _player.Perform(action);
        }
    }

    private int Add(StateNode node)
    {
        _nodes.Add(node);
        _index[node.Key] = _nodes.Count - 1;
        _dead.Observe(_player.LevelManager);
        return _nodes.Count - 1;
    }

    private RuntimeSnapshot? Capture() =>
        _options.Restore == RestoreMode.Snapshot ? RuntimeSnapshot.Capture(_player.World, _player.LevelManager) : null;

    /// <summary>Brings the stage to the state; checks it arrived there.</summary>
    private void RestoreTo(int index)
    {
        var node = _nodes[index];
        if (_options.Restore == RestoreMode.Snapshot && node.Snapshot != null && node.Generation == _generation)
        {
            node.Snapshot.Restore(_player.LevelManager);
        }
        else
        {
            if (_options.Restore == RestoreMode.Replay)
            {
                _player.Dispose();
                _player = NewPlayer();
            }
            else
            {
                _start!.Restore(_player.LevelManager);
            }

            foreach (var line in PathOf(index))
            {
                PerformLine(line);
            }

            if (_options.Restore == RestoreMode.Snapshot)
            {
                node.Snapshot = Capture();
                node.Generation = _generation;
            }
        }

        if (RoomState.Key(_player.LevelManager) != node.Key)
        {
            throw new InvalidOperationException($"{Path.GetFileName(_level)}: the stage did not come back to a state it was in (after {string.Join(", ", PathOf(index))})");
        }
    }

    /// <summary>After an action failed the stage may still be busy: start over with a fresh build.</summary>
    private void Reset()
    {
        _player.Dispose();
        _player = NewPlayer();
        _generation++;
    }

    private StagePlayer NewPlayer()
    {
        var player = StagePlayer.Start(_level, _content);
        player.FrameObserver = () => _dead.Observe(player.LevelManager);
        if (_options.Restore == RestoreMode.Snapshot)
        {
            _start = RuntimeSnapshot.Capture(player.World, player.LevelManager);
        }

        return player;
    }

    private List<string> PathOf(int index)
    {
        var parts = new List<string[]>();
        for (int i = index; i > 0; i = _nodes[i].Parent)
        {
            parts.Add(_nodes[i].Via);
        }

        parts.Reverse();
        return parts.SelectMany(p => p).ToList();
    }

    private SolveResult Report(bool cutShort, int transitions, List<StuckAction> stuck, TimeSpan elapsed)
    {
        // States that can still reach success; on a partial search, unexplored states might.
        var parents = new List<int>[_nodes.Count];
        var reach = new bool[_nodes.Count];
        var work = new Queue<int>();
        for (int i = 0; i < _nodes.Count; i++)
        {
            parents[i] = [];
        }

        for (int i = 0; i < _nodes.Count; i++)
        {
            foreach (int c in _nodes[i].Children)
            {
                parents[c].Add(i);
            }

            if (_nodes[i].Ending == RoomEnding.Success || (_nodes[i].Ending == RoomEnding.None && !_nodes[i].Expanded))
            {
                reach[i] = true;
                work.Enqueue(i);
            }
        }

        while (work.Count > 0)
        {
            foreach (int p in parents[work.Dequeue()])
            {
                if (!reach[p])
                {
                    reach[p] = true;
                    work.Enqueue(p);
                }
            }
        }

        int success = _nodes.FindIndex(n => n.Ending == RoomEnding.Success);
        var solution = success < 0 ? [] : Finished(PathOf(success), "clear");
        var softLocks = Enumerable.Range(0, _nodes.Count)
            .Where(i => _nodes[i].Ending == RoomEnding.None && !reach[i])
            .Select(i => new FoundPath(PathOf(i)))
            .ToList();
        // One failure ending per way of failing (the flow that ended the room, its picture), however many states lead there.
        var failures = Enumerable.Range(0, _nodes.Count)
            .Where(i => _nodes[i].Ending == RoomEnding.Failure)
            .GroupBy(i => _nodes[i].Cause)
            .Select(g => new FoundPath(Finished(PathOf(g.First()), "over"), g.Count()))
            .ToList();
        var dead = cutShort ? [] : _dead.Findings(_player.Level);
        return new SolveResult(Path.GetFileName(_level), success >= 0 && !cutShort, cutShort, _nodes.Count, transitions, solution,
            softLocks, failures, stuck, dead, elapsed);
    }

    /// <summary>A path into an ended state, closed through to its result window and checked there, so a replay proves it.</summary>
    private List<string> Finished(List<string> path, string expect)
    {
        RestoreToPath(path);
        var ui = _player.Ui;
        var result = expect == "clear" ? ui.GameClearWindow : ui.GameOverWindow;
        while (ui.activeWindow != null && ui.activeWindow != result)
        {
            path.Add("close");
            PerformLine("close");
        }

        path.Add("expect " + expect);
        return path;
    }

    private void RestoreToPath(List<string> path)
    {
        if (_options.Restore == RestoreMode.Replay)
        {
            _player.Dispose();
            _player = NewPlayer();
        }
        else
        {
            _start!.Restore(_player.LevelManager);
        }

        foreach (var line in path)
        {
            PerformLine(line);
        }
    }

    private sealed class StateNode(UInt128 key, int parent, string[] via, RoomEnding ending)
    {
        public UInt128 Key { get; } = key;

        public int Parent { get; } = parent;

        /// <summary>The script lines from the parent into this state.</summary>
        public string[] Via { get; } = via;

        public RoomEnding Ending { get; } = ending;

        public List<int> Children { get; } = [];

        public bool Expanded { get; set; }

        public RuntimeSnapshot? Snapshot { get; set; }

        public int Generation { get; set; }

        public string? Cause { get; init; }
    }
}

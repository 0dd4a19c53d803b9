using System.Diagnostics;
using VellEditor_Zeto;

namespace Zeto.Search;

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

    /// <summary>Workers expanding states side by side, each with a stage of its own; 1 searches on the calling thread.</summary>
    public int Threads { get; init; } = Environment.ProcessorCount;

    /// <summary>States at one depth from which the other workers are started (each costs about a second to start).</summary>
    public int SpreadFrom { get; init; } = 48;

    /// <summary>Seconds a depth would keep one worker busy, at the pace so far, before the other workers are started for it.</summary>
    public double SpreadSeconds { get; init; } = 0.5;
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
    TimeSpan Elapsed,
    int Threads = 1)
{
    public double StatesPerSecond => Elapsed.TotalSeconds > 0 ? States / Elapsed.TotalSeconds : 0;

    /// <summary>Solvable, searched to the end, no soft-lock and no stuck action.</summary>
    public bool Clean => Solvable && !CutShort && SoftLocks.Count == 0 && Stuck.Count == 0;
}

/// <summary>
/// Breadth-first search of a room's states through the real stage in the headless host. From each
/// state at rest it tries every action <see cref="RoomActions"/> finds, each from that state, and
/// keeps each new state reached (compared by <see cref="RoomState.Key"/>). A window whose close
/// button is the only thing the player can press is closed as part of the action that opened it.
/// The states of one depth are expanded side by side by <see cref="SolveOptions.Threads"/> workers,
/// each with a stage of its own; what they found is then taken in state and action order, so the
/// answer is the same with any number of them.
/// </summary>
public sealed class RoomSolver : IDisposable
{
    private readonly string _level;
    private readonly string? _content;
    private readonly SolveOptions _options;
    private readonly List<StateNode> _nodes = [];
    private readonly Dictionary<UInt128, int> _index = [];
    private readonly DeadContentTracker _dead = new();
    private readonly List<WorkerContext> _workers = [];
    private readonly Stopwatch _expanding = new();
    private StagePlayer? _player;
    private int _threads;
    private int _expanded;

    private RoomSolver(string level, string? content, SolveOptions options)
    {
        _level = level;
        _content = content;
        _options = options;
    }

    /// <summary>Solves a level file; <see cref="StageActionException"/> when the stage cannot even be built.</summary>
    public static SolveResult Solve(string level, string? content = null, SolveOptions? options = null)
    {
        using var solver = new RoomSolver(level, content, options ?? new SolveOptions());
        return solver.Run();
    }

    public void Dispose()
    {
        StopWorkers();
        _player?.Dispose();
    }

    private void StopWorkers()
    {
        foreach (var worker in _workers)
        {
            worker.Dispose();
        }

        _workers.Clear();
    }

    private SolveResult Run()
    {
        var clock = Stopwatch.StartNew();
        var stuck = new List<StuckAction>();
        int transitions = 0;
        bool cutShort = false;
        StartWorkers();
        var start = _workers[0].Start();
        Add(new StateNode(SearchWorker.Key(start[0], start[1]), -1, [], (RoomEnding)(int)start[2]!) { Snapshot = (byte[]?)start[3] });
        Func<ulong, ulong, bool> known = (hi, lo) => _index.ContainsKey(((UInt128)hi << 64) | lo);

        var frontier = new List<int> { 0 };
        while (frontier.Count > 0 && !cutShort)
        {
            var found = ExpandAll(frontier, known);
            var next = new List<int>();
            for (int f = 0; f < frontier.Count && !cutShort; f++)
            {
                int current = frontier[f];
                var node = _nodes[current];
                if (found[f] is not { } outcomes)
                {
                    continue;
                }

                foreach (var o in outcomes)
                {
                    var lines = (string[])o[0]!;
                    if (o[1] is string why)
                    {
                        stuck.Add(new StuckAction([.. PathOf(current), .. lines], why));
                        continue;
                    }

                    transitions++;
                    var key = SearchWorker.Key(o[2], o[3]);
                    if (!_index.TryGetValue(key, out int child))
                    {
                        if (_nodes.Count >= _options.MaxStates)
                        {
                            cutShort = true;
                            break;
                        }

                        child = Add(new StateNode(key, current, lines, (RoomEnding)(int)o[4]!)
                        {
                            Snapshot = (byte[]?)o[6],
                            Cause = (string?)o[5],
                        });
                        next.Add(child);
                    }

                    node.Children.Add(child);
                    if (o[7] is int[] runs)
                    {
                        _dead.Ran(new FlowRef(runs[0], runs[1], runs[2]));
                    }
                }

                node.Expanded = !cutShort;
                node.Snapshot = null;
            }

            frontier = next;
        }

        foreach (var worker in _workers)
        {
            _dead.Merge(worker.Observed());
        }

        // One stage at a time in this process: the game's singletons belong to the first world built.
        _threads = _workers.Count;
        StopWorkers();
        return Report(cutShort, transitions, stuck, clock.Elapsed);
    }

    /// <summary>The outcomes of every action of each state of the frontier (null for an ended state), side by side.</summary>
    private object?[][]?[] ExpandAll(List<int> frontier, Func<ulong, ulong, bool> known)
    {
        var found = new object?[][]?[frontier.Count];
        void One(WorkerContext worker, int f)
        {
            var node = _nodes[frontier[f]];
            if (node.Ending != RoomEnding.None)
            {
                return;
            }

            var (hi, lo) = ((ulong)(node.Key >> 64), (ulong)node.Key);
            string[] path = node.Snapshot == null ? [.. PathOf(frontier[f])] : [];
            found[f] = worker.Expand(node.Snapshot, path, hi, lo, known);
        }

        // Starting the other workers costs about a second each, side by side: only for a depth that would keep one busy longer.
        double perState = _expanded > 0 ? _expanding.Elapsed.TotalSeconds / _expanded : 0;
        if (frontier.Count >= _options.SpreadFrom && _workers.Count < _options.Threads && perState * frontier.Count >= _options.SpreadSeconds)
        {
            AddWorkers();
        }

        _expanding.Start();
        _expanded += frontier.Count;

        WorkerPool.ForEach(_workers, frontier.Count, One);
        return found;
    }

    /// <summary>The first worker, in this process's own context: small rooms are searched by it alone.</summary>
    private void StartWorkers() =>
        _workers.Add(WorkerContext.Shared(_level, _content, _options.Restore == RestoreMode.Snapshot));

    /// <summary>
    /// The other workers, each in a load context of its own, once a depth holds enough states to
    /// pay for starting them (a second of loading and compiling each, side by side).
    /// </summary>
    private void AddWorkers()
    {
        int count = Math.Max(1, _options.Threads) - _workers.Count;
        if (count <= 0)
        {
            return;
        }

        bool snapshots = _options.Restore == RestoreMode.Snapshot;
        var made = new WorkerContext?[count];
        Exception? failure = null;
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = count }, i =>
        {
            try
            {
                made[i] = WorkerContext.Isolated(_level, _content, snapshots);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
        });
        _workers.AddRange(made.OfType<WorkerContext>());
        if (failure != null)
        {
            throw failure;
        }
    }

    /// <summary>What ended the room, for an ended state: the action's flow (or its line) and the result window's picture.</summary>
    internal static string? EndingCause(RoomAction action, LevelManager lm)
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

    private void PerformLine(string line)
    {
        foreach (var action in ReplayScript.Parse(line, "solver").Actions)
        {
            _player!.Perform(action);
        }
    }

    private int Add(StateNode node)
    {
        _nodes.Add(node);
        _index[node.Key] = _nodes.Count - 1;
        return _nodes.Count - 1;
    }

    /// <summary>The search's own stage, for the last steps: the solution closed through to its window, the dead-content names.</summary>
    private StagePlayer NewPlayer() => StagePlayer.Start(_level, _content);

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
        // The stage of the last path closed through, or a fresh one when there was none.
        var dead = cutShort ? [] : _dead.Findings((_player ??= NewPlayer()).Level);
        return new SolveResult(Path.GetFileName(_level), success >= 0 && !cutShort, cutShort, _nodes.Count, transitions, solution,
            softLocks, failures, stuck, dead, elapsed, _threads);
    }

    /// <summary>A path into an ended state, closed through to its result window and checked there, so a replay proves it.</summary>
    private List<string> Finished(List<string> path, string expect)
    {
        RestoreToPath(path);
        var ui = _player!.Ui;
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
        _player?.Dispose();
        _player = NewPlayer();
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

        /// <summary>The stored state until it has been expanded (none for ended states, or when restoring by replay).</summary>
        public byte[]? Snapshot { get; set; }

        public string? Cause { get; init; }
    }
}

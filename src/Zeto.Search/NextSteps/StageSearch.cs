using VellEditor_Zeto;

namespace Zeto.Search;

/// <summary>
/// The next-step search of one stage session: workers of its own (each a stage in a load context
/// of its own, never the running game's), and the <see cref="StageGraph"/> they fill. A state the
/// table does not know is adopted from the game's snapshot and everything reachable from it is
/// explored breadth-first, side by side; then the distances to the clear are computed once, and
/// every later state of the session is a lookup. One search runs at a time.
/// </summary>
public sealed class StageSearch : IDisposable
{
    /// <summary>States at one depth from which the other workers are started (each costs about a second to start).</summary>
    public const int SpreadFrom = 48;

    /// <summary>A room with more states than this is not searched to the end.</summary>
    public const int MaxStates = 200_000;

    private readonly string _level;
    private readonly string? _content;
    private readonly int _threads;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private readonly CancellationTokenSource _closing = new();
    private readonly List<WorkerContext> _workers = [];
    private readonly bool _keep;
    private StageGraph _graph;
    private bool _disposed;

    /// <param name="keepSnapshots">Every state's snapshot stays in the table (benchmarks that put a stage in each state).</param>
    public StageSearch(string levelFile, string? contentRoot, int threads, bool keepSnapshots = false)
    {
        _level = levelFile;
        _content = contentRoot;
        _threads = Math.Max(1, threads);
        _keep = keepSnapshots;
        _graph = new StageGraph { KeepSnapshots = keepSnapshots };
    }

    /// <summary>The level file the workers play.</summary>
    public string Level => _level;

    /// <summary>States in the table (tests and benchmarks).</summary>
    public int States => _graph.Count;

    /// <summary>The load contexts of the workers started so far (a test's check that they are let go).</summary>
    public List<WeakReference> Contexts { get; } = [];

    /// <summary>
    /// The next step from the state <paramref name="key"/>, whose stage snapshot (<see cref="SceneLayout.OfStage"/>)
    /// is given. Throws <see cref="OperationCanceledException"/> when cancelled (the table and workers are let go).
    /// </summary>
    public NextStepAnswer Find(UInt128 key, byte[] stageSnapshot, CancellationToken cancel)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancel, _closing.Token);
        var token = linked.Token;
        _gate.Wait(token);
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_graph.Complete && _graph.Answer(key) is { } known)
            {
                return known;
            }

            if (!_graph.Contains(key))
            {
                Workers(1);
                var adopted = _workers[0].Adopt(stageSnapshot, (ulong)(key >> 64), (ulong)key);
                var ending = (RoomEnding)(int)adopted[2]!;
                _graph.Add(key, ending, ending == RoomEnding.None ? (byte[])adopted[3]! : null);
            }

            Explore(token);
            _graph.ComputeDistances();
            return _graph.Answer(key) ?? NextStepAnswer.Failed("the search did not reach the stage's state");
        }
        catch (OperationCanceledException)
        {
            Release();
            throw;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A broken state, a stage that cannot be built, a worker's fault: told, and the next press starts afresh.
            Release();
            return NextStepAnswer.Failed(e.Message);
        }
        finally
        {
            _gate.Release();
        }
    }

    /// <summary>The states explored so far whose whole-scene snapshot is kept (<c>keepSnapshots</c>), for a stage of the same level to be put in.</summary>
    public List<(UInt128 Key, byte[] Snapshot)> KeptStates()
    {
        _gate.Wait();
        try
        {
            return _graph.KeptSnapshots();
        }
        finally
        {
            _gate.Release();
        }
    }

    /// <summary>Stops a running search and lets go of the table and the workers (now, or when the running search has stopped).</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _closing.Cancel();
        _ = Task.Run(() =>
        {
            _gate.Wait();
            try
            {
                _disposed = true;
                Release();
            }
            finally
            {
                _gate.Release();
            }
        });
    }

    /// <summary>Disposes and waits until the workers are gone (tests, benchmarks, the host's exit).</summary>
    public void DisposeAndWait()
    {
        _closing.Cancel();
        _gate.Wait();
        try
        {
            _disposed = true;
            Release();
        }
        finally
        {
            _gate.Release();
        }
    }

    private void Release()
    {
        foreach (var worker in _workers)
        {
            worker.Dispose();
        }

        _workers.Clear();
        _graph = new StageGraph { KeepSnapshots = _keep };
    }

    /// <summary>Expands every state of the table not yet expanded, then what they lead to, depth by depth.</summary>
    private void Explore(CancellationToken token)
    {
        var frontier = Enumerable.Range(0, _graph.Count).Where(i => !_graph.IsExpanded(i) && _graph.EndingOf(i) == RoomEnding.None).ToList();
        var graph = _graph;
        Func<ulong, ulong, bool> known = (hi, lo) => graph.IndexOf(((UInt128)hi << 64) | lo) >= 0;
        while (frontier.Count > 0)
        {
            token.ThrowIfCancellationRequested();
            if (frontier.Count >= SpreadFrom)
            {
                Workers(_threads);
            }

            var found = ExpandAll(frontier, known, token);
            var next = new List<int>();
            for (int f = 0; f < frontier.Count; f++)
            {
                int current = frontier[f];
                foreach (var o in found[f])
                {
                    if (o[1] is string)
                    {
                        // The action could not be carried out: the player cannot take it either.
                        continue;
                    }

                    var key = SearchWorker.Key(o[2], o[3]);
                    int child = graph.IndexOf(key);
                    if (child < 0)
                    {
                        if (graph.Count >= MaxStates)
                        {
                            throw new InvalidOperationException($"{Path.GetFileName(_level)}: more than {MaxStates} states: too many to search");
                        }

                        var ending = (RoomEnding)(int)o[4]!;
                        child = graph.Add(key, ending, (byte[]?)o[6]);
                        if (ending == RoomEnding.None)
                        {
                            next.Add(child);
                        }
                    }

                    graph.AddEdge(current, child, Steps((string[])o[0]!, (object?[][])o[8]!));
                }

                graph.MarkExpanded(current);
            }

            frontier = next;
        }
    }

    private static GraphStep[] Steps(string[] lines, object?[][] steps)
    {
        var result = new GraphStep[lines.Length];
        for (int j = 0; j < lines.Length; j++)
        {
            var s = steps[j];
            result[j] = new GraphStep(SearchWorker.Key(s[0], s[1]), lines[j], (int)s[2]!, (string?)s[3], (string?)s[4], (string?)s[5],
                new System.Numerics.Vector2((float)s[6]!, (float)s[7]!));
        }

        return result;
    }

    /// <summary>The outcomes of every action of each state of the frontier, side by side.</summary>
    private object?[][][] ExpandAll(List<int> frontier, Func<ulong, ulong, bool> known, CancellationToken token)
    {
        var found = new object?[frontier.Count][][];
        var graph = _graph;
        void One(WorkerContext worker, int f)
        {
            token.ThrowIfCancellationRequested();
            var key = graph.KeyOf(frontier[f]);
            var snapshot = graph.SnapshotOf(frontier[f]) ?? throw new InvalidOperationException("a state to expand has no snapshot");
            found[f] = worker.Expand(snapshot, [], (ulong)(key >> 64), (ulong)key, known);
        }

        WorkerPool.ForEach(_workers, frontier.Count, One);
        return found;
    }

    /// <summary>Starts workers, side by side, until there are <paramref name="count"/>.</summary>
    private void Workers(int count)
    {
        int missing = count - _workers.Count;
        if (missing <= 0)
        {
            return;
        }

        var made = new WorkerContext?[missing];
        Exception? failure = null;
        Parallel.For(0, missing, new ParallelOptions { MaxDegreeOfParallelism = missing }, i =>
        {
            try
            {
                made[i] = WorkerContext.Isolated(_level, _content, snapshots: true, steps: true);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
        });
        foreach (var worker in made.OfType<WorkerContext>())
        {
            _workers.Add(worker);
            Contexts.Add(worker.Context!);
        }

        if (failure != null)
        {
            throw failure;
        }
    }
}

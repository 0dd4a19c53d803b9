using VellEditor_Zeto;
using Zeto.Engine;

namespace Zeto.Search;

/// <summary>
/// The game's next-step finder. On the game thread it only copies the stage: its state key and a
/// byte snapshot of the room (<see cref="SceneLayout.OfStage"/>); the search runs on the thread
/// pool in a <see cref="StageSearch"/> of the stage session, whose workers play the same level
/// file in load contexts of their own. The session's table lives until the stage scene goes (its
/// level manager is destroyed), another stage is asked about, or the finder is disposed.
/// </summary>
public sealed class NextStepFinder : INextStepFinder, IDisposable
{
    private readonly Func<LevelData, string?>? _levelFile;
    private readonly object _lock = new();
    private readonly bool _keepSnapshots;
    private Session? _session;

    /// <param name="threads">Workers one search may use (each a stage of its own; by default a quarter of the cores, 1 to 4).</param>
    /// <param name="levelFile">The file of a level the stage list does not name (tests); listed levels are found by themselves.</param>
    /// <param name="keepSnapshots">The searches keep every state's snapshot (<see cref="StageSearch.KeptStates"/>; benchmarks).</param>
    public NextStepFinder(int threads = 0, Func<LevelData, string?>? levelFile = null, bool keepSnapshots = false)
    {
        Threads = threads > 0 ? threads : Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        _levelFile = levelFile;
        _keepSnapshots = keepSnapshots;
    }

    public int Threads { get; }

    /// <summary>The search of the stage session asked about last, if it is still held (tests and benchmarks).</summary>
    public StageSearch? Current
    {
        get
        {
            lock (_lock)
            {
                return _session?.Search;
            }
        }
    }

    /// <summary>
    /// Starts exploring the stage as it is now, so that the presses that follow are lookups. The
    /// search runs until it is done (a press meanwhile waits for it), the stage session ends or the
    /// finder is disposed; no press cancels it.
    /// </summary>
    public void Prepare(LevelManager level) => Prepared = FindAsync(level, CancellationToken.None);

    /// <summary>The search <see cref="Prepare"/> started last (tests and benchmarks).</summary>
    public Task<NextStepAnswer>? Prepared { get; private set; }

    public Task<NextStepAnswer> FindAsync(LevelManager level, CancellationToken cancel)
    {
        if (cancel.IsCancellationRequested)
        {
            return Task.FromCanceled<NextStepAnswer>(cancel);
        }

        UInt128 key;
        byte[] snapshot;
        StageSearch search;
        try
        {
            var world = level.World;
            if (!StageAccess.IsAtRest(world))
            {
                return Task.FromResult(NextStepAnswer.Failed("the stage is not at rest"));
            }

            var data = StageAccess.LevelOf(level);
            string? file = data == null ? null : LevelFileOf(level, data);
            if (file == null)
            {
                return Task.FromResult(NextStepAnswer.Failed("the stage's level file is not known"));
            }

            key = RoomState.Key(level);
            snapshot = RuntimeSnapshot.Capture(SceneLayout.OfStage(world), level).Bytes;
            search = SessionFor(level, file, world.Assets.Root).Search;
        }
        catch (Exception e) when (e is InvalidOperationException or StageActionException)
        {
            return Task.FromResult(NextStepAnswer.Failed(e.Message));
        }

        return Task.Run(() => search.Find(key, snapshot, cancel), cancel);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _session?.Search.DisposeAndWait();
            _session = null;
        }
    }

    /// <summary>Lets go of the search of a stage session whose scene went.</summary>
    internal void End(LevelManager level)
    {
        lock (_lock)
        {
            if (_session != null && ReferenceEquals(_session.Level.Target, level))
            {
                _session.Search.Dispose();
                _session = null;
            }
        }
    }

    private Session SessionFor(LevelManager level, string file, string contentRoot)
    {
        lock (_lock)
        {
            if (_session != null && ReferenceEquals(_session.Level.Target, level) && _session.Search.Level == file)
            {
                return _session;
            }

            _session?.Search.Dispose();
            _session = new Session(new WeakReference(level), new StageSearch(file, contentRoot, Threads, _keepSnapshots));
            if (level.Node.GetComponent<StageSessionEnd>() is not { } end)
            {
                end = level.Node.AddComponent<StageSessionEnd>();
            }

            end.Finder = this;
            end.Level = level;
            return _session;
        }
    }

    private string? LevelFileOf(LevelManager level, LevelData data)
    {
        if (_levelFile?.Invoke(data) is { } given)
        {
            return given;
        }

        var flow = StageLoadManager.Find(level.World);
        if (flow?.levelDatas is StageList list)
        {
            int index = list.IndexOf(data);
            if (index >= 0 && index < list.FileNames.Count && list.FileNames[index] is { } name)
            {
                return Path.Combine(level.World.Assets.Root, LevelLoader.FileOf(name));
            }
        }

        return null;
    }

    private sealed record Session(WeakReference Level, StageSearch Search);
}

/// <summary>Ends the finder's stage session when the stage scene's level manager goes.</summary>
public sealed class StageSessionEnd : Component
{
    internal NextStepFinder? Finder { get; set; }

    internal LevelManager? Level { get; set; }

    protected override void OnDestroy()
    {
        if (Level != null)
        {
            Finder?.End(Level);
        }
    }
}

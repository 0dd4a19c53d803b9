using VellEditor_Zeto;

namespace Zeto.Search;

/// <summary>
/// One stage of the search's own: puts a state back, finds the player's actions there, performs
/// each from that state and reports where it led. Several run side by side, each in a load context
/// of its own (the game keeps process-wide state), so what crosses to the search is plain data:
/// strings, numbers, byte arrays and delegates of the base library.
/// </summary>
public sealed class SearchWorker : IDisposable
{
    private readonly string _level;
    private readonly string? _content;
    private readonly bool _snapshots;
    private readonly bool _steps;
    private readonly DeadContentTracker _dead = new();
    private readonly Dictionary<string, IReadOnlyList<ReplayAction>> _parsed = new(StringComparer.Ordinal);
    private StagePlayer _player = null!;
    private SceneLayout _layout = null!;
    private SceneLayout? _stageLayout;
    private RuntimeSnapshot _start = null!;

    public SearchWorker(string level, string? content, bool snapshots)
        : this(level, content, snapshots, false)
    {
    }

    /// <param name="steps">Each outcome also tells, line by line, the state before the line and what the line uses (the next-step search).</param>
    public SearchWorker(string level, string? content, bool snapshots, bool steps)
    {
        _level = level;
        _content = content;
        _snapshots = snapshots;
        _steps = steps;
        NewPlayer();
    }

    /// <summary>{ key (hi, lo), ending, snapshot or null } of the room as built.</summary>
    public object?[] Start()
    {
        var lm = _player.LevelManager;
        _dead.Observe(lm);
        var key = RoomState.Key(lm);
        return [(ulong)(key >> 64), (ulong)key, (int)RoomState.Ending(lm), _snapshots ? _start.Bytes : null];
    }

    /// <summary>
    /// Puts this worker's stage in the state of a snapshot taken from another world that plays the
    /// same level (<see cref="SceneLayout.OfStage"/>: the room, its interface and windows), checks it
    /// is the state whose key is given, and answers { key hi, key lo, ending, snapshot of this
    /// worker's whole scene }, which any worker of the level can put back.
    /// </summary>
    public object?[] Adopt(byte[] stageSnapshot, ulong keyHi, ulong keyLo)
    {
        _start.Restore(_layout, _player.World, _player.LevelManager);
        _stageLayout ??= SceneLayout.OfStage(_player.World);
        RuntimeSnapshot.FromBytes(stageSnapshot).Restore(_stageLayout, _player.World, _player.LevelManager);
        var lm = _player.LevelManager;
        var key = RoomState.Key(lm);
        if (key != (((UInt128)keyHi << 64) | keyLo))
        {
            throw new InvalidOperationException($"{Path.GetFileName(_level)}: the stage put back from the snapshot is not the stage it was taken from");
        }

        return [keyHi, keyLo, (int)RoomState.Ending(lm), RuntimeSnapshot.Capture(_layout, lm).Bytes];
    }

    /// <summary>
    /// Every action from the state (its snapshot, or its path from the start), each performed from
    /// that state. Per action: { lines, stuck reason or null, key hi, key lo, ending, cause,
    /// snapshot (only for a state neither ended nor <paramref name="known"/>), flow run (object,
    /// state, drop) or null, and with steps on, per line { key hi, lo of the state before it,
    /// object, item, other item, direction, point x, y } }.
    /// </summary>
    public object?[][] Expand(byte[]? snapshot, string[] path, ulong keyHi, ulong keyLo, Func<ulong, ulong, bool> known)
    {
        var key = ((UInt128)keyHi << 64) | keyLo;
        RestoreTo(snapshot, path, key);
        var actions = RoomActions.Find(_player);
        var outcomes = new object?[actions.Count][];
        for (int a = 0; a < actions.Count; a++)
        {
            if (a > 0)
            {
                RestoreTo(snapshot, path, key);
            }

            var lines = new List<string>();
            var steps = _steps ? new List<object?[]>() : null;
            try
            {
                Perform(actions[a], lines, steps, key);
            }
            catch (StageActionException e)
            {
                outcomes[a] = [lines.ToArray(), e.Message, 0UL, 0UL, 0, null, null, null, null];
                Reset();
                continue;
            }

            var lm = _player.LevelManager;
            _dead.Observe(lm);
            var reached = RoomState.Key(lm);
            var ending = RoomState.Ending(lm);
            ulong hi = (ulong)(reached >> 64), lo = (ulong)reached;
            byte[]? taken = _snapshots && ending == RoomEnding.None && !known(hi, lo)
                ? RuntimeSnapshot.Capture(_layout, lm).Bytes
                : null;
            int[]? runs = actions[a].Runs is { } f ? [f.Object, f.State, f.Drop] : null;
            outcomes[a] = [lines.ToArray(), null, hi, lo, (int)ending, RoomSolver.EndingCause(actions[a], lm), taken, runs, steps?.ToArray()];

            // A clear that goes on to the ending leaves its flow running: a restore would not stop it, a fresh build does.
            if (ending != RoomEnding.None && (StageAccess.IsFlowRunning(lm) || _player.World.Tasks.Count > 0))
            {
                Reset();
            }
        }

        return outcomes;
    }

    /// <summary>What this worker's stage showed, for the search's dead-content report: { shown, entered (object, state) pairs, held, flows run (object, state, drop) }.</summary>
    public int[][] Observed() => _dead.Export();

    public void Dispose() => _player.Dispose();

    private void RestoreTo(byte[]? snapshot, string[] path, UInt128 key)
    {
        if (_snapshots && snapshot != null)
        {
            RuntimeSnapshot.FromBytes(snapshot).Restore(_layout, _player.World, _player.LevelManager);
        }
        else
        {
            if (_snapshots)
            {
                _start.Restore(_layout, _player.World, _player.LevelManager);
            }
            else
            {
                _player.Dispose();
                NewPlayer();
            }

            foreach (var line in path)
            {
                PerformLine(line);
            }
        }

        if (RoomState.Key(_player.LevelManager) != key)
        {
            throw new InvalidOperationException($"{Path.GetFileName(_level)}: the stage did not come back to a state it was in (after {string.Join(", ", path)})");
        }
    }

    /// <summary>Performs the action, then closes each window that leaves the player nothing else to press.</summary>
    private void Perform(RoomAction action, List<string> lines, List<object?[]>? steps, UInt128 from)
    {
        steps?.Add(Step(from, action));
        lines.Add(action.Line);
        PerformLine(action.Line);
        if (action.Runs is { } flow)
        {
            _dead.Ran(flow);
        }

        // Only a window with a close button can leave the close as the one thing to press.
        while (RoomActions.CanClose(_player) && RoomActions.Find(_player) is [{ IsClose: true } close])
        {
            steps?.Add(Step(RoomState.Key(_player.LevelManager), close));
            lines.Add(close.Line);
            PerformLine(close.Line);
        }
    }

    private static object?[] Step(UInt128 from, RoomAction action) =>
        [(ulong)(from >> 64), (ulong)from, action.Object, action.Item, action.OtherItem, action.Direction, action.Point.X, action.Point.Y];

    private void PerformLine(string line)
    {
        // The same few lines come up in state after state: each is read once.
        if (!_parsed.TryGetValue(line, out var actions))
        {
            _parsed[line] = actions = ReplayScript.Parse(line, "solver").Actions;
        }

        foreach (var action in actions)
        {
            _player.Perform(action);
        }
    }

    /// <summary>After an action failed the stage may still be busy: start over with a fresh build.</summary>
    private void Reset()
    {
        _player.Dispose();
        NewPlayer();
    }

    private void NewPlayer()
    {
        var player = StagePlayer.Start(_level, _content);
        player.FrameObserver = () => _dead.Observe(player.LevelManager);
        player.Host.SkipQuietFrames = true;
        _player = player;
        _layout = SceneLayout.Of(player.World);
        _stageLayout = null;
        _start = RuntimeSnapshot.Capture(_layout, player.LevelManager);
    }

    internal static UInt128 Key(object? hi, object? lo) => ((UInt128)(ulong)hi! << 64) | (ulong)lo!;
}

namespace Zeto.LevelCheck.Solver;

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
    private readonly DeadContentTracker _dead = new();
    private readonly Dictionary<string, IReadOnlyList<ReplayAction>> _parsed = new(StringComparer.Ordinal);
    private StagePlayer _player = null!;
    private SceneLayout _layout = null!;
    private RuntimeSnapshot _start = null!;

    public SearchWorker(string level, string? content, bool snapshots)
    {
        _level = level;
        _content = content;
        _snapshots = snapshots;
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
    /// Every action from the state (its snapshot, or its path from the start), each performed from
    /// that state. Per action: { lines, stuck reason or null, key hi, key lo, ending, cause,
    /// snapshot (only for a state neither ended nor <paramref name="known"/>), flow run (object,
    /// state, drop) or null }.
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
            try
            {
                Perform(actions[a], lines);
            }
            catch (StageActionException e)
            {
                outcomes[a] = [lines.ToArray(), e.Message, 0UL, 0UL, 0, null, null, null];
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
            outcomes[a] = [lines.ToArray(), null, hi, lo, (int)ending, RoomSolver.EndingCause(actions[a], lm), taken, runs];

            // A clear that goes on to the ending leaves its flow running: a restore would not stop it, a fresh build does.
            if (ending != RoomEnding.None && (lm._isPlayingEvent || _player.World.Tasks.Count > 0))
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
        _start = RuntimeSnapshot.Capture(_layout, player.LevelManager);
    }

    internal static UInt128 Key(object? hi, object? lo) => ((UInt128)(ulong)hi! << 64) | (ulong)lo!;
}

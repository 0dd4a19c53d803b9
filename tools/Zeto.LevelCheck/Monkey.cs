using System.Globalization;
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;

namespace Zeto.LevelCheck;

/// <summary>What random play found wrong: the stage, the seed of the run, the action (1-based, 0 for the start) and why.</summary>
public sealed record MonkeyFault(string Stage, int Seed, int Action, string ActionText, string Why)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Stage}: action {Action} ({ActionText}), seed {Seed}: {InputFile.Cut(Why, InputFile.MaxLine)}");
}

/// <summary>One stage's random play: how many actions ran and the fault that ended it, if any.</summary>
public sealed record MonkeyRun(string Stage, int Actions, MonkeyFault? Fault);

/// <summary>
/// Random play on one stage in the headless host: taps on shown objects and on any point, item
/// drags, screen moves, window-button presses (retry, back and next reload the scene), loose
/// presses, moves and releases, and pauses. After every frame it watches for faults: an exception
/// out of a frame, an error line not in <see cref="ExpectedErrors"/>, the gate shut longer than
/// the longest flow can keep it, a scene load going on longer than <see cref="SceneLoadLimitSeconds"/>.
/// A run on a seed is the same every time, and a longer run begins with the shorter one.
/// </summary>
public sealed class Monkey : IDisposable
{
    /// <summary>Game time a scene change may take.</summary>
    public const double SceneLoadLimitSeconds = 5;

    /// <summary>Game time the gate may stay shut beyond the longest flow and a screen move (frame rounding of the waits).</summary>
    public const double GateMarginSeconds = 1;

    private static readonly string[] ReloadButtons = ["RetryButton", "BackButton", "NextButton"];

    private readonly StagePlayer _player;
    private readonly Random _random;
    private readonly Func<string, bool> _expected;
    private readonly double _gateLimit;
    private readonly string _stage;
    private double _gateShut;
    private double _loading;
    private bool _held;
    private LevelManager? _manager;

    private Monkey(StagePlayer player, string stage, int seed, Func<string, bool> expected)
    {
        _player = player;
        _stage = stage;
        _random = new Random(seed);
        _expected = expected;
        var levels = player.Flow.levelDatas.Append(player.Level);
        _gateLimit = levels.Max(FlowTimes.LongestGateSeconds) + (LevelManager?.StageMoveTime ?? 0) + GateMarginSeconds;
        Host.Log.LineWritten += OnLine;
    }

    /// <summary>
    /// Error lines the game writes in normal play; none is a fault of a stage. Each is matched
    /// exactly (or by its fixed parts), so any other error line fails the run.
    /// </summary>
    public static bool ExpectedErrors(string line) =>
        // The result windows' stage-select button leads to a scene this build does not have yet.
        line == $"Scene '{StageLoadManager.StageSelectSceneName}' couldn't be loaded because it is not registered"
        // "Next" on the last stage: nothing loads, and the game says why.
        || (line.StartsWith("LoadContinue: ", StringComparison.Ordinal) && line.EndsWith(" is the last stage", StringComparison.Ordinal))
        // An item get with a full bar is refused, with this line.
        || line == "これ以上持つことはできません！";

    public HeadlessHost Host => _player.Host;

    public World World => Host.World;

    /// <summary>The level this run plays; another stage loaded by "next" is left for this one again.</summary>
    public LevelData Level => _player.Level;

    /// <summary>The level manager of the stage scene now loaded, or null between scenes.</summary>
    public LevelManager? LevelManager
    {
        get
        {
            if (_manager is not { IsAlive: true })
            {
                _manager = World.FindObjectOfType<LevelManager>();
            }

            return _manager;
        }
    }

    /// <summary>Why the run must stop; set by the frame that found it.</summary>
    public string? Fault { get; private set; }

    /// <summary>Actions begun so far.</summary>
    public int ActionsDone { get; private set; }

    /// <summary>Text of the action being performed.</summary>
    public string ActionText { get; private set; } = "start";

    /// <summary>The seed one stage's run uses: the run's seed mixed with the stage's name, so each stage plays differently.</summary>
    public static int StageSeed(int seed, string stage)
    {
        uint hash = 2166136261;
        foreach (char c in stage)
        {
            hash = (hash ^ c) * 16777619;
        }

        return (int)(hash ^ (uint)seed) & int.MaxValue;
    }

    /// <summary>
    /// Plays <paramref name="actions"/> random actions on a level file (booted as
    /// <see cref="StagePlayer.Start(string, string?)"/> does) and stops at the first fault.
    /// <paramref name="afterAction"/> runs after each action (tests use it to plant faults).
    /// </summary>
    public static MonkeyRun Play(string levelFile, string? contentRoot, int seed, int actions,
        Func<string, bool>? expected = null, Action<Monkey>? afterAction = null)
    {
        string root = contentRoot ?? LevelLinter.FindContentRoot(levelFile) ?? string.Empty;
        string stage = InputFile.Label(levelFile, root.Length == 0 ? null : root);
        expected ??= ExpectedErrors;
        StagePlayer player;
        try
        {
            player = StagePlayer.Start(levelFile, contentRoot);
        }
        catch (StageActionException e)
        {
            return new MonkeyRun(stage, 0, new MonkeyFault(stage, seed, 0, "start", "cannot be played: " + e.Message));
        }

        using var monkey = new Monkey(player, stage, StageSeed(seed, stage), expected);
        var startErrors = monkey.World.Log.Lines.Where(l => l.Level == LogLevel.Error && !expected(l.Text)).ToList();
        if (startErrors.Count > 0)
        {
            return new MonkeyRun(stage, 0, new MonkeyFault(stage, seed, 0, "start", "error line: " + startErrors[0].Text));
        }

        for (int i = 1; i <= actions; i++)
        {
            monkey.Act();
            afterAction?.Invoke(monkey);
            if (monkey.Fault == null)
            {
                // A planted fault shows in the next frame.
                monkey.Step();
            }

            if (monkey.Fault != null)
            {
                return new MonkeyRun(stage, i, new MonkeyFault(stage, seed, i, monkey.ActionText, monkey.Fault));
            }
        }

        return new MonkeyRun(stage, actions, null);
    }

    /// <summary>One random action, then back to this run's stage if another one was loaded.</summary>
    public void Act()
    {
        ActionsDone++;
        var manager = LevelManager;
        if (manager == null)
        {
            ActionText = "wait a frame (no stage scene)";
            Step();
            return;
        }

        // An open window takes every tap: half the time the monkey answers it.
        int roll = manager.UiHandler?.activeWindow != null && _random.Next(2) == 0 ? 80 : _random.Next(100);
        if (roll < 35)
        {
            TapOneOf("object", manager.Objects.Where(n => n.ActiveInHierarchy).ToList());
        }
        else if (roll < 50)
        {
            var at = RandomPoint();
            ActionText = "tap " + Point(at);
            Tap(at);
        }
        else if (roll < 65)
        {
            DragItem(manager);
        }
        else if (roll < 75)
        {
            TapOneOf("move button", new[] { manager.UiHandler?.LMoveButton, manager.UiHandler?.RMoveButton }
                .Where(n => n is { ActiveInHierarchy: true }).Select(n => n!).ToList());
        }
        else if (roll < 85)
        {
            // Retry, back and next stay rare: they reload the scene.
            string[] names = _random.Next(4) == 0 ? ["CloseButton", .. ReloadButtons] : ["CloseButton"];
            TapOneOf("window button", names.Select(World.Find).Where(n => n != null).Select(n => n!).ToList());
        }
        else if (roll < 92)
        {
            Fidget();
        }
        else
        {
            double seconds = _random.NextDouble() * 1.5;
            ActionText = string.Create(CultureInfo.InvariantCulture, $"wait {seconds:0.###} s");
            ReleaseIfHeld();
            RunFor(seconds);
        }

        BackToOwnStage();
    }

    public void Dispose()
    {
        Host.Log.LineWritten -= OnLine;
        _player.Dispose();
    }

    /// <summary>One frame, then the watch over gate, scene loads and exceptions.</summary>
    private void Step()
    {
        if (Fault != null)
        {
            return;
        }

        try
        {
            World.Step(Host.FrameTime);
        }
        catch (Exception e)
        {
            Fail($"{e.GetType().Name} out of a frame: {e.Message}");
            return;
        }

        double dt = Host.FrameTime;
        _gateShut = LevelManager is { } lm && StageAccess.IsFlowRunning(lm) ? _gateShut + dt : 0;
        if (_gateShut > _gateLimit)
        {
            Fail(string.Create(CultureInfo.InvariantCulture,
                $"the gate has been shut for {_gateShut:0.##} s, longer than any flow and screen move can take ({_gateLimit:0.##} s)"));
        }

        _loading = World.Scenes.IsLoading || _player.Flow.isRunning ? _loading + dt : 0;
        if (_loading > SceneLoadLimitSeconds)
        {
            Fail($"a scene load has not ended after {SceneLoadLimitSeconds} s");
        }
    }

    private void Fail(string why) => Fault ??= why;

    private void OnLine(LogLine line)
    {
        if (line.Level == LogLevel.Error && !_expected(line.Text))
        {
            Fail("error line: " + line.Text);
        }
    }

    private void RunFor(double seconds)
    {
        double end = World.Time.Now + seconds - 1e-9;
        while (World.Time.Now < end && Fault == null)
        {
            Step();
        }
    }

    private void Press(Vector2 at)
    {
        World.Input.MoveTo(at);
        World.Input.Press(at);
        _held = true;
        Step();
    }

    private void MoveTo(Vector2 at)
    {
        World.Input.MoveTo(at);
        Step();
    }

    private void Release(Vector2 at)
    {
        World.Input.MoveTo(at);
        World.Input.Release(at);
        _held = false;
        Step();
    }

    private void ReleaseIfHeld()
    {
        if (_held)
        {
            Release(World.Input.Position);
        }
    }

    private void Tap(Vector2 at)
    {
        ReleaseIfHeld();
        Press(at);
        Release(at);
    }

    private void Drag(Vector2 from, Vector2 to, int moves)
    {
        ReleaseIfHeld();
        Press(from);
        for (int i = 1; i <= moves; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)moves));
        }

        Release(to);
    }

    private void TapOneOf(string what, List<Node> nodes)
    {
        if (nodes.Count == 0)
        {
            var at = RandomPoint();
            ActionText = $"tap {Point(at)} (no {what} shown)";
            Tap(at);
            return;
        }

        var node = nodes[_random.Next(nodes.Count)];
        var centre = Centre(node);
        ActionText = $"tap {what} {InputFile.Cut(node.Name)} at {Point(centre)}";
        Tap(centre);
    }

    private void DragItem(LevelManager manager)
    {
        var held = manager.Items.Where(n => n.ActiveInHierarchy).ToList();
        var shown = manager.Objects.Where(n => n.ActiveInHierarchy).ToList();
        if (held.Count == 0)
        {
            Vector2 a = RandomPoint(), b = RandomPoint();
            int steps = _random.Next(1, 6);
            ActionText = $"drag {Point(a)} to {Point(b)} in {steps} moves";
            Drag(a, b, steps);
            return;
        }

        var item = held[_random.Next(held.Count)];
        if (held.Count > 1 && _random.Next(4) == 0)
        {
            // Onto another held item: a combination in the bar, or its refusal.
            var other = held.Where(n => n != item).ElementAt(_random.Next(held.Count - 1));
            int barMoves = _random.Next(1, 10);
            ActionText = $"drag item {InputFile.Cut(item.Name)} onto item {InputFile.Cut(other.Name)} in {barMoves} moves";
            Drag(Centre(item), Centre(other), barMoves);
            return;
        }

        var target = shown.Count > 0 && _random.Next(4) != 0 ? shown[_random.Next(shown.Count)] : null;
        var from = Centre(item);
        var to = target != null ? Centre(target) : RandomPoint();
        int moves = _random.Next(1, 10);
        ActionText = $"drag item {InputFile.Cut(item.Name)} to {(target != null ? InputFile.Cut(target.Name) + " at " : "")}{Point(to)} in {moves} moves";
        Drag(from, to, moves);
    }

    /// <summary>Loose pointer events: presses, moves and releases in any order.</summary>
    private void Fidget()
    {
        var done = new List<string>();
        for (int k = _random.Next(1, 6); k > 0; k--)
        {
            var at = RandomPoint();
            switch (_random.Next(3))
            {
                case 0:
                    done.Add("press " + Point(at));
                    Press(at);
                    break;
                case 1:
                    done.Add("move " + Point(at));
                    MoveTo(at);
                    break;
                default:
                    done.Add("release " + Point(at));
                    Release(at);
                    break;
            }
        }

        ActionText = string.Join(", ", done);
    }

    /// <summary>"Next" (or a flow) loaded another stage: play this run's own again.</summary>
    private void BackToOwnStage()
    {
        if (Fault != null || World.Scenes.IsLoading || _player.Flow.isRunning || LevelManager == null
            || ReferenceEquals(StageAccess.CurrentLevel, Level))
        {
            return;
        }

        ReleaseIfHeld();
        ActionText += $"; then back to {_stage}";
        _player.Flow.StartStage(Level);
        while (Fault == null && (_player.Flow.isRunning || World.Scenes.IsLoading))
        {
            Step();
        }
    }

    private static Vector2 Centre(Node node) => new(node.Position.X, node.Position.Y);

    private Vector2 RandomPoint() =>
        new(_random.Next(-(int)Canvas.ReferenceWidth / 2, (int)Canvas.ReferenceWidth / 2 + 1),
            _random.Next(-(int)Canvas.ReferenceHeight / 2, (int)Canvas.ReferenceHeight / 2 + 1));

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");
}

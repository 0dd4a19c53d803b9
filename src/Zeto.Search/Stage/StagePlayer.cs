using System.Globalization;
using System.Numerics;
using System.Text.Json;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;

namespace Zeto.Search;

/// <summary>An action that cannot be performed, or an expectation that does not hold.</summary>
public sealed class StageActionException(string message) : Exception(message);

/// <summary>The first script line that failed.</summary>
public sealed record ReplayFailure(string File, int Line, string Text, string Why)
{
    public override string ToString() => $"{File}:{Line}: {InputFile.Cut(Text)}: {Why}";
}

/// <summary>
/// A stage played in the headless host: the game boots, the real "GameScene" is built and the
/// level manager gets the level, whose start flow runs. Actions press, drag and release the
/// pointer at canvas points through the event system, as a player would, then let the stage come
/// to rest (no flow, tween or frame task running). Failures throw <see cref="StageActionException"/>.
/// </summary>
public sealed class StagePlayer : IDisposable
{
    /// <summary>Game time an action may keep the stage busy before it counts as stuck.</summary>
    public const double SettleLimitSeconds = 20;

    /// <summary>Pointer moves (one frame each) between press and release of a drag.</summary>
    public const int DragMoves = 8;

    private readonly bool _ownsDataFolder;

    private StagePlayer(HeadlessHost host, StageLoadManager flow, LevelData level, bool ownsDataFolder)
    {
        Host = host;
        Flow = flow;
        Level = level;
        _ownsDataFolder = ownsDataFolder;
    }

    public HeadlessHost Host { get; }

    /// <summary>Called once a frame while an action settles, and once at rest.</summary>
    public Action? FrameObserver { get; set; }

    public World World => Host.World;

    public StageLoadManager Flow { get; }

    /// <summary>The level record being played (the very one the level manager holds).</summary>
    public LevelData Level { get; }

    /// <summary>The level manager of the loaded stage scene.</summary>
    public LevelManager LevelManager =>
        FindLevelManager() ?? throw new StageActionException("the stage scene is gone (no level manager)");

    private LevelManager? _levelManager;

    /// <summary>The level manager of the loaded stage scene: the one found last while it stays alive and shown in a loaded scene (a stage scene has one; a new stage scene comes after the old one is gone).</summary>
    private LevelManager? FindLevelManager()
    {
        if (_levelManager is { IsAlive: true } kept && kept.Node.ActiveInHierarchy && kept.Node.Scene is { IsLoaded: true })
        {
            return kept;
        }

        return _levelManager = World.FindObjectOfType<LevelManager>();
    }

    public UIHandler Ui => LevelManager.UiHandler ?? throw new StageActionException("the stage scene has no level UI");

    /// <summary>
    /// Plays a level file. Its content folder is the parent of the "LevelDatas" folder holding it,
    /// unless given. A level listed in that folder's stages.json boots as the game does with that
    /// stage number; any other level is handed to the same boot in place of the stage list.
    /// </summary>
    public static StagePlayer Start(string levelFile, string? contentRoot = null)
    {
        string? found = contentRoot ?? InputFile.FindContentRoot(levelFile);
        string label = InputFile.Label(levelFile, found);
        string text;
        try
        {
            text = InputFile.ReadText(levelFile, label, InputFile.MaxLevelBytes);
        }
        catch (InputFileException e)
        {
            throw new StageActionException(e.Message);
        }

        string root = found ?? throw new StageActionException($"{label}: not inside a LevelDatas/ folder: give the content folder");

        string dataFolder = Path.Combine(Path.GetTempPath(), "zeto-levelcheck-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(root, dataFolder: dataFolder, temporaryDataFolder: true);
        try
        {
            string relative = Path.GetRelativePath(host.World.Assets.Root, Path.GetFullPath(levelFile)).Replace('\\', '/');
            int stage = ListedStageNumber(host.World.Assets.Root, relative);
            if (stage > 0)
            {
                var flow = GameBoot.Start(host.World, stage);
                if (flow.levelDatas is StageList list && list.IsPlaceholder(stage - 1))
                {
                    var failure = list.Failures.First(f => f.Index == stage - 1);
                    throw new StageActionException(InputFile.CutWords(failure.Message));
                }

                return Begin(host, flow, flow.levelDatas[stage - 1], ownsDataFolder: true);
            }

            LevelData level;
            try
            {
                level = LevelJson.Read(text, label, host.World.Assets);
            }
            catch (LevelFormatException e)
            {
                throw new StageActionException(InputFile.CutWords(e.Message));
            }

            return Begin(host, GameBoot.Start(host.World, level), level, ownsDataFolder: true);
        }
        catch
        {
            host.Dispose();
            TryDelete(dataFolder);
            throw;
        }
    }

    /// <summary>Plays a level record (read through <paramref name="host"/>'s asset cache) in a host the caller owns.</summary>
    public static StagePlayer Start(HeadlessHost host, LevelData level) =>
        Begin(host, GameBoot.Start(host.World, level), level, ownsDataFolder: false);

    /// <summary>Boots the game as it starts and plays stage <paramref name="stageNumber"/> (1-based) of stages.json.</summary>
    public static StagePlayer StartStage(HeadlessHost host, int stageNumber)
    {
        var flow = GameBoot.Start(host.World, stageNumber);
        if (flow.levelDatas.Count == 0)
        {
            throw new StageActionException("no stages listed in LevelDatas/stages.json");
        }

        return Begin(host, flow, flow.levelDatas[Math.Clamp(stageNumber - 1, 0, flow.levelDatas.Count - 1)], ownsDataFolder: false);
    }

    /// <summary>The stage of a game already running in <paramref name="host"/> (the whole-game replay); the caller owns the host.</summary>
    public static StagePlayer Attach(HeadlessHost host)
    {
        var flow = StageLoadManager.Find(host.World) ?? throw new StageActionException("no scene flow is loaded");
        var level = StageAccess.CurrentLevel ?? throw new StageActionException("no stage has been loaded");
        return new StagePlayer(host, flow, level, ownsDataFolder: false);
    }

    /// <summary>Runs every action of a script in order; the first failure ends the run and is returned.</summary>
    public ReplayFailure? Run(ReplayScript script) => ScriptRun.Run(script.File, script.Actions, World, Perform);

    /// <summary>Performs one script action and lets the stage come to rest.</summary>
    public void Perform(ReplayAction action)
    {
        switch (action)
        {
            case TapAction a: Tap(a.Name); break;
            case TapAtAction a: TapAt(new Vector2(a.X, a.Y)); break;
            case DragAction a: Drag(a.Item, a.Target); break;
            case DragAtAction a: DragAt(a.Item, new Vector2(a.X, a.Y)); break;
            case CombineAction a: Combine(a.Item, a.Target); break;
            case MoveAction a: Move(a.Direction); break;
            case CloseAction: Close(); break;
            case WaitAction a: Wait(a.Seconds); break;
            case ExpectAction a: Expect(a.Kind, a.Name, a.State); break;
            default: throw new StageActionException("unknown action " + action.GetType().Name);
        }
    }

    /// <summary>Taps the centre of the first shown object of that name; it must be on screen and not covered.</summary>
    public void Tap(string name)
    {
        var node = ShownObject(name);
        var at = OnScreenCentre(node, name);
        if (node.GetComponent<Graphic>() is not { RaycastTarget: true })
        {
            throw new StageActionException($"\"{Q(name)}\" ignores taps (_tapIgnore)");
        }

        RequireTopHit(at, node, $"\"{Q(name)}\"");
        Host.Tap(at);
        Settle();
    }

    /// <summary>Taps a canvas point; something must take the tap there.</summary>
    public void TapAt(Vector2 at)
    {
        float halfW = Canvas.ReferenceWidth / 2, halfH = Canvas.ReferenceHeight / 2;
        if (at.X < -halfW || at.X > halfW || at.Y < -halfH || at.Y > halfH)
        {
            throw new StageActionException($"{Point(at)} is off the screen (x {-halfW}..{halfW}, y {-halfH}..{halfH})");
        }

        if (World.EventSystem.TopHit(at) == null)
        {
            throw new StageActionException($"nothing takes a tap at {Point(at)}");
        }

        Host.Tap(at);
        Settle();
    }

    /// <summary>Drags a held item from its place in the bar onto the centre of the first shown object of that name.</summary>
    public void Drag(string item, string target)
    {
        var itemNode = HeldItem(item);
        var from = new Vector2(itemNode.Position.X, itemNode.Position.Y);
        RequireTopHit(from, itemNode, $"item \"{Q(item)}\"");
        var targetNode = ShownObject(target);
        var to = OnScreenCentre(targetNode, target);
        if (!StageHits(to).Any(g => g.Node == targetNode))
        {
            throw new StageActionException($"\"{Q(target)}\" takes no drop at its centre {Point(to)} (_tapIgnore)");
        }

        Host.Drag(from, to, DragMoves);
        Settle();
    }

    /// <summary>Drags a held item from its place in the bar to a point of the visible stage, where some object must take the drop.</summary>
    public void DragAt(string item, Vector2 to)
    {
        var itemNode = HeldItem(item);
        var from = new Vector2(itemNode.Position.X, itemNode.Position.Y);
        RequireTopHit(from, itemNode, $"item \"{item}\"");
        var min = GameSceneLayout.ViewMin;
        var max = GameSceneLayout.ViewMax;
        if (to.X < min.X || to.X > max.X || to.Y < min.Y || to.Y > max.Y)
        {
            throw new StageActionException($"{Point(to)} is off the visible stage (x {min.X}..{max.X}, y {min.Y}..{max.Y})");
        }

        if (!StageHits(to).Any(g => g.Node.GetComponent<StageObject>() != null))
        {
            throw new StageActionException($"no object takes a drop at {Point(to)}");
        }

        Host.Drag(from, to, DragMoves);
        Settle();
    }

    /// <summary>Drags a held item from its place in the bar onto another held item's place, and releases it there.</summary>
    public void Combine(string item, string target)
    {
        if (item == target)
        {
            throw new StageActionException($"item \"{Q(item)}\" cannot be combined with itself");
        }

        var itemNode = HeldItem(item);
        var from = new Vector2(itemNode.Position.X, itemNode.Position.Y);
        RequireTopHit(from, itemNode, $"item \"{Q(item)}\"");
        var targetNode = HeldItem(target);
        var to = new Vector2(targetNode.Position.X, targetNode.Position.Y);
        Host.Drag(from, to, DragMoves);
        Settle();
    }

    /// <summary>Presses the "L" or "R" screen-move button; it must be shown and not covered.</summary>
    public void Move(string direction)
    {
        var ui = Ui;
        var button = direction switch
        {
            "L" => ui.LMoveButton,
            "R" => ui.RMoveButton,
            _ => throw new StageActionException($"direction must be L or R, not \"{Q(direction)}\""),
        };
        if (button == null || !button.ActiveInHierarchy)
        {
            throw new StageActionException($"the {direction} move button is hidden");
        }

        PressButton(button, $"the {direction} move button");
    }

    /// <summary>Presses the close button of the window shown (the result windows have none).</summary>
    public void Close()
    {
        var ui = Ui;
        var window = ui.activeWindow ?? throw new StageActionException("no window is shown");
        if (window == ui.GameClearWindow || window == ui.GameOverWindow)
        {
            string which = window == ui.GameClearWindow ? "game-clear" : "game-over";
            throw new StageActionException($"the {which} window has no close button (only retry, back and next)");
        }

        var button = window.FindDescendant("CloseButton")
            ?? throw new StageActionException($"window {window.Name} has no CloseButton");
        PressButton(button, $"the close button of {window.Name}");
    }

    /// <summary>Lets game time pass, then lets the stage come to rest.</summary>
    public void Wait(double seconds)
    {
        Host.RunFor(seconds);
        Settle();
    }

    /// <summary>Checks the stage; throws with what was found instead.</summary>
    public void Expect(ExpectKind kind, string? name = null, int state = 0)
    {
        var ui = Ui;
        switch (kind)
        {
            case ExpectKind.Clear:
                ExpectWindow(ui, ui.GameClearWindow, "game-clear");
                break;
            case ExpectKind.Over:
                ExpectWindow(ui, ui.GameOverWindow, "game-over");
                break;
            case ExpectKind.Held:
            case ExpectKind.NotHeld:
                var item = LevelManager.Items.FirstOrDefault(n => n.Name == name)
                    ?? throw new StageActionException($"no item named \"{Q(name)}\"");
                if (item.ActiveSelf != (kind == ExpectKind.Held))
                {
                    throw new StageActionException($"item \"{Q(name)}\" is {(item.ActiveSelf ? "held" : "not held")}");
                }

                break;
            case ExpectKind.Shown:
            case ExpectKind.Hidden:
                var obj = NamedObject(name!);
                if (obj.ActiveSelf != (kind == ExpectKind.Shown))
                {
                    throw new StageActionException($"\"{Q(name)}\" is {(obj.ActiveSelf ? "shown" : "hidden")}");
                }

                break;
            case ExpectKind.State:
                int actual = NamedObject(name!).GetComponent<StageObject>()?.State ?? -1;
                if (actual != state)
                {
                    throw new StageActionException($"\"{Q(name)}\" is in state {actual.ToString(CultureInfo.InvariantCulture)}");
                }

                break;
        }
    }

    /// <summary>
    /// Runs frames until no flow, player move, tween or frame task is running and no scene is loading;
    /// throws when that takes longer than <see cref="SettleLimitSeconds"/> of game time.
    /// </summary>
    public void Settle()
    {
        int frames = (int)Math.Ceiling(SettleLimitSeconds / Host.FrameTime);
        var observe = FrameObserver;
        if (!Host.RunUntil(observe == null ? IsAtRest : () => { observe(); return IsAtRest(); }, frames))
        {
            throw new StageActionException($"the stage did not come to rest within {SettleLimitSeconds} s ({Busy()})");
        }
    }

    /// <summary>
    /// The level's clear flow goes on from the clear window to the ending scene, which takes the
    /// stage scene away: such a stage is at its end as soon as its clear window shows.
    /// </summary>
    private bool ClearStartsEnding => _clearStartsEnding ??= FlowTimes.Flows(Level).Any(f =>
        f.Steps.Exists(s => s.Event == VellEvent.ゲームクリア) && f.Steps.Exists(s => s.Event == VellEvent.エンディング));

    private bool? _clearStartsEnding;

    /// <summary>
    /// No flow or player move, no tween, no frame task (fades, moves, flows), no scene load; or, for a
    /// stage whose clear hands over to the ending, its clear window shown.
    /// </summary>
    public bool IsAtRest()
    {
        var lm = FindLevelManager();
        if (lm != null && ClearStartsEnding && RoomState.Ending(lm) == RoomEnding.Success)
        {
            return true;
        }

        return StageAccess.IsAtRest(World);
    }

    public StageSnapshot Snapshot() => StageSnapshot.Capture(World, World.FindObjectOfType<LevelManager>());

    public void Dispose()
    {
        string folder = Host.DataFolder;
        if (_ownsDataFolder)
        {
            Host.Dispose();
            TryDelete(folder);
        }
    }

    private static StagePlayer Begin(HeadlessHost host, StageLoadManager flow, LevelData level, bool ownsDataFolder)
    {
        var player = new StagePlayer(host, flow, level, ownsDataFolder);
        int frames = (int)Math.Ceiling(SettleLimitSeconds / host.FrameTime);
        bool loaded = host.RunUntil(
            () => !flow.isRunning && host.World.FindObjectOfType<LevelManager>() is { Generator.Player: not null }, frames);
        if (!loaded)
        {
            throw new StageActionException("the stage scene did not load");
        }

        player.Settle();
        return player;
    }

    /// <summary>1-based place of a level file ("LevelDatas/x.json") in the content's stages.json, or 0.</summary>
    private static int ListedStageNumber(string contentRoot, string relativeLevel) =>
        ListedLevelFiles(contentRoot).ToList().IndexOf(relativeLevel) + 1;

    /// <summary>
    /// The level files stages.json lists, relative to content/ ("LevelDatas/x.json"), in stage
    /// order; an entry that is no name reads as "" so the places stay. Empty without a readable list.
    /// </summary>
    public static IReadOnlyList<string> ListedLevelFiles(string contentRoot)
    {
        string list = Path.Combine(contentRoot, StageList.ListFile);
        var files = new List<string>();
        try
        {
            string text = InputFile.ReadText(list, StageList.ListFile, InputFile.MaxLevelBytes);
            using var doc = JsonDocument.Parse(text,
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("stages", out var stages) || stages.ValueKind != JsonValueKind.Array)
            {
                return files;
            }

            // As the game reads it: the first stages only, a name that is no text no name.
            foreach (var entry in stages.EnumerateArray().Take(StageList.MaxStages))
            {
                files.Add(entry.ValueKind == JsonValueKind.String && TextOf(entry) is { Length: > 0 } name
                    ? LevelLoader.FileOf(name) : string.Empty);
            }
        }
        catch (Exception e) when (e is JsonException or InputFileException)
        {
            // No list or a broken one: the game loads no stages from it, so a level plays on its own.
            files.Clear();
        }

        return files;
    }

    private static string? TextOf(JsonElement e)
    {
        try
        {
            return e.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private Node HeldItem(string item)
    {
        var itemNode = LevelManager.Items.FirstOrDefault(n => n.Name == item)
            ?? throw new StageActionException($"no item named \"{Q(item)}\"");
        if (!itemNode.ActiveSelf)
        {
            throw new StageActionException($"item \"{Q(item)}\" is not held");
        }

        return itemNode;
    }

    private Node ShownObject(string name)
    {
        var objects = LevelManager.Objects;
        var node = objects.FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy);
        if (node != null)
        {
            return node;
        }

        throw new StageActionException(objects.Exists(n => n.Name == name) ? $"\"{Q(name)}\" is hidden" : $"no object named \"{Q(name)}\"");
    }

    /// <summary>First object of that name in build order, as flows address it.</summary>
    private Node NamedObject(string name) =>
        LevelManager.Objects.FirstOrDefault(n => n.Name == name) ?? throw new StageActionException($"no object named \"{Q(name)}\"");

    private static Vector2 OnScreenCentre(Node node, string name)
    {
        var p = new Vector2(node.Position.X, node.Position.Y);
        var min = GameSceneLayout.ViewMin;
        var max = GameSceneLayout.ViewMax;
        if (p.X < min.X || p.X > max.X || p.Y < min.Y || p.Y > max.Y)
        {
            throw new StageActionException(
                $"the centre of \"{Q(name)}\" {Point(p)} is off the visible stage (x {min.X}..{max.X}, y {min.Y}..{max.Y})");
        }

        return p;
    }

    private void RequireTopHit(Vector2 at, Node target, string what)
    {
        var hit = World.EventSystem.TopHit(at);
        if (hit == null)
        {
            throw new StageActionException($"nothing takes a tap at the centre of {what} {Point(at)}");
        }

        if (hit.Node != target && !hit.Node.IsDescendantOf(target))
        {
            throw new StageActionException($"{what} at {Point(at)} is covered by {hit.Node.HierarchyPath}");
        }
    }

    private void PressButton(Node button, string what)
    {
        var at = new Vector2(button.Position.X, button.Position.Y);
        RequireTopHit(at, button, what);
        Host.Tap(at);
        Settle();
    }

    private List<Graphic> StageHits(Vector2 at)
    {
        var hits = new List<Graphic>();
        World.Find(GameSceneLayout.StageCanvas)?.GetComponent<GraphicRaycaster>()?.Raycast(at, hits);
        return hits;
    }

    private static void ExpectWindow(UIHandler ui, Node? window, string which)
    {
        if (window != null && ui.activeWindow == window && window.ActiveSelf)
        {
            return;
        }

        string found = window != null && ui.nextActiveWindows.Contains(window)
            ? $"it is queued behind {ui.activeWindow?.Name}"
            : ui.activeWindow != null ? $"{ui.activeWindow.Name} is shown" : "no window is shown";
        throw new StageActionException($"the {which} window is not shown ({found})");
    }

    private string Busy()
    {
        var parts = new List<string>();
        if (World.FindObjectOfType<LevelManager>() is { } lm && StageAccess.IsFlowRunning(lm))
        {
            parts.Add("a flow or move is running");
        }

        if (World.Tweens.Count > 0)
        {
            parts.Add($"{World.Tweens.Count} tweens");
        }

        if (World.Tasks.Count > 0)
        {
            parts.Add($"{World.Tasks.Count} frame tasks");
        }

        if (World.Scenes.IsLoading)
        {
            parts.Add("a scene is loading");
        }

        return string.Join(", ", parts);
    }

    private static string Q(string? value) => InputFile.Cut(value ?? string.Empty);

    private static string Point(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:0.##}, {p.Y:0.##})");

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

using Zeto.Engine;
using Zeto.Engine.Tasks;
using Zeto.Game.Platform;

namespace VellEditor_Zeto;

/// <summary>
/// Controller of the stage being played: builds it, orders its objects, admits one event flow at a
/// time through <see cref="StartEvent"/>, slides the stage between its two screens and relays flow
/// steps to the level UI. <see cref="_isPlayingEvent"/> is the gate.
/// </summary>
public sealed class LevelManager : Component
{
    /// <summary>The level of the stage scene loaded last (<see cref="StageAccess.CurrentLevel"/>).</summary>
    public static LevelData? StageData { get; private set; }

    /// <summary>The level this manager built (<see cref="StageAccess.LevelOf"/>).</summary>
    internal LevelData? LoadedLevel { get; private set; }

    /// <summary>The gate: a flow or a screen move is running (<see cref="StageAccess.IsFlowRunning"/>).</summary>
    internal bool _isPlayingEvent;

    private LevelData? _debugLevelData;
    private Node? _stage;
    private Node? _itemBar;
    private UIHandler? _uiHandler;
    private StageItemData? _catchItem;
    private readonly List<Node> _Objects = [];
    private readonly List<Node> _Items = [];
    private readonly ItemClamper _Clamper = new();
    private readonly LevelGenerater _Generator = new();
    private readonly EventHandler _EventHandler = new();
    private readonly EventValidator _EventValidator = new();
    private float _stageMoveTime = 0.3f;
    private Zeto.Engine.Assets.AudioClip? _refuseSound;
    private readonly Action _endEvent;
    private readonly Action _moveStageEvent;
    private bool _flowRunning;
    private Action? _afterFlow;

    public LevelManager()
    {
        _endEvent = EndFlow;
        _moveStageEvent = MoveStageEvent;
    }

    public LevelData? DebugLevelData { get => _debugLevelData; set => _debugLevelData = value; }

    public Node? Stage { get => _stage; set => _stage = value; }

    public Node? ItemBar { get => _itemBar; set => _itemBar = value; }

    public UIHandler? UiHandler { get => _uiHandler; set => _uiHandler = value; }

    public StageItemData? CatchItem { get => _catchItem; set => _catchItem = value; }

    /// <summary>Seconds a player's screen move takes.</summary>
    public float StageMoveTime { get => _stageMoveTime; set => _stageMoveTime = value; }

    /// <summary>Played when an item is dropped on a held item it does not combine with.</summary>
    public Zeto.Engine.Assets.AudioClip? RefuseSound { get => _refuseSound; set => _refuseSound = value; }

    /// <summary>Counts what can change the stage: each flow started, screen move begun and window closed.</summary>
    public int Changes { get; private set; }

    public List<Node> Objects => _Objects;

    public List<Node> Items => _Items;

    public LevelGenerater Generator => _Generator;

    public void LoadLevel(LevelData levelData)
    {
        StageData = levelData;
        LoadedLevel = levelData;
        if (_stage == null || _itemBar == null)
        {
            Log.LogError("LevelManager: the scene has no stage or item bar node");
            return;
        }

        AuthoredLayers.Restore(StageData);
        _Generator.LoadLevel(StageData, _Objects, _Items, _stage, _itemBar);
        RendererSortObject(_Objects);
        _uiHandler?.SetText(StageData);
        if (_uiHandler?.RoomNum != null)
        {
            Zeto.Game.LocalizedText.Same(_uiHandler.RoomNum, StageData._RoomName);
        }

        StartEvent(StageData.StartEventContainers);
        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, "Stage " + StageData._analtyticsCode);
    }

    /// <summary>Runs a flow unless one is running or the validator refuses it. Runs at once up to its first wait.</summary>
    public void StartEvent(List<EventResourceContainer> resourceContainers)
    {
        if (_isPlayingEvent)
        {
            return;
        }

        if (!_EventValidator.EventCantRunning(resourceContainers, _Items))
        {
            return;
        }

        _isPlayingEvent = true;
        Changes++;
        _flowRunning = true;
        StartTask(_EventHandler.CallEvent(this, _endEvent, resourceContainers, _Objects, _Items, StageData));
    }

    protected override void Update()
    {
        if (_isPlayingEvent || !World.Input.PrimaryHeld)
        {
            _Clamper.Update(_Items);
        }
    }

    // The item layout follows the held flags alone, which only flows and input change: the next update that runs lays them out as every frame would.
    protected override int QuietFrames(double dt, int limit) => limit;

    /// <summary>
    /// A held item dropped on another held item in the bar: runs the level's combination of the two,
    /// as a drop flow runs. False when the level has no combination for the pair.
    /// </summary>
    public bool CombineInBar(StageItemData dragged, StageItemData target)
    {
        var combinations = StageData?.ItemCombinations;
        if (combinations == null)
        {
            return false;
        }

        foreach (var combination in combinations)
        {
            if (combination.Joins(dragged.Name, target.Name))
            {
                StartEvent(combination.Events);
                return true;
            }
        }

        return false;
    }

    /// <summary>A screen move by the L or R button.</summary>
    public void MoveStage(string direction)
    {
        if (_isPlayingEvent || _uiHandler == null || _stage == null)
        {
            return;
        }

        _isPlayingEvent = true;
        Changes++;
        StartTask(_uiHandler.MoveStage(_moveStageEvent, _stage, _stageMoveTime, direction));
    }

    /// <summary>End of a player's screen move: open the gate, then offer each shown object its display-move flow.</summary>
    public void MoveStageEvent()
    {
        _isPlayingEvent = false;
        var shown = new List<Node>();
        foreach (var node in _Objects)
        {
            if (node.ActiveSelf)
            {
                shown.Add(node);
            }
        }

        foreach (var node in shown)
        {
            node.GetComponent<StageObject>()?.MoveStage();
        }
    }

    /// <summary>A screen move made by a flow step: neither touches the gate nor runs display-move flows.</summary>
    public void MoveStageFromEvent(string direction, float time)
    {
        if (_uiHandler == null || _stage == null)
        {
            return;
        }

        Changes++;
        StartTask(_uiHandler.MoveStage(null, _stage, time, direction));
    }

    public void RendererSortObject() => RendererSortObject(_Objects);

    /// <summary>Back layers first: a stable sort by layer, highest value first, each moved to the end of its siblings.</summary>
    public void RendererSortObject(List<Node> objects)
    {
        var keyed = new (int Layer, int Index, Node Node)[objects.Count];
        for (int i = 0; i < keyed.Length; i++)
        {
            keyed[i] = (LayerOf(objects[i]), i, objects[i]);
        }

        Array.Sort(keyed, static (a, b) => a.Layer != b.Layer ? b.Layer.CompareTo(a.Layer) : a.Index.CompareTo(b.Index));
        var sorted = new List<Node>(keyed.Length);
        var parent = keyed.Length > 0 ? keyed[0].Node.Parent : null;
        bool oneParent = parent != null;
        foreach (var entry in keyed)
        {
            sorted.Add(entry.Node);
            oneParent &= entry.Node.Parent == parent;
        }

        // One pass over the stage's children; moving each object to the end in turn is quadratic.
        if (oneParent)
        {
            parent!.MoveChildrenToEnd(sorted);
            return;
        }

        foreach (var node in sorted)
        {
            node.SetAsLastSibling();
        }
    }

    public void GetItem(Zeto.Engine.Assets.Sprite? sprite) => _uiHandler?.GetItem(sprite);

    public void GetCombineItem(Zeto.Engine.Assets.Sprite? sprite) => _uiHandler?.GetCombineItem(sprite);

    public void GameClear(Zeto.Engine.Assets.Sprite? sprite) => _uiHandler?.GameClear(sprite);

    public void GameOver(Zeto.Engine.Assets.Sprite? sprite) => _uiHandler?.GameOver(sprite);

    public void FadeIn(float time)
    {
        if (_uiHandler != null)
        {
            StartTask(_uiHandler.FadeIn(time));
        }
    }

    public void FadeOut(float time)
    {
        if (_uiHandler != null)
        {
            StartTask(_uiHandler.FadeOut(time));
        }
    }

    public void HidePlayer() => _Generator.HidePlayer();

    public void ViewPlayer() => _Generator.ViewPlayer();

    public void CloseWindow()
    {
        Changes++;
        _uiHandler?.CloseWindow();
    }

    public void RetryScene() => AfterFlow(() => StageLoadManager.Find(World)?.StartStage());

    public void BackToStageSelect() => AfterFlow(() =>
    {
        var flow = StageLoadManager.Find(World);
        flow?.StartTask(flow.LoadStageSelectTask(false));
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
    });

    public void NextStage() => AfterFlow(() =>
    {
        if (StageData != null)
        {
            StageLoadManager.Find(World)?.LoadContinue(StageData);
        }
    });

    /// <summary>
    /// A result window's button. Pressed while the flow that opened the window still runs (the
    /// roof's clear goes on into the ending), that flow's delays are cut short and the button's
    /// move waits for its end; a flow that has begun a scene load by then leads there instead.
    /// </summary>
    private void AfterFlow(Action move)
    {
        if (!_flowRunning)
        {
            move();
            return;
        }

        _afterFlow = move;
        _EventHandler.Hurry();
    }

    private void EndFlow()
    {
        _isPlayingEvent = false;
        _flowRunning = false;
        var move = _afterFlow;
        _afterFlow = null;
        if (move != null && StageLoadManager.Find(World) is not { isRunning: true })
        {
            move();
        }
    }

    public void ChangeUIActive(Node node) => _uiHandler?.ActiveChangeObject(node);

    public LevelData? GetLevelData() => StageData;

    /// <summary>
    /// Puts a stage back as it was at rest (<see cref="StageAccess.RestoreAtRest"/>): the window shown
    /// and the queue behind it, the advertising that goes with them; no flow running and no item held.
    /// </summary>
    internal void RestoreAtRest(Node? activeWindow, IEnumerable<Node> queuedWindows)
    {
        if (_uiHandler != null)
        {
            _uiHandler.RestoreWindows(activeWindow, queuedWindows);

            // The advertising overlays live outside the stage scene: set them as the windows say.
            var ui = _uiHandler;
            bool result = ui.activeWindow != null && (ui.activeWindow == ui.GameClearWindow || ui.activeWindow == ui.GameOverWindow)
                || ui.nextActiveWindows.Any(w => w == ui.GameClearWindow || w == ui.GameOverWindow);
            ui.ShowAdsFor(result);
        }

        _isPlayingEvent = false;
        _flowRunning = false;
        _afterFlow = null;
        _catchItem = null;
    }

    private static int LayerOf(Node node) => node.GetComponent<StageObject>()?.ObjectData.Layer ?? 0;
}

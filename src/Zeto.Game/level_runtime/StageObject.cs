using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;

namespace VellEditor_Zeto;

/// <summary>
/// A stage object: keeps which state of its record it shows and turns taps, dropped items and
/// screen moves into requests to the level manager for the current state's flows.
/// </summary>
public sealed class StageObject : Component, IPointerClickHandler
{
    private int _state;
    private StageObjectData _objectData = new();

    public int State
    {
        get => _state;
        set => _state = value;
    }

    public StageObjectData ObjectData
    {
        get => _objectData;
        set => _objectData = value;
    }

    private bool HasState(int index) => index >= 0 && index < _objectData.StageObjectEventResource.Count;

    private StageObjectEventResources? CurrentState => HasState(_state) ? _objectData.StageObjectEventResource[_state] : null;

    private LevelManager? _levelManager;

    // Taps, drops and screen moves all go through the stage's one level manager: found once, again only when it is gone.
    private LevelManager? FindLevelManager()
    {
        if (_levelManager is not { IsAlive: true } || _levelManager.World != World)
        {
            _levelManager = World.FindObjectOfType<LevelManager>();
        }

        return _levelManager;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var state = CurrentStateOrLog();
        if (state == null || state.TapEventResources.Count == 0)
        {
            return;
        }

        FindLevelManager()?.StartEvent(state.TapEventResources[0].Events);
    }

    /// <summary>A held item was released over this object: run the drop flow keyed by its picture.</summary>
    public void OnPointerUp()
    {
        var state = CurrentStateOrLog();
        var levelManager = FindLevelManager();
        if (state == null || levelManager == null)
        {
            return;
        }

        var dragged = levelManager.CatchItem?.Sprite;
        foreach (var drop in state.DragEventResources)
        {
            if (drop.TriggerItem != null && ReferenceEquals(drop.TriggerItem, dragged))
            {
                levelManager.StartEvent(drop.Events);
                return;
            }
        }
    }

    /// <summary>Shows state <paramref name="num"/>, keeping the bottom edge where it was.</summary>
    public void ChangeState(int num)
    {
        _state = num;
        if (!HasState(num))
        {
            LogMissingState(num);
            return;
        }

        float h0 = Node.Size.Y;
        var sprite = _objectData.StageObjectEventResource[num].Sprite;
        var image = Node.GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = sprite;
        }

        float w1 = sprite?.Width ?? 0, h1 = sprite?.Height ?? 0;
        Node.Size = new Vector2(w1, h1);
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X, p.Y + ((h1 - h0) / 2f), p.Z);
    }

    /// <summary>
    /// After a player's screen move: an object runs its display-move flow when the view has just
    /// left its half — left-half objects when the stage rests on the right screen (x = −360),
    /// right-half objects when it rests on the left screen (x = +360). Objects at x = 0 never do.
    /// </summary>
    public void MoveStage()
    {
        var state = CurrentStateOrLog();
        if (state == null || state.displayMoveEventResources.Count == 0)
        {
            return;
        }

        var levelManager = FindLevelManager();
        var stage = levelManager?.Stage;
        if (levelManager == null || stage == null)
        {
            return;
        }

        int stageX = (int)stage.LocalX;
        float x = Node.LocalX;
        bool leftHalfLeft = x < 0 && stageX == (int)GameSceneLayout.RightScreenX;
        bool rightHalfLeft = x > 0 && stageX == (int)GameSceneLayout.LeftScreenX;
        if (leftHalfLeft || rightHalfLeft)
        {
            levelManager.StartEvent(state.displayMoveEventResources[0].Events);
        }
    }

    private StageObjectEventResources? CurrentStateOrLog()
    {
        var state = CurrentState;
        if (state == null)
        {
            LogMissingState(_state);
        }

        return state;
    }

    private void LogMissingState(int num) =>
        Log.LogError(Node.Name + " は" + num.ToString(System.Globalization.CultureInfo.InvariantCulture) + "のステートを持っていません");
}

using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace VellEditor_Zeto;

/// <summary>An item in the bar: pressed, dragged under the pointer, and dropped on the objects beneath.</summary>
public sealed class StageItem : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string StageCanvasName = "Canvas_Stage";

    private static readonly List<Graphic> Hits = [];

    private StageItemData _itemData = new();

    public StageItemData ItemData
    {
        get => _itemData;
        set => _itemData = value;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var levelManager = World.FindObjectOfType<LevelManager>();
        if (levelManager != null)
        {
            levelManager.CatchItem = _itemData;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Screen and world share canvas units here, so the item's centre simply follows the pointer.
        var p = World.Input.Position;
        Node.Position = new Vector3(p.X, p.Y, 10);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var levelManager = World.FindObjectOfType<LevelManager>();
        var point = World.Input.Position;

        // Dropped on another held item in the bar: a combination, not a drop on the room.
        var target = eventData.Dragging && levelManager != null ? HeldItemAt(levelManager, point) : null;
        if (target != null)
        {
            levelManager!.CatchItem = null;
            if (!levelManager.CombineInBar(_itemData, target) && !levelManager._isPlayingEvent)
            {
                Refuse(levelManager);
            }

            return;
        }

        var canvas = World.Find(StageCanvasName);
        var raycaster = canvas?.GetComponent<GraphicRaycaster>();
        Hits.Clear();
        raycaster?.Raycast(point, Hits);

        // Hits without a stage object (none in the shipped scene) cannot take a drop; the walk
        // passes over them to the objects behind.
        for (int i = 0; i < Hits.Count; i++)
        {
            var stageObject = Hits[i].Node.GetComponent<StageObject>();
            stageObject?.OnPointerUp();
        }

        Hits.Clear();
        if (levelManager != null)
        {
            levelManager.CatchItem = null;
        }

        // A press that never became a drag is a tap: it opens the item's close-up (not while a flow plays).
        if (!eventData.Dragging)
        {
            Zeto.Game.ItemCloseUp.Find(World)?.Open(_itemData.Sprite ?? Node.GetComponent<Image>()?.Sprite);
        }
    }

    /// <summary>Seconds the head-shake of a refused combination lasts.</summary>
    public const float ShakeTime = 0.35f;

    /// <summary>The other held item whose slot is under the point, if any.</summary>
    private StageItemData? HeldItemAt(LevelManager levelManager, Vector2 point)
    {
        foreach (var node in levelManager.Items)
        {
            if (node != Node && node.ActiveInHierarchy && node.ContainsWorldPoint(point))
            {
                return node.GetComponent<StageItem>()?.ItemData;
            }
        }

        return null;
    }

    /// <summary>No combination for the pair: the item shakes its head with a short sound on its way back.</summary>
    private void Refuse(LevelManager levelManager)
    {
        World.Audio.Effects.Play(levelManager.RefuseSound);
        StartTask(Shake());
    }

    private System.Collections.Generic.IEnumerator<Zeto.Engine.Tasks.Wait> Shake()
    {
        double start = World.Time.Now;
        while (true)
        {
            double t = World.Time.Now - start;
            if (t >= ShakeTime)
            {
                Node.Rotation = 0;
                yield break;
            }

            // Three swings, dying away.
            Node.Rotation = (float)(14 * Math.Sin(t / ShakeTime * 6 * Math.PI) * (1 - (t / ShakeTime)));
            yield return Zeto.Engine.Tasks.Wait.NextFrame;
        }
    }
}

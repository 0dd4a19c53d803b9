using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Tweens;

namespace VellEditor_Zeto;

/// <summary>
/// Steps that act on stage objects: spawn, move, removal, state, layer, flip, rotation. A name no
/// object has writes one error line through the level manager, also when the level has no objects.
/// </summary>
public sealed partial class EventHandler
{
    /// <summary>Move-step positions are in units 1.5 times the build positions.</summary>
    public const float MoveFactor = 2f / 3f;

    public void Spawn(LevelManager levelManager, List<Node> objects, string name)
    {
        var node = FindObject(levelManager, objects, name, "生成しようとした ");
        node?.SetActive(true);
    }

    public void Destroy(LevelManager levelManager, List<Node> objects, string name)
    {
        var node = FindObject(levelManager, objects, name, "削除しようとした ");
        node?.SetActive(false);
    }

    public void Translate(LevelManager levelManager, List<Node> objects, string name, Vector2 position, float time, int easeType)
    {
        var node = FindObject(levelManager, objects, name, "移動しようとした ");
        if (node == null)
        {
            return;
        }

        var target = new Vector3(position.X * MoveFactor, position.Y * MoveFactor, 0);
        node.World.Tweens.LocalPosition(node, target, time, Easing.FromNumber(easeType));
    }

    public void PhaseChange(LevelManager levelManager, List<Node> objects, string name, int phase)
    {
        var node = FindObject(levelManager, objects, name, "ステート変更しようとした ");
        node?.GetComponent<StageObject>()?.ChangeState(phase);
    }

    public void ChangeLayer(LevelManager levelManager, List<Node> objects, string name, int layer)
    {
        var node = FindObject(levelManager, objects, name, "レイヤ変更しようとした ");
        var stageObject = node?.GetComponent<StageObject>();
        if (stageObject == null)
        {
            return;
        }

        stageObject.ObjectData.Layer = layer;
        levelManager.RendererSortObject(levelManager.Objects);
    }

    public void InversionObject(LevelManager levelManager, List<Node> objects, string name)
    {
        var node = FindObject(levelManager, objects, name, "左右反転させようとした ");
        if (node != null)
        {
            node.LocalScale = new Vector3(-node.LocalScale.X, 1, 1);
        }
    }

    /// <summary>Turns to an absolute angle the shorter way, with the default easing; optionally from 0.</summary>
    public void RotateObject(LevelManager levelManager, List<Node> objects, string name, float angle, float time, bool isReset)
    {
        var node = FindObject(levelManager, objects, name, "回転させようとした ");
        if (node == null)
        {
            return;
        }

        if (isReset)
        {
            node.Rotation = 0f;
        }

        node.World.Tweens.Rotation(node, angle, time, Ease.Default);
    }

    /// <summary>The first object of that name; none writes one error line to the level manager's log.</summary>
    private Node? FindObject(LevelManager levelManager, List<Node> objects, string name, string errorPrefix)
    {
        var node = FindFirst(objects, name);
        if (node == null)
        {
            levelManager.Log.LogError(errorPrefix + name + " は存在しません");
        }

        return node;
    }
}

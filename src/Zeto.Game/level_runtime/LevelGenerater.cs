/*
 * Turns a level record into nodes. LoadLevel sets the background, then builds the player, the
 * objects and the items, adding the last two to the caller's lists. The player starts active,
 * while objects and items start inactive until other code activates them.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace VellEditor_Zeto;

/// <summary>Builds a stage's nodes from its level record: background, player, objects and items.</summary>
public sealed class LevelGenerater
{
    public static int ItemSize = 100;

    private Node? _player;

    /// <summary>The "Player" node made by <see cref="GeneratePlayer"/>, if any.</summary>
    public Node? Player => _player;

    public void LoadLevel(LevelData data, List<Node> objects, List<Node> items, Node stage, Node uiCanvas)
    {
        // An Image already on the stage node is reused, so loading onto the same node again only
        // swaps its sprite.
        var stageImage = stage.GetComponent<Image>() ?? stage.AddComponent<Image>();
        stageImage.Sprite = data.BackGround;
        GeneratePlayer(data, uiCanvas);
        GenerateObjects(data, objects, stage);
        GenerateItems(data, items, uiCanvas);
    }

    public void GeneratePlayer(LevelData data, Node uiCanvas)
    {
        // The player becomes a sibling of the canvas, or its child when the canvas has no parent.
        var parent = uiCanvas.Parent ?? uiCanvas;
        var player = parent.CreateChild("Player");
        var start = data.PlayerData.StartPosition;
        player.LocalPosition = new Vector3(start.X, start.Y, 0);
        var image = player.AddComponent<Image>();
        image.Sprite = data.PlayerData.Sprite;
        player.LocalScale = Vector3.One;
        // The native size comes from the sprite, so the sprite has to be assigned first.
        image.SetNativeSize();
        image.RaycastTarget = false;
        player.SetAsFirstSibling();
        // HidePlayer and ViewPlayer act on the player built last.
        _player = player;
    }

    public void GenerateObjects(LevelData data, List<Node> objects, Node stage)
    {
        foreach (var record in data.StageObjects)
        {
            var node = GenerateObject(record, stage);
            if (node != null)
            {
                // Records without states add nothing, so a node's index can be lower than its
                // record's: if record 0 is skipped, record 1 becomes node 0.
                objects.Add(node);
            }
        }
    }

    public Node? GenerateObject(StageObjectData data, Node parent)
    {
        if (data.StageObjectEventResource.Count == 0)
        {
            parent.World.Log.Log("オブジェクト" + data.Name + "には一つもステートがないため生成を行いません");
            return null;
        }

        var node = parent.CreateChild(data.Name);
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(data.Position.X, data.Position.Y, 0);
        var image = node.AddComponent<Image>();
        var sprite = data.StageObjectEventResource[0].Sprite;
        image.Sprite = sprite;
        var stageObject = node.AddComponent<StageObject>();
        stageObject.ObjectData = data;
        stageObject.State = 0;
        // A 64 by 32 sprite gives a 64 by 32 node; a state without a sprite gives a node of zero
        // size.
        node.Size = sprite == null ? Vector2.Zero : new Vector2(sprite.Width, sprite.Height);
        node.SetActive(false);
        image.RaycastTarget = !data.TapIgnore;
        return node;
    }

    public void GenerateItems(LevelData data, List<Node> items, Node uiCanvas)
    {
        foreach (var record in data.StageItems)
        {
            var node = GenerateItem(record, uiCanvas);
            if (node != null)
            {
                items.Add(node);
            }
        }
    }

    public Node? GenerateItem(StageItemData data, Node parent)
    {
        if (data.Sprite == null)
        {
            parent.World.Log.Log("アイテム" + data.Name + "は画像がアタッチされていないので生成を行いません");
            return null;
        }

        var node = parent.CreateChild(data.Name);
        var image = node.AddComponent<Image>();
        image.Sprite = data.Sprite;
        var item = node.AddComponent<StageItem>();
        item.ItemData = data;
        node.Size = new Vector2(ItemSize, ItemSize);
        node.LocalScale = Vector3.One;
        // Parked far away until ItemClamper places it once active; the first held item goes to
        // local x = -272.
        node.Position = new Vector3(10000, 10000, 0);
        // Inactive means not held: EventValidator counts only active items towards its limit, and
        // ItemClamper skips the others.
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Does nothing before a player has been built.
    /// </summary>
    public void HidePlayer() => _player?.SetActive(false);

    public void ViewPlayer() => _player?.SetActive(true);
}

using Zeto.Engine;
using Zeto.Engine.UI;

namespace VellEditor_Zeto;

/// <summary>Steps that act on items: get, combination, removal. Holding an item is its node being active.</summary>
public sealed partial class EventHandler
{
    /// <summary>Holds the item and opens the got-item window with its picture. A missing item logs and does nothing more.</summary>
    public void GetItem(List<Node> items, string name, LevelManager levelManager)
    {
        var node = FindFirst(items, name);
        if (node == null)
        {
            levelManager.Log.LogError("アイテム " + name + " は存在しません");
            return;
        }

        node.SetActive(true);
        var sprite = node.GetComponent<StageItem>()?.ItemData.Sprite;
        levelManager.GetItem(sprite);
    }

    /// <summary>resources[0] is the result, the rest the ingredients; all ingredients must be held, each node counting once.</summary>
    public void Combine(List<Node> items, List<string> resources, LevelManager levelManager)
    {
        if (resources.Count == 0)
        {
            return;
        }

        int held = 0;
        foreach (var node in items)
        {
            if (node.ActiveSelf && IsIngredient(node.Name, resources))
            {
                held++;
            }
        }

        if (held != resources.Count - 1)
        {
            return;
        }

        var result = FindFirst(items, resources[0]);
        if (result != null)
        {
            levelManager.GetCombineItem(result.GetComponent<Image>()?.Sprite);
            result.SetActive(true);
        }
        else
        {
            levelManager.Log.LogError("合成アイテム " + resources[0] + " は存在しません");
        }

        foreach (var node in items)
        {
            if (IsIngredient(node.Name, resources))
            {
                node.SetActive(false);
            }
        }
    }

    /// <summary>Takes the item out of the bar. A name no item has logs an error line.</summary>
    public void ItemDestroy(LevelManager levelManager, List<Node> items, string name)
    {
        var node = FindFirst(items, name);
        if (node == null)
        {
            levelManager.Log.LogError("削除しようとしたアイテム " + name + " は存在しません");
            return;
        }

        node.SetActive(false);
    }

    private static bool IsIngredient(string name, List<string> resources)
    {
        for (int k = 1; k < resources.Count; k++)
        {
            if (resources[k] == name)
            {
                return true;
            }
        }

        return false;
    }
}

using System.Numerics;
using Zeto.Engine;

namespace VellEditor_Zeto;

/// <summary>Lays out held items: the i-th held item in record order stands at x = 136 i − 272.</summary>
public sealed class ItemClamper
{
    public static float minX = 272.0f;

    public void Update(List<Node> Items)
    {
        int i = 0;
        foreach (var item in Items)
        {
            if (!item.ActiveSelf)
            {
                continue;
            }

            item.LocalPosition = new Vector3((minX * 0.5f * i) - minX, 0, 0);
            i++;
        }
    }
}

/*
 * Builds level records in memory from counts and a SyntheticContent, with no level file involved.
 * Generated fills the objects, the items and the start flow, using Step for every event and
 * ObjectName or ItemName for every name. Steps refer to objects by name, so both sides must use
 * these helpers. The pseudo-random values start from a fixed seed, so equal arguments give the
 * same layout.
 */
using System.Numerics;
using VellEditor_Zeto;

namespace Zeto.Bench;

/// <summary>Level records made in code for the benchmarks.</summary>
public static class Stages
{
    /// <summary>
    /// A null argument leaves that resource list as the constructor made it; a given one replaces
    /// it with a one-element list.
    /// </summary>
    public static EventResourceContainer Step(VellEvent kind, string? name = null, int? i = null, float? f = null)
    {
        var step = new EventResourceContainer(kind);
        if (name != null)
        {
            step.StringResources = [name];
        }

        if (i != null)
        {
            step.IntResources = [i.Value];
        }

        if (f != null)
        {
            step.FloatResources = [f.Value];
        }

        return step;
    }

    public static string ObjectName(int i) => "Obj" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string ItemName(int i) => "Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A generated stage: <paramref name="objects"/> objects with two states each, spread over both
    /// screens and all five layers (in a scrambled order), and <paramref name="items"/> items. The start
    /// flow shows the first <paramref name="shownAtStart"/> objects.
    /// </summary>
    public static LevelData Generated(SyntheticContent content, int objects, int items, int shownAtStart)
    {
        var level = new LevelData
        {
            _RoomName = "Bench",
            _analtyticsCode = "bench",
            BackGround = content.Background,
            PlayerData = new PlayerData { Sprite = content.Player, StartPosition = new Vector2(-250, -230) },
        };

        uint seed = 12345;
        for (int i = 0; i < objects; i++)
        {
            // The uint product wraps at 32 bits. The shifts below clear the top bits, so the int
            // casts stay non-negative and the ranges are layer 0..4, x -700..699, y -450..449. The
            // first object gets seed 87628868, hence layer 0 at (-696, 243).
            seed = (seed * 1664525u) + 1013904223u;
            var record = new StageObjectData
            {
                Name = ObjectName(i),
                Layer = (int)(seed >> 8) % 5,
                Position = new Vector2(((int)(seed >> 4) % 1400) - 700, ((int)(seed >> 12) % 900) - 450),
            };
            for (int s = 0; s < 2; s++)
            {
                var state = new StageObjectEventResources(content.ObjectSprite(i + s));
                var tap = new EventResources();
                // State 0's tap carries 1 and state 1's carries 0, so each state points at the
                // other.
                tap.Events.Add(Step(VellEvent.ステート変更, record.Name, 1 - s));
                state.TapEventResources.Add(tap);
                record.StageObjectEventResource.Add(state);
            }

            level.StageObjects.Add(record);
        }

        for (int i = 0; i < items; i++)
        {
            level.StageItems.Add(new StageItemData { Name = ItemName(i), Sprite = content.ItemSprite(i) });
        }

        // Min keeps the flow from naming objects that were not generated.
        for (int i = 0; i < Math.Min(shownAtStart, objects); i++)
        {
            level.StartEventContainers.Add(Step(VellEvent.オブジェクト生成, ObjectName(i)));
        }

        return level;
    }
}

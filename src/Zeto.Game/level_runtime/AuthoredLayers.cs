using System.Runtime.CompilerServices;

namespace VellEditor_Zeto;

/// <summary>
/// The layer-change step writes into the level record itself. Each build of a record puts back the
/// layers it had when it was first built, so a retried stage starts as authored.
/// </summary>
internal static class AuthoredLayers
{
    private sealed class Layers(int[] values)
    {
        public int[] Values { get; } = values;
    }

    private static readonly ConditionalWeakTable<LevelData, Layers> FirstBuilt = new();

    public static void Restore(LevelData level)
    {
        var objects = level.StageObjects;
        if (FirstBuilt.TryGetValue(level, out var kept) && kept.Values.Length == objects.Count)
        {
            for (int i = 0; i < objects.Count; i++)
            {
                objects[i].Layer = kept.Values[i];
            }

            return;
        }

        FirstBuilt.AddOrUpdate(level, new Layers([.. objects.Select(o => o.Layer)]));
    }
}

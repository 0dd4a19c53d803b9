using System.Runtime.CompilerServices;

namespace Zeto.Engine;

/// <summary>
/// The world's one component of a kind that lives for the whole run (a save, an ad controller),
/// searched for in the tree only when the one found last is gone.
/// </summary>
public static class KeptLookup<T> where T : Component
{
    private static readonly ConditionalWeakTable<World, T> Found = new();

    public static T? Find(World world)
    {
        if (Found.TryGetValue(world, out var cached) && cached.IsAlive)
        {
            return cached;
        }

        var found = world.FindObjectOfType<T>(includeInactive: true);
        if (found != null)
        {
            Found.AddOrUpdate(world, found);
        }

        return found;
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace Zeto.Engine;

/// <summary>Which component types have an update of their own, looked up once per type.</summary>
internal static class QuietFrameHooks
{
    private static readonly ConcurrentDictionary<Type, bool> OwnUpdate = new();

    public static bool HasOwnUpdate(Type type) => OwnUpdate.GetOrAdd(type, static t =>
        t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));
}

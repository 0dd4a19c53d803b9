using System.Collections.Concurrent;
using System.Reflection;

namespace Zeto.Engine;

/// <summary>Which per-frame hooks a component type has of its own (not the empty ones of <see cref="Component"/>), looked up once per type.</summary>
internal static class OwnHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Start, bool Update)> Table = new();

    public static (bool Start, bool Update) Of(Type type) => Table.GetOrAdd(type, static t => (Declared(t, "Start"), Declared(t, "Update")));

    private static bool Declared(Type t, string hook) =>
        t.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}

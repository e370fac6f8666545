using System.Collections.Concurrent;
using System.Reflection;

namespace Wallward.Engine;

/// <summary>Looks up methods called by name (animation events, messages) once per type and name.</summary>
internal static class MessageCache
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo> Cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public static MethodInfo Find(Type type, string method, object argument)
    {
        var withArg = argument != null;
        return Cache.GetOrAdd((type, method, withArg), key =>
        {
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2) continue;
                    var ps = m.GetParameters();
                    if (key.Item3 ? ps.Length == 1 : ps.Length == 0) return m;
                }
            }
            // An event that carries a value may still call a method that takes none.
            if (!key.Item3) return null;
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length == 0) return m;
            return null;
        });
    }
}

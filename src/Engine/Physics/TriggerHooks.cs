using System.Reflection;

namespace Wallward.Engine;

/// <summary>
/// Which trigger callbacks a component's type overrides, found once per type. Pairs whose objects have no one
/// listening for a callback skip it, so crowds of plain colliders cost little to report.
/// </summary>
internal static class TriggerHooks
{
    public const byte Known = 1, Enter = 2, Stay = 4, Exit = 8;

    private static readonly Dictionary<Type, byte> ByType = new();
    private static readonly Type[] ColliderArgument = { typeof(Collider) };

    public static byte Of(Component c)
    {
        var hooks = c.triggerHooks;
        if (hooks != 0) return hooks;
        hooks = ForType(c.GetType());
        c.triggerHooks = hooks;
        return hooks;
    }

    /// <summary>The callbacks any live component of the object listens for, and how many colliders it carries.</summary>
    public static byte OfObject(SceneObject obj, out int colliders)
    {
        colliders = 0;
        if (obj == null) return 0;
        // Kept on the object until a component comes or goes, so a step does not walk every object's components.
        // A destroyed object's components are marked without leaving the list: it is read afresh.
        if (obj.triggerHooksKnown && !obj.destroyed)
        {
            colliders = obj.triggerColliders;
            return obj.triggerReceivers;
        }
        var known = OfComponents(obj, out colliders);
        obj.triggerReceivers = known;
        obj.triggerColliders = colliders;
        obj.triggerHooksKnown = true;
        return known;
    }

    private static byte OfComponents(SceneObject obj, out int colliders)
    {
        colliders = 0;
        byte mask = 0;
        var comps = obj.components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Collider) colliders++;
            if (!c.destroyed) mask |= Of(c);
        }
        return mask;
    }

    private static byte ForType(Type type)
    {
        lock (ByType)
        {
            if (ByType.TryGetValue(type, out var cached)) return cached;
            var hooks = Known;
            if (Overrides(type, nameof(Component.OnTriggerEnter))) hooks |= Enter;
            if (Overrides(type, nameof(Component.OnTriggerStay))) hooks |= Stay;
            if (Overrides(type, nameof(Component.OnTriggerExit))) hooks |= Exit;
            ByType[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, ColliderArgument, null);
        return m != null && m.DeclaringType != typeof(Component);
    }
}

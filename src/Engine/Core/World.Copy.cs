using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Wallward.Engine;

public sealed partial class World
{
    /// <summary>
    /// Deep-copies an object tree. Fields of the copied components that point at objects, transforms or components
    /// inside the original tree are pointed at their copies; everything else (records, sprites, other templates)
    /// stays shared. Lists and arrays are copied so that the copy can change them on its own.
    /// </summary>
    internal SceneObject CopyTree(SceneObject original, Vector3 position, Vector3 euler, Transform parent, bool keepLocal)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<SceneObject>();
        suspendHooks++;
        SceneObject root;
        try
        {
            root = CopyObject(original, null, map, copies);
            foreach (var copy in copies)
                foreach (var c in copy.components)
                    FieldRemapper.Remap(c, map);
            foreach (var copy in copies)
                foreach (var c in copy.components)
                    World.Call(c, "OnCopied", static x => x.OnCopied());
            if (parent != null) root.transform.SetParent(parent, false);
            if (!keepLocal)
            {
                root.transform.position = position;
                root.transform.eulerAngles = euler;
            }
        }
        finally
        {
            suspendHooks--;
        }
        // A copy made while building a template is part of that template and runs no hooks.
        if (BuildingTemplate) return root;
        // Awake once the whole copy exists, so siblings can find each other.
        foreach (var copy in copies)
        {
            if (!copy.activeInHierarchy) continue;
            for (var i = 0; i < copy.components.Count; i++)
            {
                var c = copy.components[i];
                if (!c.awoken && !c.destroyed && copy.activeInHierarchy)
                {
                    c.awoken = true;
                    Call(c, "Awake", static x => x.Awake());
                }
            }
        }
        foreach (var copy in copies)
        {
            if (!copy.activeInHierarchy) continue;
            for (var i = 0; i < copy.components.Count; i++)
            {
                var c = copy.components[i];
                if (c.destroyed || !copy.activeInHierarchy) continue;
                if (c.enabledFlag && !c.enableCalled)
                {
                    c.enableCalled = true;
                    Call(c, "OnEnable", static x => x.OnEnable());
                }
                if (!c.started && !pendingStart.Contains(c)) pendingStart.Add(c);
            }
        }
        return root;
    }

    private SceneObject CopyObject(SceneObject src, Transform parent, Dictionary<object, object> map, List<SceneObject> copies)
    {
        var dst = new SceneObject(src.name);
        dst.tag = src.tag;
        dst.layer = src.layer;
        dst.activeSelfFlag = src.activeSelfFlag;
        dst.transform.CopyLocalFrom(src.transform);
        if (parent != null) dst.transform.SetParent(parent, false);
        // The flag was set behind SetActive's back, so the cached hierarchy state must follow it.
        dst.RefreshActiveCache();
        map[src] = dst;
        map[src.transform] = dst.transform;
        copies.Add(dst);
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var clone = c.CloneShallow();
            clone.owner = null;
            clone.awoken = false;
            clone.started = false;
            clone.destroyed = false;
            clone.enableCalled = false;
            map[c] = clone;
            dst.AddComponent(clone);
        }
        foreach (var child in src.transform.children.ToArray())
            CopyObject(child.sceneObject, dst.transform, map, copies);
        return dst;
    }
}

/// <summary>Re-points a copied component's references from the original tree to the copy.</summary>
internal static class FieldRemapper
{
    private static readonly Dictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var m) ? m : value;
            case EngineEvent ev:
                return ev.CopyRemapped(map);
            case Array arr when arr.Rank == 1:
            {
                var copy = (Array)arr.Clone();
                if (IsSceneRef(arr.GetType().GetElementType()))
                    for (var i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e != null && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                    }
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count);
                var remap = IsSceneRef(value.GetType().GetGenericArguments()[0]);
                foreach (var e in list)
                    copy.Add(remap && e != null && map.TryGetValue(e, out var me) ? me : e);
                return copy;
            }
            default:
                return value;
        }
    }

    private static bool IsSceneRef(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(object);

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (Fields)
        {
            if (Fields.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var ft = f.FieldType;
                    if (ft.IsValueType || ft == typeof(string) || f.IsInitOnly && !IsCopyable(ft)) continue;
                    if (IsCopyable(ft)) list.Add(f);
                }
            var arr = list.ToArray();
            Fields[type] = arr;
            return arr;
        }
    }

    private static bool IsCopyable(Type ft) =>
        IsSceneRef(ft) || ft == typeof(EngineEvent) || (ft.IsArray && ft.GetArrayRank() == 1) ||
        (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>));
}

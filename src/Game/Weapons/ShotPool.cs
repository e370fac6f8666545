using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// Rounds and blasts are made and removed many times a second; instead of a new copy each time, a removed one
/// is switched off and kept per template, and made again from there: placed, its pooled parts set back to the
/// template's current values, switched on. Objects that did not come from a pool are simply removed. Each world
/// keeps its own pools, keyed by its templates (templates belong to one world, and are never live objects).
/// </summary>
public sealed class ShotPool
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> free = new(ReferenceEqualityComparer.Instance);

    private static Stack<SceneObject> FreeOf(SceneObject template)
    {
        var pools = World.EnsureService<ShotPool>().free;
        if (!pools.TryGetValue(template, out var stack)) pools[template] = stack = new Stack<SceneObject>();
        return stack;
    }

    /// <summary>A copy of the template at a place, from the pool when one is free.</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 at, Vector3 eulerAngles)
    {
        if (template == null) return null;
        var free = FreeOf(template);
        while (free.Count > 0)
        {
            var obj = free.Pop();
            // A screen change removes what is left over, switched off or not.
            if (obj == null) continue;
            Reuse(obj, template, at, eulerAngles);
            return obj;
        }
        var made = SceneObject.Instantiate(template, at, eulerAngles);
        if (made == null) return null;
        made.AddComponent<PooledShot>().origin = template;
        return made;
    }

    /// <summary>Puts a pooled object back (switched off), or removes one that did not come from a pool.</summary>
    public static void Release(SceneObject obj)
    {
        if (obj == null) return;
        var pooled = obj.GetComponent<PooledShot>();
        if (pooled == null || pooled.origin == null || obj.transform.parent != null)
        {
            SceneObject.Destroy(obj);
            return;
        }
        if (pooled.released) return;
        pooled.released = true;
        obj.SetActive(false);
        FreeOf(pooled.origin).Push(obj);
    }

    /// <summary>Free objects waiting in the pool of a template.</summary>
    public static int FreeCount(SceneObject template)
    {
        if (template == null) return 0;
        var pool = World.Service<ShotPool>();
        return pool != null && pool.free.TryGetValue(template, out var stack) ? stack.Count(o => o != null) : 0;
    }

    private static void Reuse(SceneObject obj, SceneObject template, Vector3 at, Vector3 eulerAngles)
    {
        var t = obj.transform;
        t.position = at;
        t.eulerAngles = eulerAngles;
        t.localScale = template.transform.localScale;
        var parts = obj.GetComponents<Component>();
        foreach (var part in parts)
            if (part is IPooledShot shot) shot.ResetFrom(template);
        obj.GetComponent<PooledShot>().released = false;
        obj.SetActive(true);
        foreach (var part in parts)
            if (part is IPooledShot shot) shot.Relaunch();
    }
}

/// <summary>Marks a copy made through <see cref="ShotPool"/> and names the template it goes back to.</summary>
public class PooledShot : Component
{
    [SharedOnCopy] public SceneObject origin;
    public bool released;
}

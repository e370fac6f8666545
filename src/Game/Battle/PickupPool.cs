using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// Coins and gems are dropped and collected many times a minute: collected ones wait hidden here and the next drop
/// of the same kind shows one again instead of copying the template. Each world has its own pool; a screen load
/// destroys what it holds, and destroyed entries are skipped.
/// </summary>
public sealed class PickupPool
{
    private readonly Dictionary<string, Stack<Pickup>> free = new(StringComparer.Ordinal);

    private static Dictionary<string, Stack<Pickup>> Free => World.EnsureService<PickupPool>().free;

    /// <summary>A shown pickup of the template at <paramref name="path"/> at a place, reused when one is free; null without a template.</summary>
    public static SceneObject Take(string path, Vector3 at)
    {
        if (World.Current == null) return null;
        if (Free.TryGetValue(path, out var stack))
            while (stack.Count > 0)
            {
                var reused = stack.Pop();
                if (reused == null) continue;
                reused.transform.position = at;
                reused.sceneObject.SetActive(true);
                return reused.sceneObject;
            }
        var template = Templates.Load(path);
        if (template == null) return null;
        var copy = SceneObject.Instantiate(template, at);
        var pickup = copy.GetComponent<Pickup>();
        if (pickup != null) pickup.poolPath = path;
        return copy;
    }

    /// <summary>Hides a collected pickup until the next drop of its kind.</summary>
    public static void Return(Pickup pickup)
    {
        if (pickup == null || string.IsNullOrEmpty(pickup.poolPath)) return;
        pickup.sceneObject.SetActive(false);
        var free = pickup.sceneObject.World.Services.Ensure<PickupPool>().free;
        if (!free.TryGetValue(pickup.poolPath, out var stack)) free[pickup.poolPath] = stack = new Stack<Pickup>();
        stack.Push(pickup);
    }

    /// <summary>How many pickups of a path wait to be reused.</summary>
    public static int FreeCount(string path)
    {
        var pool = World.Service<PickupPool>();
        return pool != null && pool.free.TryGetValue(path, out var stack) ? stack.Count(p => p != null) : 0;
    }
}

using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// Coins and gems are dropped and collected many times a minute: collected ones wait hidden here and the next drop
/// of the same kind shows one again instead of copying the template. The pool belongs to one world; a screen load
/// destroys what it holds, and destroyed entries are skipped.
/// </summary>
public static class PickupPool
{
    private static World owner;
    private static readonly Dictionary<string, Stack<Pickup>> Free = new(StringComparer.Ordinal);

    /// <summary>A shown pickup of the template at <paramref name="path"/> at a place, reused when one is free; null without a template.</summary>
    public static SceneObject Take(string path, Vector3 at)
    {
        Own();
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
        Own();
        pickup.sceneObject.SetActive(false);
        if (!Free.TryGetValue(pickup.poolPath, out var stack)) Free[pickup.poolPath] = stack = new Stack<Pickup>();
        stack.Push(pickup);
    }

    /// <summary>How many pickups of a path wait to be reused.</summary>
    public static int FreeCount(string path)
    {
        Own();
        return Free.TryGetValue(path, out var stack) ? stack.Count(p => p != null) : 0;
    }

    private static void Own()
    {
        if (owner == World.Current) return;
        owner = World.Current;
        Free.Clear();
    }
}

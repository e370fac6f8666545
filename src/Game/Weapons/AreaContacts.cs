using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>The enemies inside a damage area right now, in order of arrival (the lightning chains through them).</summary>
public class AreaContacts : Component
{
    public readonly List<SceneObject> inside = new();

    public override void OnTriggerEnter(Collider other)
    {
        if (EnemyFlags.IsLiveMonster(other) && !inside.Contains(other.sceneObject)) inside.Add(other.sceneObject);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other != null) inside.Remove(other.sceneObject);
    }

    public override void OnDisable() => inside.Clear();

    /// <summary>Up to <paramref name="max"/> live enemies inside, dropping the ones that died or went.</summary>
    public int Live(List<SceneObject> into, int max)
    {
        into.Clear();
        inside.RemoveAll(o => o == null || !o.activeInHierarchy);
        foreach (var o in inside)
        {
            if (into.Count >= max) break;
            if (EnemyFlags.IsLiveMonster(o)) into.Add(o);
        }
        return into.Count;
    }
}

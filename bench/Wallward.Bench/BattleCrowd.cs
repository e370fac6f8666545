using System.Numerics;
using Wallward.Engine;
using Wallward.Game;
using Wallward.Game.Battle;
using Wallward.Game.Core;
using Wallward.Game.Enemies;

namespace Wallward.Bench;

/// <summary>The battle benches' crowd: enemies of every kind spread over the field, too tough to die, and their bodies.</summary>
internal static class BattleCrowd
{
    /// <summary>Makes <paramref name="enemies"/> enemies at seeded places and keeps each with the place it stands on.</summary>
    public static void Spawn(GameManager_End battle, int enemies, List<(SceneObject enemy, Vector3 at)> crowd)
    {
        var templates = MonsterManager.instane.monsterObjects.Values.Where(t => t != null).ToArray();
        for (var i = 0; i < enemies; i++)
        {
            var at = new Vector3(GameRandom.Float(-5f, 10.5f), GameRandom.Float(-3f, 3f), 0f);
            battle.CreateMonster(templates[i % templates.Length], at);
        }
        foreach (var e in SceneObject.FindAllWithTag(Tags.Monster))
        {
            var m = e.GetComponent<Monster>();
            if (m != null) m.maxheal = m.currentHeal = 1e12f;
            crowd.Add((e, e.transform.position));
        }
    }

    /// <summary>The crowd's body boxes now, so new rounds can start where no enemy stands.</summary>
    public static void Bodies(List<(SceneObject enemy, Vector3 at)> crowd, List<Rect> bodies)
    {
        bodies.Clear();
        foreach (var (enemy, _) in crowd)
        {
            var body = enemy != null ? enemy.GetComponent<Collider>() : null;
            if (body != null) bodies.Add(body.Bounds());
        }
    }
}

using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Classic;
using Wallward.Game.Core;
using Wallward.Game.Enemies;

namespace Wallward.Game.Replays;

/// <summary>
/// A hash of what the battle is: the clock's counters, the draws made from the random source, the running
/// battle's session and the wall's health, where every enemy, missile, shot and gun stands, and each enemy's
/// health. Two runs whose hashes agree every second played the same battle; the first second they part names
/// where to look.
/// </summary>
public static class BattleStateHash
{
    public static ulong Of(World world)
    {
        var h = StateHasher.Begin();
        var clock = world.Clock;
        h.Add(clock.frameCount);
        h.Add(clock.physicsStepCount);
        h.Add(clock.time);
        h.Add(clock.timeScale);
        h.Add(world.Random.Draws);
        AddManagers(ref h);
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.isDestroyed || !o.activeInHierarchy) continue;
            var tag = TagIndex(o.tag);
            if (tag == 0) continue;
            var p = o.transform.position;
            h.Add(tag);
            h.Add(p.X);
            h.Add(p.Y);
            if (tag == EnemyTag) AddEnemy(ref h, o);
        }
        return h.Value;
    }

    private static void AddManagers(ref StateHasher h)
    {
        var endless = GameManager_End.instane;
        if (endless != null)
        {
            h.Add(endless.stageSelected);
            AddBattle(ref h, endless);
        }
        var classic = GameManager.instane;
        if (classic != null) AddBattle(ref h, classic);
        var wall = Wall.instane;
        if (wall != null) h.Add(wall.curent);
    }

    /// <summary>The running battle's session (purse, stage run, skill capacity, level) and its flags.</summary>
    private static void AddBattle(ref StateHasher h, BattleManagerBase battle)
    {
        var s = battle.Session;
        h.Add(s.purse.coin);
        h.Add(s.purse.gem);
        h.Add(s.purse.coinInThisStage);
        h.Add(s.stage.kill_enemy);
        h.Add(s.stage.kill_enemy_total);
        h.Add(s.stage.totalMonsters);
        h.Add(s.stage.barValue);
        h.Add(s.skill.capacity);
        h.Add(s.experience.level);
        h.Add(s.experience.xp);
        h.Add(battle.isEndGame);
        h.Add(battle.time);
    }

    private const int EnemyTag = 1;

    /// <summary>An enemy's health and whether it moves or strikes.</summary>
    private static void AddEnemy(ref StateHasher h, SceneObject enemy)
    {
        var m = enemy.GetComponent<Monster>();
        if (m == null) return;
        h.Add(m.currentHeal);
        h.Add(m.canMove);
        h.Add(m.isAttack);
    }

    /// <summary>The tags that take part, each by its own number; 0 for any other.</summary>
    private static int TagIndex(string tag) => tag switch
    {
        Tags.Monster => EnemyTag,
        Tags.BulletMonster => 2,
        Tags.Wall => 3,
        Tags.Bullet => 4,
        Tags.BulletSpiner => 5,
        Tags.BowArrow => 6,
        Tags.Cannon => 7,
        Tags.Rocket => 8,
        Tags.BigRocket => 9,
        Tags.Bomb => 10,
        Tags.FireWeapon => 11,
        Tags.ElectricWeapon => 12,
        Tags.GunTower => 13,
        Tags.Gun => 14,
        _ => 0,
    };
}

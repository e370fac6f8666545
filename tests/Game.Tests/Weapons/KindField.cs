using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>
/// A battlefield for the weapon kinds against real enemies: the game's content, the enemy catalog, a wall at the
/// left, main weapons made from the catalog at a level, and orcs that stand still with a known health.
/// </summary>
public sealed class KindField
{
    public readonly WeaponWorld arena;
    public readonly SceneObject wall;

    public KindField(PlayerObject player = null)
    {
        arena = new WeaponWorld(player);
        Gun.forceSkill = false;
        GameContent.RegisterAll();
        new SceneObject("Catalogs").AddComponent<MonsterManager>();
        wall = new SceneObject("Wall") { tag = "Wall" };
        wall.transform.position = new Vector3(-7.5f, 0f, 0f);
        this.arena.world.Step(WeaponWorld.Frame);
    }

    public World world => arena.world;

    /// <summary>How many copies named so are in play.</summary>
    public int Count(string name) => arena.Count(name);

    /// <summary>The kind's main weapon at a level, on the wall, shown and ready, with an ammunition bar.</summary>
    public T MainWeapon<T>(int kind, int level) where T : Gun
    {
        var entry = arena.catalog.getWeapon(kind);
        entry.level = level;
        var record = entry.listUpgrade[level];
        var obj = SceneObject.Instantiate(Templates.Load(record.prefad_Weapon), new Vector3(-7f, 0f, 0f), Vector3.Zero, wall.transform);
        var gun = obj.GetComponent<T>();
        gun.SetActiveGun(true);
        gun.setAmmoBar();
        return gun;
    }

    /// <summary>A tower of a kind's record at a level, set to that level as the tower slots do.</summary>
    public T Tower<T>(int kind, int level, float y = 0f) where T : Gun
    {
        var record = arena.catalog.getWeapon(kind).listUpgrade[level];
        var tower = SceneObject.Instantiate(Templates.Load(record.tower), new Vector3(-7f, y, 0f), Vector3.Zero, wall.transform);
        var gun = tower.GetComponentInChildren<T>();
        gun.setTower(level);
        return gun;
    }

    /// <summary>An orc warrior that stands where it is put with a health to spare.</summary>
    public Monster Orc(float x, float y, float health = 100_000f)
    {
        var orc = arena.Create(MonsterManager.TemplatePaths[MonsterManager.ID_M1_OrcWarrior], new Vector3(x, y, 0f));
        var m = orc.GetComponent<Monster>();
        m.maxheal = m.currentHeal = health;
        m.canMove = false;
        m.speed = 0f;
        return m;
    }

    public static float Lost(Monster m) => m.maxheal - m.currentHeal;

    /// <summary>A loss made of whole bites of an area's power, with no random part.</summary>
    public static void AssertWholeBites(float lost, float power)
    {
        var bites = lost / power;
        Assert.Equal(MathF.Round(bites), bites, 3);
    }

    public void Run(float seconds) => arena.Run(seconds);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) world.Step(WeaponWorld.Frame);
    }

    /// <summary>Copies of a template now in play (switched on, not removed).</summary>
    public List<T> Live<T>(string name) where T : Component =>
        world.Objects.Where(o => o.name == name && !WeaponWorld.IsGone(o)).Select(o => o.GetComponent<T>()).Where(c => c != null).ToList();
}

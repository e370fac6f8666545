/*
 * Follows a tower from its area to its gun: the area lists objects that enter it, and the gun
 * works from its own list of focused monsters, drops dead or removed ones, aims at the first that
 * is left and fires while isKeyDown is set. TowerTarget.IsLive decides which marked-dead enemies
 * are still shot at, by weapon kind and enemy id. The machine gun has to spin up before its first
 * round, so tests that expect rounds run for two seconds. Physics steps of fixedDeltaTime are used
 * where the order of entering the area matters.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class TowerGunTests
{
    private const string Round = "machingun bullet";
    private static readonly Vector3 TowerAt = new(-7f, 2f, 0f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own
    /// world.
    /// </summary>
    private readonly WeaponWorld field = new();

    /// <summary>
    /// The created object is the tower as a whole; its gun sits on the first child, so a template
    /// with another child order would break this.
    /// </summary>
    private MachineGun CreateTower() =>
        field.Create(WeaponContent.MachineGunTowerPath, TowerAt).transform.GetChild(0).sceneObject.GetComponent<MachineGun>();

    [Fact]
    public void The_machine_gun_tower_engages_the_first_enemy_in_its_area_aiming_a_little_ahead()
    {
        var gun = CreateTower();
        var orc = WeaponWorld.Enemy(5f, 1f);

        field.Run(2f);

        // The aim is 0.4 to the left of the enemy, the side it walks towards: 5 - 0.4 = 4.6, with
        // y unchanged.
        Assert.Equal(new Vector3(4.6f, 1f, 0f), gun.targetPosition);
        Assert.True(gun.isKeyDown);
        Assert.True(field.Count(Round) > 0);
        Assert.Equal(9f, gun.bullet.GetComponent<Bullet>().power);
        Assert.Equal(WeaponManager.TypeWeaponMachinGun, gun.bullet.GetComponent<Bullet>().type);
        Assert.Same(orc, gun.monsterFocused[0]);
    }

    [Fact]
    public void A_dead_enemy_first_in_the_list_is_dropped_and_the_next_one_engaged()
    {
        var gun = CreateTower();
        var dying = WeaponWorld.Enemy(4f, 0f, dead: true);
        var next = WeaponWorld.Enemy(6f, -1f);

        // No round is needed here; 0.2 s is enough for the gun to clean its list and choose a
        // target.
        field.Run(0.2f);

        Assert.DoesNotContain(dying, gun.monsterFocused);
        Assert.Equal(new Vector3(5.6f, -1f, 0f), gun.targetPosition);
        Assert.Same(next, gun.monsterFocused[0]);
    }

    [Fact]
    public void A_removed_enemy_is_dropped_and_with_the_list_empty_the_tower_stands_down()
    {
        var gun = CreateTower();
        var orc = WeaponWorld.Enemy(5f, 1f);
        field.Run(2f);
        // The gun has to be running before the orc is removed, or the stand-down checked below
        // would prove nothing.
        Assert.True(gun.isStart);

        SceneObject.Destroy(orc);
        field.Run(0.1f);

        Assert.Empty(gun.monsterFocused);
        Assert.False(gun.isKeyDown);
        Assert.False(gun.isStart);
        Assert.False(gun.audio_fire.isPlaying);
    }

    [Fact]
    public void A_tower_without_enemies_holds_fire_and_spends_nothing()
    {
        var gun = CreateTower();
        var ammo = gun.ammoCurrent;

        field.Run(3f);

        Assert.Equal(0, field.Count(Round));
        Assert.False(gun.isKeyDown);
        // Unchanged ammunition rules out shots that were paid for but left no round in the world.
        Assert.Equal(ammo, gun.ammoCurrent);
    }

    [Fact]
    public void The_tower_area_collects_enemies_and_enemy_missiles_in_order_of_arrival()
    {
        var tower = field.Create(WeaponContent.MachineGunTowerPath, TowerAt);
        var area = tower.GetComponentInChildren<Tower>();
        var missile = new SceneObject("Arrow") { tag = "BulletMonster" };
        missile.transform.position = new Vector3(2f, 2f, 0f);
        missile.AddComponent<CircleCollider>().radius = 0.1f;
        // The untagged object stands for things the area must ignore; it has a collider too, so
        // its tag is what keeps it out.
        var stranger = new SceneObject("Cloud") { tag = "Untagged" };
        stranger.AddComponent<CircleCollider>().radius = 0.1f;
        // The missile gets a physics step of its own before the orc exists, which fixes the order
        // of arrival that is asserted.
        field.world.Step(GameTime.fixedDeltaTime);
        var orc = WeaponWorld.Enemy(3f, 2f);
        field.world.Step(GameTime.fixedDeltaTime);

        Assert.Equal(new[] { missile, orc }, area.monsterFocusforGunTower);
    }

    /// <summary>
    /// A marked-dead orc or giant stays a target for the minigun and the flamethrower but not for
    /// the machine gun or the cannon. A dead wolf is dropped even by the minigun, so the enemy's id
    /// counts as well as the weapon.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Targets => new()
    {
        // kind, enemy id, marked dead, still a target
        { WeaponManager.TypeWeaponMachinGun, MonsterManager.ID_M1_OrcWarrior, false, true },
        { WeaponManager.TypeWeaponMachinGun, MonsterManager.ID_M1_OrcWarrior, true, false },
        { WeaponManager.TypeWeaponCanon, MonsterManager.ID_M1_OrcWarrior, true, false },
        { WeaponManager.TypeWeaponMinigun, MonsterManager.ID_M1_OrcWarrior, true, true },
        { WeaponManager.TypeWeaponFire, MonsterManager.ID_M1_OrcGaint, true, true },
        { WeaponManager.TypeWeaponMinigun, MonsterManager.ID_M1_Wolf, true, false },
        { WeaponManager.TypeWeaponMinigun, MonsterManager.ID_M1_Wolf, false, true },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Which_enemies_a_tower_keeps_shooting(int kind, int id, bool dead, bool live)
    {
        var enemy = WeaponWorld.Enemy(3f, 0f, dead, id);

        Assert.Equal(live, TowerTarget.IsLive(enemy, kind, hasWeapon: true));
    }

    [Fact]
    public void A_gun_without_a_catalog_entry_keeps_shooting_a_dying_orc_but_not_a_dying_wolf()
    {
        // Without a catalog entry the kind is -1, and the gun then behaves like the minigun rows
        // above: dying orc kept, dying wolf dropped.
        Assert.True(TowerTarget.IsLive(WeaponWorld.Enemy(3f, 0f, dead: true), -1, hasWeapon: false));
        Assert.False(TowerTarget.IsLive(WeaponWorld.Enemy(3f, 0f, dead: true, id: MonsterManager.ID_M1_Wolf), -1, hasWeapon: false));
    }

    [Fact]
    public void A_minigun_tower_keeps_firing_at_a_dying_orc_until_it_is_removed()
    {
        var tower = field.Create(WeaponContent.MinigunTowerPath + 1, TowerAt);
        var gun = tower.transform.GetChild(0).sceneObject.GetComponent<MiniGunWeapon>();
        // The tower level has to be set by hand, since creating the template does not stand in for
        // the call made when a tower is placed.
        gun.setTower(1);
        var orc = WeaponWorld.Enemy(5f, 2f);
        field.Run(0.2f);
        // The flag is set while the object stays in the scene, so the gun sees an enemy that is
        // dying but not yet removed.
        orc.GetComponent<CommonMonster>().isDie = true;

        field.Run(2f);

        Assert.Same(orc, gun.monsterFocused[0]);
        Assert.True(field.Count("minigun bullet lv1") > 0);
    }

    [Fact]
    public void A_tower_minigun_plays_the_record_of_its_tower_level_at_plain_power()
    {
        // The profile's minigun is at level 1 and its ammunition bonus is 5, so a gun that took
        // the entry's level or the bonus would show another record or a higher power.
        var bonus = new WeaponWorld(new PlayerObject { LV_Weapon_Ammo = 5, weapon_Minigun_Level = 1 });
        var tower = bonus.Create(WeaponContent.MinigunTowerPath + 3, TowerAt);
        var gun = tower.transform.GetChild(0).sceneObject.GetComponent<MiniGunWeapon>();

        gun.setTower(3);

        Assert.Same(bonus.catalog.getWeapon(WeaponManager.TypeWeaponMinigun).listUpgrade[3], gun.weaponInfo);
        Assert.Equal(15f, gun.bullet.GetComponent<Bullet>().power);
        // Tower guns leave the shared record's capacity alone.
        Assert.Equal(1f, gun.weaponInfo.ammoMax);
    }

    [Fact]
    public void Towers_do_not_shoot_while_the_game_is_frozen()
    {
        var gun = CreateTower();
        WeaponWorld.Enemy(5f, 1f);
        // Frozen just before the spin-up ends.
        field.Run(1.4f);
        GameTime.timeScale = 0f;

        field.Run(3f);

        // Freezing suspends the spin-up and does not cancel it: no round appears in three further
        // seconds, yet isStart stays true.
        Assert.Equal(0, field.Count(Round));
        Assert.True(gun.isStart);
    }

    [Fact]
    public void The_tower_area_leaves_point_tests_to_the_pickups_on_the_battlefield()
    {
        field.Create(WeaponContent.MachineGunTowerPath, TowerAt);
        field.Create(WeaponContent.MinigunTowerPath + 1, new Vector3(-7f, -2f, 0f));
        field.world.Step(WeaponWorld.Frame);

        // The point lies in front of both towers. Null means their wide areas do not answer a
        // point test, so they cannot hide a pickup lying there.
        Assert.Null(PhysicsQuery.OverlapPoint(new Vector2(2f, 0f)));
    }

    [Fact]
    public void An_enemy_that_leaves_the_area_and_comes_back_is_listed_again()
    {
        var tower = field.Create(WeaponContent.MachineGunTowerPath, TowerAt);
        var area = tower.GetComponentInChildren<Tower>();
        var wolf = WeaponWorld.Enemy(5f, 1f, id: MonsterManager.ID_M1_Wolf);
        field.world.Step(GameTime.fixedDeltaTime);
        // The jump to x = 14 takes the wolf out of the area, and the step after it lets the
        // physics notice.
        wolf.transform.position = new Vector3(14f, 1f, 0f);
        field.world.Step(GameTime.fixedDeltaTime);
        wolf.transform.position = new Vector3(6f, 1f, 0f);
        field.world.Step(GameTime.fixedDeltaTime);

        // Leaving does not remove the first entry and coming back adds another, so code that reads
        // this list must cope with the same enemy twice.
        Assert.Equal(new[] { wolf, wolf }, area.monsterFocusforGunTower);
    }
}

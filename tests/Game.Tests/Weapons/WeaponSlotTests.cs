/*
 * Checks how GameManager_End fills its weapon slots on the wall. The constructor runs before each
 * fact: WeaponWorld comes first because it creates the world and the PlayerManager that the
 * manager is then given, and the manager's fields are wired by hand. Each fact then calls
 * initMainWeapon, initTowerDefault or both, and inspects the objects the manager has put in its
 * slots.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class WeaponSlotTests
{
    private readonly WeaponWorld field;
    private readonly GameManager_End battle;
    private readonly SceneObject wall;

    public WeaponSlotTests()
    {
        // Level 2 here is what makes the weapon's expected name end in Lv2.
        field = new WeaponWorld(new PlayerObject { equip_weapon1 = WeaponManager.TypeWeaponMinigun, weapon_Minigun_Level = 2 });
        wall = new SceneObject("Wall");
        wall.transform.position = new Vector3(-8f, 0.5f, 0f);
        // The manager's own start-up is not under test: its object stays inactive, so only the slot calls run.
        var holder = new SceneObject("GameManager");
        holder.SetActive(false);
        battle = holder.AddComponent<GameManager_End>();
        battle.wall = wall;
        battle.weaponManager = field.catalog;
        battle.playerManager = PlayerManager.instane;
        battle.tower1Pos = new Vector3(0.2f, 2.5f, 0f);
        battle.tower2Pos = new Vector3(0.2f, -2.5f, 0f);
    }

    [Fact]
    public void The_equipped_weapon_stands_in_front_of_the_wall_shown_loaded_and_with_its_ammunition_bar()
    {
        // Has to exist before initMainWeapon, since the gun looks the bar up by name as it is
        // created.
        var bar = WeaponWorld.AmmoBar();

        battle.initMainWeapon();

        Assert.Same(field.catalog.getWeapon(WeaponManager.TypeWeaponMinigun), battle.mainWeapon);
        var weapon = battle.mainWeaponGO;
        Assert.Equal("MiniGun Lv2", weapon.name);
        Assert.Same(wall.transform, weapon.transform.parent);
        // World coordinates: the wall's position (-8, 0.5) moved 0.5 left and 0.5 down.
        Assert.Equal(new Vector3(-8.5f, 0f, 0f), weapon.transform.position);
        var gun = weapon.GetComponent<Gun>();
        Assert.True(gun.isActiveGun);
        Assert.True(gun.isBulletReloaded);
        Assert.Equal(1f, weapon.GetComponent<SpriteRenderer>().color.a);
        Assert.Equal((0f, 1f, 1f), (bar.minValue, bar.maxValue, bar.value));
    }

    [Fact]
    public void The_first_catalog_entry_of_the_equipped_kind_is_the_main_weapon_even_when_two_share_it()
    {
        var first = field.catalog.getWeapon(WeaponManager.TypeWeaponMinigun);
        // The twin goes in after the first entry, so taking the last match would fail the Same
        // check, and making one weapon per match would fail the Single check.
        field.catalog.listWeapon.Add(new WeaponObject(first.type, "Minigun Twin", first.skillMax, first.level, "", first.listUpgrade));

        battle.initMainWeapon();

        Assert.Same(first, battle.mainWeapon);
        Assert.Single(field.world.Objects, o => o.transform.parent == wall.transform && !o.isDestroyed);
    }

    [Fact]
    public void Without_a_wall_no_weapon_is_made_and_nothing_breaks()
    {
        battle.wall = null;

        battle.initMainWeapon();
        battle.initTowerDefault();

        Assert.Null(battle.mainWeaponGO);
        Assert.Null(battle.towerDefault1);
    }

    [Fact]
    public void Both_tower_slots_start_with_a_machine_gun_tower_on_the_wall()
    {
        battle.initTowerDefault();

        foreach (var (tower, place) in new[] { (battle.towerDefault1, battle.tower1Pos), (battle.towerDefault2, battle.tower2Pos) })
        {
            Assert.Equal("MachineGun Tower", tower.name);
            Assert.Same(wall.transform, tower.transform.parent);
            // Local to the wall, unlike the main weapon's position above, so the wall's own place
            // does not enter into it.
            Assert.Equal(place, tower.transform.localPosition);
            var gun = tower.transform.GetChild(0).sceneObject;
            Assert.Equal(Gun.TagGunTower, gun.tag);
            Assert.Equal(WeaponManager.TypeWeaponMachinGun, gun.GetComponent<MachineGun>().weapon.type);
        }
        Assert.NotSame(battle.towerDefault1.GetComponentInChildren<Tower>().monsterFocusforGunTower,
            battle.towerDefault2.GetComponentInChildren<Tower>().monsterFocusforGunTower);
    }

    [Fact]
    public void The_default_towers_fire_at_an_enemy_from_their_slots()
    {
        battle.initTowerDefault();
        WeaponWorld.Enemy(4f, 3f);

        field.Run(2f);

        var guns = new[] { battle.towerDefault1, battle.towerDefault2 }.Select(t => t.GetComponentInChildren<MachineGun>()).ToList();
        // The aim is the left edge of the enemy's body, the side towards the wall: 4 - 0.8 / 2 =
        // 3.6.
        Assert.All(guns, g => Assert.Equal(new Vector3(3.6f, 3f, 0f), g.targetPosition));
        // Counts live bullets only, so at least one must still be active when the two seconds end.
        Assert.True(field.Count("machingun bullet") > 0);
    }
}

/*
 * Pins down the weapon catalog: its entries, their order and types, the levels read from a
 * profile, and the numbers and paths of single level records. A test calls initWeapon with a
 * profile and then reads ListWeapon and ListTower or looks kinds up with getWeapon and getTower.
 * Tower entries are separate objects that share their records with the weapon entries, and reLoad
 * refills the lists in place with new entries. The last test leaves initWeapon out and lets the
 * first world step fill the catalog.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class WeaponManagerTests
{
    /// <summary>
    /// The order is part of the contract: the type and level arrays in the tests below line up with
    /// these names by position.
    /// </summary>
    private static readonly string[] WeaponNames =
        { "Minigun", "Arrow Machine", "Cannon", "Flamethrower", "Sniper Rifle", "Rocket Launcher", "Tasers Machine", "Heavy Cannon", "Mortar" };

    private readonly WeaponManager catalog;

    /// <summary>
    /// Runs before each test, so each one gets a fresh world and a catalog that is still empty,
    /// because initWeapon has not been called and no frame has run.
    /// </summary>
    public WeaponManagerTests()
    {
        Log.ToStandardError = false;
        World.Create();
        catalog = new SceneObject("Splash object").AddComponent<WeaponManager>();
    }

    [Fact]
    public void A_new_profile_owns_only_the_minigun()
    {
        catalog.initWeapon(new PlayerObject());

        Assert.Equal(WeaponNames, catalog.ListWeapon.Select(w => w.Name));
        // Type 4 appears twice, for the tasers and the heavy cannon, so a type does not identify
        // an entry uniquely.
        Assert.Equal(new[] { 1, 0, 2, 6, 9, 5, 4, 4, 10 }, catalog.ListWeapon.Select(w => w.Type));
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0 }, catalog.ListWeapon.Select(w => w.Level));
        Assert.Equal(new[] { "Minigun", "Arrow Machine", "Cannon" }, catalog.ListTower.Select(w => w.Name));
        // The tower entry reads the same profile field as the weapon, so the owned minigun is at
        // level 1 in both lists.
        Assert.Equal(1, catalog.ListTower[0].Level);
    }

    [Fact]
    public void Levels_are_read_from_their_profile_fields_and_the_heavy_cannon_and_mortar_follow_the_electric_level()
    {
        // The heavy cannon and mortar fields get 7 and 9, far from the electric level of 1, so
        // reading the wrong field cannot go unnoticed.
        var player = new PlayerObject
        {
            weapon_Minigun_Level = 8, weapon_Archer_Level = 2, weapon_Canoon_Level = 3, weapon_Fire_Level = 4,
            weapon_Sniper_Level = 5, weapon_Rocket_Level = 3, weapon_Electric_Level = 1,
            weapon_HeavyCannon_Level = 7, weapon_Mortar_Level = 9,
        };

        catalog.initWeapon(player);

        // The last three values are all the electric level; the 7 and the 9 must not appear.
        Assert.Equal(new[] { 8, 2, 3, 4, 5, 3, 1, 1, 1 }, catalog.ListWeapon.Select(w => w.Level));
        Assert.Equal(new[] { 8, 2, 3 }, catalog.ListTower.Select(w => w.Level));
    }

    /// <summary>
    /// The counts include level 0, so nine minigun records mean levels 0 to 8.
    /// </summary>
    [Theory]
    [InlineData("Minigun", 9)]
    [InlineData("Arrow Machine", 11)]
    [InlineData("Cannon", 11)]
    [InlineData("Flamethrower", 8)]
    [InlineData("Sniper Rifle", 6)]
    [InlineData("Rocket Launcher", 4)]
    [InlineData("Tasers Machine", 2)]
    [InlineData("Heavy Cannon", 2)]
    [InlineData("Mortar", 2)]
    public void Every_kind_has_its_levels_with_the_index_as_level(string name, int count)
    {
        catalog.initWeapon(new PlayerObject());

        // The lookup goes by name because getWeapon cannot reach the heavy cannon, which shares
        // its type with the tasers.
        var levels = catalog.ListWeapon.Single(w => w.Name == name).ListUpgrade;

        Assert.Equal(Enumerable.Range(0, count), levels.Select(l => l.Level));
        Assert.All(levels, l => Assert.Equal(1, l.StallingLevel));
    }

    [Fact]
    public void Looking_up_kind_4_finds_the_tasers_never_the_heavy_cannon()
    {
        catalog.initWeapon(new PlayerObject());

        // Two entries have this type, and the tasers, listed first, are the ones returned.
        Assert.Equal("Tasers Machine", catalog.getWeapon(WeaponManager.TypeWeaponElectric).Name);
        Assert.Null(catalog.getWeapon(WeaponManager.TypeHeavyCannonGun));
        // A kind that exists as a weapon but is not in the tower list gives null, so callers have
        // to check.
        Assert.Null(catalog.getTower(WeaponManager.TypeWeaponFire));
    }

    [Theory]
    [InlineData(WeaponManager.TypeWeaponMinigun)]
    [InlineData(WeaponManager.TypeWeaponArcher)]
    [InlineData(WeaponManager.TypeWeaponCanon)]
    public void A_tower_kind_shares_its_first_six_records_with_its_weapon_entry(int type)
    {
        catalog.initWeapon(new PlayerObject());
        var weapon = catalog.getWeapon(type);
        var tower = catalog.getTower(type);

        Assert.NotSame(weapon, tower);
        // The lists have to be separate, because the tower's stops after six records while the
        // weapon's goes on.
        Assert.NotSame(weapon.ListUpgrade, tower.ListUpgrade);
        Assert.Equal(6, tower.ListUpgrade.Count);
        for (int level = 0; level < 6; level++)
            Assert.Same(weapon.ListUpgrade[level], tower.ListUpgrade[level]);

        // A write through the tower entry shows up in the weapon entry. Anything that changes a
        // record for a tower therefore changes the main weapon as well.
        tower.ListUpgrade[3].AmmoMax = 999;
        Assert.Equal(999, weapon.ListUpgrade[3].AmmoMax);
    }

    [Fact]
    public void The_three_kinds_on_electric_records_each_get_their_own_records()
    {
        catalog.initWeapon(new PlayerObject());
        var electric = catalog.ListWeapon.Where(w => w.Name is "Tasers Machine" or "Heavy Cannon" or "Mortar").ToArray();

        // Unlike weapon and tower entries, these three must not share: changing a tasers record
        // must leave the heavy cannon and the mortar alone.
        Assert.Equal(3, electric.Select(w => w.ListUpgrade[1]).Distinct().Count());
    }

    [Fact]
    public void reLoad_keeps_the_list_objects_and_builds_new_entries_with_levels_read_afresh()
    {
        var player = new PlayerObject();
        catalog.initWeapon(player);
        var weapons = catalog.ListWeapon;
        var towers = catalog.ListTower;
        // The old entry is kept in a variable, since after reLoad the catalog no longer gives
        // access to it.
        var oldMinigun = catalog.getWeapon(WeaponManager.TypeWeaponMinigun);
        // The level is changed after initWeapon and must not count until reLoad reads the profile
        // again.
        player.weapon_Archer_Level = 4;

        catalog.reLoad(player);

        // Code that holds on to a list keeps seeing the current catalog, but an entry or record
        // taken from it earlier is stale after reLoad.
        Assert.Same(weapons, catalog.ListWeapon);
        Assert.Same(towers, catalog.ListTower);
        Assert.Equal(WeaponNames, catalog.ListWeapon.Select(w => w.Name));
        // The lists have to be emptied before they are refilled; otherwise there would be six
        // tower entries here.
        Assert.Equal(3, catalog.ListTower.Count);
        Assert.NotSame(oldMinigun, catalog.getWeapon(WeaponManager.TypeWeaponMinigun));
        Assert.NotSame(oldMinigun.ListUpgrade[0], catalog.getWeapon(WeaponManager.TypeWeaponMinigun).ListUpgrade[0]);
        Assert.Equal(4, catalog.getWeapon(WeaponManager.TypeWeaponArcher).Level);
        Assert.Equal(4, catalog.getTower(WeaponManager.TypeWeaponArcher).Level);
    }

    [Fact]
    public void initMachineGun_returns_a_new_unlisted_entry_each_time()
    {
        catalog.initWeapon(new PlayerObject());

        var first = catalog.initMachineGun();
        var second = catalog.initMachineGun();

        Assert.NotSame(first, second);
        // The records are new too, so a gun that changes its record does not affect another
        // machine gun.
        Assert.NotSame(first.ListUpgrade[0], second.ListUpgrade[0]);
        Assert.Equal((WeaponManager.TypeWeaponMachinGun, "Machine Gun", 1, 800, ""), (first.Type, first.Name, first.Level, first.SkillMax, first.ImgPreview));
        // Assert.Single fails unless there is exactly one record, and returns it for the check
        // that follows.
        var record = Assert.Single(first.ListUpgrade);
        Assert.Equal(("Prefads/Tower/MachineGun Tower", "Prefads/Bullet Gun/machingun bullet", 9f, 3), (record.Tower, record.Prefad_Bullet, record.Power, record.Bullets));
        Assert.DoesNotContain(catalog.ListWeapon, w => w.Type == WeaponManager.TypeWeaponMachinGun);
    }

    /// <summary>
    /// Rows sit where the data changes or is irregular. Cannon level 5 has a tower and level 6 only
    /// the bare folder prefix; minigun level 6 still names the level 5 tower; sniper level 5 shows
    /// an Electric preview. A tidy-up of these paths would change what is loaded.
    /// </summary>
    [Theory]
    [InlineData("Minigun", 6, 30000, 20, 19f, 1f, "Prefads/Gun/Preview/Minigun_LV6", "Prefads/Gun/MiniGun Lv6", "Sprites/minigun", "Prefads/Tower/Minigun Tower Lv5")]
    [InlineData("Minigun", 0, 0, 20, 12f, 1f, "Prefads/Gun/Preview/Minigun_LV1", "Prefads/Gun/MiniGun Lv1", "Sprites/minigun", "Prefads/Tower/Minigun Tower Lv1")]
    [InlineData("Arrow Machine", 0, 0, 20, 25f, 30f, "Prefads/Gun/Preview/Acher_LV1", "Prefads/Gun/Archer Weapon", "Sprites/bow lv1", "Prefads/Tower/Archer Tower")]
    [InlineData("Arrow Machine", 10, 60000, 20, 100f, 150f, "Prefads/Gun/Preview/Acher_LV10", "Prefads/Gun/Archer Weapon", "Sprites/bow lv10", "Prefads/Tower/Archer Tower")]
    [InlineData("Cannon", 6, 40000, 80, 95f, 21f, "Prefads/Gun/Preview/Cannon_LV6", "Prefads/Gun/Canon Weapon Lv6", "Sprites/cannon lv10", "Prefads/Tower/")]
    [InlineData("Cannon", 5, 30000, 80, 85f, 18f, "Prefads/Gun/Preview/Cannon_LV5", "Prefads/Gun/Canon Weapon Lv5", "Sprites/cannon lv10", "Prefads/Tower/Cannon Tower Lv5")]
    [InlineData("Flamethrower", 1, 100000, 200, 25f, 75f, "Prefads/Gun/Preview/FireGun_LV1", "Prefads/Gun/Fire Weapon Lv1", "Sprites/fire gun lv1", "Prefads/Tower/Fire Tower Lv1")]
    [InlineData("Flamethrower", 2, 20000, 200, 27f, 80f, "Prefads/Gun/Preview/FireGun_LV2", "Prefads/Gun/Fire Weapon Lv2", "Sprites/fire gun lv1", "Prefads/Tower/Fire Tower Lv2")]
    [InlineData("Flamethrower", 7, 65000, 200, 44f, 130f, "Prefads/Gun/Preview/FireGun_LV7", "Prefads/Gun/Fire Weapon Lv7", "Sprites/fire gun lv6", "Prefads/Tower/")]
    [InlineData("Sniper Rifle", 0, 20000, 400, 120f, 32f, "Prefads/Gun/Preview/Sniper_LV1", "Prefads/Gun/Sniper Weapon Lv1", "Sprites/electric gun", "Prefads/Tower/")]
    [InlineData("Sniper Rifle", 5, 35000, 400, 350f, 32f, "Prefads/Gun/Preview/Electric_LV1", "Prefads/Gun/Sniper Weapon Lv5", "Sprites/electric gun", "Prefads/Tower/")]
    [InlineData("Rocket Launcher", 1, 500000, 500, 70f, 12f, "Prefads/Gun/Preview/Rocket_LV1", "Prefads/Gun/Rocket Weapon", "Sprites/rocketsbullet", "Prefads/Tower/")]
    [InlineData("Mortar", 1, 0, 0, 20f, 32f, "Prefads/Gun/Preview/Electric_LV1", "Prefads/Gun/Electric2 Weapon", "Sprites/electric gun", "Prefads/Tower/")]
    public void Level_records_carry_their_prices_numbers_and_paths(string name, int level, int coin, int gem, float power, float ammo,
        string preview, string weapon, string sprite, string tower)
    {
        catalog.initWeapon(new PlayerObject());

        var record = catalog.ListWeapon.Single(w => w.Name == name).ListUpgrade[level];

        // Tuples compare all eight values in one assertion, so a failure shows the whole record
        // and not just its first difference.
        Assert.Equal((coin, gem, power, ammo, preview, weapon, sprite, tower),
            (record.CoinUpgrade, record.GemUpgrade, record.Power, record.AmmoMax, record.ImgPreview, record.Prefad_Weapon, record.Img_Weapon, record.Tower));
    }

    /// <summary>
    /// Arrow count, projectile and reload time change at different levels: levels 7 and 8 have the
    /// same reload but a different number of arrows and another projectile.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "Prefads/Bullet Gun/archer bullet lv1", 0.01f)]
    [InlineData(3, 2, "Prefads/Bullet Gun/archer bullet lv2", 0.01f)]
    [InlineData(7, 2, "Prefads/Bullet Gun/archer bullet lv4", 0.1f)]
    [InlineData(8, 3, "Prefads/Bullet Gun/archer bullet lv5", 0.1f)]
    [InlineData(10, 3, "Prefads/Bullet Gun/archer bullet lv10", 0.2f)]
    public void The_arrow_machine_grows_its_arrows_by_level(int level, int bullets, string bullet, float reload)
    {
        catalog.initWeapon(new PlayerObject());

        var record = catalog.getWeapon(WeaponManager.TypeWeaponArcher).ListUpgrade[level];

        Assert.Equal((bullets, bullet, reload), (record.Bullets, record.Prefad_Bullet, record.Reload));
    }

    [Fact]
    public void Without_any_profile_the_catalog_builds_with_new_profile_levels()
    {
        catalog.initWeapon();

        // Level 1 for the minigun is what a new profile gives, so a call without a profile must
        // not end in level 0 or an exception.
        Assert.Equal(1, catalog.getWeapon(WeaponManager.TypeWeaponMinigun).Level);
    }

    [Fact]
    public void The_catalog_fills_on_its_first_frame_from_the_shared_profile()
    {
        // The data folder is pointed at a temporary one before PlayerManager is added, which keeps
        // the test away from the user's own profile folder.
        using var folder = new TempFolder();
        DataFolder.Use(folder.Path);
        var owner = catalog.sceneObject.AddComponent<PlayerManager>();
        // The level is set before the first step, because that step is when the catalog reads it;
        // 6 differs from a new profile's 0.
        owner.player.weapon_Canoon_Level = 6;
        // Until the first frame the list is null, not empty, so code that runs earlier must not
        // loop over it.
        Assert.Null(catalog.ListWeapon);

        World.Current.Step(0.02f);

        // The shared instance has to be this very component once the frame has run, as other code
        // finds the catalog through it.
        Assert.Same(catalog, WeaponManager.instane);
        Assert.Equal(6, catalog.getWeapon(WeaponManager.TypeWeaponCanon).Level);
    }
}

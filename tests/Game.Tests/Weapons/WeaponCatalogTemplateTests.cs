/*
 * Walks the catalog's level records and checks that the paths in them lead to usable templates.
 * CatalogPaths collects weapon, preview, tower and projectile paths with a label for failure
 * messages; the first test loads them, makes one copy of each and runs the world while counting
 * logged errors. The others set each tower to its level and compare the cannon's size and tint
 * across levels.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

/// <summary>Every path the weapon catalog names resolves to a template that can be made and run.</summary>
public class WeaponCatalogTemplateTests
{
    /// <summary>The catalog's placeholder for "no tower of this kind"; never loaded.</summary>
    private const string NoTower = "Prefads/Tower/";

    /// <summary>
    /// The same path may come out many times, since levels share templates and tower entries share
    /// records with weapons; callers that make objects should apply Distinct.
    /// </summary>
    private static IEnumerable<(string Where, string Path)> CatalogPaths(WeaponManager catalog)
    {
        // The machine gun is in neither catalog list, so its entry is added by hand or its paths
        // would go unchecked.
        var entries = catalog.listWeapon.Concat(catalog.listTower).Append(WeaponManager.NewMachineGun());
        foreach (var entry in entries)
        foreach (var info in entry.listUpgrade)
        {
            var where = $"{entry.name} level {info.level}";
            if (!string.IsNullOrEmpty(info.prefad_Weapon)) yield return (where + " weapon", info.prefad_Weapon);
            if (!string.IsNullOrEmpty(info.imgPreview)) yield return (where + " preview", info.imgPreview);
            // Kinds or levels without a tower hold the bare folder prefix, which would fail to
            // load, so it is skipped like an empty path.
            if (!string.IsNullOrEmpty(info.tower) && info.tower != NoTower) yield return (where + " tower", info.tower);
            if (!string.IsNullOrEmpty(info.prefad_Bullet)) yield return (where + " projectile", info.prefad_Bullet);
        }
    }

    [Fact]
    public void Every_weapon_preview_tower_and_projectile_path_of_every_level_makes_an_object_that_runs()
    {
        var field = new WeaponWorld();
        // The error count is shared state; resetting it keeps errors logged earlier out of the
        // check at the end.
        Log.ResetCounters();
        var wall = new SceneObject("Wall") { tag = "Wall" };
        wall.transform.position = new Vector3(-7f, 0f, 0f);
        var paths = CatalogPaths(field.catalog).ToList();
        // A catalog that yielded few or no paths would pass the checks below without testing
        // anything.
        Assert.True(paths.Count > 100, $"only {paths.Count} paths");

        // Missing paths are gathered first, so one failure names them all and not just the first.
        var missing = paths.Where(p => Templates.Load(p.Path) == null).Select(p => $"{p.Where}: '{p.Path}'").ToList();
        Assert.Empty(missing);

        foreach (var path in paths.Select(p => p.Path).Distinct())
        {
            var copy = SceneObject.Instantiate(Templates.Load(path), new Vector3(-6.5f, 0f, 0f), Vector3.Zero, wall.transform);
            Assert.NotNull(copy);
        }
        field.Run(0.5f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Tower_kinds_take_the_record_of_the_level_they_are_set_to()
    {
        var field = new WeaponWorld();
        // Level 0 is left out, as a placed tower starts at level 1.
        foreach (var entry in field.catalog.listTower)
        foreach (var info in entry.listUpgrade.Where(i => i.level >= 1))
        {
            var tower = field.Create(info.tower, new Vector3(-7f, 2f, 0f));
            var gun = tower.GetComponentInChildren<Gun>();
            Assert.True(gun.isTowerGun, info.tower);
            gun.setTower(info.level);
            // Same, not Equal: the gun must hold the catalog's own record, so that a change to the
            // record reaches it.
            Assert.Same(info, gun.weaponInfo);
            SceneObject.Destroy(tower);
        }
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 1.1f)]
    [InlineData(7, 1.3f)]
    public void A_higher_cannon_is_larger_and_no_longer_plain_bronze(int level, float relative)
    {
        var field = new WeaponWorld();
        var first = Templates.Load(WeaponContent.CannonWeaponPath + 1);
        var higher = Templates.Load(WeaponContent.CannonWeaponPath + level);
        Assert.Equal(relative, higher.transform.localScale.X / first.transform.localScale.X, 2);
        var tint = higher.GetComponent<SpriteRenderer>().color;
        // The tint starts at level 4: levels 1 and 3 must be plain white, level 7 must not be.
        Assert.Equal(level < 4, tint == Color.white);
        _ = field;
    }
}

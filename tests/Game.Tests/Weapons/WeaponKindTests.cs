/*
 * Holds each WeaponKind in WeaponKinds.Catalog to its description: level records, templates,
 * previews, profile fields, purchases and nicknames. Catalogued feeds the kinds' names to the
 * theories, and Named turns a name back into its kind. A kind has two profile fields, OwnedLevel,
 * which a purchase raises, and CatalogLevel, which the catalog reads; they may be the same field,
 * but for the mortar they differ. Reflection on PlayerObject checks them independently of the
 * kinds' own accessors.
 */
using System.Reflection;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>Each weapon kind's description is complete: one case per description, so a new kind is covered.</summary>
public class WeaponKindTests
{
    /// <summary>
    /// Names are passed instead of the kinds themselves, so each case shows up under a readable
    /// name.
    /// </summary>
    public static IEnumerable<object[]> Catalogued() =>
        WeaponKinds.Catalog.Select(k => new object[] { k.Name });

    /// <summary>
    /// Single throws on a missing or repeated name, so names must stay unique in the catalog.
    /// </summary>
    private static WeaponKind Named(string name) => WeaponKinds.Catalog.Single(k => k.Name == name);

    /// <summary>
    /// Values come in the order reflection lists the fields; comparing two snapshots position by
    /// position relies on that order being the same both times.
    /// </summary>
    private static int[] IntFields(PlayerObject p) =>
        typeof(PlayerObject).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(int)).Select(f => (int)f.GetValue(p)!).ToArray();

    [Theory]
    [MemberData(nameof(Catalogued))]
    public void Every_level_up_to_the_last_has_its_gun_and_preview_and_a_tower_kind_its_towers(string name)
    {
        var kind = Named(name);
        _ = new WeaponWorld();
        GameContent.RegisterAll();
        var levels = kind.Levels();

        Assert.NotEmpty(levels);
        // Code elsewhere indexes the list by level, so record n must carry level n, starting from
        // 0.
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(l => l.level));
        var last = levels[^1];
        Assert.NotNull(Templates.Load(last.prefad_Weapon));
        Assert.All(levels, l => Assert.NotNull(PreviewContent.Load(l.imgPreview)));
        Assert.All(levels, l => Assert.False(string.IsNullOrEmpty(kind.PreviewSprite(l))));
        // TowerLevels counts the records that have a tower, level 0 included, so the highest one
        // is at TowerLevels - 1.
        if (kind.IsTower) Assert.NotNull(Templates.Load(levels[kind.TowerLevels - 1].tower));
    }

    [Theory]
    [MemberData(nameof(Catalogued))]
    public void Its_profile_fields_exist_under_their_names_and_round_trip_through_the_profile_file(string name)
    {
        var kind = Named(name);
        var player = new PlayerObject();
        kind.OwnedLevel.Write(player, 5);
        // Where both descriptions are one field, the second write must repeat the 5 or it would
        // overwrite it. Where they differ, 7 makes a mix-up of the two visible.
        kind.CatalogLevel.Write(player, kind.CatalogLevel == kind.OwnedLevel ? 5 : 7);

        using var file = new MemoryStream();
        ProfileSerializer.Serialize(file, player);
        // The stream stands at its end after writing and has to be rewound before it is read.
        file.Position = 0;
        var read = ProfileSerializer.Deserialize(file);

        Assert.NotNull(typeof(PlayerObject).GetField(kind.OwnedLevel.FieldName));
        Assert.NotNull(typeof(PlayerObject).GetField(kind.CatalogLevel.FieldName));
        Assert.Equal(5, kind.OwnedLevel.Read(read));
        Assert.Equal(kind.CatalogLevel.Read(player), kind.CatalogLevel.Read(read));
    }

    [Theory]
    [MemberData(nameof(Catalogued))]
    public void A_purchase_raises_its_owned_field_by_one_and_no_other_field(string name)
    {
        var kind = Named(name);
        var player = new PlayerObject();
        var before = IntFields(player);

        Assert.True(OwnedLevels.Raise(player, kind.Id));

        var after = IntFields(player);
        Assert.Equal(1, after.Zip(before, (a, b) => a - b).Sum());
        // The sum alone could hide changes that cancel out, such as +2 and -1. Together with the
        // count of changed fields it proves a single field went up by one.
        Assert.Equal(1, after.Zip(before, (a, b) => a != b ? 1 : 0).Sum());
        Assert.Equal(kind.OwnedLevel.Read(new PlayerObject()) + 1, kind.OwnedLevel.Read(player));
    }

    // The purchase of the mortar raises its own field, though the catalog reads it at the electric level.
    [Theory]
    [InlineData("Minigun", "weapon_Minigun_Level", "weapon_Minigun_Level")]
    [InlineData("Arrow Machine", "weapon_Archer_Level", "weapon_Archer_Level")]
    [InlineData("Cannon", "weapon_Canoon_Level", "weapon_Canoon_Level")]
    [InlineData("Flamethrower", "weapon_Fire_Level", "weapon_Fire_Level")]
    [InlineData("Sniper Rifle", "weapon_Sniper_Level", "weapon_Sniper_Level")]
    [InlineData("Rocket Launcher", "weapon_Rocket_Level", "weapon_Rocket_Level")]
    [InlineData("Tasers Machine", "weapon_Electric_Level", "weapon_Electric_Level")]
    [InlineData("Heavy Cannon", "weapon_Electric_Level", "weapon_Electric_Level")]
    [InlineData("Mortar", "weapon_Mortar_Level", "weapon_Electric_Level")]
    public void A_purchase_raises_and_the_catalog_reads_the_same_profile_fields_as_before(string name, string raised, string read)
    {
        var player = new PlayerObject();
        var kind = Named(name);
        var field = typeof(PlayerObject).GetField(raised)!;
        var before = (int)field.GetValue(player)!;

        // For the mortar this raises weapon_Mortar_Level, while the catalog's answer comes from
        // weapon_Electric_Level, set to 4 below. The heavy cannon uses the electric field for
        // both.
        OwnedLevels.Raise(player, kind.Id);
        Assert.Equal(before + 1, (int)field.GetValue(player)!);

        typeof(PlayerObject).GetField(read)!.SetValue(player, 4);
        Assert.Equal(4, OwnedLevels.ReadByCatalog(player, kind.Id));
    }

    [Fact]
    public void The_machine_gun_is_no_catalog_entry_and_has_no_profile_field()
    {
        Assert.DoesNotContain(WeaponKinds.MachineGun, WeaponKinds.Catalog);
        // Raise reports false for a kind without a profile field and does not throw.
        Assert.False(OwnedLevels.Raise(new PlayerObject(), WeaponKinds.MachineGun.Id));
        Assert.Same(WeaponKinds.MachineGun, WeaponKinds.ById(WeaponManager.TypeWeaponMachinGun));
        // The heavy cannon's entry is not filed under this constant, so a lookup by it finds
        // nothing.
        Assert.Null(WeaponKinds.ById(WeaponManager.TypeHeavyCannonGun));
    }

    [Fact]
    public void Every_name_and_nickname_of_the_development_option_finds_its_own_kind()
    {
        foreach (var kind in WeaponKinds.Catalog)
            foreach (var n in kind.Nicknames.Append(kind.Name))
            {
                // The text tried is also the failure message, which tells which nickname was not
                // understood.
                Assert.True(DevWeapon.TryParse(n, out var id, out _, out _), n);
                Assert.Equal(kind.Id, id);
            }
    }
}

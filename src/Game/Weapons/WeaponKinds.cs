using Wallward.Game.Progression;
using Wallward.Game.Services;

namespace Wallward.Game.Weapons;

/// <summary>
/// The description of every weapon kind, in catalog order. Adding a kind means a description here, its
/// <see cref="Gun"/> subclass, its content (templates registered at the level table's paths) and its art.
/// </summary>
public static class WeaponKinds
{
    private static readonly ProfileLevel Archer = new(nameof(PlayerObject.weapon_Archer_Level), p => p.weapon_Archer_Level, (p, l) => p.weapon_Archer_Level = l);
    private static readonly ProfileLevel Minigun = new(nameof(PlayerObject.weapon_Minigun_Level), p => p.weapon_Minigun_Level, (p, l) => p.weapon_Minigun_Level = l);
    private static readonly ProfileLevel Cannon = new(nameof(PlayerObject.weapon_Canoon_Level), p => p.weapon_Canoon_Level, (p, l) => p.weapon_Canoon_Level = l);
    private static readonly ProfileLevel Electric = new(nameof(PlayerObject.weapon_Electric_Level), p => p.weapon_Electric_Level, (p, l) => p.weapon_Electric_Level = l);
    private static readonly ProfileLevel Rocket = new(nameof(PlayerObject.weapon_Rocket_Level), p => p.weapon_Rocket_Level, (p, l) => p.weapon_Rocket_Level = l);
    private static readonly ProfileLevel Fire = new(nameof(PlayerObject.weapon_Fire_Level), p => p.weapon_Fire_Level, (p, l) => p.weapon_Fire_Level = l);
    private static readonly ProfileLevel Sniper = new(nameof(PlayerObject.weapon_Sniper_Level), p => p.weapon_Sniper_Level, (p, l) => p.weapon_Sniper_Level = l);
    private static readonly ProfileLevel Mortar = new(nameof(PlayerObject.weapon_Mortar_Level), p => p.weapon_Mortar_Level, (p, l) => p.weapon_Mortar_Level = l);

    /// <summary>The kinds the catalog builds, in its order (the tower kinds first).</summary>
    public static readonly IReadOnlyList<WeaponKind> Catalog = new[]
    {
        new WeaponKind
        {
            Id = WeaponManager.TypeWeaponMinigun, Name = "Minigun", SkillMax = 700, Levels = () => WeaponTables.Minigun(),
            TowerLevels = WeaponTables.TowerLevels, CatalogLevel = Minigun, OwnedLevel = Minigun, Round = RoundAtEnemy.Spent,
            Content = () => { WeaponContent.RegisterMinigun(); WeaponContent.RegisterMinigunPreviews(); },
            Barrage = BarrageShot.Rounds, BarrageInterval = 0.03f, ClassicBarrageInterval = 0.04f, KeepsHittingTheFallen = true,
            ArmoryLabel = "Minigun 1 / 5",
        },
        new WeaponKind
        {
            Id = WeaponManager.TypeWeaponArcher, Name = "Arrow Machine", Nicknames = new[] { "archer", "bow" }, SkillMax = 800,
            Levels = () => WeaponTables.Archer(), TowerLevels = WeaponTables.TowerLevels, CatalogLevel = Archer, OwnedLevel = Archer,
            Content = WeaponContent.RegisterArcher, Barrage = BarrageShot.Rounds, BarrageInterval = 0.08f,
            UprightShopPreview = true, ArmoryLabel = "Arrow machine 1 / 5",
        },
        new WeaponKind
        {
            Id = WeaponManager.TypeWeaponCanon, Name = "Cannon", SkillMax = 800, Levels = () => WeaponTables.Cannon(),
            TowerLevels = WeaponTables.TowerLevels, CatalogLevel = Cannon, OwnedLevel = Cannon,
            Content = WeaponContent.RegisterCannon, Barrage = BarrageShot.Balls, BarrageInterval = 0.3f,
            // A ball dropped from above keeps its size. A fired ball lands, rolls and bursts 1.2 s after it rests.
            LargerBarrageRounds = false, ShotDelaySeconds = 2f, ArmoryLabel = "Cannon 1 / 5",
            PurchaseAchievement = GPGSIds.achievement_owner_of_cannon,
        },
        new WeaponKind
        {
            Id = WeaponManager.TypeWeaponFire, Name = "Flamethrower", Nicknames = new[] { "fire", "flame" }, SkillMax = 400,
            Levels = WeaponTables.Fire, CatalogLevel = Fire, OwnedLevel = Fire, Content = WeaponContent.RegisterFire,
            KeepsHittingTheFallen = true, AtWallFront = true, ArmoryLabel = "Flamethrower 1 / 5",
        },
        new WeaponKind
        {
            Id = WeaponManager.TypeSniperRifleGun, Name = "Sniper Rifle", Nicknames = new[] { "sniper" }, SkillMax = 800,
            Levels = WeaponTables.Sniper, CatalogLevel = Sniper, OwnedLevel = Sniper, Content = WeaponContent.RegisterSniper,
            // In battle the rifle borrows the taser's picture; its own preview shows the rifle.
            OwnPreviewPath = "Prefads/Gun/Preview/Sniper_LV1", OwnPreviewSprite = "Sprites/Weapons/sniper",
        },
        new WeaponKind
        {
            Id = WeaponManager.TypeWeaponRocket, Name = "Rocket Launcher", Nicknames = new[] { "rocket" }, SkillMax = 1500,
            Levels = WeaponTables.Rocket, CatalogLevel = Rocket, OwnedLevel = Rocket, Round = RoundAtEnemy.Bursts,
            Content = WeaponContent.RegisterRocket, PurchaseAchievement = GPGSIds.achievement_rocket_launcher,
            // The launcher's weapon sprite is its rocket.
            OwnPreviewPath = "Prefads/Gun/Preview/Rocket_LV1", OwnPreviewSprite = "Sprites/Weapons/rocket_launcher_loaded",
        },
        new WeaponKind
        {
            Id = WeaponManager.TypeWeaponElectric, Name = "Tasers Machine", Nicknames = new[] { "taser", "electric" }, SkillMax = 800,
            Levels = WeaponTables.Electric, CatalogLevel = Electric, OwnedLevel = Electric, Content = WeaponContent.RegisterTaser,
        },
        // The heavy cannon and the mortar carry the electric records (the taser's builder makes their templates)
        // and read the electric level; the mortar's purchases raise its own field.
        new WeaponKind
        {
            Id = WeaponManager.TypeWeaponElectric, Name = "Heavy Cannon", SkillMax = 800,
            Levels = WeaponTables.Electric, CatalogLevel = Electric, OwnedLevel = Electric,
        },
        new WeaponKind
        {
            Id = WeaponManager.TypeMortarGun, Name = "Mortar", SkillMax = 800,
            Levels = WeaponTables.Electric, CatalogLevel = Electric, OwnedLevel = Mortar,
        },
    };

    /// <summary>The battle's default tower gun; no catalog entry, no profile field.</summary>
    public static readonly WeaponKind MachineGun = new()
    {
        Id = WeaponManager.TypeWeaponMachinGun, Name = "Machine Gun", SkillMax = 800, Levels = WeaponTables.MachineGun,
        Round = RoundAtEnemy.Spent, Content = WeaponContent.RegisterMachineGun, ArmoryLabel = "Machine gun",
    };

    /// <summary>Every description: the catalog's and the default tower's.</summary>
    public static IEnumerable<WeaponKind> All => Catalog.Append(MachineGun);

    /// <summary>The first description with this kind number (the taser's for its number), or null.</summary>
    public static WeaponKind ById(int id)
    {
        foreach (var kind in Catalog)
            if (kind.Id == id) return kind;
        return MachineGun.Id == id ? MachineGun : null;
    }
}

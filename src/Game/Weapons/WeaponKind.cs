namespace Wallward.Game.Weapons;

/// <summary>
/// Everything the game knows about one weapon kind of the catalog, looked up instead of switched on: its id (the
/// kind number the entries, the profile and the shots carry), its names, its level table (prices and numbers per
/// level, the gun's and the projectile's templates), the profile fields it reads and raises, its builder (which
/// gives the gun its sounds), its preview picture and how its shots behave.
/// </summary>
public sealed class WeaponKind
{
    /// <summary>The kind number; the heavy cannon shares the taser's.</summary>
    public int Id { get; init; }
    /// <summary>The catalog's name, shown to the player.</summary>
    public string Name { get; init; }
    /// <summary>Shorter names people type for the development option, lower case.</summary>
    public IReadOnlyList<string> Nicknames { get; init; } = Array.Empty<string>();
    /// <summary>The skill gauge's full value while this kind is the main weapon.</summary>
    public int SkillMax { get; init; }
    /// <summary>A fresh list of the kind's level records, index = level.</summary>
    public Func<List<GunInfoObject>> Levels { get; init; }
    /// <summary>How many of the first levels a tower slot offers; 0 for a kind that is no tower.</summary>
    public int TowerLevels { get; init; }
    /// <summary>The field the catalog reads the entry's level from.</summary>
    public ProfileLevel CatalogLevel { get; init; }
    /// <summary>The field a purchase or an upgrade raises.</summary>
    public ProfileLevel OwnedLevel { get; init; }
    /// <summary>The one preview path that shows another picture than the level's weapon sprite, and that picture.</summary>
    public string OwnPreviewPath { get; init; }
    public string OwnPreviewSprite { get; init; }
    /// <summary>What a straight round of this kind does when it reaches an enemy.</summary>
    public RoundAtEnemy Round { get; init; }

    /// <summary>Registers the templates the level table names (the gun at each level with its sounds, its shots); null where another kind's builder makes them.</summary>
    public Action Content { get; init; }
    /// <summary>What the skill barrage creates while this kind is the main weapon, and how often.</summary>
    public BarrageShot Barrage { get; init; }
    public float BarrageInterval { get; init; } = 0.1f;
    /// <summary>Its towers keep hitting an enemy that is already falling (the wolf excepted).</summary>
    public bool KeepsHittingTheFallen { get; init; }
    /// <summary>The classic battle's barrage interval where it differs from <see cref="BarrageInterval"/>.</summary>
    public float? ClassicBarrageInterval { get; init; }
    /// <summary>The barrage's rounds are drawn larger than the kind's plain rounds.</summary>
    public bool LargerBarrageRounds { get; init; } = true;
    /// <summary>The weapon stands at the wall's front edge rather than behind it (its flame starts there).</summary>
    public bool AtWallFront { get; init; }
    /// <summary>The shop's preview turns the picture upright.</summary>
    public bool UprightShopPreview { get; init; }
    /// <summary>The development armory's label for the kind's row; null leaves it out.</summary>
    public string ArmoryLabel { get; init; }
    /// <summary>About how long after the aim its main-weapon shot does its harm: 0 for rounds that strike on arrival.</summary>
    public float ShotDelaySeconds { get; init; }
    /// <summary>The achievement unlocked by buying the kind; null for none.</summary>
    public string PurchaseAchievement { get; init; }

    public bool IsTower => TowerLevels > 0;

    /// <summary>The picture that shows a level's preview path.</summary>
    public string PreviewSprite(GunInfoObject record) =>
        OwnPreviewPath != null && record.imgPreview == OwnPreviewPath ? OwnPreviewSprite : record.img_Weapon;
}

/*
 * Turns fixed rows of balance numbers into the GunInfoObject lists that describe each weapon kind.
 * Each public list method but MachineGun gives Levels a level range and a lambda; Levels runs the
 * lambda once per level in ascending order, and the lambda picks the row, works out the asset
 * paths from the level and passes both to Make. MachineGun has a single record and calls Make
 * directly. The rows are only read after static initialisation, so calls may come in any order and
 * do not affect one another.
 */
namespace Wallward.Game.Weapons;

/// <summary>
/// The balance sheet of every weapon kind: one fresh list of level records per call, index = level.
/// Columns of each row: coin, gem, power, reload, speed, ammo, ammo regained per second, shot delay, bullets.
/// </summary>
public static class WeaponTables
{
    /// <summary>The levels a tower slot offers; the tower kinds share these records with their weapon entry.</summary>
    public const int TowerLevels = 6;

    /// <summary>
    /// The tables fill this by position, so column order matters: swapping two neighbouring floats,
    /// such as Ammo and Regen, still compiles but changes the balance.
    /// </summary>
    private readonly record struct Row(int Coin, int Gem, float Pow, float Rel, float Spd, float Ammo, float Regen, float Delay, int Bul);

    /// <summary>
    /// The constructor does not follow the row's order: Bul goes in after the three image and
    /// weapon paths, not straight after Delay. The level is passed separately because a row does
    /// not know its own index.
    /// </summary>
    private static GunInfoObject Make(int level, Row r, string imgPreview, string prefadWeapon, string imgWeapon, string prefadBullet, string tower) =>
        new GunInfoObject(level, r.Coin, r.Gem, r.Pow, r.Rel, r.Spd, r.Ammo, r.Regen, r.Delay, 1,
            imgPreview, prefadWeapon, imgWeapon, r.Bul, prefadBullet, tower);

    // Paths numbered by level start at 1: level 0 (not owned) shows the level-1 art.
    private static int Art(int level) => Math.Max(level, 1);

    // Levels 0 to 2 share the first flamethrower sprite, level 7 reuses the sixth.
    private static int FireSprite(int level) => level <= 2 ? 1 : Math.Min(level, 6);

    /// <summary>
    /// Level 0 repeats level 1 except for a coin value of 0. From level 1 up only coin and power
    /// change, power going from 12 to 35 at level 8.
    /// </summary>
    private static readonly Row[] MinigunRows =
    {
        new(0, 20, 12, 0.01f, 17, 1, 0.03f, 0.04f, 3),
        new(5000, 20, 12, 0.01f, 17, 1, 0.03f, 0.04f, 3),
        new(5000, 20, 14, 0.01f, 17, 1, 0.03f, 0.04f, 3),
        new(8000, 20, 15, 0.01f, 17, 1, 0.03f, 0.04f, 3),
        new(15000, 20, 16, 0.01f, 17, 1, 0.03f, 0.04f, 3),
        new(20000, 20, 17, 0.01f, 17, 1, 0.03f, 0.04f, 3),
        new(30000, 20, 19, 0.01f, 17, 1, 0.03f, 0.04f, 3),
        new(40000, 20, 25, 0.01f, 17, 1, 0.03f, 0.04f, 3),
        new(80000, 20, 35, 0.01f, 17, 1, 0.03f, 0.04f, 3),
    };

    /// <summary>
    /// Must stay the same length as ArcherBullets, since both are indexed by level. Bullets per
    /// shot go from 2 to 3 at level 8.
    /// </summary>
    private static readonly Row[] ArcherRows =
    {
        new(0, 20, 25, 0.01f, 16, 30, 0.15f, 0.2f, 2),
        new(8000, 30, 25, 0.01f, 16, 30, 0.15f, 0.2f, 2),
        new(10000, 30, 30, 0.01f, 16, 35, 0.16f, 0.2f, 2),
        new(12000, 30, 35, 0.01f, 16, 40, 0.17f, 0.2f, 2),
        new(15000, 30, 40, 0.01f, 16, 45, 0.18f, 0.2f, 2),
        new(20000, 30, 45, 0.01f, 16, 50, 0.19f, 0.2f, 2),
        new(25000, 20, 55, 0.1f, 16, 60, 0.2f, 0.2f, 2),
        new(30000, 20, 65, 0.1f, 16, 70, 0.2f, 0.2f, 2),
        new(40000, 20, 75, 0.1f, 16, 80, 0.2f, 0.2f, 3),
        new(50000, 20, 85, 0.2f, 16, 100, 0.2f, 0.2f, 3),
        new(60000, 20, 100, 0.2f, 17, 150, 0.2f, 0.2f, 3),
    };

    /// <summary>
    /// One bullet suffix per row of ArcherRows, 11 in all; level 7 gives "archer bullet lv4". A row
    /// added without an entry here makes Archer throw an index error when it reaches that level.
    /// </summary>
    private static readonly string[] ArcherBullets =
    {
        "lv1", "lv1", "lv1", "lv2", "lv2", "lv2", "lv2", "lv4", "lv5", "lv5", "lv10",
    };

    /// <summary>
    /// Reload stays at 2 through level 6, then drops to 1.8 at level 7 and 1.5 from level 8.
    /// </summary>
    private static readonly Row[] CannonRows =
    {
        new(0, 80, 45, 2, 7, 12, 0.5f, 0.1f, 1),
        new(15000, 80, 45, 2, 7, 12, 0.5f, 0.1f, 1),
        new(15000, 80, 55, 2, 7.5f, 13, 0.5f, 0.1f, 1),
        new(15000, 80, 65, 2, 8, 14, 0.5f, 0.1f, 1),
        new(20000, 80, 75, 2, 8.5f, 15, 0.5f, 0.1f, 1),
        new(30000, 80, 85, 2, 9, 18, 0.5f, 0.1f, 1),
        new(40000, 80, 95, 2, 9.5f, 21, 0.5f, 0.1f, 1),
        new(50000, 80, 105, 1.8f, 10, 23, 0.5f, 0.1f, 1),
        new(60000, 80, 115, 1.5f, 10, 24, 0.5f, 0.1f, 1),
        new(80000, 80, 125, 1.5f, 11, 27, 0.5f, 0.1f, 1),
        new(100000, 80, 135, 1.5f, 11, 30, 0.5f, 0.1f, 1),
    };

    // Level 1 costs more than the later levels.
    private static readonly Row[] FireRows =
    {
        new(0, 200, 25, 1, 1, 60, 0.35f, 0.01f, 0),
        new(100000, 200, 25, 1, 1, 75, 0.35f, 0.01f, 0),
        new(20000, 200, 27, 0.8f, 1, 80, 0.35f, 0.01f, 0),
        new(25000, 200, 29, 0.7f, 1, 90, 0.35f, 0.01f, 0),
        new(35000, 200, 31, 0.6f, 1, 100, 0.35f, 0.01f, 0),
        new(45000, 200, 36, 0.5f, 1, 110, 0.35f, 0.01f, 0),
        new(55000, 200, 40, 0.5f, 1, 120, 0.35f, 0.01f, 0),
        new(65000, 200, 44, 0.5f, 1, 130, 0.35f, 0.01f, 0),
    };

    /// <summary>
    /// Levels 0 and 1 are identical, coin included. Power moves in steps, 120, then 200 from level
    /// 2, then 350 at level 5.
    /// </summary>
    private static readonly Row[] SniperRows =
    {
        new(20000, 400, 120, 2, 31, 32, 0.35f, 0.01f, 0),
        new(20000, 400, 120, 2, 31, 32, 0.35f, 0.01f, 0),
        new(20000, 400, 200, 2, 31, 32, 0.35f, 0.01f, 0),
        new(25000, 400, 200, 2, 31, 32, 0.35f, 0.01f, 0),
        new(30000, 400, 200, 2, 31, 32, 0.35f, 0.01f, 0),
        new(35000, 400, 350, 2, 31, 32, 0.35f, 0.01f, 0),
    };

    /// <summary>
    /// Only coin and power vary; level 1 has the highest coin value, 500000 against 100000 and
    /// 200000 after it.
    /// </summary>
    private static readonly Row[] RocketRows =
    {
        new(0, 500, 70, 4, 2, 12, 0.5f, 1, 3),
        new(500000, 500, 70, 4, 2, 12, 0.5f, 1, 3),
        new(100000, 500, 90, 4, 2, 12, 0.5f, 1, 3),
        new(200000, 500, 110, 4, 2, 12, 0.5f, 1, 3),
    };

    /// <summary>
    /// Shared by both electric levels, so an edit here changes the two together.
    /// </summary>
    private static readonly Row ElectricRow = new(0, 0, 20, 0.5f, 1, 32, 0.35f, 0.01f, 0);
    /// <summary>
    /// Matches the minigun's level 0 row except for gem 0 and power 9 instead of 12.
    /// </summary>
    private static readonly Row MachineGunRow = new(0, 0, 9, 0.01f, 17, 1, 0.03f, 0.04f, 3);

    /// <summary>Levels <paramref name="fromLevel"/> to <paramref name="toLevel"/> (-1: the last).</summary>
    public static List<GunInfoObject> Minigun(int fromLevel = 0, int toLevel = -1) => Levels(fromLevel, toLevel < 0 ? MinigunRows.Length - 1 : toLevel, l => Make(l, MinigunRows[l],
        "Prefads/Gun/Preview/Minigun_LV" + Art(l), "Prefads/Gun/MiniGun Lv" + Art(l), "Sprites/minigun",
        "Prefads/Bullet Gun/minigun bullet lv1", "Prefads/Tower/Minigun Tower Lv" + Math.Min(Art(l), 5)));

    /// <summary>Levels <paramref name="fromLevel"/> to <paramref name="toLevel"/> (-1: the last).</summary>
    public static List<GunInfoObject> Archer(int fromLevel = 0, int toLevel = -1) => Levels(fromLevel, toLevel < 0 ? ArcherRows.Length - 1 : toLevel, l => Make(l, ArcherRows[l],
        "Prefads/Gun/Preview/Acher_LV" + Art(l), "Prefads/Gun/Archer Weapon", "Sprites/bow lv" + Art(l),
        "Prefads/Bullet Gun/archer bullet " + ArcherBullets[l], "Prefads/Tower/Archer Tower"));

    /// <summary>Levels <paramref name="fromLevel"/> to <paramref name="toLevel"/> (-1: the last).</summary>
    public static List<GunInfoObject> Cannon(int fromLevel = 0, int toLevel = -1) => Levels(fromLevel, toLevel < 0 ? CannonRows.Length - 1 : toLevel, l => Make(l, CannonRows[l],
        "Prefads/Gun/Preview/Cannon_LV" + Art(l), "Prefads/Gun/Canon Weapon Lv" + Art(l), "Sprites/cannon lv10",
        "Prefads/Bullet Gun/canon bullet lv1", l <= 5 ? "Prefads/Tower/Cannon Tower Lv" + Art(l) : "Prefads/Tower/"));

    /// <summary>
    /// The tower path carries a level number only through level 5; levels 6 and 7 get the bare
    /// folder path. The bullet path is empty at every level.
    /// </summary>
    public static List<GunInfoObject> Fire() => Levels(0, FireRows.Length - 1, l => Make(l, FireRows[l],
        "Prefads/Gun/Preview/FireGun_LV" + Art(l), "Prefads/Gun/Fire Weapon Lv" + Art(l),
        "Sprites/fire gun lv" + FireSprite(l),
        "", l <= 5 ? "Prefads/Tower/Fire Tower Lv" + Art(l) : "Prefads/Tower/"));

    /// <summary>
    /// The weapon path is numbered through Art, so levels 0 and 1 both use "Sniper Weapon Lv1".
    /// </summary>
    public static List<GunInfoObject> Sniper() => Levels(0, SniperRows.Length - 1, l => Make(l, SniperRows[l],
        l <= 1 ? "Prefads/Gun/Preview/Sniper_LV1" : "Prefads/Gun/Preview/Electric_LV1", "Prefads/Gun/Sniper Weapon Lv" + Art(l),
        "Sprites/electric gun", "Prefads/Bullet Gun/sniper bullet", "Prefads/Tower/"));

    /// <summary>
    /// No path depends on the level, so the four records differ only in level, coin and power.
    /// </summary>
    public static List<GunInfoObject> Rocket() => Levels(0, RocketRows.Length - 1, l => Make(l, RocketRows[l],
        "Prefads/Gun/Preview/Rocket_LV1", "Prefads/Gun/Rocket Weapon", "Sprites/rocketsbullet", "", "Prefads/Tower/"));

    /// <summary>
    /// The upper level is written out as 1 because there is no row array to take a length from; the
    /// two records differ only in their level.
    /// </summary>
    public static List<GunInfoObject> Electric() => Levels(0, 1, l => Make(l, ElectricRow,
        "Prefads/Gun/Preview/Electric_LV1", "Prefads/Gun/Electric2 Weapon", "Sprites/electric gun", "", "Prefads/Tower/"));

    /// <summary>
    /// The preview, weapon and sprite paths are empty; only the bullet and tower paths are filled.
    /// </summary>
    public static List<GunInfoObject> MachineGun() => new List<GunInfoObject>
    {
        Make(0, MachineGunRow, "", "", "", "Prefads/Bullet Gun/machingun bullet", "Prefads/Tower/MachineGun Tower"),
    };

    /// <summary>
    /// Both ends are included, and list positions count from the first level built: Minigun(2, 4)
    /// returns levels 2, 3 and 4 at indexes 0, 1 and 2. Index equals level only when from is 0.
    /// </summary>
    private static List<GunInfoObject> Levels(int from, int to, Func<int, GunInfoObject> make)
    {
        // A range with from equal to to + 1 gives an empty list; a larger from makes the capacity
        // negative, which throws.
        var levels = new List<GunInfoObject>(to - from + 1);
        // There is no bounds check here, so a level outside a kind's row array throws from the
        // lambda's array lookup.
        for (int l = from; l <= to; l++)
            levels.Add(make(l));
        return levels;
    }
}

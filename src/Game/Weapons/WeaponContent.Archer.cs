/*
 * Registers the templates of the arrow machine: the main gun, its tower, ten previews and five
 * arrows. The builders run from the registered delegates, not during registration. Gun, tower and
 * preview share ArcherParts for their look, and the tower wraps a gun built by the same method as
 * the main one. Arrows are built separately and carry the Bullet and ShotLifetime that move and
 * end them.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string ArcherWeaponPath = "Prefads/Gun/Archer Weapon";
    public const string ArcherTowerPath = "Prefads/Tower/Archer Tower";
    public const string ArcherPreviewPath = "Prefads/Gun/Preview/Acher_LV";
    public const string ArcherBulletPath = "Prefads/Bullet Gun/archer bullet ";
    public const int ArcherLevels = 10;

    public const string SpriteBallistaHub = "Sprites/Weapons/ballista_hub";
    public const string SpriteBallistaRack = "Sprites/Weapons/ballista_rack";
    public const string SpriteArrow = "Sprites/Projectiles/arrow";
    public static string SpriteBow(int look) => "Sprites/Weapons/ballista_bow_" + look;

    // From the hub's art (pivot 22 45): the bows' nocks 0.25 above and below the swivel.
    private static readonly Vector3 BowUp = new(0f, 0.25f, 0f);
    private static readonly Vector3 BowDown = new(0f, -0.25f, 0f);
    /// <summary>
    /// This is in the bow's own space, and the bow is scaled by 0.6, so the arrow sits 0.18 ahead
    /// of the bow in the gun's units.
    /// </summary>
    private static readonly Vector3 LoadedArrowOnBow = new(0.3f, 0f, 0f);

    /// <summary>Arrow looks by their catalog names: longer, brighter and glowing as the levels rise.</summary>
    private static readonly (string Name, float Scale, Color Tint, Color Glow)[] Arrows =
    {
        ("lv1", 1f, Color.white, Color.white.WithAlpha(0f)),
        ("lv2", 1.1f, new Color(1f, 0.95f, 0.85f, 1f), new Color(1f, 0.9f, 0.6f, 0.45f)),
        ("lv4", 1.2f, new Color(1f, 0.9f, 0.7f, 1f), new Color(1f, 0.8f, 0.35f, 0.65f)),
        ("lv5", 1.3f, new Color(0.85f, 0.95f, 1f, 1f), new Color(0.3f, 0.88f, 1f, 0.75f)),
        ("lv10", 1.45f, new Color(1f, 0.85f, 1f, 1f), new Color(0.7f, 0.4f, 1f, 0.9f)),
    };

    internal static void RegisterArcher()
    {
        Templates.Register(ArcherWeaponPath, () => BuildArcher(main: true));
        Templates.Register(ArcherTowerPath, BuildArcherTower);
        for (var lv = 1; lv <= ArcherLevels; lv++)
        {
            // The delegate runs later and would see the shared loop variable at its final value,
            // 11. The copy fixes the level for each registration.
            var level = lv;
            Templates.Register(ArcherPreviewPath + level, () => BuildArcherPreview(level));
            WeaponLooks.Alias("Sprites/bow lv" + level, SpriteBallistaHub);
        }
        foreach (var arrow in Arrows)
        {
            var a = arrow;
            // The names skip numbers, so only lv1, lv2, lv4, lv5 and lv10 exist as arrow paths
            // here. A catalog record must name one of these.
            Templates.Register(ArcherBulletPath + a.Name, () => BuildArrow("archer bullet " + a.Name, a.Scale, a.Tint, a.Glow));
        }
    }

    /// <summary>The main arrow machine: the rack stands on the wall, the hub with two bows swivels to aim.</summary>
    private static SceneObject BuildArcher(bool main)
    {
        var gun = new SceneObject("Archer Weapon") { tag = main ? Tags.Gun : Tags.GunTower };
        gun.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        // The gun starts with the look of level 1. The other bow sprites are handed to the
        // ArcherWeapon by path below.
        ArcherParts(gun, 1, out var bow1, out var bow2, out var arrow1, out var arrow2, out var rack);
        Sound(gun, ClipNames.ArrowFire, volume: 0.9f);
        var archer = gun.AddComponent<ArcherWeapon>();
        archer.gun1 = bow1;
        archer.gun2 = bow2;
        archer.arrow1 = arrow1;
        archer.arrow2 = arrow2;
        archer.shelf = rack;
        // The number in these fields is that of the bow look, not of the weapon level: look 3, for
        // example, is what BowLook gives for levels 6 and 7.
        archer.gunbaseLv1 = SpriteBow(1);
        archer.gunbaseLv3 = SpriteBow(3);
        archer.gunbaseLv4 = SpriteBow(4);
        archer.gunbaseLv5 = SpriteBow(5);
        archer.gunbaseLv6 = SpriteBow(6);
        if (main) archer.skillEffect = SkillAura(gun);
        return gun;
    }

    private static SceneObject BuildArcherTower()
    {
        var tower = new SceneObject("Archer Tower");
        var gun = BuildArcher(main: false);
        gun.transform.SetParent(tower.transform, false);
        // This replaces the 0.7 set in BuildArcher rather than multiplying it, so a tower's gun is
        // smaller than the main one.
        gun.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
        // The area is made on the tower object, and the gun only holds a reference to it.
        gun.GetComponent<ArcherWeapon>().areaMonsterTriger = DetectionArea(tower);
        return tower;
    }

    private static void ArcherParts(SceneObject gun, int level, out SceneObject bow1, out SceneObject bow2,
        out SceneObject arrow1, out SceneObject arrow2, out SceneObject rack)
    {
        // Sorting orders stack the machine: rack at -1, hub at +1, bows at +2 and loaded arrows at
        // +3 around OrderGun. A new part needs a place in this order.
        Sprite(gun, SpriteBallistaHub, OrderGun + 1);
        rack = Part("Shelf", gun, new Vector3(-0.12f, 0f, 0f));
        rack.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        Sprite(rack, SpriteBallistaRack, OrderGun - 1);
        var look = BowLook(level);
        bow1 = Bow(gun, "Bow1", BowUp, look, out arrow1);
        bow2 = Bow(gun, "Bow2", BowDown, look, out arrow2);
    }

    /// <summary>
    /// Levels 1 to 5, and any number outside 6 to 10, fall to look 1. Look 2 is not used by this
    /// table.
    /// </summary>
    private static int BowLook(int level) => level switch { 6 or 7 => 3, 8 => 4, 9 => 5, 10 => 6, _ => 1 };

    private static SceneObject Bow(SceneObject gun, string name, Vector3 at, int look, out SceneObject loaded)
    {
        var bow = Part(name, gun, at);
        bow.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        Sprite(bow, SpriteBow(look), OrderGun + 2);
        loaded = Part("Arrow", bow, LoadedArrowOnBow);
        Sprite(loaded, SpriteArrow, OrderGun + 3);
        return bow;
    }

    private static SceneObject BuildArcherPreview(int level)
    {
        var preview = new SceneObject("Acher_LV" + level);
        // Grows by 3% of the base per level: 0.7 at level 1, 0.889 at level 10.
        var size = 0.7f * (1f + 0.03f * (level - 1));
        preview.transform.localScale = new Vector3(size, size, 1f);
        ArcherParts(preview, level, out _, out _, out _, out _, out _);
        return preview;
    }

    /// <summary>An arrow tagged "BowArrow" (the enemy it hits removes it), with a glow behind it from the second look on.</summary>
    private static SceneObject BuildArrow(string name, float scale, Color tint, Color glow)
    {
        var arrow = new SceneObject(name) { tag = Tags.BowArrow };
        arrow.transform.localScale = new Vector3(scale, scale, 1f);
        Sprite(arrow, SpriteArrow, OrderShot).color = tint;
        // The first look has a glow alpha of 0, so it gets no glow part at all instead of an
        // invisible one.
        if (glow.a > 0f)
        {
            var trail = Part("Glow", arrow, new Vector3(-0.12f, 0f, 0f));
            // The arrow's own scale multiplies this, so the lv10 glow is stretched 1.45 × 2.2 =
            // 3.19 times in length.
            trail.transform.localScale = new Vector3(2.2f, 0.8f, 1f);
            Sprite(trail, SpriteTracerGlow, OrderShot - 1).color = glow;
        }
        var body = arrow.AddComponent<CircleCollider>();
        body.radius = 0.12f;
        body.isTrigger = true;
        var shot = arrow.AddComponent<Bullet>();
        shot.type = WeaponManager.TypeWeaponArcher;
        // Power and speed are starting values. The barrage, for one, writes its own into the
        // template before a spawn and puts the old ones back afterwards.
        shot.power = 25f;
        shot.speed = 16f;
        shot.impactClip = ClipNames.ArrowHit;
        // onLeavingScreen keeps its default of true, so an arrow ends on leaving the screen or
        // after ShotSeconds, whichever comes first.
        arrow.AddComponent<ShotLifetime>().time = ShotSeconds;
        return arrow;
    }
}

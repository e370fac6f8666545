/*
 * Registers the cannon's templates: a main gun and a preview for ten levels, a tower for five, and
 * one ball for them all. CannonLook draws barrel, bands, fuse and mound for both guns and
 * previews, while BuildCannon adds what firing needs and hands those parts to the CanonWeapon. A
 * tower is a BuildCannon gun under a parent that carries the detection area. The ball stands
 * apart, with its own collider, dust and BulletCannon.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string CannonWeaponPath = "Prefads/Gun/Canon Weapon Lv";
    public const string CannonTowerPath = "Prefads/Tower/Cannon Tower Lv";
    public const string CannonPreviewPath = "Prefads/Gun/Preview/Cannon_LV";
    public const string CannonBulletPath = "Prefads/Bullet Gun/canon bullet lv1";
    public const int CannonLevels = 10;
    /// <summary>
    /// Towers stop at level 5, so the gilded look from level 7 is seen only on main guns and
    /// previews.
    /// </summary>
    public const int CannonTowerLevels = 5;

    public const string SpriteCannonBarrel = "Sprites/Weapons/cannon_barrel";
    public const string SpriteCannonMound = "Sprites/Weapons/cannon_mound";
    public const string SpriteFuseSpark = "Sprites/Weapons/fuse_spark";
    public const string SpriteCannonBall = "Sprites/Projectiles/cannon_ball";

    // From the barrel's art (pivot 36 28): the muzzle 0.92 ahead, the fuse behind and above.
    private static readonly Vector3 CannonMuzzle = new(0.92f, 0f, 0f);
    private static readonly Vector3 CannonFuse = new(-0.26f, 0.12f, 0f);

    internal static void RegisterCannon()
    {
        for (var lv = 1; lv <= CannonLevels; lv++)
        {
            var level = lv;
            Templates.Register(CannonWeaponPath + level, () => BuildCannon(level, main: true));
            Templates.Register(CannonPreviewPath + level, () => BuildCannonPreview(level));
        }
        for (var lv = 1; lv <= CannonTowerLevels; lv++)
        {
            var level = lv;
            Templates.Register(CannonTowerPath + level, () => BuildCannonTower(level));
        }
        Templates.Register(CannonBulletPath, BuildCannonBall);
    }

    /// <summary>Bronze at first, dark iron from level 4, gilded from level 7; each level a little larger.</summary>
    private static Color CannonTint(int level) => level switch
    {
        <= 3 => Color.white,
        <= 6 => new Color(0.62f, 0.68f, 0.8f, 1f),
        _ => new Color(1f, 0.9f, 0.55f, 1f),
    };

    /// <summary>
    /// Adds 5% of the base per level: 0.8 at level 1, 0.96 at level 5, 1.16 at level 10. Main gun,
    /// tower and preview all start from this size.
    /// </summary>
    private static float CannonSize(int level) => 0.8f * (1f + 0.05f * (level - 1));

    private static SceneObject BuildCannon(int level, bool main)
    {
        var gun = new SceneObject("Canon Weapon Lv" + level) { tag = main ? Tags.Gun : Tags.GunTower };
        var size = CannonSize(level);
        gun.transform.localScale = new Vector3(size, size, 1f);
        var mound = CannonLook(gun, level, out var fuse);
        var fuseFire = MuzzleSparks(fuse, Vector3.Zero, 0.35f);
        // The emitter comes from the muzzle spark helper and is turned here into a steady fuse
        // fire: it starts by itself and gives 18 sparks a second.
        fuseFire.playOnAwake = true;
        fuseFire.rateOverTime = 18f;
        fuseFire.shape = ParticleShape.Cone(60f, 90f);
        var muzzle = Part("Muzzle", gun, CannonMuzzle);
        // The kick part is left unset, so Flash only pops the muzzle sprite and moves nothing.
        var flash = gun.AddComponent<ShotFlash>();
        // The flash grows with the level, from 1.65 at level 1 to 2.1 at level 10, on top of the
        // gun's own scale.
        flash.flashes.Add(MuzzleFlash(muzzle, "MuzzleFlash", new Vector3(0.1f, 0f, 0f), 1.6f + 0.05f * level));
        // An empty marker 0.3 behind the gun's origin. It is a child of the gun, so it turns and
        // scales with it.
        var shock = Part("PosShock", gun, new Vector3(-0.3f, 0f, 0f));
        Sound(gun, ClipNames.CannonFire, volume: 0.9f);
        var cannon = gun.AddComponent<CanonWeapon>();
        cannon.spark = MuzzleBlast(muzzle, level);
        cannon.fuses = fuse;
        cannon.fusesFire = fuseFire.sceneObject;
        cannon.posShock = shock.transform;
        // Both fields point at the same mound object, so a change made through one shows through
        // the other.
        cannon.gunbase = mound;
        cannon.cannonMound = mound;
        if (main) cannon.skillEffect = SkillAura(gun);
        return gun;
    }

    /// <summary>The barrel with its fuse, and the mound under it (the base that stays when the barrel recoils).</summary>
    private static SceneObject CannonLook(SceneObject gun, int level, out SceneObject fuse)
    {
        // The barrel sprite sits on the gun object itself and the other parts are its children, so
        // they follow the barrel's scale. The layers run from the mound at OrderGun through barrel
        // and bands to the fuse at +3.
        Sprite(gun, SpriteCannonBarrel, OrderGun + 1).color = CannonTint(level);
        // Iron bands from level 4, gilded ones (and more of them) from level 7.
        if (level >= 4)
        {
            var gilded = level >= 7;
            // Levels 4 to 6 get one band in the middle, and levels 7 and up get three along the
            // barrel.
            var bands = gilded ? new[] { 0.25f, 0.55f, 0.8f } : new[] { 0.55f };
            foreach (var x in bands)
            {
                var band = Part("Band", gun, new Vector3(x, 0f, 0f));
                // The bands reuse the round ball sprite, squeezed to 0.16 by 1.5 so that it reads
                // as a narrow hoop across the barrel.
                band.transform.localScale = new Vector3(0.16f, 1.5f, 1f);
                Sprite(band, SpriteCannonBall, OrderGun + 2).color = gilded ? new Color(1f, 0.82f, 0.3f, 0.9f) : new Color(0.55f, 0.6f, 0.68f, 0.9f);
            }
        }
        fuse = Part("Fuse", gun, CannonFuse);
        fuse.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        Sprite(fuse, SpriteFuseSpark, OrderGun + 3);
        var mound = Part("Mound", gun, new Vector3(0.05f, -0.2f, 0f));
        Sprite(mound, SpriteCannonMound, OrderGun).color = level >= 4 ? new Color(0.9f, 0.9f, 0.95f, 1f) : Color.white;
        return mound;
    }

    /// <summary>The cannon's shot: a burst of fire and smoke out of the muzzle.</summary>
    private static ParticleEmitter MuzzleBlast(SceneObject muzzle, int level)
    {
        var e = Emitter(muzzle, "Spark", Vector3.Zero, SpriteSmoke, OrderGun + 4);
        e.loop = false;
        e.duration = 0.3f;
        e.rateOverTime = 0f;
        // Higher levels give a thicker burst: 11 puffs at level 1, 20 at level 10. The cap follows
        // at 4 more, so it must be derived from the same number or a full burst could be cut.
        var puffs = 10 + level;
        e.bursts.Add(new ParticleBurst(0f, puffs));
        e.maxParticles = puffs + 4;
        e.startLifetime = new FloatRange(0.3f, 0.8f);
        e.startSpeed = new FloatRange(1f, 3.5f);
        e.startSize = new FloatRange(0.25f, 0.45f);
        // A factor above 1 makes the puffs swell as they age, unlike the sparks of a blast, which
        // shrink.
        e.endSizeFactor = 2.5f;
        // Fire colours fill the first part of a puff's life, and by 0.4 it is grey smoke. The
        // alpha ends at 0 so puffs fade instead of vanishing.
        e.colorOverLifetime = new ColorGradient((0f, new Color(1f, 0.9f, 0.5f, 1f)), (0.15f, new Color(1f, 0.55f, 0.2f, 0.9f)),
            (0.4f, new Color(0.4f, 0.37f, 0.35f, 0.7f)), (1f, new Color(0.6f, 0.6f, 0.6f, 0f)));
        e.shape = ParticleShape.Cone(25f, 0f, 0.05f);
        return e;
    }

    private static SceneObject BuildCannonTower(int level)
    {
        var tower = new SceneObject("Cannon Tower Lv" + level);
        var gun = BuildCannon(level, main: false);
        gun.transform.SetParent(tower.transform, false);
        // Replaces the scale set in BuildCannon: three quarters of the main gun's size, which is
        // 0.6 at level 1 and 0.72 at level 5.
        var size = CannonSize(level) * 0.75f;
        gun.transform.localScale = new Vector3(size, size, 1f);
        gun.GetComponent<CanonWeapon>().areaMonsterTriger = DetectionArea(tower);
        return tower;
    }

    private static SceneObject BuildCannonPreview(int level)
    {
        var preview = new SceneObject("Cannon_LV" + level);
        var size = CannonSize(level);
        preview.transform.localScale = new Vector3(size, size, 1f);
        // A preview needs only the look, so it gets no weapon, sound or particles, and the fuse is
        // dropped.
        CannonLook(preview, level, out _);
        return preview;
    }

    /// <summary>The cannonball: rises and falls by its scale, rolls with a rumble and a trail of dust, then blows up.</summary>
    private static SceneObject BuildCannonBall()
    {
        var ball = new SceneObject("canon bullet lv1") { tag = Tags.Cannon };
        ball.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        Sprite(ball, SpriteCannonBall, OrderShot + 2);
        var body = ball.AddComponent<CircleCollider>();
        body.radius = 0.2f;
        body.isTrigger = true;
        Sound(ball, ClipNames.RockSlide, volume: 0.7f);
        // The dust emitter is kept in a variable because the BulletCannon below needs its object
        // as smoke.
        var dust = SmokeTrail(ball, "Smoke", Vector3.Zero, 0.4f, 25f, 0.3f);
        dust.shape = ParticleShape.Cone(40f, 180f, 0.1f);
        // SkillBarrage looks for this component on the template itself and gives up without it, so
        // it belongs on the ball and not on a child. The power and speed below are starting values
        // which the barrage swaps out for each copy.
        var shot = ball.AddComponent<BulletCannon>();
        shot.type = WeaponManager.TypeWeaponCanon;
        shot.power = 45f;
        shot.speed = 7f;
        shot.smoke = dust.sceneObject;
        // A ball that somehow never comes to rest still goes.
        ball.AddComponent<DelayToDestoys>().time = 12f;
        return ball;
    }
}

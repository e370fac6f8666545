/*
 * Builds the flamethrower's templates: the main gun, a tower holding the same gun, a preview, and
 * a small ground fire. RegisterFire files a builder under each path and level, and the scene
 * objects are put together when a builder runs. BuildFlamethrower takes sprites and pilot light
 * from FireLook, adds flame, smoke and a trigger area, then hands them to a FireWeapon component.
 * BuildFireTower wraps that gun and adds a detection area, while BuildFirePreview uses FireLook
 * alone, so a change there shows on gun, tower and preview.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string FireWeaponPath = "Prefads/Gun/Fire Weapon Lv";
    public const string FireTowerPath = "Prefads/Tower/Fire Tower Lv";
    public const string FirePreviewPath = "Prefads/Gun/Preview/FireGun_LV";
    public const int FireLevels = 7;
    public const int FireTowerLevels = 5;

    public const string SpriteFlameNozzle = "Sprites/Weapons/flamethrower_nozzle";
    public const string SpriteFlameTank = "Sprites/Weapons/flamethrower_tank";

    // From the nozzle's art (pivot 28 26): the mouth 0.98 ahead.
    private static readonly Vector3 NozzleMouth = new(0.98f, 0.02f, 0f);

    /// <summary>The burning area in front of the nozzle: long and as wide as a lane and a half.</summary>
    public static readonly Vector2 FlameArea = new(6.5f, 1.5f);

    internal static void RegisterFire()
    {
        for (var lv = 1; lv <= FireLevels; lv++)
        {
            // The copy gives each lambda its own number. A for loop has a single lv, so builders
            // run after the loop would otherwise see 8.
            var level = lv;
            Templates.Register(FireWeaponPath + level, () => BuildFlamethrower(level, main: true));
            Templates.Register(FirePreviewPath + level, () => BuildFirePreview(level));
            WeaponLooks.Alias("Sprites/fire gun lv" + level, SpriteFlameNozzle);
        }
        for (var lv = 1; lv <= FireTowerLevels; lv++)
        {
            var level = lv;
            Templates.Register(FireTowerPath + level, () => BuildFireTower(level));
        }
        Templates.Register(FireWeapon.SmallFirePath, BuildSmallFire);
    }

    /// <summary>
    /// Levels 1 and 2 stay white, 3 and 4 turn slightly blue, 5 and up go warm. FlameStream
    /// switches to its hotter colours at 5 too, so the two thresholds belong together.
    /// </summary>
    private static Color FireTint(int level) => level switch
    {
        <= 2 => Color.white,
        <= 4 => new Color(0.85f, 0.85f, 0.95f, 1f),
        _ => new Color(1f, 0.85f, 0.55f, 1f),
    };

    private static SceneObject BuildFlamethrower(int level, bool main)
    {
        var gun = new SceneObject("Fire Weapon Lv" + level) { tag = main ? Tags.Gun : Tags.GunTower };
        var size = 0.85f * (1f + 0.04f * (level - 1));
        gun.transform.localScale = new Vector3(size, size, 1f);
        var tank = FireLook(gun, level, out var pilot, out var spareTank);
        // The gun's scale also applies to its children, so world lengths are divided by it first.
        // At level 1 the size is 0.85 and the reach 6.5 / 0.85 = 7.65 local units, which scales
        // back to 6.5.
        var reach = FlameArea.X / size;
        var fire = FlameStream(gun, NozzleMouth, reach, level);
        var smoke = SmokeTrail(gun, "Smoke", NozzleMouth + new Vector3(0.3f, 0f, 0f), reach * 0.35f, 14f + level, 0.4f);
        var area = Part("AreaFire", gun, Vector3.Zero);
        area.tag = Tags.FireWeapon;
        var box = area.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector2(FlameArea.X / size, FlameArea.Y / size);
        // The offset places the box's centre, so half the length is added to put its near edge at
        // the mouth: at level 1, 0.98 + 7.65 / 2 = 4.80.
        box.offset = new Vector2(NozzleMouth.X + box.size.X / 2f, 0f);
        var carrier = area.AddComponent<Bullet>();
        // The Bullet here gives the area a weapon type and an impact clip; it is not a round in
        // flight, so canShot is off.
        carrier.canShot = false;
        carrier.impactClip = ClipNames.Ignite;
        carrier.type = WeaponManager.TypeWeaponFire;
        area.AddComponent<AreaContacts>();
        // The area starts inactive, so the flame can touch nothing until areafire is switched on.
        area.SetActive(false);
        Sound(gun, ClipNames.FlameLoop, loop: true, volume: 0.9f);
        var flamer = gun.AddComponent<FireWeapon>();
        flamer.fire = fire;
        flamer.smoke = smoke;
        flamer.areafire = area;
        flamer.shelf = tank;
        flamer.fireBoxLv1 = pilot;
        flamer.fireBoxLv2 = spareTank;
        if (main) flamer.skillEffect = SkillAura(gun);
        return gun;
    }

    /// <summary>The nozzle, the tank behind it (left on the wall), a pilot light, and a second tank from level 4.</summary>
    private static SceneObject FireLook(SceneObject gun, int level, out SceneObject pilot, out SceneObject spareTank)
    {
        Sprite(gun, SpriteFlameNozzle, OrderGun + 1).color = FireTint(level);
        var tank = Part("Shelf", gun, new Vector3(-0.35f, -0.1f, 0f));
        tank.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        Sprite(tank, SpriteFlameTank, OrderGun - 1).color = FireTint(level);
        // Stays null below level 4 and is passed on as such to fireBoxLv2, so code using that
        // field must allow for null.
        spareTank = null;
        if (level >= 4)
        {
            spareTank = Part("FireBoxLv2", tank, new Vector3(-0.35f, -0.05f, 0f));
            spareTank.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
            Sprite(spareTank, SpriteFlameTank, OrderGun - 2).color = FireTint(level);
        }
        var light = Emitter(gun, "FireBoxLv1", NozzleMouth + new Vector3(-0.04f, -0.16f, 0f), SpriteFlamePuff, OrderGun + 2);
        light.playOnAwake = true;
        light.rateOverTime = 20f;
        light.maxParticles = 12;
        light.startLifetime = new FloatRange(0.15f, 0.3f);
        light.startSpeed = new FloatRange(0.2f, 0.5f);
        light.startSize = new FloatRange(0.05f, 0.09f);
        light.colorOverLifetime = new ColorGradient((0f, new Color(0.6f, 0.85f, 1f, 1f)), (1f, new Color(0.3f, 0.5f, 1f, 0f)));
        light.shape = ParticleShape.Cone(15f, 90f);
        pilot = light.sceneObject;
        return tank;
    }

    private static SceneObject BuildFireTower(int level)
    {
        var tower = new SceneObject("Fire Tower Lv" + level);
        var gun = BuildFlamethrower(level, main: false);
        gun.transform.SetParent(tower.transform, false);
        // The area hangs on the unscaled tower, so the gun's size does not change its reach. It is
        // added after the gun, which stays the first child.
        gun.GetComponent<FireWeapon>().areaMonsterTriger = DetectionArea(tower);
        return tower;
    }

    private static SceneObject BuildFirePreview(int level)
    {
        var preview = new SceneObject("FireGun_LV" + level);
        // Same formula as in BuildFlamethrower; change both, or the preview no longer matches the
        // gun. Level 7 gives 0.85 x 1.24 = 1.054.
        var size = 0.85f * (1f + 0.04f * (level - 1));
        preview.transform.localScale = new Vector3(size, size, 1f);
        FireLook(preview, level, out _, out _);
        return preview;
    }

    /// <summary>A small fire the flame leaves on the ground: it flickers a few seconds and goes out (it hurts no one).</summary>
    private static SceneObject BuildSmallFire()
    {
        var fire = new SceneObject("SmallFire");
        var e = Emitter(fire, "Flames", Vector3.Zero, SpriteEnemyFlame, OrderShot);
        e.playOnAwake = true;
        e.loop = false;
        e.duration = 2.5f;
        e.rateOverTime = 14f;
        e.maxParticles = 24;
        e.startLifetime = new FloatRange(0.4f, 0.8f);
        e.startSpeed = new FloatRange(0.3f, 0.8f);
        e.startSize = new FloatRange(0.2f, 0.35f);
        e.startRotation = new FloatRange(-10f, 10f);
        e.endSizeFactor = 0.4f;
        e.colorOverLifetime = FlameColours;
        e.shape = ParticleShape.Cone(20f, 90f, 0.15f);
        SmokeTrail(fire, "Smoke", new Vector3(0f, 0.2f, 0f), 0.5f, 5f, 0.3f).playOnAwake = true;
        // Flames stop being emitted at 2.5 s and live at most 0.8 s, so the last is gone by 3.3 s,
        // inside this 3.5 s. The smoke still loops, so it ends only with the object.
        fire.AddComponent<DelayToDestoys>().time = 3.5f;
        return fire;
    }
}

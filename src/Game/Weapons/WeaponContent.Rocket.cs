/*
 * Assembles the rocket launcher, its preview and the rockets it fires, and registers their
 * builders under template paths. RegisterRocket is the way in: the rocket kind in WeaponKinds
 * holds it as its Content, which WeaponContent.Register invokes. The launcher carries three rail
 * rockets that do not fly; the flying ones come from BuildRocket, whose result BuildNuclearRocket
 * adjusts. The builders only attach components and set their fields, and leave aiming, firing and
 * homing to those components.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string RocketWeaponPath = "Prefads/Gun/Rocket Weapon";
    /// <summary>
    /// WeaponKinds repeats this path and the loaded launcher's sprite as literals. If a record's
    /// imgPreview no longer equals that copy, PreviewSprite falls back to the record's img_Weapon,
    /// so change them together.
    /// </summary>
    public const string RocketPreviewPath = "Prefads/Gun/Preview/Rocket_LV1";

    public const string SpriteRocketLauncher = "Sprites/Weapons/rocket_launcher";
    public const string SpriteRocketLauncherLoaded = "Sprites/Weapons/rocket_launcher_loaded";
    public const string SpriteNuclearRocket = "Sprites/Projectiles/nuclear_rocket";
    public static string SpriteRocket(int level) => "Sprites/Projectiles/rocket_lv" + level;

    // From the launcher's art (pivot 40 50): the rails' rockets centred 0.44 ahead, 0.28 apart.
    private static readonly Vector3[] RocketRails = { new(0.44f, 0.28f, 0f), new(0.44f, 0f, 0f), new(0.44f, -0.28f, 0f) };

    /// <summary>Radius of the radar that picks the enemy a rocket homes on.</summary>
    public const float RocketRadar = 2.5f;

    internal static void RegisterRocket()
    {
        Templates.Register(RocketWeaponPath, BuildRocketLauncher);
        Templates.Register(RocketPreviewPath, BuildRocketPreview);
        // Rockets 1 to 3 differ only in name and start with the level 1 picture; the launcher
        // holds the pictures of levels 2 and 3 in bulletLv2 and bulletLv3.
        Templates.Register(RocketWeapon.Rocket1Path, () => BuildRocket("rocket1 bullet", Tags.Rocket, SpriteRocket(1), 1f, RocketRadar));
        Templates.Register(RocketWeapon.Rocket2Path, () => BuildRocket("rocket2 bullet", Tags.Rocket, SpriteRocket(1), 1f, RocketRadar));
        Templates.Register(RocketWeapon.Rocket3Path, () => BuildRocket("rocket3 bullet", Tags.Rocket, SpriteRocket(1), 1f, RocketRadar));
        Templates.Register(RocketWeapon.NuclearPath, BuildNuclearRocket);
        WeaponLooks.Alias("Sprites/rocketsbullet", SpriteRocket(1));
    }

    private static SceneObject BuildRocketLauncher()
    {
        var gun = new SceneObject("Rocket Weapon") { tag = Tags.Gun };
        gun.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
        Sprite(gun, SpriteRocketLauncher, OrderGun);
        var launcher = gun.AddComponent<RocketWeapon>();
        var loaded = new SceneObject[3];
        // The index ties rail, name and launcher field together: i = 0 is the rail at y 0.28,
        // named Rocket1Pos and handed over as rocket1Pos. RocketRails must hold at least three
        // entries.
        for (var i = 0; i < 3; i++)
        {
            var rail = Part("Rocket" + (i + 1) + "Pos", gun, RocketRails[i]);
            Sprite(rail, SpriteRocket(1), OrderGun + 1);
            var onRail = rail.AddComponent<BulletRocket>();
            // A rocket on its rail only carries its exhaust; it flies once made from the template.
            onRail.canShot = false;
            var exhaust = Part("Tourch", rail, new Vector3(-0.36f, 0f, 0f));
            var fire = exhaust.AddComponent<ParticleEmitter>();
            fire.playOnAwake = true;
            // Forty particles a second living at most 0.14 s keep about 6 alive (40 × 0.14 = 5.6),
            // well under the cap of 30.
            fire.rateOverTime = 40f;
            fire.maxParticles = 30;
            fire.startLifetime = new FloatRange(0.06f, 0.14f);
            fire.startSpeed = new FloatRange(1.5f, 2.5f);
            fire.startSize = new FloatRange(0.1f, 0.2f);
            fire.endSizeFactor = 0.3f;
            fire.colorOverLifetime = FlameColours;
            fire.shape = ParticleShape.Cone(12f, 180f);
            fire.sprite = SpriteFlamePuff;
            fire.sortingLayerName = SpriteRenderer.LayerForeground;
            fire.sortingOrder = OrderGun + 2;
            exhaust.SetActive(false);
            onRail.tourch = exhaust;
            loaded[i] = rail;
        }
        launcher.rocket1Pos = loaded[0];
        launcher.rocket2Pos = loaded[1];
        launcher.rocket3Pos = loaded[2];
        launcher.bulletLv1 = SpriteRocket(1);
        launcher.bulletLv2 = SpriteRocket(2);
        launcher.bulletLv3 = SpriteRocket(3);
        launcher.skillEffect = SkillAura(gun);
        // The sound sources in their order: the motors light, the rockets leave.
        Sound(gun, ClipNames.RocketStart, volume: 0.8f);
        Sound(gun, ClipNames.RocketFire);
        return gun;
    }

    private static SceneObject BuildRocketPreview()
    {
        var preview = new SceneObject("Rocket_LV1");
        preview.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
        Sprite(preview, SpriteRocketLauncherLoaded, OrderGun);
        return preview;
    }

    /// <summary>A homing rocket: its radar locks on the first enemy it sees; it blows up on the first live one it touches.</summary>
    private static SceneObject BuildRocket(string name, string tag, string sprite, float scale, float radar)
    {
        var rocket = new SceneObject(name) { tag = tag };
        rocket.transform.localScale = new Vector3(scale, scale, 1f);
        Sprite(rocket, sprite, OrderShot + 2);
        var body = rocket.AddComponent<CircleCollider>();
        body.radius = 0.14f;
        body.isTrigger = true;
        var shot = rocket.AddComponent<BulletRocket>();
        shot.type = WeaponManager.TypeWeaponRocket;
        shot.power = 70f;
        shot.speed = 2f;
        var rada = Part("Rada", rocket, Vector3.Zero);
        var area = rada.AddComponent<CircleCollider>();
        // The radar hangs under the scaled rocket, so dividing by scale keeps its reach in world
        // units: the nuclear rocket gets 3.5 / 1.2 = 2.92, which its scale of 1.2 brings back to
        // 3.5. The body's 0.14 is not divided and grows with the rocket. Scale must not be 0.
        area.radius = radar / scale;
        area.isTrigger = true;
        rada.AddComponent<RocketRada>();
        shot.rada = rada;
        RocketExhaust(rocket, new Vector3(-0.36f, 0f, 0f), scale);
        rocket.AddComponent<DestroyOnInvibility>().time = 0.5f;
        rocket.AddComponent<DelayToDestoys>().time = 15f;
        return rocket;
    }

    private static SceneObject BuildNuclearRocket()
    {
        var big = BuildRocket("nuclear bullet", Tags.BigRocket, SpriteNuclearRocket, 1.2f, 3.5f);
        var shot = big.GetComponent<BulletRocket>();
        // Replaces the 70 and 2 set by BuildRocket, so changing those defaults does not reach this
        // rocket, while changes to the colliders, exhaust or timers there do.
        shot.power = 100f;
        shot.speed = 2.5f;
        return big;
    }
}

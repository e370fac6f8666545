/*
 * Assembles the sniper rifle at five levels, its preview, its round and its spent shell, and
 * registers their builders. WeaponContent.Register reaches RegisterSniper through the sniper
 * kind's Content. BuildSniper and BuildSniperPreview share SniperLook for size, tint and laser;
 * the gun then gains its flash, sound and SniperWeapon, and loads the shell template. Shells share
 * one animation library, built once when the class is initialised.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string SniperWeaponPath = "Prefads/Gun/Sniper Weapon Lv";
    public const string SniperPreviewPath = "Prefads/Gun/Preview/Sniper_LV1";
    public const string SniperBulletPath = "Prefads/Bullet Gun/sniper bullet";
    public const string SniperShellPath = "Prefads/Effect/SniperShell";
    public const int SniperLevels = 5;

    public const string SpriteSniper = "Sprites/Weapons/sniper";
    public const string SpriteSniperBullet = "Sprites/Projectiles/sniper_bullet";
    public const string SpriteShell = "Sprites/Projectiles/shell_casing";

    // From the rifle's art (pivot 44 36): the muzzle 1.14 ahead.
    private static readonly Vector3 SniperMuzzle = new(1.14f, 0.04f, 0f);

    internal static void RegisterSniper()
    {
        for (var lv = 1; lv <= SniperLevels; lv++)
        {
            // The copy gives each lambda its own number. A for loop has a single variable shared
            // by its lambdas, so capturing lv would make them build level 6, its value after the
            // loop.
            var level = lv;
            Templates.Register(SniperWeaponPath + level, () => BuildSniper(level));
        }
        Templates.Register(SniperPreviewPath, () => BuildSniperPreview(1));
        Templates.Register(SniperBulletPath, BuildSniperRound);
        Templates.Register(SniperShellPath, BuildShell);
    }

    /// <summary>Gunmetal at first, blued steel from level 2, black and gold at level 5; longer with each level.</summary>
    private static Color SniperTint(int level) => level switch
    {
        1 => Color.white,
        <= 4 => new Color(0.8f, 0.88f, 1f, 1f),
        _ => new Color(1f, 0.88f, 0.6f, 1f),
    };

    private static SceneObject BuildSniper(int level)
    {
        var gun = new SceneObject("Sniper Weapon Lv" + level) { tag = Tags.Gun };
        var barrel = SniperLook(gun, level);
        var shock = Part("PosShock", gun, new Vector3(-0.18f, 0f, 0f));
        // The muzzle hangs on the barrel and moves with it, taking the flash and blast along;
        // PosShock hangs on the gun and stays put when the barrel alone moves.
        var muzzle = Part("Muzzle", barrel, SniperMuzzle);
        var flash = gun.AddComponent<ShotFlash>();
        flash.flashes.Add(MuzzleFlash(muzzle, "MuzzleFlash", new Vector3(0.08f, 0f, 0f), 1.3f));
        Sound(gun, ClipNames.SniperFire);
        var sniper = gun.AddComponent<SniperWeapon>();
        sniper.spark = MuzzleBlast(muzzle, level);
        sniper.posShock = shock.transform;
        sniper.nongSung = barrel;
        sniper.bulletDrop = Templates.Load(SniperShellPath);
        sniper.skillEffect = SkillAura(gun);
        return gun;
    }

    private static SceneObject SniperLook(SceneObject gun, int level)
    {
        // Grows by 6% of the base per level: 0.85 at level 1, 0.85 × 1.24 = 1.054 at level 5. It
        // is set on the gun, so barrel, muzzle and laser grow with it.
        var size = 0.85f * (1f + 0.06f * (level - 1));
        gun.transform.localScale = new Vector3(size, size, 1f);
        var barrel = Part("Barrel", gun, Vector3.Zero);
        Sprite(barrel, SpriteSniper, OrderGun + 1).color = SniperTint(level);
        // A laser sight from level 3 on.
        if (level >= 3)
        {
            // The offset of 1.2 is half the length scale of 2.4, so a centred picture one unit
            // long reaches back exactly to the muzzle. Change both together.
            var laser = Part("Laser", barrel, SniperMuzzle + new Vector3(1.2f, 0f, 0f));
            laser.transform.localScale = new Vector3(2.4f, 0.08f, 1f);
            Sprite(laser, SpriteTracerGlow, OrderGun).color = new Color(1f, 0.2f, 0.15f, 0.35f);
        }
        return barrel;
    }

    private static SceneObject BuildSniperPreview(int level)
    {
        var preview = new SceneObject("Sniper_LV" + level);
        SniperLook(preview, level);
        return preview;
    }

    /// <summary>The sniper's round: fast, with a long tracer; it goes through every enemy on its way.</summary>
    private static SceneObject BuildSniperRound()
    {
        var round = new SceneObject("sniper bullet") { tag = Tags.Bullet };
        Sprite(round, SpriteSniperBullet, OrderShot + 1);
        var body = round.AddComponent<CircleCollider>();
        body.radius = 0.1f;
        body.isTrigger = true;
        var shot = round.AddComponent<Bullet>();
        shot.type = WeaponManager.TypeSniperRifleGun;
        shot.power = 120f;
        shot.speed = 31f;
        shot.impactClip = ClipNames.SniperHit;
        round.AddComponent<ShotLifetime>().time = ShotSeconds;
        return round;
    }

    /// <summary>A spent shell: its first child flies off in one of five arcs, spinning, and falls.</summary>
    private static SceneObject BuildShell()
    {
        var shell = new SceneObject("SniperShell");
        var casing = Part("Casing", shell, Vector3.Zero);
        casing.transform.localScale = new Vector3(1.4f, 1.4f, 1f);
        Sprite(casing, SpriteShell, OrderGun + 5);
        var anim = casing.AddComponent<AnimationPlayer>();
        anim.library = ShellLibrary;
        // The clips last 0.8 s, so the shell outlives its fade by 0.2 s; a longer clip needs a
        // longer time here.
        shell.AddComponent<DelayToDestoys>().time = 1f;
        return shell;
    }

    /// <summary>
    /// C# does not define the order in which static fields in different parts of a partial class
    /// are initialised, so BuildShellLibrary must not read fields declared in another part.
    /// </summary>
    private static readonly AnimationLibrary ShellLibrary = BuildShellLibrary();

    private static AnimationLibrary BuildShellLibrary()
    {
        var lib = new AnimationLibrary("SniperShell");
        (float up, float back, float turns)[] arcs = { (0.5f, -0.5f, 2f), (0.7f, -0.3f, 3f), (0.35f, -0.7f, 1.5f), (0.6f, -0.6f, 2.5f), (0.8f, -0.2f, 3.5f) };
        for (var i = 0; i < arcs.Length; i++)
        {
            // Arc 0 (0.5, -0.5, 2) reaches x -0.2, y 0.5 at 0.2 s, passes -0.4, 0.3 at 0.45 s and
            // ends at -0.5, -0.6 after 720 degrees. ShellStates needs a name for each of the five
            // arcs, or the index below throws while the class is initialised.
            var (up, back, turns) = arcs[i];
            lib.Add(new AnimationClip(SniperWeapon.ShellStates[i], 0.8f)
                .Position("", (0f, 0f, 0f), (0.2f, back * 0.4f, up), (0.45f, back * 0.8f, up * 0.6f), (0.8f, back, -0.6f))
                .Rotation("", (0f, 0f), (0.8f, 360f * turns))
                .Alpha("", (0f, 1f), (0.6f, 1f), (0.8f, 0f)));
        }
        return lib;
    }
}

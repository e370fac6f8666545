/*
 * Binds each missile and blast path to a builder, so that these objects are put together in code.
 * Arrows, the spell, stones and dragon fire start from `Missile`, which makes the tagged root with
 * its trigger box, child picture and lifetime; the builder then adds the behaviour component.
 * `Dress` fills in the pictures and sound for those that have a crash picture. The hammer
 * assembles its own root, and the blasts are left to `EnemyContentBlasts`. `Register` has to run
 * before any of these paths can be served by its builder.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

/// <summary>
/// The enemies' missiles and blasts: arrows and thorns, the caster's spell, stones, the boss's hammer, the
/// dragon fire, the small flame a burning missile carries, and the bomb car's explosion that shakes the screen.
/// Every missile is tagged "BulletMonster" with a <see cref="CommonBulletMonster"/>, and one that has missed
/// everything goes away on its own after a while.
/// </summary>
public static class EnemyContentMissiles
{
    public const string ArrowPath = "Prefads/Bullet Monster/Arrow Orc Archer";
    public const string ThornPath = "Prefads/Bullet Monster/Thorn Tree Dry";
    public const string SpellPath = "Prefads/Bullet Monster/M1 Winzar bullet";
    public const string StonePath = "Prefads/Bullet Monster/Stone Catapult";
    public const string BossStonePath = "Prefads/Bullet Monster/Stone Boss Golem";
    public const string HammerPath = "Prefads/Bullet Monster/M1 Boss hammer";
    public const string DragonFirePath = "Prefads/Bullet Monster/DragonFire";
    /// <summary>
    /// An alias of the car's own constant, so the path registered here cannot drift from the one
    /// `BombCar1` declares.
    /// </summary>
    public const string BombCarBlastPath = BombCar1.ExplosionPath;

    /// <summary>
    /// Prefix for the short picture names passed to `Missile` and `Dress`; the hammer's picture
    /// lies elsewhere and is given by its full path.
    /// </summary>
    private const string Folder = "Sprites/Monster/Missile/";
    private const string MagicGlow = "Sprites/Fx/tracer_glow";
    /// <summary>A missile still around after this long has missed everything; it is removed.</summary>
    public const float MissileLifetime = 16f;

    public static void Register()
    {
        Templates.Register(ArrowPath, () => Arrow("Arrow Orc Archer", "arrow_orc", new Vector2(0.55f, 0.14f)));
        Templates.Register(ThornPath, () => Arrow("Thorn Tree Dry", "thorn_tree", new Vector2(0.5f, 0.16f)));
        Templates.Register(SpellPath, BuildSpell);
        // Both stones share one builder, and the callback sets what differs: this one only raises
        // the `catapult` flag, while the golem's also sets its own throw, pull and spin.
        Templates.Register(StonePath, () => Stone("Stone Catapult", 1f, s => s.catapult = true));
        Templates.Register(BossStonePath, () => Stone("Stone Boss Golem", 1.9f, s =>
        {
            // Thrown from high on the golem's shoulder, towards the wall.
            s.boss = true;
            s.right = false;
            s.cannonCanDestroy = true;
            s.dintance = new Vector3(3.4f, 1.1f, 0f);
            s.gravity = new Vector3(0f, -1.1f, 0f);
            s.spin = 90f;
        }));
        Templates.Register(HammerPath, BuildHammer);
        Templates.Register(DragonFirePath, BuildDragonFire);
        Templates.Register(EnemyMissile.FlameOnMissilePath, BuildSmallFlame);
        // This burst is for show, with `shake` and `hurts` both false; the car's blast below turns
        // both on.
        Templates.Register(DragonFire.BurstPath, () => EnemyContentBlasts.Build("Bomb1", 0.9f, null, ClipNames.StoneImpact, 12, shake: false, hurts: false));
        Templates.Register(BombCarBlastPath, () => EnemyContentBlasts.Build("BombCarExplosition", 3.2f, 2.2f, ClipNames.BombCarExplosion, 40, shake: true, hurts: true));
    }

    /// <summary>The root of a missile: tag, flags, trigger box, the picture on a child so it can spin alone.</summary>
    private static (SceneObject root, SpriteRenderer picture) Missile(string name, string sprite, Vector2 box, float scale = 1f)
    {
        // The box sits on the root and `scale` touches only the picture child, so a caller that
        // enlarges the picture must enlarge `box` as well.
        var root = new SceneObject(name) { tag = Tags.BulletMonster };
        root.AddComponent<CommonBulletMonster>();
        var collider = root.AddComponent<BoxCollider>();
        collider.isTrigger = true;
        collider.size = box;
        var pictureObj = new SceneObject("sprite", root.transform);
        pictureObj.transform.localScale = new Vector3(scale, scale, 1f);
        var picture = pictureObj.AddComponent<SpriteRenderer>();
        picture.sprite = Folder + sprite;
        root.AddComponent<DelayToDestoys>().time = MissileLifetime;
        return (root, picture);
    }

    /// <summary>
    /// Derives both pictures from one short name: "stone" gives "Sprites/Monster/Missile/stone" and
    /// "Sprites/Monster/Missile/stone_crash". A new missile therefore needs a crash picture named
    /// by the same pattern.
    /// </summary>
    private static void Dress(EnemyMissile m, SpriteRenderer picture, string sprite, string impact)
    {
        m.spriteRender = picture;
        m.wholeSprite = Folder + sprite;
        m.crashSprite = Folder + sprite + "_crash";
        m.impactSound = impact;
    }

    /// <summary>
    /// Serves the archer's arrow and the tree's thorn alike: both get the same behaviour and impact
    /// sound and differ only in name, picture and box.
    /// </summary>
    private static SceneObject Arrow(string name, string sprite, Vector2 box)
    {
        var (root, picture) = Missile(name, sprite, box);
        var arrow = root.AddComponent<Arrow_Orc_Archer>();
        Dress(arrow, picture, sprite, ClipNames.ArrowImpact);
        return root;
    }

    private static SceneObject BuildSpell()
    {
        var (root, picture) = Missile("M1 Winzar bullet", "winzar_bullet", new Vector2(0.4f, 0.3f));
        var spell = root.AddComponent<M1_Winzar_bullet>();
        Dress(spell, picture, "winzar_bullet", ClipNames.SpellImpact);
        // A violet halo that breathes as the spell flies.
        var halo = new SceneObject("halo", root.transform);
        halo.transform.localPosition = new Vector3(0.1f, 0f, 0f);
        // Scale and alpha here equal the first keys of the "fly" clip, so the halo does not jump
        // when the animation starts.
        halo.transform.localScale = new Vector3(1.6f, 1.2f, 1f);
        var glow = halo.AddComponent<SpriteRenderer>();
        glow.sprite = MagicGlow;
        glow.color = Color.FromHex("#9b5cff").WithAlpha(0.8f);
        // Below the picture, which keeps its default order, so the glow shows behind the spell.
        glow.sortingOrder = -1;
        var player = root.AddComponent<AnimationPlayer>();
        // One static library serves every spell, so a change made to it at run time would show on
        // them all.
        player.library = SpellLibrary;
        player.defaultState = "fly";
        var sparks = new SceneObject("sparks", root.transform).AddComponent<ParticleEmitter>();
        sparks.sprite = "Sprites/Fx/spark";
        sparks.rateOverTime = 18f;
        sparks.startLifetime = new FloatRange(0.25f, 0.45f);
        sparks.startSpeed = new FloatRange(0.2f, 0.5f);
        sparks.startSize = new FloatRange(0.06f, 0.12f);
        sparks.endSizeFactor = 0.2f;
        sparks.colorOverLifetime = new ColorGradient((0f, Color.white), (0.5f, Color.FromHex("#4de1ff")), (1f, Color.FromHex("#9b5cff").WithAlpha(0f)));
        sparks.shape = ParticleShape.Cone(180f, 0f, 0.08f);
        // In world space the sparks stay where they were born and form a trail behind the spell.
        sparks.simulationSpace = SimulationSpace.World;
        sparks.maxParticles = 16;
        return root;
    }

    /// <summary>
    /// Over half a second the halo grows from 1.6 by 1.2 to 1.9 by 1.4 while its alpha drops from
    /// 0.8 to 0.5, then returns. The last keys repeat the first, so the loop has no visible seam.
    /// </summary>
    private static readonly AnimationLibrary SpellLibrary = new AnimationLibrary("WinzarSpell")
        .Add(new AnimationClip("fly", 0.5f, loop: true)
            .Scale("halo", (0f, 1.6f, 1.2f), (0.25f, 1.9f, 1.4f), (0.5f, 1.6f, 1.2f))
            .Alpha("halo", (0f, 0.8f), (0.25f, 0.5f), (0.5f, 0.8f)));

    private static SceneObject Stone(string name, float scale, Action<Stone_Catapult> setup)
    {
        // The box is scaled along with the picture: 0.32 a side for the catapult's stone, 0.32 *
        // 1.9 = 0.608 for the golem's.
        var (root, picture) = Missile(name, "stone", new Vector2(0.32f * scale, 0.32f * scale), scale);
        var stone = root.AddComponent<Stone_Catapult>();
        Dress(stone, picture, "stone", ClipNames.StoneImpact);
        // Runs after `Dress`, so a callback may also override the pictures or the sound.
        setup(stone);
        return root;
    }

    private static SceneObject BuildHammer()
    {
        // Built without `Missile`, whose picture folder and 16 second lifetime do not suit a
        // hammer that the boss calls back.
        var root = new SceneObject("M1 Boss hammer") { tag = Tags.BulletMonster };
        root.AddComponent<CommonBulletMonster>();
        var collider = root.AddComponent<BoxCollider>();
        collider.isTrigger = true;
        collider.size = new Vector2(1.1f, 0.8f);
        var pictureObj = new SceneObject("sprite", root.transform);
        var picture = pictureObj.AddComponent<SpriteRenderer>();
        picture.sprite = "Sprites/Monster/M1Boss/hammer";
        var hammer = root.AddComponent<M1_Boss_hammer>();
        // Set by hand in place of `Dress`, which would build paths under the missile folder; no
        // crash picture is assigned here.
        hammer.spriteRender = picture;
        hammer.wholeSprite = picture.sprite;
        hammer.impactSound = ClipNames.HammerImpact;
        // The boss recalls it; one left behind by a dead boss goes after a long while.
        root.AddComponent<DelayToDestoys>().time = 60f;
        return root;
    }

    private static SceneObject BuildDragonFire()
    {
        // Skips `Dress`, so no crash picture or impact sound is set; its burst is registered
        // separately under `DragonFire.BurstPath`.
        var (root, picture) = Missile("DragonFire", "dragon_fire", new Vector2(0.6f, 0.3f));
        root.AddComponent<DragonFire>();
        picture.color = Color.white;
        return root;
    }

    // The flame a burning missile carries for a moment.
    private static SceneObject BuildSmallFlame()
    {
        // Has no tag and no collider, so it is purely a picture and cannot hit anything itself.
        var root = new SceneObject("MonsterFiredSmall");
        root.AddComponent<DieSkull>().timeDelay = 1f;
        var e = root.AddComponent<ParticleEmitter>();
        e.sprite = EnemyContentEffects.FlameSprite;
        // With lives of up to 0.45 seconds about 9 particles are alive at once, so the cap of 20
        // does not thin the flame.
        e.rateOverTime = 20f;
        e.startLifetime = new FloatRange(0.25f, 0.45f);
        e.startSpeed = new FloatRange(0.5f, 0.9f);
        e.startSize = new FloatRange(0.12f, 0.2f);
        e.endSizeFactor = 0.3f;
        e.colorOverLifetime = new ColorGradient((0f, Color.FromHex("#ffd34d")), (0.5f, Color.FromHex("#ff7a1a")),
            (1f, Color.FromHex("#c4261a").WithAlpha(0f)));
        e.shape = ParticleShape.Cone(20f, 90f, 0.08f);
        e.simulationSpace = SimulationSpace.World;
        e.sortingLayerName = SpriteRenderer.LayerForeground;
        e.maxParticles = 20;
        return root;
    }
}

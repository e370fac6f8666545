/*
 * Registers three blasts that differ only in radius, size, sound and number of sparks. BuildBlast
 * puts a trigger circle, an Explosion, an animated fire sprite and a spark burst on one object,
 * and a ShotLifetime ends it. The animation libraries are shared between blasts of equal size
 * through a locked cache.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string SmallBlastPath = Bullet.SmallBlastPath;
    public const string CannonBlastPath = BulletCannon.BlastPath;
    public const string NuclearBlastPath = BulletRocket.NuclearBlastPath;

    private static void RegisterBlasts()
    {
        // The two numbers after the name are the trigger radius and the size of the fire sprite.
        // They are set independently, so changing the look does not change the reach.
        Templates.Register(SmallBlastPath, () => BuildBlast("CanonBulletBom1", 0.7f, 0.8f, ClipNames.ExplosionSmall, 10));
        Templates.Register(CannonBlastPath, () => BuildBlast("CanonBomWild", 1.1f, 1.3f, ClipNames.Explosion, 16));
        Templates.Register(NuclearBlastPath, () => BuildBlast("NuclearExplosition", 2.2f, 2.6f, ClipNames.NuclearExplosion, 30));
    }

    /// <summary>A blast tagged "Bomb": three frames that swell and fade, a shower of sparks, its sound; gone after a second.</summary>
    private static SceneObject BuildBlast(string name, float radius, float size, string clip, int sparks)
    {
        var blast = new SceneObject(name) { tag = Tags.Bomb };
        var area = blast.AddComponent<CircleCollider>();
        area.radius = radius;
        area.isTrigger = true;
        var explosion = blast.AddComponent<Explosion>();
        var look = Part("Fire", blast, Vector3.Zero);
        // The sorting order comes from the Explosion, which is why that component is added before
        // the sprite.
        Sprite(look, SpriteExplosion1, explosion.SortingOder);
        var anim = blast.AddComponent<AnimationPlayer>();
        anim.library = BlastLibrary(size);
        anim.defaultState = "boom";
        Sound(blast, clip, playOnAwake: true);
        BlastSparks(blast, sparks, size);
        // Back to its pool after a second: blasts come many a second while rockets and cannonballs fly.
        var life = blast.AddComponent<ShotLifetime>();
        // One second outlasts both the 0.5 second clip and the longest spark, 0.6 seconds.
        life.time = 1f;
        // Leaving the screen must not cut a blast short, so only the time ends it.
        life.onLeavingScreen = false;
        return blast;
    }

    private static readonly Dictionary<float, AnimationLibrary> BlastLibraries = new();

    private static AnimationLibrary BlastLibrary(float size)
    {
        // A Dictionary does not stand concurrent writes, so lookup and fill form one locked step,
        // and a size is built only once.
        lock (BlastLibraries)
        {
            if (BlastLibraries.TryGetValue(size, out var lib)) return lib;
            // The fire opens at half size, reaches full size at 0.12 seconds and creeps on to 1.15
            // times while it fades from 0.25 seconds. For size 0.8 that is 0.4, 0.8 and 0.92.
            var boom = new AnimationClip("boom", 0.5f)
                .Sprite("Fire", (0f, SpriteExplosion1), (0.08f, SpriteExplosion2), (0.2f, SpriteExplosion3))
                .Scale("Fire", (0f, size * 0.5f, size * 0.5f), (0.12f, size, size), (0.5f, size * 1.15f, size * 1.15f))
                .Alpha("Fire", (0f, 1f), (0.25f, 1f), (0.5f, 0f));
            lib = new AnimationLibrary().Add(boom);
            BlastLibraries[size] = lib;
            return lib;
        }
    }

    private static void BlastSparks(SceneObject blast, int count, float size)
    {
        var e = Part("Sparks", blast, Vector3.Zero).AddComponent<ParticleEmitter>();
        e.playOnAwake = true;
        e.loop = false;
        e.duration = 0.5f;
        e.rateOverTime = 0f;
        e.bursts.Add(new ParticleBurst(0f, count));
        // The whole shower comes from a single burst, so the cap equals its count. Raising the
        // burst alone would run into this limit.
        e.maxParticles = count;
        e.startLifetime = new FloatRange(0.25f, 0.6f);
        // Speed grows with the blast so that sparks clear the larger fire: 1.6 to 4 for size 0.8,
        // 5.2 to 13 for size 2.6.
        e.startSpeed = new FloatRange(2f * size, 5f * size);
        e.startSize = new FloatRange(0.08f, 0.18f);
        e.startRotation = new FloatRange(0f, 360f);
        e.gravity = 4f;
        e.endSizeFactor = 0.2f;
        e.colorOverLifetime = new ColorGradient((0f, Color.white), (0.4f, new Color(1f, 0.83f, 0.3f, 1f)), (1f, new Color(0.77f, 0.15f, 0.1f, 0f)));
        e.shape = ParticleShape.Cone(180f, 90f, 0.1f * size);
        e.simulationSpace = SimulationSpace.World;
        e.sprite = SpriteSpark;
        e.sortingLayerName = SpriteRenderer.LayerForeground;
        e.sortingOrder = 22;
    }
}

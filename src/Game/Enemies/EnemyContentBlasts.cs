/*
 * Assembles a complete explosion object: a fire sprite driven by a short clip, a sound, one-shot
 * particle emitters, and a timer that removes the whole. Build adds the trigger area and Explosion
 * only for a blast that hurts, and the shake only on request. Library supplies the fire's clip,
 * cached by size and shared between blasts, while Emitter makes sparks and smoke from one recipe.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

/// <summary>
/// The enemies' own blasts. One that hurts is tagged "BulletMonster" so that the wall takes its power; it is
/// marked dead at once, so no tower wastes a shot on it. The bomb car's blast also shakes the screen.
/// </summary>
public static class EnemyContentBlasts
{
    private const string Frame1 = "Sprites/Fx/explosion_1";
    private const string Frame2 = "Sprites/Fx/explosion_2";
    private const string Frame3 = "Sprites/Fx/explosion_3";
    private const string Smoke = "Sprites/Fx/smoke_puff";
    private const string Spark = "Sprites/Fx/spark";
    private const int Order = 40;

    public static SceneObject Build(string name, float size, float? radius, string clip, int sparks, bool shake, bool hurts)
    {
        var blast = new SceneObject(name) { tag = hurts ? Tags.BulletMonster : "Untagged" };
        if (hurts)
        {
            blast.AddComponent<CommonBulletMonster>().isDie = true;
            var area = blast.AddComponent<CircleCollider>();
            // A null radius falls back to half the visual size, so size 3 gives 1.5. The radius
            // has no effect on a blast that does not hurt.
            area.radius = radius ?? size * 0.5f;
            area.isTrigger = true;
            blast.AddComponent<Explosion>();
        }
        // The clip's tracks address this child by the name "Fire", so the name here and in Library
        // must change together.
        var fire = new SceneObject("Fire", blast.transform);
        var look = fire.AddComponent<SpriteRenderer>();
        look.sprite = Frame1;
        look.sortingLayerName = SpriteRenderer.LayerForeground;
        look.sortingOrder = Order;
        var player = blast.AddComponent<AnimationPlayer>();
        player.library = Library(size);
        player.defaultState = "boom";
        var sound = blast.AddComponent<SoundSource>();
        sound.clip = clip;
        sound.playOnAwake = true;
        Emitter(blast, "Sparks", Spark, sparks, size, 2f, 5.5f, 0.08f, 0.2f, Order + 2);
        // Only blasts larger than 2 smoke. The count is an integer division, so 20 sparks give 6
        // puffs; the lower order draws them behind the fire.
        if (size > 2f) Emitter(blast, "Smoke", Smoke, sparks / 3, size, 0.4f, 1.2f, 0.5f, 1.1f, Order - 1);
        if (shake) blast.AddComponent<ScreenShake>();
        // The fire clip and the longest particle life both end at 0.9 s, so the object outlasts
        // them.
        blast.AddComponent<DelayToDestoys>().time = 1.6f;
        return blast;
    }

    private static readonly Dictionary<float, AnimationLibrary> Libraries = new();

    private static AnimationLibrary Library(float size)
    {
        // The lock covers lookup and insertion, so callers on different threads get the same
        // library for a size. Being shared, a returned library must not be altered for one blast.
        lock (Libraries)
        {
            if (Libraries.TryGetValue(size, out var lib)) return lib;
            // For size 2 the fire starts 0.8 wide, reaches 2 at 0.15 s and drifts to 2.4, staying
            // opaque until 0.45 s.
            var boom = new AnimationClip("boom", 0.9f)
                .Sprite("Fire", (0f, Frame1), (0.1f, Frame2), (0.3f, Frame3))
                .Scale("Fire", (0f, size * 0.4f, size * 0.4f), (0.15f, size, size), (0.9f, size * 1.2f, size * 1.2f))
                .Alpha("Fire", (0f, 1f), (0.45f, 1f), (0.9f, 0f));
            lib = new AnimationLibrary().Add(boom);
            Libraries[size] = lib;
            return lib;
        }
    }

    private static void Emitter(SceneObject blast, string name, string sprite, int count, float size, float slow, float fast,
        float small, float big, int order)
    {
        var e = new SceneObject(name, blast.transform).AddComponent<ParticleEmitter>();
        e.playOnAwake = true;
        e.loop = false;
        e.duration = 0.6f;
        e.rateOverTime = 0f;
        // With the rate at zero this burst is the only source of particles, and maxParticles
        // equals its count so none are held back.
        e.bursts.Add(new ParticleBurst(0f, count));
        e.maxParticles = count;
        e.startLifetime = new FloatRange(0.35f, 0.9f);
        // Only the upper bound is halved: sparks at size 2 fly at 4 to 5.5.
        e.startSpeed = new FloatRange(slow * size, fast * size * 0.5f);
        e.startSize = new FloatRange(small, big);
        e.startRotation = new FloatRange(0f, 360f);
        // The sprite path picks the behaviour: smoke drifts up and grows, while any other sprite
        // falls, shrinks and cools to red.
        e.gravity = sprite == Smoke ? -0.5f : 4f;
        e.endSizeFactor = sprite == Smoke ? 1.6f : 0.2f;
        e.colorOverLifetime = sprite == Smoke
            ? new ColorGradient((0f, new Color(0.35f, 0.3f, 0.28f, 0.9f)), (1f, new Color(0.2f, 0.18f, 0.18f, 0f)))
            : new ColorGradient((0f, Color.white), (0.4f, Color.FromHex("#ffd34d")), (1f, Color.FromHex("#c4261a").WithAlpha(0f)));
        e.shape = ParticleShape.Cone(180f, 90f, 0.15f * size);
        e.simulationSpace = SimulationSpace.World;
        e.sprite = sprite;
        e.sortingLayerName = SpriteRenderer.LayerForeground;
        e.sortingOrder = order;
    }
}

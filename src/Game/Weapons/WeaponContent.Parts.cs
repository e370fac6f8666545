using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>Small builders the weapon templates share: sprite parts, sound sources, sparks, shot looks.</summary>
public static partial class WeaponContent
{
    public const string SpriteMinigunBody = "Sprites/Weapons/minigun_body";
    public const string SpriteMinigunBarrels1 = "Sprites/Weapons/minigun_barrels_1";
    public const string SpriteMinigunBarrels2 = "Sprites/Weapons/minigun_barrels_2";
    public const string SpriteMachineGunTurret = "Sprites/Weapons/machinegun_tower";
    public const string SpriteBullet = "Sprites/Projectiles/bullet";
    public const string SpriteTracerGlow = "Sprites/Fx/tracer_glow";
    public const string SpriteMuzzleFlash = "Sprites/Fx/muzzle_flash";
    public const string SpriteSpark = "Sprites/Fx/spark";
    public const string SpriteSmoke = "Sprites/Fx/smoke_puff";
    public const string SpriteExplosion1 = "Sprites/Fx/explosion_1";
    public const string SpriteExplosion2 = "Sprites/Fx/explosion_2";
    public const string SpriteExplosion3 = "Sprites/Fx/explosion_3";

    /// <summary>Weapons draw over the enemies; within the layer: shots, then the gun, then its flash and sparks.</summary>
    public const int OrderShot = 5;
    public const int OrderGun = 20;

    private static SceneObject Part(string name, SceneObject parent, Vector3 local)
    {
        var part = new SceneObject(name, parent != null ? parent.transform : null);
        part.transform.localPosition = local;
        return part;
    }

    private static SpriteRenderer Sprite(SceneObject obj, string sprite, int order, string layer = SpriteRenderer.LayerForeground)
    {
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        r.sortingLayerName = layer;
        return r;
    }

    private static SoundSource Sound(SceneObject obj, string clip, bool loop = false, float volume = 1f, bool playOnAwake = false)
    {
        var s = obj.AddComponent<SoundSource>();
        s.clip = clip;
        s.loop = loop;
        s.volume = volume;
        s.playOnAwake = playOnAwake;
        return s;
    }

    /// <summary>Hot sparks spraying from a muzzle while the gun fires, left behind in the world as the gun turns.</summary>
    private static ParticleEmitter MuzzleSparks(SceneObject parent, Vector3 local, float scale = 1f)
    {
        var e = Part("Spark", parent, local).AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.loop = true;
        e.duration = 1f;
        e.rateOverTime = 45f;
        e.maxParticles = 60;
        e.startLifetime = new FloatRange(0.08f, 0.2f);
        e.startSpeed = new FloatRange(3f * scale, 7f * scale);
        e.startSize = new FloatRange(0.06f * scale, 0.14f * scale);
        e.startRotation = new FloatRange(0f, 360f);
        e.endSizeFactor = 0.3f;
        e.colorOverLifetime = new ColorGradient((0f, new Color(1f, 1f, 0.85f, 1f)), (0.5f, new Color(1f, 0.8f, 0.3f, 0.9f)), (1f, new Color(1f, 0.48f, 0.1f, 0f)));
        e.shape = ParticleShape.Cone(28f, 0f);
        e.simulationSpace = SimulationSpace.World;
        e.sprite = SpriteSpark;
        e.sortingLayerName = SpriteRenderer.LayerForeground;
        e.sortingOrder = OrderGun + 4;
        return e;
    }

    /// <summary>A muzzle flash sprite at a muzzle, hidden until a shot pops it.</summary>
    private static SpriteRenderer MuzzleFlash(SceneObject parent, string name, Vector3 local, float scale = 1f)
    {
        var flash = Part(name, parent, local);
        flash.transform.localScale = new Vector3(scale, scale, 1f);
        var r = Sprite(flash, SpriteMuzzleFlash, OrderGun + 3);
        r.color = Color.white.WithAlpha(0f);
        return r;
    }

    /// <summary>The tower's detection area: the battlefield in front of it, up to the right edge of the screen.</summary>
    private static SceneObject DetectionArea(SceneObject tower)
    {
        var area = Part("Area", tower, Vector3.Zero);
        var watch = area.AddComponent<Tower>();
        watch.areaSize = new Vector2(TowerReach, TowerAreaHeight);
        watch.areaOffset = new Vector2(TowerReach / 2f, 0f);
        return area;
    }

    /// <summary>Every lane and then some, from wherever on the wall the tower stands.</summary>
    public const float TowerAreaHeight = 12f;

    /// <summary>From the tower to just inside the right edge, so towers only shoot at enemies the player can see.</summary>
    public const float TowerReach = 17f;
}

/*
 * Builds the particle emitters that the weapon templates hang on their objects. Emitter makes a
 * child part and writes the common defaults, then each effect's method overrides rate, size,
 * colour and shape. The overrides have to follow the helper call, or the defaults would overwrite
 * them. RocketExhaust goes one step further and adjusts the emitter that SmokeTrail returns.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>The weapons' particle looks: flame, smoke, electric sparks, rocket exhaust, a small fire left on the ground.</summary>
public static partial class WeaponContent
{
    public const string SpriteFlamePuff = "Sprites/Projectiles/flame_puff";
    public const string SpriteFlameSoft = "Sprites/Projectiles/flame_soft";
    public const string SpriteLightning = "Sprites/Projectiles/lightning";
    public const string SpriteEnemyFlame = "Sprites/Fx/enemy_flame";

    /// <summary>
    /// Each key pairs a point in the particle's life, 0 to 1, with a colour; the last has zero
    /// alpha, so puffs fade instead of popping out. The stream below level 5, the small ground fire
    /// and the rocket exhaust share these colours, so an edit shows in all three.
    /// </summary>
    private static readonly ColorGradient FlameColours = new((0f, new Color(1f, 0.97f, 0.8f, 1f)), (0.25f, new Color(1f, 0.83f, 0.3f, 1f)),
        (0.6f, new Color(1f, 0.48f, 0.1f, 0.85f)), (1f, new Color(0.77f, 0.15f, 0.1f, 0f)));

    // The hottest flames burn white and blue at the root.
    private static readonly ColorGradient HotFlameColours = new((0f, new Color(0.75f, 0.9f, 1f, 1f)), (0.15f, new Color(1f, 1f, 0.9f, 1f)),
        (0.4f, new Color(1f, 0.83f, 0.3f, 1f)), (0.75f, new Color(1f, 0.45f, 0.1f, 0.8f)), (1f, new Color(0.6f, 0.1f, 0.08f, 0f)));

    private static ParticleEmitter Emitter(SceneObject parent, string name, Vector3 local, string sprite, int order)
    {
        var e = Part(name, parent, local).AddComponent<ParticleEmitter>();
        // Idle by default, so a gun's flame does not burn before it fires. Effects that run from
        // the start, such as the pilot light and the exhaust, turn this on after the call.
        e.playOnAwake = false;
        e.loop = true;
        e.duration = 1f;
        e.sprite = sprite;
        // In world space, particles already in the air stay where they are when the parent moves
        // or turns, which is what lets a rocket leave its smoke behind.
        e.simulationSpace = SimulationSpace.World;
        e.sortingLayerName = SpriteRenderer.LayerForeground;
        e.sortingOrder = order;
        // Any angle suits round puffs and sparks. BuildSmallFire narrows it to 10 degrees either
        // way to keep its flames upright.
        e.startRotation = new FloatRange(0f, 360f);
        return e;
    }

    /// <summary>The main weapon's glow while the skill runs: golden motes rising around it.</summary>
    private static ParticleEmitter SkillAura(SceneObject gun)
    {
        var e = Emitter(gun, "SkillEffect", new Vector3(0.2f, 0f, 0f), SpriteSpark, OrderGun + 6);
        e.rateOverTime = 30f;
        e.maxParticles = 40;
        e.startLifetime = new FloatRange(0.5f, 1f);
        e.startSpeed = new FloatRange(0.3f, 1f);
        e.startSize = new FloatRange(0.06f, 0.14f);
        e.endSizeFactor = 0.2f;
        e.gravity = -1f;
        // Starting at zero alpha lets the motes fade in over the first fifth of their life instead
        // of appearing at once.
        e.colorOverLifetime = new ColorGradient((0f, new Color(1f, 1f, 0.8f, 0f)), (0.2f, new Color(1f, 0.85f, 0.3f, 1f)), (1f, new Color(1f, 0.6f, 0.1f, 0f)));
        e.shape = ParticleShape.Box(new Vector2(1.2f, 0.7f), 90f, 30f);
        return e;
    }

    /// <summary>The flamethrower's stream: puffs that leave the nozzle fast, swell and cool from white to red.</summary>
    private static ParticleEmitter FlameStream(SceneObject parent, Vector3 local, float reach, int level)
    {
        var e = Emitter(parent, "Fire", local, SpriteFlameSoft, OrderGun + 2);
        e.rateOverTime = 110f + 12f * level;
        // The cap grows with the rate so that high levels do not starve. Level 7 emits 194 a
        // second with room for 360, enough for lifetimes up to about 1.85 s.
        e.maxParticles = 220 + 20 * level;
        e.startLifetime = FireWeapon.NormalLifetime;
        // Reach is in the gun's local units. A puff's travel is speed times lifetime, so the
        // visible length also depends on FireWeapon.NormalLifetime; the hit box is sized
        // separately in BuildFlamethrower.
        e.startSpeed = new FloatRange(reach * 0.85f, reach * 1.05f);
        e.startSize = new FloatRange(0.3f, 0.45f + 0.03f * level);
        e.endSizeFactor = 4f;
        e.angularVelocity = new FloatRange(-90f, 90f);
        e.gravity = -0.4f;
        e.colorOverLifetime = level >= 5 ? HotFlameColours : FlameColours;
        e.shape = ParticleShape.Cone(2f, 0f, 0.05f);
        return e;
    }

    /// <summary>Dark smoke rolling off a flame or a muzzle.</summary>
    private static ParticleEmitter SmokeTrail(SceneObject parent, string name, Vector3 local, float speed, float rate, float size = 0.35f)
    {
        var e = Emitter(parent, name, local, SpriteSmoke, OrderGun - 2);
        e.rateOverTime = rate;
        // Covers the longest life of 1.6 s with room to spare: a rate of 15 gives 37 + 4 = 41
        // places for about 24 live puffs. The added 4 keeps very low rates from rounding down to
        // none.
        e.maxParticles = (int)(rate * 2.5f) + 4;
        e.startLifetime = new FloatRange(0.9f, 1.6f);
        e.startSpeed = new FloatRange(speed * 0.5f, speed);
        e.startSize = new FloatRange(size * 0.7f, size);
        e.endSizeFactor = 3f;
        e.gravity = -0.6f;
        e.colorOverLifetime = new ColorGradient((0f, new Color(0.35f, 0.32f, 0.3f, 0f)), (0.2f, new Color(0.3f, 0.28f, 0.27f, 0.55f)),
            (1f, new Color(0.55f, 0.55f, 0.55f, 0f)));
        e.shape = ParticleShape.Cone(12f, 0f, 0.1f);
        return e;
    }

    /// <summary>Cyan and violet sparks around the taser's prongs.</summary>
    private static ParticleEmitter ElectricSparks(SceneObject parent, string name, Vector3 local, float rate, float speed, Color tint)
    {
        var e = Emitter(parent, name, local, SpriteSpark, OrderGun + 4);
        e.rateOverTime = rate;
        // Sparks live at most 0.3 s, so 0.6 of the rate is twice what can be alive at once, plus 8
        // for low rates.
        e.maxParticles = (int)(rate * 0.6f) + 8;
        e.startLifetime = new FloatRange(0.08f, 0.3f);
        e.startSpeed = new FloatRange(speed * 0.4f, speed);
        e.startSize = new FloatRange(0.05f, 0.14f);
        e.endSizeFactor = 0.2f;
        e.colorOverLifetime = new ColorGradient((0f, Color.white), (0.4f, tint), (1f, tint.WithAlpha(0f)));
        e.shape = ParticleShape.Cone(70f, 0f, 0.08f);
        return e;
    }

    /// <summary>A rocket's exhaust: a short hot flame and a smoke trail left in the air.</summary>
    private static void RocketExhaust(SceneObject rocket, Vector3 tail, float scale)
    {
        var flame = Emitter(rocket, "Exhaust", tail, SpriteFlamePuff, OrderShot + 1);
        flame.playOnAwake = true;
        flame.rateOverTime = 50f;
        flame.maxParticles = 40;
        flame.startLifetime = new FloatRange(0.08f, 0.18f);
        flame.startSpeed = new FloatRange(1.5f * scale, 3f * scale);
        flame.startSize = new FloatRange(0.12f * scale, 0.22f * scale);
        flame.endSizeFactor = 0.4f;
        flame.colorOverLifetime = FlameColours;
        flame.shape = ParticleShape.Cone(10f, 180f);
        var trail = SmokeTrail(rocket, "Trail", tail, 0.3f, 35f, 0.22f * scale);
        trail.playOnAwake = true;
        // SmokeTrail sets OrderGun - 2, which is 18 and would cover the rocket's flame at 6; 4
        // puts the smoke behind it.
        trail.sortingOrder = OrderShot - 1;
        trail.shape = ParticleShape.Cone(20f, 180f);
    }
}

/*
 * Builds the battle's weather effects as particle objects and registers their builders under
 * template paths. Each builder makes a root and gets its child emitters from Emitter, which
 * applies the settings they share, then tunes speed, lifetime and rate for the effect. Drifting,
 * Warm and Front finish an emitter: slow banks, a filled start, and drawing above the battle.
 * Offsets are relative to the root, so the look depends on where the battle places it. When
 * changing a rate or a lifetime, check their product against maxParticles.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Battle;

/// <summary>
/// The five weather effects the battle draws with its maps: rain with splashes and mist, wind with leaves and dust,
/// drifting fog banks, rising embers with falling ash, and snow. Each is a root placed where the battle puts it
/// (rain and snow at (0, 8), wind and fog at the right edge (12, 0), fire at (2, 0)) with one emitter per child;
/// the rain's first child is the rain itself, whose particle count the battle varies.
/// </summary>
[ContentRegistrar]
public static class WeatherContent
{
    public const string MistAndRain = "Prefads/Weather/MistAndRain";
    public const string Wind = "Prefads/Weather/Wind";
    public const string Fog = "Prefads/Weather/Fog";
    public const string Fire2 = "Prefads/Weather/Fire2";
    public const string Snow = "Prefads/Weather/Snow";

    private const string Art = "Sprites/Weather/";
    // Far mist and fog lie behind every enemy; rain, snow, leaves and embers fly in front of everything.
    private const int BehindEnemies = -6000;
    /// <summary>
    /// Lower than the highest enemy lanes, so the number alone would not bring weather forward;
    /// Front also moves the emitter to the top sorting layer.
    /// </summary>
    private const int FrontOrder = 200;

    public static void Register()
    {
        Templates.Register(MistAndRain, BuildRain);
        Templates.Register(Wind, BuildWind);
        Templates.Register(Fog, BuildFog);
        Templates.Register(Fire2, BuildFire);
        Templates.Register(Snow, BuildSnow);
    }

    private static SceneObject BuildRain()
    {
        var root = new SceneObject("MistAndRain");
        // Has to stay the first child created, because the battle finds the rain by that position.
        // Its direction of -100 is ten degrees off straight down, and the start rotation of -10
        // tilts the streaks to match.
        var rain = Emitter(root, "Rain", "rain_streak", Vector2.Zero, ParticleShape.Box(new Vector2(22f, 0.5f), -100f, 3f));
        rain.startSpeed = new FloatRange(16f, 20f);
        rain.startLifetime = new FloatRange(0.8f, 1f);
        rain.startSize = new FloatRange(0.06f, 0.09f);
        rain.startRotation = -10f;
        rain.rateOverTime = 220f;
        // About what the rate sustains: 220 a second living 0.9 s on average is 198 drops.
        rain.maxParticles = 200;
        rain.startColor = new Color(0.85f, 0.93f, 1f, 0.7f);
        Front(rain);

        // With the root at y 8 the centre lies at y -3, so splashes appear from y -6 to 0.
        var splash = Emitter(root, "Splash", "rain_splash", new Vector2(0f, -11f), ParticleShape.Box(new Vector2(18f, 6f), 90f));
        // Splashes stay where they appear; growing to 1.7 times their size while fading makes the
        // ripple.
        splash.startSpeed = 0f;
        splash.startLifetime = 0.35f;
        splash.startSize = new FloatRange(0.2f, 0.32f);
        splash.endSizeFactor = 1.7f;
        splash.colorOverLifetime = ColorGradient.Alpha(0.8f, 0f);
        splash.rateOverTime = 40f;
        splash.maxParticles = 40;
        // Above the mist at -6000 but still behind the enemy lanes.
        splash.sortingOrder = -4000;

        var mist = Emitter(root, "Mist", "fog_bank", new Vector2(4f, -7f), ParticleShape.Box(new Vector2(26f, 1.6f), 180f));
        // 0.6 banks a second for 22 s keeps about 13 alive, within the cap of 24 set by Drifting.
        Drifting(mist, new FloatRange(0.25f, 0.5f), new FloatRange(5f, 8f), 0.35f, rate: 0.6f, lifetime: 22f);
        mist.startColor = new Color(0.85f, 0.92f, 0.9f, 1f);
        return root;
    }

    private static SceneObject BuildWind()
    {
        var root = new SceneObject("Wind");
        var leaves = Emitter(root, "Leaves", "leaf", Vector2.Zero, ParticleShape.Box(new Vector2(1f, 10f), 180f, 12f));
        leaves.startSpeed = new FloatRange(3f, 6f);
        // Long enough to cross the view: the slowest leaf covers about 21 units, from the right
        // edge at x 12 to the wall at x -8.
        leaves.startLifetime = 7f;
        leaves.startSize = new FloatRange(0.18f, 0.28f);
        leaves.startRotation = new FloatRange(0f, 360f);
        leaves.angularVelocity = new FloatRange(-220f, 220f);
        leaves.gravity = 0.15f;
        leaves.rateOverTime = 6f;
        leaves.maxParticles = 60;
        Warm(leaves, 7f);
        Front(leaves);

        var dust = Emitter(root, "Dust", "dust", Vector2.Zero, ParticleShape.Box(new Vector2(1f, 10f), 182f, 6f));
        dust.startSpeed = new FloatRange(5f, 8f);
        dust.startLifetime = 4f;
        dust.startSize = new FloatRange(0.1f, 0.2f);
        // Fades in over the first fifth of its life, 0.8 s, so dust does not pop into sight at the
        // edge.
        dust.colorOverLifetime = new ColorGradient((0f, Color.white.WithAlpha(0f)), (0.2f, Color.white.WithAlpha(0.8f)), (1f, Color.white.WithAlpha(0f)));
        dust.rateOverTime = 14f;
        dust.maxParticles = 80;
        Warm(dust, 4f);
        Front(dust);
        return root;
    }

    private static SceneObject BuildFog()
    {
        var root = new SceneObject("Fog");
        var far = Emitter(root, "FogBanks", "fog_bank", Vector2.Zero, ParticleShape.Box(new Vector2(1f, 7f), 180f));
        Drifting(far, new FloatRange(0.6f, 1.1f), new FloatRange(6f, 9f), 0.6f, rate: 0.5f, lifetime: 32f);
        far.startColor = new Color(0.75f, 0.82f, 0.95f, 1f);

        var near = Emitter(root, "FogFront", "fog_bank", new Vector2(0f, -1.5f), ParticleShape.Box(new Vector2(1f, 5f), 180f));
        Drifting(near, new FloatRange(1.2f, 1.8f), new FloatRange(7f, 10f), 0.28f, rate: 0.25f, lifetime: 18f);
        near.startColor = new Color(0.8f, 0.86f, 1f, 1f);
        // Must come after Drifting, which puts the banks behind the enemies; in the other order
        // this layer's sorting order would be overwritten.
        Front(near);
        return root;
    }

    private static SceneObject BuildFire()
    {
        var root = new SceneObject("Fire2");
        var embers = Emitter(root, "Embers", "ember", new Vector2(0f, -5.5f), ParticleShape.Box(new Vector2(20f, 1f), 90f, 20f));
        embers.startSpeed = new FloatRange(0.8f, 2.2f);
        embers.startLifetime = new FloatRange(4f, 7f);
        embers.startSize = new FloatRange(0.1f, 0.18f);
        // Negative gravity speeds the embers upward instead of pulling them back down.
        embers.gravity = -0.12f;
        embers.colorOverLifetime = new ColorGradient((0f, Color.white), (0.6f, new Color(1f, 0.6f, 0.3f, 0.9f)), (1f, new Color(0.8f, 0.2f, 0.1f, 0f)));
        embers.rateOverTime = 18f;
        // Room for the longest lives: 18 a second for 7 s is 126.
        embers.maxParticles = 140;
        Warm(embers, 7f);
        Front(embers);

        var ash = Emitter(root, "Ash", "ash", new Vector2(0f, 5.5f), ParticleShape.Box(new Vector2(20f, 0.5f), -90f, 25f));
        ash.startSpeed = new FloatRange(0.4f, 0.9f);
        ash.startLifetime = 12f;
        ash.startSize = new FloatRange(0.08f, 0.14f);
        ash.startRotation = new FloatRange(0f, 360f);
        ash.angularVelocity = new FloatRange(-90f, 90f);
        ash.rateOverTime = 6f;
        // 6 a second for 12 s makes 72 flakes, just under the cap.
        ash.maxParticles = 80;
        Warm(ash, 12f);
        Front(ash);
        return root;
    }

    private static SceneObject BuildSnow()
    {
        var root = new SceneObject("Snow");
        var snow = Emitter(root, "Snow", "snowflake", Vector2.Zero, ParticleShape.Box(new Vector2(22f, 0.5f), -95f, 15f));
        snow.startSpeed = new FloatRange(0.8f, 1.8f);
        snow.startLifetime = 12f;
        snow.startSize = new FloatRange(0.12f, 0.26f);
        snow.startRotation = new FloatRange(0f, 360f);
        snow.angularVelocity = new FloatRange(-60f, 60f);
        snow.rateOverTime = 30f;
        // A steady fall holds 30 * 12 = 360 flakes, so a higher rate or longer life needs a higher
        // cap too.
        snow.maxParticles = 400;
        Warm(snow, 12f);
        Front(snow);
        return root;
    }

    private static ParticleEmitter Emitter(SceneObject root, string name, string sprite, Vector2 offset, ParticleShape shape)
    {
        var o = new SceneObject(name, root.transform);
        o.transform.localPosition = new Vector3(offset, 0f);
        var e = o.AddComponent<ParticleEmitter>();
        // Callers pass the bare name: "leaf" becomes "Sprites/Weather/leaf".
        e.sprite = Art + sprite;
        e.shape = shape;
        e.loop = true;
        e.playOnAwake = true;
        // Particles already in flight keep their own course if the root is moved.
        e.simulationSpace = SimulationSpace.World;
        return e;
    }

    /// <summary>Slow banks that fade in and out behind the enemies.</summary>
    private static void Drifting(ParticleEmitter e, FloatRange speed, FloatRange size, float alpha, float rate, float lifetime)
    {
        e.startSpeed = speed;
        e.startSize = size;
        e.startLifetime = lifetime;
        e.rateOverTime = rate;
        e.maxParticles = 24;
        // Fades in for the first quarter of its life and out for the last. A far fog bank living
        // 32 s takes 8 s each way and holds its peak alpha for 16 s.
        e.colorOverLifetime = new ColorGradient((0f, Color.white.WithAlpha(0f)), (0.25f, Color.white.WithAlpha(alpha)),
            (0.75f, Color.white.WithAlpha(alpha)), (1f, Color.white.WithAlpha(0f)));
        e.sortingOrder = BehindEnemies;
        Warm(e, lifetime);
    }

    /// <summary>Starts with the screen already full, as if the weather had been going on for a while.</summary>
    private static void Warm(ParticleEmitter e, float seconds)
    {
        e.prewarm = true;
        // Callers pass the emitter's longest lifetime, so the filled start holds particles of all
        // ages; embers living 4 to 7 s pass 7. Rain and splashes skip this, as they fill within
        // about a second.
        e.duration = seconds;
    }

    private static void Front(ParticleEmitter e)
    {
        e.sortingLayerName = SpriteRenderer.LayerTop;
        e.sortingOrder = FrontOrder;
    }
}

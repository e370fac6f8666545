/*
 * Builds the particle templates for rain, wind, fog, fire and snow and registers each under its
 * path. Every builder creates a root object, gets its emitters from the Emitter helper, which
 * applies the settings all weather shares, and then sets lifetime, speed, size and shape itself.
 * The emitters sit on the root or on children of it, so placing the root places the whole effect.
 * Nothing is kept between calls.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// The weather of the five battle maps. The battle places each template where its map says; the rain's first
/// child is the rain itself, whose particle count the battle thins at random.
/// </summary>
[ContentRegistrar]
public static class WeatherContent
{
    public const string Rain = "Prefads/Weather/MistAndRain";
    public const string Wind = "Prefads/Weather/Wind";
    public const string Fog = "Prefads/Weather/Fog";
    public const string Fire = "Prefads/Weather/Fire2";
    public const string Snow = "Prefads/Weather/Snow";

    // Over the battlefield, under the pickups and the interface.
    public const int WeatherOrder = 15000;

    /// <summary>
    /// A new kind of weather needs a path constant, a builder and a line here.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Rain, BuildRain);
        Templates.Register(Wind, BuildWind);
        Templates.Register(Fog, BuildFog);
        Templates.Register(Fire, BuildFire);
        Templates.Register(Snow, BuildSnow);
    }

    /// <summary>
    /// Adds an emitter with the shared settings. The number of live particles settles near rate
    /// times lifetime until max cuts it off, so the two arguments have to be tuned together with
    /// the startLifetime the caller sets.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject obj, string sprite, int max, float rate)
    {
        var e = obj.AddComponent<ParticleEmitter>();
        e.sprite = sprite;
        e.maxParticles = max;
        e.rateOverTime = rate;
        // Starts the weather as if it had been running for a while; fog banks living 18 to 24 s
        // would otherwise take that long to fill the view.
        e.prewarm = true;
        e.simulationSpace = SimulationSpace.World;
        e.sortingLayerName = SpriteRenderer.LayerForeground;
        e.sortingOrder = WeatherOrder;
        return e;
    }

    // Placed at (0, 8): falls from above the top edge across the whole view.
    private static SceneObject BuildRain()
    {
        var root = new SceneObject("MistAndRain");
        // Created before the mist so that it stays child 0, the one the battle thins.
        var streaks = new SceneObject("Rain", root.transform);
        // 160 a second living 1.1 s on average makes about 176 streaks; the longest lives would
        // reach 208, just over the cap of 200.
        var rain = Emitter(streaks, "Sprites/Weather/rain_streak", 200, 160f);
        rain.startLifetime = new FloatRange(0.9f, 1.3f);
        rain.startSpeed = new FloatRange(11f, 14f);
        rain.startSize = new FloatRange(0.06f, 0.09f);
        rain.startColor = new Color(0.8f, 0.88f, 1f, 0.7f);
        rain.startRotation = -12f;
        // The angle is in degrees, with -90 straight down, so -100 leans the fall 10 degrees to
        // the left. The streak's own tilt is set apart from it in startRotation, so a new slant
        // needs both changed.
        rain.shape = ParticleShape.Box(new Vector2(20f, 0.5f), -100f);
        var mist = new SceneObject("Mist", root.transform) { };
        // Undoes the root's height: placed at y 8, the mist ends up around y -1, over the field.
        mist.transform.localPosition = new Vector3(0f, -9f, 0f);
        var fog = Emitter(mist, "Sprites/Weather/fog_bank", 6, 0.6f);
        fog.startLifetime = new FloatRange(8f, 12f);
        fog.startSpeed = new FloatRange(0.1f, 0.3f);
        fog.startSize = new FloatRange(5f, 7f);
        fog.startColor = new Color(0.85f, 0.92f, 0.9f, 0.35f);
        fog.colorOverLifetime = new ColorGradient((0f, Color.white.WithAlpha(0f)), (0.3f, Color.white), (0.7f, Color.white), (1f, Color.white.WithAlpha(0f)));
        fog.shape = ParticleShape.Box(new Vector2(18f, 4f), 0f, 10f);
        return root;
    }

    // Placed at (12, 0): blows in from beyond the right edge.
    private static SceneObject BuildWind()
    {
        var root = new SceneObject("Wind");
        // The leaves sit on the root itself and only the dust is a child, unlike the rain, where
        // the root has no emitter.
        var leaves = Emitter(root, "Sprites/Weather/leaf", 40, 6f);
        leaves.startLifetime = new FloatRange(4f, 6f);
        leaves.startSpeed = new FloatRange(3.5f, 6f);
        leaves.startSize = new FloatRange(0.18f, 0.3f);
        leaves.angularVelocity = new FloatRange(-240f, 240f);
        // 180 degrees blows to the left. The slowest, shortest-lived leaf covers 3.5 × 4 = 14
        // units and the fastest 6 × 6 = 36, so from x 12 they all get past the middle of the
        // field.
        leaves.shape = ParticleShape.Box(new Vector2(1f, 10f), 180f, 8f);
        var dustObj = new SceneObject("Dust", root.transform);
        var dust = Emitter(dustObj, "Sprites/Weather/dust", 60, 12f);
        dust.startLifetime = new FloatRange(3f, 5f);
        dust.startSpeed = new FloatRange(4f, 7f);
        dust.startSize = new FloatRange(0.1f, 0.2f);
        dust.colorOverLifetime = new ColorGradient((0f, Color.white.WithAlpha(0f)), (0.2f, Color.white.WithAlpha(0.7f)), (1f, Color.white.WithAlpha(0f)));
        dust.shape = ParticleShape.Box(new Vector2(1f, 10f), 180f, 5f);
        return root;
    }

    // Placed at (12, 0): banks drift slowly across the lanes.
    private static SceneObject BuildFog()
    {
        var root = new SceneObject("Fog");
        var fog = Emitter(root, "Sprites/Weather/fog_bank", 10, 0.5f);
        fog.startLifetime = new FloatRange(18f, 24f);
        fog.startSpeed = new FloatRange(0.9f, 1.4f);
        fog.startSize = new FloatRange(5f, 8f);
        fog.startColor = new Color(0.7f, 0.78f, 0.95f, 0.55f);
        // Banks fade in over the first 15% of their life and out over the last 15%, about 3 s each
        // for a 20 s life, so they do not pop in or out.
        fog.colorOverLifetime = new ColorGradient((0f, Color.white.WithAlpha(0f)), (0.15f, Color.white), (0.85f, Color.white), (1f, Color.white.WithAlpha(0f)));
        fog.shape = ParticleShape.Box(new Vector2(1f, 7f), 180f);
        return root;
    }

    // Placed at (2, 0): embers rise and ash drifts down over the burning land.
    private static SceneObject BuildFire()
    {
        var root = new SceneObject("Fire2");
        var embers = Emitter(root, "Sprites/Weather/ember", 80, 14f);
        embers.startLifetime = new FloatRange(2f, 3.5f);
        embers.startSpeed = new FloatRange(0.8f, 1.8f);
        embers.startSize = new FloatRange(0.1f, 0.18f);
        embers.colorOverLifetime = new ColorGradient((0f, Color.FromHex("#ffd34d")), (0.6f, Color.FromHex("#ff7a1a")), (1f, Color.FromHex("#c4261a").WithAlpha(0f)));
        // The box lies 5 units below the root and sends embers up at 90 degrees; they climb
        // between 0.8 × 2 = 1.6 and 1.8 × 3.5 = 6.3 units before they fade.
        embers.shape = ParticleShape.Box(new Vector2(16f, 1f), 90f, 20f) with { offset = new Vector2(0f, -5f) };
        var ashObj = new SceneObject("Ash", root.transform);
        var ash = Emitter(ashObj, "Sprites/Weather/ash", 50, 8f);
        ash.startLifetime = new FloatRange(4f, 6f);
        ash.startSpeed = new FloatRange(0.5f, 1.2f);
        ash.startSize = new FloatRange(0.08f, 0.14f);
        ash.angularVelocity = new FloatRange(-90f, 90f);
        // The ash takes the opposite way, from 5.5 units above the root and slightly left of
        // straight down.
        ash.shape = ParticleShape.Box(new Vector2(16f, 1f), -100f, 15f) with { offset = new Vector2(0f, 5.5f) };
        return root;
    }

    // Placed at (0, 8): flakes drift down across the whole view.
    private static SceneObject BuildSnow()
    {
        var root = new SceneObject("Snow");
        // 30 a second living 6 to 9 s would make 180 to 270 flakes, so the cap of 150 sets the
        // density here; raising the rate alone adds no more.
        var snow = Emitter(root, "Sprites/Weather/snowflake", 150, 30f);
        snow.startLifetime = new FloatRange(6f, 9f);
        snow.startSpeed = new FloatRange(1.2f, 2.2f);
        snow.startSize = new FloatRange(0.12f, 0.24f);
        snow.angularVelocity = new FloatRange(-60f, 60f);
        snow.shape = ParticleShape.Box(new Vector2(20f, 0.5f), -95f, 12f);
        return root;
    }
}

/*
 * Creates a particle emitter object at a world point, configures it as a narrow fountain or a wide
 * fall, and starts it at once.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Host.Showroom;

/// <summary>The showroom's particle emitters: a fountain of sparks, or for the stress screen a wide fall of embers.</summary>
static class ShowroomParticles
{
    public static ParticleEmitter Add(Vector3 at, int count = 120, bool wide = false)
    {
        var o = new SceneObject(wide ? "Embers" : "Sparks");
        o.transform.position = at;
        // The rate follows from the count so that the emitter stays near its limit. 120 sparks
        // give about 109 a second, which at a middle lifetime of 1.15 seconds would keep about 125
        // alive; 300 embers give 125 a second for about 3 seconds.
        var e = o.AddComponent(new ParticleEmitter
        {
            playOnAwake = false,
            maxParticles = count,
            startLifetime = wide ? new FloatRange(2.5f, 3.5f) : new FloatRange(0.9f, 1.4f),
            startSpeed = wide ? new FloatRange(0.6f, 1.6f) : new FloatRange(1.8f, 3.2f),
            startSize = wide ? new FloatRange(0.12f, 0.3f) : new FloatRange(0.08f, 0.2f),
            startColor = Color.FromHex("#ffd34d"),
            colorOverLifetime = new ColorGradient((0f, Color.white), (0.6f, Color.FromHex("#ff7a1a")), (1f, Color.FromHex("#c4261a").WithAlpha(0f))),
            endSizeFactor = 0.4f,
            gravity = wide ? 0.2f : 3f,
            rateOverTime = count / (wide ? 2.4f : 1.1f),
            shape = wide ? ParticleShape.Box(new Vector2(17f, 0.5f)) : ParticleShape.Cone(22f, 90f, 0.05f),
            simulationSpace = SimulationSpace.World,
            prewarm = true,
            sortingLayerName = SpriteRenderer.LayerForeground,
        }) as ParticleEmitter;
        // Needed because playOnAwake is off; it runs once all settings are in place.
        e.Play();
        return e;
    }
}

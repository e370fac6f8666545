using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// One live particle as the host draws it. Position and rotation are in the emitter's simulation space (see
/// <see cref="ParticleEmitter.WorldPosition"/>); size is the drawn width in world units; colour already includes
/// the colour over lifetime.
/// </summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    /// <summary>Degrees about z.</summary>
    public float rotation;
    public float angularVelocity;
    public float size;
    public float startSize;
    public Color color;
    public Color startColor;
    public float age;
    public float lifetime;

    /// <summary>Fraction of its life lived, 0 to 1.</summary>
    public readonly float normalizedAge => lifetime <= 0f ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}

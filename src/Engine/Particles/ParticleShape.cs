using System.Numerics;

namespace Wallward.Engine;

public enum ParticleShapeType
{
    /// <summary>From a base of width 2 × radius across the direction, spreading by up to <c>angle</c> either side.</summary>
    Cone,
    /// <summary>From anywhere in a box of <c>size</c> around <c>offset</c> (weather across the screen).</summary>
    Box,
    /// <summary>From a line of length <c>size.X</c> along the emitter's local x axis, centred on <c>offset</c>.</summary>
    Edge,
}

/// <summary>
/// Where particles are born and which way they fly. A struct held in a field, so <c>emitter.shape.angle = 8</c>
/// changes that emitter only, never its template.
/// </summary>
public struct ParticleShape
{
    public ParticleShapeType type;
    /// <summary>Half the spread of directions, in degrees, either side of <see cref="direction"/>.</summary>
    public float angle;
    /// <summary>Direction of flight in the emitter's local frame, in degrees: 0 along x, 90 up, -90 down.</summary>
    public float direction;
    /// <summary>Half the width of a cone's base, in world units.</summary>
    public float radius;
    /// <summary>Box size (or edge length in x), in world units.</summary>
    public Vector2 size;
    /// <summary>Centre of the birth area relative to the emitter.</summary>
    public Vector2 offset;

    public static ParticleShape Cone(float angle, float direction = 90f, float radius = 0f) =>
        new() { type = ParticleShapeType.Cone, angle = angle, direction = direction, radius = radius };

    public static ParticleShape Box(Vector2 size, float direction = -90f, float angle = 0f) =>
        new() { type = ParticleShapeType.Box, size = size, direction = direction, angle = angle };

    public static ParticleShape Edge(float length, float direction = -90f, float angle = 0f) =>
        new() { type = ParticleShapeType.Edge, size = new Vector2(length, 0f), direction = direction, angle = angle };

    /// <summary>Draws a birth point and a unit direction in the emitter's local frame.</summary>
    internal void Sample(out Vector2 point, out Vector2 heading) => Sample(null, out point, out heading);

    /// <summary>As <see cref="Sample(out Vector2, out Vector2)"/>, drawing from <paramref name="random"/> (the game's source when none).</summary>
    internal void Sample(RandomSource random, out Vector2 point, out Vector2 heading)
    {
        var dirDeg = direction + (angle != 0f ? Draw(random, -angle, angle) : 0f);
        var rad = dirDeg * MathF.PI / 180f;
        heading = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        switch (type)
        {
            case ParticleShapeType.Box:
                point = offset + new Vector2(Draw(random, -0.5f, 0.5f) * size.X, Draw(random, -0.5f, 0.5f) * size.Y);
                break;
            case ParticleShapeType.Edge:
                point = offset + new Vector2(Draw(random, -0.5f, 0.5f) * size.X, 0f);
                break;
            default:
            {
                var axis = direction * MathF.PI / 180f;
                var across = new Vector2(-MathF.Sin(axis), MathF.Cos(axis));
                point = offset + (radius != 0f ? across * Draw(random, -radius, radius) : Vector2.Zero);
                break;
            }
        }
    }

    private static float Draw(RandomSource random, float a, float b) => random != null ? random.Float(a, b) : GameRandom.Float(a, b);
}

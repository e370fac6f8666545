using System.Numerics;

namespace Wallward.Host.Rendering;

/// <summary>
/// The geometry of a radial fill: the part of a rectangle swept from straight up by a fraction of a turn, as
/// triangles from the centre. The rectangle's edge is straight between the corners, so cutting the sweep at the
/// corner angles makes the triangles exact.
/// </summary>
public static class RadialFill
{
    /// <summary>Writes up to 5 triangles (centre, from, to) into <paramref name="into"/>; returns how many.</summary>
    public static int Triangles(float x, float y, float w, float h, float amount, bool clockwise, Span<(Vector2 A, Vector2 B, Vector2 C)> into)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || w <= 0 || h <= 0) return 0;
        float hw = w / 2, hh = h / 2;
        var centre = new Vector2(x + hw, y + hh);
        float corner = MathF.Atan2(hw, hh) / MathF.Tau;
        Span<float> stops = stackalloc float[] { 0f, corner, 0.5f - corner, 0.5f + corner, 1f - corner, 1f };
        int n = 0;
        for (int i = 0; i < stops.Length - 1 && stops[i] < amount; i++)
        {
            float a0 = stops[i], a1 = MathF.Min(stops[i + 1], amount);
            if (a1 <= a0) continue;
            into[n++] = (centre, Edge(centre, hw, hh, clockwise ? a0 : -a0), Edge(centre, hw, hh, clockwise ? a1 : -a1));
        }
        return n;
    }

    // Where the ray from the centre at this many turns clockwise from straight up (screen y down) leaves the rectangle.
    static Vector2 Edge(Vector2 c, float hw, float hh, float turns)
    {
        float a = turns * MathF.Tau;
        float dx = MathF.Sin(a), dy = -MathF.Cos(a);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }
}

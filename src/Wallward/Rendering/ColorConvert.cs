/*
 * Scales red, green and blue by the final alpha, as premultiplied blending expects.
 */
namespace Wallward.Host.Rendering;

/// <summary>Engine colours (straight alpha, floats) to premultiplied GPU colours.</summary>
public static class ColorConvert
{
    public static Microsoft.Xna.Framework.Color Premultiplied(Wallward.Engine.Color c, float alpha = 1f)
    {
        // Clamped after multiplying, so an alpha factor above 1 can strengthen a faint colour up
        // to opaque.
        float a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new Microsoft.Xna.Framework.Color(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    /// <summary>
    /// Treats c as straight alpha; passing an already premultiplied colour would darken it twice.
    /// </summary>
    public static Microsoft.Xna.Framework.Color Premultiplied(Microsoft.Xna.Framework.Color c, float alpha)
    {
        float a = c.A / 255f * Math.Clamp(alpha, 0f, 1f);
        return new Microsoft.Xna.Framework.Color(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}

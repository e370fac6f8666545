/*
 * Stores four floats exactly as given, with no clamping, so keeping components within 0 to 1 is up
 * to the caller; parsing, blending and tinting each return a new value.
 */
using System.Globalization;

namespace Wallward.Engine;

/// <summary>An RGBA colour with components from 0 to 1, used for tints and alpha.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    public static Color yellow => new(1, 0.92f, 0.016f, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    /// <summary>
    /// Equal to default(Color), since an unset colour has zero alpha too; the constructor's alpha
    /// of 1 applies only when r, g and b are passed.
    /// </summary>
    public static Color clear => new(0, 0, 0, 0);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; anything else gives white.</summary>
    public static Color FromHex(string hex)
    {
        if (string.IsNullOrEmpty(hex)) return white;
        var s = hex.TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return white;
        // Six digits carry no alpha, so they move up a byte and get full alpha: "#ff8000" becomes
        // 0xff8000ff, giving (1, 0.502, 0, 1).
        if (s.Length == 6) v = (v << 8) | 0xff;
        return new Color(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
    }

    public static Color Lerp(Color x, Color y, float t)
    {
        // Without the clamp, a t outside 0 to 1 would overshoot x or y.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Alpha multiplies too, so two half-transparent colours give 0.25; white leaves the other
    /// unchanged.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Exact float comparison: a blended colour off by rounding is unequal, even if ToString prints
    /// both alike.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}

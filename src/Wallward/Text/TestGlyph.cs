using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Wallward.Host.Text;

/// <summary>
/// Draws a few characters the game always shows with the very rasteriser the text uses, into a small buffer: a
/// font that maps them to nothing or draws no ink would make every text invisible.
/// </summary>
public static class TestGlyph
{
    public const string Characters = "A0a";
    const float Size = 32f;

    /// <summary>Null when every test character has a glyph and 'A' draws ink, else why not.</summary>
    public static string Problem(byte[] bytes)
    {
        IFontSource source;
        try
        {
            source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return $"the rasteriser cannot open it ({e.Message})";
        }
        foreach (char c in Characters)
        {
            int? id = source.GetGlyphId(c);
            if (id is not int glyph || glyph == 0) return $"has no glyph for '{c}'";
            source.GetGlyphMetrics(glyph, Size, out int advance, out int x0, out int y0, out int x1, out int y1);
            int w = x1 - x0, h = y1 - y0;
            if (advance <= 0 || advance > Size * 4) return $"gives '{c}' a width of {advance} pixels at {Size:0}";
            if (w <= 0 || h <= 0 || w > Size * 4 || h > Size * 4) return $"gives '{c}' a box of {w} x {h} pixels at {Size:0}";
            var pixels = new byte[w * h];
            source.RasterizeGlyphBitmap(glyph, Size, pixels, 0, w, h, w);
            int ink = 0;
            foreach (byte p in pixels) if (p > 128) ink++;
            if (ink < w * h / 20) return $"draws almost no ink for '{c}'";
        }
        return null;
    }
}

/*
 * Draws in code the images that must exist even when no SVG loads. AtlasBuilder takes them from
 * All, ahead of the sprites, and packs them like any other image. AtlasTextures then looks up the
 * white, placeholder and dot ids directly in its constructor, so dropping one of those from All
 * would make that constructor throw.
 */
using Wallward.Engine;

namespace Wallward.Host.Art;

/// <summary>Small images the renderer needs whatever the art: a white block for solid shapes, a placeholder, a soft dot.</summary>
public static class BuiltInImages
{
    /// <summary>
    /// The @ prefix keeps these ids out of AtlasTextures.SpriteIds, which lists only the other
    /// sprites.
    /// </summary>
    public const string White = "@white";
    public const string Placeholder = "@placeholder";
    public const string Dot = "@dot";
    public const string BitmapFont = "@bitmapfont";

    public static IEnumerable<(string Id, RasterImage Image, SvgHeader Header)> All()
    {
        yield return (White, Solid(8, 8), new SvgHeader(0, 0, 8, 8, 4, 4));
        // The header is larger than the bitmap: 32 pixels are spread over 100 units.
        yield return (Placeholder, Checker(32), new SvgHeader(0, 0, 100, 100, 50, 50));
        yield return (Dot, SoftDot(32), new SvgHeader(0, 0, 32, 32, 16, 16));
        var sheet = Text.BitmapFontSheet.Build();
        yield return (BitmapFont, sheet, new SvgHeader(0, 0, sheet.Width, sheet.Height, 0, 0));
    }

    static RasterImage Solid(int w, int h)
    {
        var img = new RasterImage(w, h);
        Array.Fill(img.Pixels, (byte)255);
        return img;
    }

    // Magenta and dark squares with a bright frame: impossible to mistake for real art.
    static RasterImage Checker(int size)
    {
        var img = new RasterImage(size, size);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            bool frame = x < 2 || y < 2 || x >= size - 2 || y >= size - 2;
            // Squares are 8 pixels wide: pixel (10, 4) gives 1 + 0, which is odd and so dark,
            // unless it lies in the two-pixel frame.
            bool magenta = frame || ((x / 8) + (y / 8)) % 2 == 0;
            int o = (y * size + x) * 4;
            img.Pixels[o] = magenta ? (byte)255 : (byte)30;
            img.Pixels[o + 1] = magenta ? (byte)0 : (byte)20;
            img.Pixels[o + 2] = magenta ? (byte)200 : (byte)40;
            img.Pixels[o + 3] = 255;
        }
        return img;
    }

    // White disc fading to transparent, premultiplied: the default particle.
    static RasterImage SoftDot(int size)
    {
        var img = new RasterImage(size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // The half-pixel offset measures from pixel centres, which keeps the dot symmetrical.
            float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = Math.Clamp(1f - d, 0f, 1f);
            // Smoothstep flattens both ends of the fade: 0.25 becomes about 0.16, while 0.5 stays
            // 0.5.
            a = a * a * (3 - 2 * a);
            byte v = (byte)(a * 255 + 0.5f);
            int o = (y * size + x) * 4;
            // Colour equals alpha because white is premultiplied here.
            img.Pixels[o] = img.Pixels[o + 1] = img.Pixels[o + 2] = img.Pixels[o + 3] = v;
        }
        return img;
    }
}

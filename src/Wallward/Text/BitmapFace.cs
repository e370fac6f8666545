/*
 * Draws text as textured quads cut from the bitmap font sheet in the atlas, one quad per
 * character. The constructor looks up the sheet's region and texture once, and drawing then only
 * adds cell offsets to that region. Measuring and drawing both scale by the whole-number dot size,
 * so a measured width matches the drawn one.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallward.Host.Art;

using Wallward.Host.Rendering;

namespace Wallward.Host.Text;

/// <summary>Our own dot font from the atlas: the fallback when no TTF is found.</summary>
public sealed class BitmapFace : ITextFace
{
    readonly Texture2D texture;
    readonly SpriteRegion sheet;

    public string Name => "built-in bitmap font";

    public BitmapFace(AtlasTextures atlas)
    {
        sheet = atlas.Find(BuiltInImages.BitmapFont);
        texture = atlas.Texture(sheet);
    }

    /// <summary>Width of a dot at a text size: the 9-dot cell is the line height.</summary>
    public static float Dot(float size) => MathF.Max(1f, MathF.Round(size / BitmapFontGlyphs.Height));

    /// <summary>
    /// Each character takes its glyph width plus one dot of spacing, less the spacing after the
    /// last: with 5-dot glyphs, three characters at dot size 2 give (3 * 6 - 1) * 2 = 34.
    /// </summary>
    public static float Width(string text, float size) =>
        string.IsNullOrEmpty(text) ? 0 : (text.Length * (BitmapFontGlyphs.Width + 1) - 1) * Dot(size);

    public float MeasureWidth(string text, float size) => Width(text, size);

    public float LineHeight(float size) => (BitmapFontGlyphs.Height + 1) * Dot(size);

    public void DrawLine(QuadBatch batch, string text, Vector2 topLeft, float size, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        float dot = Dot(size);
        float x = MathF.Round(topLeft.X), y = MathF.Round(topLeft.Y);
        foreach (char c in text)
        {
            if (c != ' ')
            {
                var (cx, cy) = BitmapFontSheet.Cell(c);
                batch.Rect(texture, x, y, BitmapFontGlyphs.Width * dot, BitmapFontGlyphs.Height * dot,
                    sheet.X + cx, sheet.Y + cy, BitmapFontSheet.CellWidth, BitmapFontSheet.CellHeight, color);
            }
            // Spaces advance too, as the width formula counts them.
            x += (BitmapFontGlyphs.Width + 1) * dot;
        }
    }
}

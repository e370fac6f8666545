using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Wallward.Host.Text;

/// <summary>Lays text out in a box (wrapping, alignment, line spacing) and draws it, with an optional drop shadow.</summary>
public sealed class TextPainter
{
    public ITextFace Face { get; set; }

    public TextPainter(ITextFace face)
    {
        Face = face;
    }

    /// <param name="box">The box in window pixels.</param>
    /// <param name="size">Font size in window pixels.</param>
    public void Draw(SpriteBatch batch, string text, RectangleF box, float size, Color color,
        HorizontalAlign h = HorizontalAlign.Left, VerticalAlign v = VerticalAlign.Top, bool wrap = true,
        float lineSpacing = 1f, Color? shadow = null)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || Face == null) return;
        var lines = TextLayout.Wrap(text, wrap ? box.Width : 0, s => Face.MeasureWidth(s, size));
        float lineHeight = Face.LineHeight(size) * lineSpacing;
        float total = lineHeight * lines.Count;
        float y = v switch
        {
            VerticalAlign.Middle => box.Y + (box.Height - total) / 2,
            VerticalAlign.Bottom => box.Y + box.Height - total,
            _ => box.Y,
        };
        float offset = MathF.Max(1f, MathF.Round(size / 18f));
        foreach (var line in lines)
        {
            float width = Face.MeasureWidth(line, size);
            float x = h switch
            {
                HorizontalAlign.Center => box.X + (box.Width - width) / 2,
                HorizontalAlign.Right => box.X + box.Width - width,
                _ => box.X,
            };
            if (shadow is { } s) Face.DrawLine(batch, line, new Vector2(x + offset, y + offset), size, s);
            Face.DrawLine(batch, line, new Vector2(x, y), size, color);
            y += lineHeight;
        }
    }
}

/// <summary>A rectangle with float corners, in window pixels.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height);

using Microsoft.Xna.Framework;
using Wallward.Host.Rendering;

namespace Wallward.Host.Text;

/// <summary>How a block of text is laid out in its box and how it is set off from the background.</summary>
public record struct TextStyle(
    float Size,
    Color Color,
    HorizontalAlign Horizontal = HorizontalAlign.Left,
    VerticalAlign Vertical = VerticalAlign.Top,
    bool Wrap = true,
    float LineSpacing = 1f,
    Color? Outline = null,
    Color? Shadow = null);

/// <summary>Lays text out in a box (wrapping, alignment, line spacing) and draws it, with an outline or a drop shadow.</summary>
public sealed class TextPainter
{
    static readonly Vector2[] OutlineOffsets =
    {
        new(-1, -1), new(1, -1), new(-1, 1), new(1, 1), new(0, -1.2f), new(0, 1.2f), new(-1.2f, 0), new(1.2f, 0),
    };

    readonly record struct LayoutKey(string Text, float Width, float Size);

    const int MaxCachedLayouts = 1024;
    readonly List<string> noLines = new();
    // Texts rarely change between frames: their lines are kept, so a frame lays out only what changed.
    readonly Dictionary<LayoutKey, List<string>> layouts = new();
    readonly Func<string, float> measure;
    float measureSize;
    ITextFace face;

    public ITextFace Face
    {
        get => face;
        set { face = value; layouts.Clear(); }
    }

    public TextPainter(ITextFace face)
    {
        this.face = face;
        measure = s => this.face.MeasureWidth(s, measureSize);
    }

    /// <summary>Draws text in a box given in viewport pixels; colours are premultiplied.</summary>
    public void Draw(QuadBatch batch, string text, RectangleF box, TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.Size < 1f || Face == null) return;
        var lines = Lines(text, box, style);
        float lineHeight = Face.LineHeight(style.Size) * style.LineSpacing;
        float y = Top(box, style, lineHeight * lines.Count);
        float edge = MathF.Max(1f, MathF.Round(style.Size / 16f));
        foreach (var line in lines)
        {
            float x = Left(box, style, Face.MeasureWidth(line, style.Size));
            if (style.Shadow is { } s) Face.DrawLine(batch, line, new Vector2(x + edge, y + edge * 1.5f), style.Size, s);
            if (style.Outline is { } o)
            {
                int n = style.Size >= 20 ? 8 : 4;
                for (int i = 0; i < n; i++)
                    Face.DrawLine(batch, line, new Vector2(x + OutlineOffsets[i].X * edge, y + OutlineOffsets[i].Y * edge), style.Size, o);
            }
            Face.DrawLine(batch, line, new Vector2(x, y), style.Size, style.Color);
            y += lineHeight;
        }
    }

    /// <summary>Where a caret after <paramref name="index"/> characters of a one-line text stands: its top and height.</summary>
    public (Vector2 Top, float Height) Caret(string text, int index, RectangleF box, TextStyle style)
    {
        text ??= "";
        index = Math.Clamp(index, 0, text.Length);
        float lineHeight = Face.LineHeight(style.Size);
        float y = Top(box, style, lineHeight);
        float x = Left(box, style, Face.MeasureWidth(text, style.Size)) + Face.MeasureWidth(text[..index], style.Size);
        return (new Vector2(x, y), lineHeight);
    }

    List<string> Lines(string text, RectangleF box, TextStyle style)
    {
        if (string.IsNullOrEmpty(text)) return noLines;
        var key = new LayoutKey(text, style.Wrap ? box.Width : 0, style.Size);
        if (layouts.TryGetValue(key, out var lines)) return lines;
        if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
        measureSize = style.Size;
        lines = TextLayout.Wrap(text, key.Width, measure);
        layouts[key] = lines;
        return lines;
    }

    static float Top(RectangleF box, TextStyle style, float total) => style.Vertical switch
    {
        VerticalAlign.Middle => box.Y + (box.Height - total) / 2,
        VerticalAlign.Bottom => box.Y + box.Height - total,
        _ => box.Y,
    };

    static float Left(RectangleF box, TextStyle style, float width) => style.Horizontal switch
    {
        HorizontalAlign.Center => box.X + (box.Width - width) / 2,
        HorizontalAlign.Right => box.X + box.Width - width,
        _ => box.X,
    };
}

/// <summary>A rectangle with float corners, in pixels.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height);

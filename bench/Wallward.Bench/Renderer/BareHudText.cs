/*
 * Draws seven fixed labels and three changing lines of HUD text into a SpriteBatch that the caller
 * has already begun. The constructor sets up one FontSystem, on the atlas's font page if there is
 * one. The public Draw passes each line to the private one, which measures it, aligns it in its
 * box, and draws dark offset copies before the coloured text.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallward.Host.Art;
using Wallward.Host.Text;

namespace Wallward.Bench.Renderer;

/// <summary>
/// The Stress screen's HUD text drawn through SpriteBatch and FontStashSharp alone: the same font, the same strings
/// at the same sizes and places, the numbers changing every frame, each with the game's eight- or four-fold dark
/// outline, the glyphs cached on the atlas page the game gives them. No layout cache, no widgets.
/// </summary>
public sealed class BareHudText : IDisposable
{
    /// <summary>
    /// X, Y, W and H describe a box in pixels; Align places the text inside it, and nothing clips
    /// text wider than the box.
    /// </summary>
    readonly record struct Line(string Text, float X, float Y, float W, float H, int Size, Color Color, int Align);

    const int Left = 0, Centre = 1, Right = 2, Top = 3;
    /// <summary>
    /// The order matters: the four diagonals come first, so a four-fold outline takes just those
    /// and an eight-fold one adds the straight directions.
    /// </summary>
    static readonly Vector2[] OutlineOffsets =
    {
        new(-1, -1), new(1, -1), new(-1, 1), new(1, 1), new(0, -1.2f), new(0, 1.2f), new(-1.2f, 0), new(1.2f, 0),
    };
    static readonly Color White = Color.White;
    /// <summary>
    /// The multiplication scales alpha and colour together, as premultiplied blending expects.
    /// </summary>
    static readonly Color Outline = new Color(0.1f, 0.07f, 0.15f) * 0.9f;

    readonly FontSystem fonts;
    readonly Line[] fixedLines =
    {
        new("Lv 12", 19, 15, 294, 38, 22, White, Centre),
        new("Stage 7  -  Defenes in", 440, 50, 400, 30, 22, White, Top),
        new("II", 1196, 12, 68, 68, 30, White, Centre),
        new("SKILL", 24, 590, 110, 110, 20, White, Centre),
        new("250", 150, 620, 78, 78, 20, White, Centre),
        new("500", 240, 620, 78, 78, 20, White, Centre),
        new("750", 330, 620, 78, 78, 20, White, Centre),
    };
    int coins;

    public BareHudText(AtlasTextures atlas)
    {
        var choice = new FontFinder().Find() ?? throw new InvalidOperationException("no TTF font on this machine");
        var settings = new FontSystemSettings { PremultiplyAlpha = true, FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 };
        // With a negative FontPage the settings keep no existing texture, and FontStashSharp
        // creates its own.
        if (atlas.FontPage >= 0)
        {
            var page = atlas.Pages[atlas.FontPage];
            settings.ExistingTexture = page;
            // Marks the page from its top to the used height plus padding as occupied, so new
            // glyphs do not overwrite what is already there.
            settings.ExistingTextureUsedSpace = new Rectangle(0, 0, page.Width, atlas.FontPageUsedHeight + AtlasBuilder.Padding);
            settings.TextureWidth = page.Width;
            settings.TextureHeight = page.Height;
        }
        fonts = new FontSystem(settings);
        fonts.AddFont(choice.Bytes);
    }

    /// <summary>The frame's text, after the HUD rectangles; the numbers change as the Stress screen's do.</summary>
    public void Draw(SpriteBatch batch, double framesPerSecond, int sprites, int particles)
    {
        foreach (var line in fixedLines) Draw(batch, line);
        // Seven more each frame gives a new string every time, while coins / 50 below changes only
        // every seventh or eighth frame.
        coins += 7;
        Draw(batch, new Line($"{coins:#,0}".Replace(',', '.'), 16, 64, 300, 34, 28, new Color(0xff, 0xcc, 0x33), Left));
        Draw(batch, new Line($"{coins / 50}", 16, 100, 300, 34, 28, new Color(0x4d, 0xe1, 0xff), Left));
        Draw(batch, new Line($"{framesPerSecond:0} fps  1 draw calls  {sprites} sprites  {particles} particles", 900, 680, 370, 30, 18, White, Right));
    }

    void Draw(SpriteBatch batch, Line line)
    {
        var font = fonts.GetFont(line.Size);
        var size = font.MeasureString(line.Text);
        // Centre and Top both fall to the last case and are centred across the box; Top differs
        // only in the vertical placement below. The right-aligned line at 900 with width 370 ends
        // at 1270.
        float x = line.Align switch
        {
            Left => line.X,
            Right => line.X + line.W - size.X,
            _ => line.X + (line.W - size.X) / 2,
        };
        float y = line.Align == Top ? line.Y : line.Y + (line.H - font.LineHeight) / 2;
        // The outline grows with the text: size 18 gives 1 pixel, size 28 gives round(1.75) = 2.
        float edge = MathF.Max(1f, MathF.Round(line.Size / 16f));
        int outlines = line.Size >= 20 ? 8 : 4;
        for (int i = 0; i < outlines; i++)
            font.DrawText(batch, line.Text, Snap(x + OutlineOffsets[i].X * edge, y + OutlineOffsets[i].Y * edge), Outline);
        // Drawn last so the outline copies lie beneath it.
        font.DrawText(batch, line.Text, Snap(x, y), line.Color);
    }

    /// <summary>
    /// Whole pixels keep glyph texels aligned with the screen, so linear sampling does not blur
    /// them.
    /// </summary>
    static Vector2 Snap(float x, float y) => new(MathF.Round(x), MathF.Round(y));

    public void Dispose() => fonts.Dispose();
}

/*
 * Measures and draws single lines of text with a FontStashSharp font system built from one font's
 * bytes. TextPainter reaches it through ITextFace, and width, line height and drawing all go
 * through Font, so a line is measured at the same rounded size at which it is drawn.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

using Wallward.Host.Rendering;

namespace Wallward.Host.Text;

/// <summary>A TTF through FontStashSharp; glyphs are cached per whole pixel size, on the atlas page when there is room.</summary>
public sealed class TrueTypeFace : ITextFace, IDisposable
{
    readonly FontSystem fonts;

    public string Name { get; }

    /// <summary>Takes bytes that passed <see cref="FontCheck"/>: the rasteriser trusts what it reads.</summary>
    public TrueTypeFace(FontChoice font, Texture2D sharedTexture = null, Rectangle usedSpace = default)
    {
        var settings = new FontSystemSettings { PremultiplyAlpha = true, FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 };
        if (sharedTexture != null)
        {
            // New glyphs go into the caller's texture, so usedSpace must cover everything already
            // drawn there.
            settings.ExistingTexture = sharedTexture;
            settings.ExistingTextureUsedSpace = usedSpace;
            settings.TextureWidth = sharedTexture.Width;
            settings.TextureHeight = sharedTexture.Height;
        }
        else
        {
            settings.TextureWidth = settings.TextureHeight = 1024;
        }
        fonts = new FontSystem(settings);
        fonts.AddFont(font.Bytes);
        Name = Path.GetFileName(font.Path);
    }

    /// <summary>
    /// Whole sizes of at least 4: 17.6 gives 18 and 2.3 gives 4, so nearby sizes share their
    /// glyphs.
    /// </summary>
    SpriteFontBase Font(float size) => fonts.GetFont(MathF.Max(4f, MathF.Round(size)));

    public float MeasureWidth(string text, float size) => string.IsNullOrEmpty(text) ? 0 : Font(size).MeasureString(text).X;

    public float LineHeight(float size) => Font(size).LineHeight;

    public void DrawLine(QuadBatch batch, string text, Vector2 topLeft, float size, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        // Rounded so that glyphs land on whole pixels.
        Font(size).DrawText(batch, text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), color);
    }

    public void Dispose() => fonts.Dispose();
}

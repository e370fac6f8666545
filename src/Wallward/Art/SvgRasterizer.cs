using SkiaSharp;
using Svg.Skia;
using Wallward.Engine;

namespace Wallward.Host.Art;

/// <summary>Draws one SVG into a premultiplied RGBA image with Svg.Skia. Safe to call from several threads at once.</summary>
public static class SvgRasterizer
{
    /// <summary>Bumped whenever the output for the same file changes, so old cache entries stop matching.</summary>
    public const int Version = 1;

    /// <summary>Pixel size of a picture of this header at this many pixels per viewBox unit (at least 1 × 1).</summary>
    public static (int Width, int Height) PixelSize(SvgHeader header, float pixelsPerUnit) =>
        (Math.Max(1, (int)MathF.Ceiling(header.Width * pixelsPerUnit - 0.01f)),
         Math.Max(1, (int)MathF.Ceiling(header.Height * pixelsPerUnit - 0.01f)));

    public static RasterImage Rasterize(string svgText, SvgHeader header, float pixelsPerUnit)
    {
        var (w, h) = PixelSize(header, pixelsPerUnit);
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new FormatException("the SVG has nothing to draw");
        var cull = picture.CullRect;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[w * h * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, w * 4)
                    ?? throw new InvalidOperationException("could not make a drawing surface");
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                // The picture spans the viewBox (or the width and height when the two differ); fit it to the image.
                if (cull.Width > 0 && cull.Height > 0)
                    canvas.Scale(w / cull.Width, h / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }
        return new RasterImage(w, h, pixels);
    }
}

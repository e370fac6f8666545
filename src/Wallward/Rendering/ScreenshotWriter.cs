using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Wallward.Host.Rendering;

/// <summary>Writes a render target as an opaque PNG.</summary>
public static class ScreenshotWriter
{
    public static void Save(RenderTarget2D target, string path)
    {
        int w = target.Width, h = target.Height;
        var pixels = new byte[w * h * 4];
        target.GetData(pixels);
        // Alpha is every fourth byte, starting at index 3.
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        SavePng(pixels, w, h, path);
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with the picture the way data files are replaced: never through a link,
    /// never over a pipe, device or folder. Throws <see cref="IOException"/> when it cannot.
    /// </summary>
    public static void SavePng(byte[] rgba, int w, int h, string path)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, rgba, w * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        if (!Wallward.Engine.AtomicFile.TryReplace(path, data.AsSpan(), null, out var error))
            throw error as IOException ?? new IOException(error.Message, error);
    }
}

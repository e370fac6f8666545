/*
 * Reads a render target's pixels back as RGBA bytes, forces them opaque and has Skia encode them
 * into a PNG file, creating the folder if needed.
 */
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

    public static void SavePng(byte[] rgba, int w, int h, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, rgba, w * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        string temp = path + ".tmp";
        // Written beside the target first, so a write that fails midway leaves any existing
        // picture untouched.
        using (var file = File.Create(temp)) data.SaveTo(file);
        File.Move(temp, path, overwrite: true);
    }
}

using SkiaSharp;
using Wallward.Engine;

namespace Wallward.Host.Art;

/// <summary>
/// Decodes fetched picture bytes (PNG, JPEG, WebP, ...) into a premultiplied RGBA picture that fits a square,
/// reading the picture's size first so a forged header cannot make it allocate a huge bitmap.
/// </summary>
public static class PictureDecoder
{
    public const int MaxSourceSide = 4096;

    /// <summary>The picture scaled down to fit <paramref name="maxSide"/>, or null when the bytes are no picture it accepts.</summary>
    public static RuntimePicture Decode(byte[] bytes, int maxSide)
    {
        if (bytes == null || bytes.Length == 0 || maxSide <= 0) return null;
        try
        {
            using var data = SKData.CreateCopy(bytes);
            using var codec = SKCodec.Create(data);
            if (codec == null) return null;
            var size = codec.Info;
            if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxSourceSide || size.Height > MaxSourceSide) return null;
            var full = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var source = new SKBitmap(full);
            var result = codec.GetPixels(full, source.GetPixels());
            if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput) return null;
            float scale = MathF.Min(1f, (float)maxSide / Math.Max(size.Width, size.Height));
            int w = Math.Max(1, (int)MathF.Round(size.Width * scale)), h = Math.Max(1, (int)MathF.Round(size.Height * scale));
            using var scaled = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (!source.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None))) return null;
            return new RuntimePicture { Width = w, Height = h, Rgba = scaled.Bytes };
        }
        catch (Exception e)
        {
            HostLog.Once("picture-decode", "a fetched picture could not be decoded: " + e.Message);
            return null;
        }
    }
}

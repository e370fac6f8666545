/*
 * Pairs a byte buffer with its size and refuses a buffer of any other length. The array is kept,
 * not copied, so later writes by the caller show in the image.
 */
namespace Wallward.Host.Art;

/// <summary>A picture in premultiplied RGBA, 4 bytes a pixel, rows top to bottom.</summary>
public sealed class RasterImage
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public RasterImage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a size");
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public RasterImage(int width, int height) : this(width, height, new byte[width * height * 4]) { }

    /// <summary>
    /// In a 10-pixel-wide image, (3, 2) starts at byte (2 * 10 + 3) * 4 = 92.
    /// </summary>
    public uint PixelAt(int x, int y) => BitConverter.ToUInt32(Pixels, (y * Width + x) * 4);
}

namespace Wallward.Host.Art;

/// <summary>
/// A Windows icon file whose pictures are PNGs (Windows Vista and later read them): a 6-byte header, one 16-byte
/// entry per picture, then the PNGs one after another.
/// </summary>
public static class IcoFile
{
    /// <summary>256 is the largest size the format can name.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256 };

    public static byte[] Build(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)pictures.Count);
        int offset = 6 + 16 * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            if (size < 1 || size > 256) throw new ArgumentOutOfRangeException(nameof(pictures), $"an icon picture of {size} px");
            // A size byte of 0 means 256.
            w.Write((byte)(size & 0xFF));
            w.Write((byte)(size & 0xFF));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) w.Write(png);
        w.Flush();
        return stream.ToArray();
    }
}

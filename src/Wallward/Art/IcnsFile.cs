using System.Buffers.Binary;
using System.Text;

namespace Wallward.Host.Art;

/// <summary>
/// A macOS icon file whose pictures are PNGs: "icns" and the file's length, then per picture its four-letter type,
/// its length (with these 8 bytes) and the PNG. All numbers are big-endian.
/// </summary>
public static class IcnsFile
{
    /// <summary>The PNG types by pixel size.</summary>
    public static readonly (string Type, int Size)[] Types =
    {
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
    };

    public static byte[] Build(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        int length = 8 + pictures.Sum(p => 8 + p.Png.Length);
        var bytes = new byte[length];
        int at = Put(bytes, 0, "icns", length);
        foreach (var (type, png) in pictures)
        {
            if (type.Length != 4) throw new ArgumentException($"an icns type has four letters, not '{type}'", nameof(pictures));
            at = Put(bytes, at, type, 8 + png.Length);
            png.CopyTo(bytes, at);
            at += png.Length;
        }
        return bytes;
    }

    static int Put(byte[] bytes, int at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, 0, 4, bytes, at);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), length);
        return at + 8;
    }
}

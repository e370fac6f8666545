using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Wallward.Host.Art;

/// <summary>
/// Rasterised sprites on disk, keyed by a hash of the SVG's bytes, the pixel density and the rasteriser version,
/// so a changed file or a new window size simply misses. Each entry carries its own key and the SHA-256 of its pixels,
/// so an entry under another entry's name or with a changed byte is a miss, never the wrong sprite. Entries are
/// written atomically under a new name of their own; a damaged entry is a miss.
/// </summary>
public sealed class RasterCache
{
    // Magic, width, height, the key (length and ASCII), the pixels' SHA-256, then the pixels deflated.
    static readonly byte[] Magic = "WWR2"u8.ToArray();
    readonly string folder;

    public RasterCache(string folder)
    {
        this.folder = folder;
    }

    public string Folder => folder;

    public static string Key(byte[] svgBytes, float pixelsPerUnit)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(svgBytes);
        sha.AppendData(Encoding.ASCII.GetBytes($"|{pixelsPerUnit:0.0000}|v{SvgRasterizer.Version}"));
        return Convert.ToHexString(sha.GetHashAndReset()).ToLowerInvariant();
    }

    string PathOf(string key) => Path.Combine(folder, key[..2], key + ".raster");

    /// <summary>
    /// Deletes entries this run did not use that are older than <paramref name="maxAge"/>: pictures of art that has
    /// changed since, or of window sizes not seen for a while. Returns how many went.
    /// </summary>
    public int Prune(IReadOnlyCollection<string> usedKeys, TimeSpan maxAge)
    {
        if (!Directory.Exists(folder)) return 0;
        var used = new HashSet<string>(usedKeys, StringComparer.Ordinal);
        var cutoff = DateTime.UtcNow - maxAge;
        int removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.raster", SearchOption.AllDirectories))
            {
                if (used.Contains(Path.GetFileNameWithoutExtension(file))) continue;
                if (File.GetLastWriteTimeUtc(file) > cutoff) continue;
                File.Delete(file);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    /// <summary>
    /// The entry for a key, when it holds a picture of exactly the size the sprite needs. The header and the file's
    /// length are checked before any pixel buffer is made, so a forged header costs nothing; anything wrong is a miss.
    /// </summary>
    public RasterImage TryLoad(string key, int width, int height)
    {
        string path = PathOf(key);
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) return null;
        if (Wallward.Engine.FileKinds.Of(path) != Wallward.Engine.FileKind.Regular) return null;
        try
        {
            using var file = File.OpenRead(path);
            var head = new byte[12];
            file.ReadExactly(head);
            if (!head.AsSpan(0, 4).SequenceEqual(Magic)) return null;
            int w = BitConverter.ToInt32(head, 4), h = BitConverter.ToInt32(head, 8);
            if (w != width || h != height) return null;
            int keyLength = file.ReadByte();
            if (keyLength != key.Length) return null;
            var storedKey = new byte[keyLength];
            file.ReadExactly(storedKey);
            if (!storedKey.AsSpan().SequenceEqual(Encoding.ASCII.GetBytes(key))) return null;
            var sum = new byte[32];
            file.ReadExactly(sum);
            long raw = (long)w * h * 4;
            if (!PlausibleLength(file.Length - file.Position, raw)) return null;
            var pixels = new byte[raw];
            using var z = new ZLibStream(file, CompressionMode.Decompress);
            z.ReadExactly(pixels);
            // Data beyond the picture means the entry is not what it claims.
            if (z.ReadByte() != -1) return null;
            if (!SHA256.HashData(pixels).AsSpan().SequenceEqual(sum)) return null;
            return new RasterImage(w, h, pixels);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>
    /// Deflate shrinks at most about 1032 to 1 (a picture of one colour) and grows stored data by a few bytes per
    /// 64 KB block: a compressed length outside that cannot hold the picture.
    /// </summary>
    static bool PlausibleLength(long compressed, long raw) =>
        compressed >= 8 + raw / 1100 && compressed <= raw + raw / 1000 + 1024;

    /// <summary>Stores an entry; a cache that cannot be written only costs speed, so failures are swallowed and reported.</summary>
    public bool TryStore(string key, RasterImage image)
    {
        string path = PathOf(key);
        var keyBytes = Encoding.ASCII.GetBytes(key);
        if (keyBytes.Length > 255) return false;
        // A name of its own, created new: nothing planted under a guessable name is ever opened.
        string temp = path + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(8)) + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(Magic);
                file.Write(BitConverter.GetBytes(image.Width));
                file.Write(BitConverter.GetBytes(image.Height));
                file.WriteByte((byte)keyBytes.Length);
                file.Write(keyBytes);
                file.Write(SHA256.HashData(image.Pixels));
                using (var z = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true))
                    z.Write(image.Pixels);
                file.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}

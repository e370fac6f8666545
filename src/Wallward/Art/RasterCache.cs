using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Wallward.Host.Art;

/// <summary>
/// Rasterised sprites on disk, keyed by a hash of the SVG's bytes, the pixel density and the rasteriser version,
/// so a changed file or a new window size simply misses. Entries are written atomically; a damaged entry is a miss.
/// </summary>
public sealed class RasterCache
{
    static readonly byte[] Magic = "WWR1"u8.ToArray();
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

    public RasterImage TryLoad(string key)
    {
        string path = PathOf(key);
        if (!File.Exists(path)) return null;
        try
        {
            using var file = File.OpenRead(path);
            var head = new byte[12];
            file.ReadExactly(head);
            if (!head.AsSpan(0, 4).SequenceEqual(Magic)) return null;
            int w = BitConverter.ToInt32(head, 4), h = BitConverter.ToInt32(head, 8);
            if (w <= 0 || h <= 0 || (long)w * h > 64L * 1024 * 1024) return null;
            var pixels = new byte[w * h * 4];
            using var z = new ZLibStream(file, CompressionMode.Decompress);
            z.ReadExactly(pixels);
            return new RasterImage(w, h, pixels);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stores an entry; a cache that cannot be written only costs speed, so failures are swallowed and reported.</summary>
    public bool TryStore(string key, RasterImage image)
    {
        string path = PathOf(key);
        string temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                file.Write(Magic);
                file.Write(BitConverter.GetBytes(image.Width));
                file.Write(BitConverter.GetBytes(image.Height));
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

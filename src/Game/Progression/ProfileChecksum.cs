using System.Security.Cryptography;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// "profile2.dat.sum" beside the profile: the SHA-256 of the file as saved and of the one before it (the backup),
/// one per line, so the profile's own format stays as it is. Written before the profile is renamed into place, so
/// whichever file a crash leaves matches a line; a file that matches no line was changed after it was saved.
/// </summary>
public sealed class ProfileChecksum
{
    public const string Suffix = ".sum";

    private readonly HashSet<string> sums;

    private ProfileChecksum(HashSet<string> sums) => this.sums = sums;

    public static string Of(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes)).ToLowerInvariant();

    /// <summary>Whether <paramref name="bytes"/> are a saved profile of this list.</summary>
    public bool Matches(byte[] bytes) => bytes != null && sums.Contains(Of(bytes));

    /// <summary>The list beside the profile; null when there is none to check against (an older build wrote no list).</summary>
    public static ProfileChecksum Read(string path)
    {
        try
        {
            if (!DataFiles.Readable(path, path + ".aside")) return null;
            if (new FileInfo(path).Length > 1024) throw new InvalidDataException("too large");
            var lines = File.ReadAllLines(path).Where(l => l.Length > 0).ToArray();
            if (lines.Length == 0 || lines.Any(l => l.Length != 64 || !l.All(Uri.IsHexDigit)))
                throw new InvalidDataException("not a list of checksums");
            return new ProfileChecksum(new HashSet<string>(lines.Select(l => l.ToLowerInvariant())));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Without a list nothing can be told damaged: the profile loads as it would without one.
            Log.Warn($"{Path.GetFileName(path)} cannot be used ({e.Message}); the profile is not checked");
            return null;
        }
    }

    /// <summary>Writes the checksums of the profile about to be saved and of the one it replaces.</summary>
    public static bool Write(string path, byte[] saving, byte[] replaced)
    {
        var lines = Of(saving) + "\n" + (replaced != null ? Of(replaced) + "\n" : "");
        return AtomicFile.WriteAllText(path, lines);
    }
}

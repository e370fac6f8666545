using SkiaSharp;
using Wallward.Engine;

namespace Wallward.Host.Text;

/// <summary>A font file's bytes once they passed every check, or the reason they were refused.</summary>
public sealed record FontVerdict(byte[] Bytes, string Reason)
{
    public bool Accepted => Reason == null;
}

/// <summary>
/// Everything a font file must pass before its bytes reach the rasteriser: a regular file (a pipe would block the
/// start for ever) of a sane size, a table layout that holds in managed, bounds-checked code, SkiaSharp's own
/// reading of it as a second opinion, and a test glyph that draws ink.
/// </summary>
public static class FontCheck
{
    public const long MaxBytes = 32L * 1024 * 1024;

    public static FontVerdict Check(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return Refused("no such file");
        if (kind != FileKind.Regular) return Refused($"{FileKinds.Describe(kind)}, not a font file");
        byte[] bytes;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxBytes) return Refused($"larger than {MaxBytes >> 20} MB ({length} bytes)");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Refused($"cannot be read: {e.Message}");
        }
        return CheckBytes(bytes);
    }

    public static FontVerdict CheckBytes(byte[] bytes)
    {
        if (bytes.LongLength > MaxBytes) return Refused($"larger than {MaxBytes >> 20} MB ({bytes.LongLength} bytes)");
        string problem = SfntCheck.Problem(bytes);
        if (problem != null) return Refused(problem);
        if (!SkiaReads(bytes)) return Refused("SkiaSharp cannot read it as a font");
        problem = TestGlyph.Problem(bytes);
        return problem != null ? Refused(problem) : new FontVerdict(bytes, null);
    }

    static bool SkiaReads(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var face = SKTypeface.FromData(data);
        return face != null && face.GlyphCount > 0;
    }

    static FontVerdict Refused(string reason) => new(null, reason);
}

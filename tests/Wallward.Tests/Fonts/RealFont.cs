using Wallward.Host.Text;

namespace Wallward.Wallward.Tests;

/// <summary>A real TTF of this machine (the one the game would pick), read once; damaged copies are made from it.</summary>
public static class RealFont
{
    static readonly Lazy<string> path = new(() =>
    {
        var choice = new FontFinder().Find();
        return choice != null && choice.Path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? choice.Path : null;
    });

    public static string Path => path.Value;
    public static byte[] Bytes => File.ReadAllBytes(Path);

    /// <summary>Where the table directory entry of a table starts, or -1.</summary>
    public static int DirectoryEntry(byte[] font, string tag)
    {
        int count = font[4] << 8 | font[5];
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, at, 4) == tag) return at;
        }
        return -1;
    }

    public static void PutU32(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    public static uint U32(byte[] b, int at) => (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);
}

/// <summary>A test that needs a real TrueType font on the machine (any Linux desktop has one; CI installs DejaVu).</summary>
public sealed class RealFontTheoryAttribute : TheoryAttribute
{
    public RealFontTheoryAttribute()
    {
        if (RealFont.Path == null) Skip = "no TrueType font on this machine (apt-get install fonts-dejavu-core)";
    }
}

public sealed class RealFontFactAttribute : FactAttribute
{
    public RealFontFactAttribute()
    {
        if (RealFont.Path == null) Skip = "no TrueType font on this machine (apt-get install fonts-dejavu-core)";
    }
}

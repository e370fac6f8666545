using System.Diagnostics;

namespace Wallward.Host.Text;

/// <summary>The text font: where it came from (for the log) and its bytes, as they passed the checks.</summary>
public sealed record FontChoice(string Path, string Source, byte[] Bytes);

/// <summary>
/// Finds a TTF at run time: a file the user named (option or setting), then fontconfig's choice,
/// then well-known files in the system's font folders, then any TTF there. Null means: use the bitmap font.
/// Every candidate passes <see cref="FontCheck"/> first; a refused one logs one line with its reason.
/// </summary>
public sealed class FontFinder
{
    /// <summary>The full check of a candidate file. Replaceable for tests.</summary>
    public Func<string, FontVerdict> Check { get; init; } = FontCheck.Check;

    /// <summary>Bold sans faces first: the game's text is big and chunky.</summary>
    public static readonly string[] PreferredFiles =
    {
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "Roboto-Bold.ttf", "OpenSans-Bold.ttf",
        "FreeSansBold.ttf", "Ubuntu-B.ttf", "Cantarell-Bold.otf", "arialbd.ttf", "Arial Bold.ttf", "verdanab.ttf",
        "segoeuib.ttf", "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "arial.ttf", "Arial.ttf",
    };

    /// <summary>Runs fc-match for a pattern and returns the file it prints, or null. Replaceable for tests.</summary>
    public Func<string, string> FontConfig { get; init; } = RunFcMatch;
    public IReadOnlyList<string> Folders { get; init; } = SystemFontFolders();

    public FontChoice Find(params string[] requested)
    {
        foreach (var path in requested)
            if (!string.IsNullOrWhiteSpace(path) && Accept(path, "requested") is { } mine) return mine;

        foreach (var pattern in new[] { "sans-serif:bold", "sans-serif" })
        {
            string path = FontConfig?.Invoke(pattern);
            if (path != null && Accept(path, "fontconfig") is { } matched) return matched;
        }

        var files = Folders.Where(Directory.Exists).SelectMany(SafeEnumerate).ToList();
        foreach (var name in PreferredFiles)
        {
            var hit = files.FirstOrDefault(f => string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase));
            if (hit != null && Accept(hit, "font folder") is { } preferred) return preferred;
        }
        // Many files may lie there: the first bytes sort out what is no font at all before the full check.
        foreach (var any in files.Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)).OrderBy(f => f, StringComparer.Ordinal))
            if (IsUsableFont(any) && Accept(any, "font folder") is { } found) return found;
        return null;
    }

    FontChoice Accept(string path, string source)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            HostLog.Once("font-refused:" + path, $"font refused ({source}): {path}: not a usable path");
            return null;
        }
        var verdict = Check(full);
        if (verdict.Accepted) return new FontChoice(full, source, verdict.Bytes);
        HostLog.Once("font-refused:" + full, $"font refused ({source}): {full}: {verdict.Reason}");
        return null;
    }

    /// <summary>A TrueType or OpenType file: checked by its first four bytes, not its name.</summary>
    public static bool IsUsableFont(string path)
    {
        try
        {
            if (Wallward.Engine.FileKinds.Of(path) != Wallward.Engine.FileKind.Regular) return false;
            Span<byte> head = stackalloc byte[4];
            using var f = File.OpenRead(path);
            if (f.Read(head) != 4) return false;
            uint tag = (uint)(head[0] << 24 | head[1] << 16 | head[2] << 8 | head[3]);
            return tag is 0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static IEnumerable<string> SafeEnumerate(string folder)
    {
        try
        {
            return Directory.EnumerateFiles(folder, "*.*", SearchOption.AllDirectories)
                .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    public static IReadOnlyList<string> SystemFontFolders()
    {
        var list = new List<string>();
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            list.Add(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"));
            list.Add(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts"));
        }
        else if (OperatingSystem.IsMacOS())
        {
            list.AddRange(new[] { "/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts") });
        }
        else
        {
            string dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome)) dataHome = Path.Combine(home, ".local", "share");
            list.AddRange(new[] { Path.Combine(dataHome, "fonts"), Path.Combine(home, ".fonts"), "/usr/local/share/fonts", "/usr/share/fonts" });
        }
        return list;
    }

    static string RunFcMatch(string pattern)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "--format=%{file}", pattern })
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            string file = output.Result.Trim();
            return p.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this machine
        }
    }
}

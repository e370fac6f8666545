namespace Wallward.Engine;

/// <summary>
/// Reads the root element of every SVG under an assets folder and records its size (100 viewBox units to a world
/// unit) and pivot in <see cref="SpriteInfo"/>, so sizes are known without rasterising anything.
/// </summary>
public static class SvgSpriteScanner
{
    public static int ScanFolder(string assetsRoot)
    {
        if (string.IsNullOrEmpty(assetsRoot) || !Directory.Exists(assetsRoot)) return 0;
        var count = 0;
        foreach (var file in Directory.EnumerateFiles(assetsRoot, "*.svg", SearchOption.AllDirectories))
        {
            var id = SpriteId(assetsRoot, file);
            if (TryReadHeader(file, out var w, out var h, out var px, out var py))
            {
                SpriteInfo.Set(id, w / SvgHeader.UnitsPerWorldUnit, h / SvgHeader.UnitsPerWorldUnit, px, py);
                count++;
            }
            else
            {
                Log.Once("svg:" + id, $"cannot read the size of '{id}'");
            }
        }
        return count;
    }

    /// <summary>"assets/Sprites/bg_map1.svg" becomes "Sprites/bg_map1".</summary>
    public static string SpriteId(string assetsRoot, string file)
    {
        var rel = Path.GetRelativePath(assetsRoot, file).Replace('\\', '/');
        return rel.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? rel[..^4] : rel;
    }

    /// <summary>Viewbox size and pivot (fractions from the top left) of an SVG file.</summary>
    public static bool TryReadHeader(string file, out float width, out float height, out float pivotX, out float pivotY)
    {
        var ok = SvgHeader.TryReadFile(file, out var header);
        (width, height) = ok ? (header.Width, header.Height) : (0f, 0f);
        (pivotX, pivotY) = ok ? (header.PivotFractionX, header.PivotFractionY) : (0.5f, 0.5f);
        return ok;
    }
}

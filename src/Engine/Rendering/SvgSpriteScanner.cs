using System.Globalization;
using System.Xml;

namespace Wallward.Engine;

/// <summary>
/// Reads the root element of every SVG under an assets folder and records its size (100 viewBox units to a world
/// unit) and pivot in <see cref="SpriteInfo"/>, so sizes are known without rasterising anything.
/// </summary>
public static class SvgSpriteScanner
{
    public const float UnitsPerWorldUnit = 100f;

    public static int ScanFolder(string assetsRoot)
    {
        if (string.IsNullOrEmpty(assetsRoot) || !Directory.Exists(assetsRoot)) return 0;
        var count = 0;
        foreach (var file in Directory.EnumerateFiles(assetsRoot, "*.svg", SearchOption.AllDirectories))
        {
            var id = SpriteId(assetsRoot, file);
            if (TryReadHeader(file, out var w, out var h, out var px, out var py))
            {
                SpriteInfo.Set(id, w / UnitsPerWorldUnit, h / UnitsPerWorldUnit, px, py);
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
        width = height = 0;
        pivotX = pivotY = 0.5f;
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") return false;
                return ParseRoot(reader.GetAttribute("viewBox"), reader.GetAttribute("width"), reader.GetAttribute("height"),
                    reader.GetAttribute("data-pivot"), out width, out height, out pivotX, out pivotY);
            }
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return false;
    }

    internal static bool ParseRoot(string viewBox, string w, string h, string pivot, out float width, out float height, out float pivotX, out float pivotY)
    {
        width = height = 0;
        pivotX = pivotY = 0.5f;
        float minX = 0, minY = 0;
        var vb = Numbers(viewBox);
        if (vb.Length == 4)
        {
            minX = vb[0]; minY = vb[1]; width = vb[2]; height = vb[3];
        }
        else
        {
            var ws = Numbers(w);
            var hs = Numbers(h);
            if (ws.Length < 1 || hs.Length < 1) return false;
            width = ws[0]; height = hs[0];
        }
        if (!(width > 0) || !(height > 0)) return false;
        var p = Numbers(pivot);
        if (p.Length == 2)
        {
            pivotX = (p[0] - minX) / width;
            pivotY = (p[1] - minY) / height;
        }
        return true;
    }

    private static float[] Numbers(string s)
    {
        if (string.IsNullOrWhiteSpace(s)) return Array.Empty<float>();
        var parts = s.Replace("px", "").Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        var list = new List<float>();
        foreach (var part in parts)
            if (float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) list.Add(v);
            else return Array.Empty<float>();
        return list.ToArray();
    }
}

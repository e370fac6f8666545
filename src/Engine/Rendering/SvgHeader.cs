using System.Globalization;
using System.Xml;

namespace Wallward.Engine;

/// <summary>
/// The size and pivot of a sprite, read from the root of its SVG without drawing it:
/// 100 viewBox units are one world unit, the pivot is the viewBox centre unless the root says data-pivot="X Y".
/// </summary>
public readonly record struct SvgHeader(float MinX, float MinY, float Width, float Height, float PivotX, float PivotY)
{
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>Pivot as a fraction of the picture, 0..1 from the top-left corner.</summary>
    public float PivotFractionX => Width > 0 ? (PivotX - MinX) / Width : 0.5f;
    public float PivotFractionY => Height > 0 ? (PivotY - MinY) / Height : 0.5f;

    /// <summary>Reads the header of SVG text: <see cref="FormatException"/> for a root that is not a sized
    /// &lt;svg&gt;, <see cref="XmlException"/> for text that is not XML.</summary>
    public static SvgHeader Read(string svgText)
    {
        using var reader = XmlReader.Create(new StringReader(svgText), ReaderSettings);
        return Read(reader);
    }

    /// <summary>Reads the header of an SVG file; false when it cannot be read or has no usable root.</summary>
    public static bool TryReadFile(string file, out SvgHeader header)
    {
        header = default;
        try
        {
            using var reader = XmlReader.Create(file, ReaderSettings);
            header = Read(reader);
            return true;
        }
        catch (Exception e) when (e is FormatException or XmlException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Entities are never resolved: an SVG cannot make us read another file.
    static XmlReaderSettings ReaderSettings => new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };

    static SvgHeader Read(XmlReader reader)
    {
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName != "svg") throw new FormatException($"root element is <{reader.LocalName}>, not <svg>");
            return FromAttributes(reader.GetAttribute("viewBox"), reader.GetAttribute("width"),
                reader.GetAttribute("height"), reader.GetAttribute("data-pivot"));
        }
        throw new FormatException("no <svg> element");
    }

    static SvgHeader FromAttributes(string viewBox, string width, string height, string pivot)
    {
        float x = 0, y = 0, w, h;
        var box = Numbers(viewBox);
        if (box is { Length: 4 } && box[2] > 0 && box[3] > 0)
        {
            (x, y, w, h) = (box[0], box[1], box[2], box[3]);
        }
        else
        {
            w = Length(width);
            h = Length(height);
            if (!(w > 0) || !(h > 0)) throw new FormatException("the root needs a viewBox or a width and height");
        }
        float px = x + w / 2, py = y + h / 2;
        var p = Numbers(pivot);
        if (p is { Length: 2 }) (px, py) = (p[0], p[1]);
        return new SvgHeader(x, y, w, h, px, py);
    }

    static float[] Numbers(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!TryNumber(parts[i], out values[i])) return null;
        return values;
    }

    static float Length(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        text = text.Trim();
        if (text.EndsWith("px")) text = text[..^2];
        return TryNumber(text, out float v) ? v : 0;
    }

    static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}

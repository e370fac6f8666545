using SkiaSharp;
using SvgHeader = Wallward.Engine.SvgHeader;

namespace Wallward.Host.Art;

/// <summary>
/// The game's icon at the sizes desktops ask for, drawn from our own art: "Sprites/UI/app_icon_small" up to
/// <see cref="SmallUpTo"/> pixels (the big picture's detail turns to mush there), "Sprites/UI/app_icon" above.
/// </summary>
public static class IconSet
{
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };
    public const int SmallUpTo = 32;

    public static string SourceFor(string assetsFolder, int size) =>
        Path.Combine(assetsFolder, "Sprites", "UI", size <= SmallUpTo ? "app_icon_small.svg" : "app_icon.svg");

    /// <summary>The icon drawn at a square pixel size, premultiplied RGBA.</summary>
    public static RasterImage Draw(string assetsFolder, int size)
    {
        string svg = File.ReadAllText(SourceFor(assetsFolder, size));
        var header = SvgHeader.Read(svg);
        return SvgRasterizer.Rasterize(svg, header, size / Math.Max(header.Width, header.Height));
    }

    /// <summary>PNG bytes of a picture, its transparency kept.</summary>
    public static byte[] Png(RasterImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var sk = SKImage.FromPixelCopy(info, image.Pixels, image.Width * 4);
        using var data = sk.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Writes wallward-N.png for every size, wallward.ico (Windows) and wallward.icns (macOS) into a folder;
    /// returns the files written.
    /// </summary>
    public static IReadOnlyList<string> Export(string assetsFolder, string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = Sizes.ToDictionary(s => s, s => Png(Draw(assetsFolder, s)));
        var written = new List<string>();
        foreach (var (size, png) in pngs) written.Add(Write(folder, $"wallward-{size}.png", png));
        written.Add(Write(folder, "wallward.ico", IcoFile.Build(IcoFile.Sizes.Select(s => (s, pngs[s])).ToList())));
        written.Add(Write(folder, "wallward.icns", IcnsFile.Build(IcnsFile.Types.Select(t => (t.Type, pngs[t.Size])).ToList())));
        return written;
    }

    static string Write(string folder, string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}

namespace Wallward.Host.Art;

/// <summary>An SVG file and the sprite id it answers to ("Sprites/bg_map1" for assets/Sprites/bg_map1.svg).</summary>
public sealed record SpriteSource(string Id, string FilePath)
{
    public bool IsUi => Id.StartsWith("Sprites/UI/", StringComparison.Ordinal);

    /// <summary>Every SVG under the assets folder, in a stable order.</summary>
    public static List<SpriteSource> Scan(string assetsFolder)
    {
        var list = new List<SpriteSource>();
        if (!Directory.Exists(assetsFolder)) return list;
        foreach (var file in Directory.EnumerateFiles(assetsFolder, "*.svg", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(assetsFolder, file).Replace('\\', '/');
            list.Add(new SpriteSource(rel[..^4], file));
        }
        list.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return list;
    }
}

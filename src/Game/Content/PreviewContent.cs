using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// The previews the screens between battles show: one interface picture per weapon level path of the catalog
/// ("Prefads/Gun/Preview/...") and per wall level ("Prefads/Wall/wall_lvN"). Registered last and only for paths
/// no other content has claimed, so a weapon's own richer preview takes precedence.
/// </summary>
[ContentRegistrar(1000)]
public static class PreviewContent
{
    public const string WallPreviewPath = "Prefads/Wall/wall_lv";
    public static readonly Vector2 GunSize = new(200f, 120f);
    public static readonly Vector2 WallSize = new(200f, 122f);

    public static void Register()
    {
        foreach (var (path, sprite) in GunPreviews())
            if (!Templates.Exists(path)) Templates.Register(path, () => Build("Preview", sprite, GunSize));
        for (var level = 1; level <= 3; level++)
        {
            var sprite = UiKit.Sprites + "wall_preview_lv" + level;
            if (!Templates.Exists(WallPreviewPath + level)) Templates.Register(WallPreviewPath + level, () => Build("Preview", sprite, WallSize));
        }
    }

    /// <summary>Every preview path of the catalog with the picture that shows it.</summary>
    public static IEnumerable<(string path, string sprite)> GunPreviews()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kinds = new[]
        {
            WeaponTables.Minigun(), WeaponTables.Archer(), WeaponTables.Cannon(), WeaponTables.Fire(),
            WeaponTables.Sniper(), WeaponTables.Rocket(), WeaponTables.Electric(),
        };
        foreach (var levels in kinds)
            foreach (var record in levels)
                if (!string.IsNullOrEmpty(record.imgPreview) && seen.Add(record.imgPreview))
                    yield return (record.imgPreview, SpriteFor(record));
    }

    // The weapon's own sprite, except where that sprite shows something else (the sniper borrows the taser's
    // picture in battle, the rocket launcher's sprite is its rocket).
    private static string SpriteFor(GunInfoObject record)
    {
        if (record.imgPreview.EndsWith("/Sniper_LV1", StringComparison.Ordinal)) return "Sprites/Weapons/sniper";
        if (record.imgPreview.EndsWith("/Rocket_LV1", StringComparison.Ordinal)) return "Sprites/Weapons/rocket_launcher_loaded";
        return record.img_Weapon;
    }

    private static SceneObject Build(string name, string sprite, Vector2 size)
    {
        var root = new SceneObject(name);
        root.AddComponent<UiRect>().Set(UiRect.Center, Vector2.Zero, size);
        var image = root.AddComponent<UiImage>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return root;
    }
}

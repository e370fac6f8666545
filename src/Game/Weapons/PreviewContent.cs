using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;

namespace Wallward.Game.Weapons;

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

    /// <summary>Our own interface picture of every path is also kept under this prefix.</summary>
    public const string OwnPrefix = "UI/";

    public static void Register()
    {
        foreach (var (path, sprite) in GunPreviews()) Add(path, sprite, GunSize);
        for (var level = 1; level <= 3; level++) Add(WallPreviewPath + level, UiKit.Sprites + "wall_preview_lv" + level, WallSize);
    }

    private static void Add(string path, string sprite, Vector2 size, bool claim = false)
    {
        Templates.Register(OwnPrefix + path, () => Build("Preview", sprite, size));
        if (claim || !Templates.Exists(path)) Templates.Register(path, () => Build("Preview", sprite, size));
    }

    /// <summary>Puts our own picture back under a gun preview path (tests that registered another one there).</summary>
    public static void ClaimGunPreview(string path)
    {
        foreach (var (p, sprite) in GunPreviews())
            if (p == path) Add(p, sprite, GunSize, claim: true);
    }

    /// <summary>
    /// The preview template of a path as an interface object: the one registered there when it is one (it has a
    /// rectangle to lay out), else our own picture of it, so a preview built for the battlefield never lands in a
    /// screen's canvas.
    /// </summary>
    public static SceneObject Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var registered = Templates.Exists(path) ? Templates.Load(path) : null;
        if (registered != null && registered.GetComponent<UiRect>() != null) return registered;
        return Templates.Exists(OwnPrefix + path) ? Templates.Load(OwnPrefix + path) : registered;
    }

    /// <summary>Every preview path of the catalog with the picture that shows it.</summary>
    public static IEnumerable<(string path, string sprite)> GunPreviews()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var kind in WeaponKinds.Catalog)
            foreach (var record in kind.Levels())
                if (!string.IsNullOrEmpty(record.imgPreview) && seen.Add(record.imgPreview))
                    yield return (record.imgPreview, kind.PreviewSprite(record));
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

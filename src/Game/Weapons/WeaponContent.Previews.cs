/*
 * Registers a look-only minigun for each main weapon level, built from the same sprites, tint and
 * attach point as the real gun but with no sound, flash or weapon component.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string MinigunPreviewPath = "Prefads/Gun/Preview/Minigun_LV";

    /// <summary>Previews are the weapon's look without its gun: screens show them and nothing fires.</summary>
    internal static void RegisterMinigunPreviews()
    {
        for (var lv = 1; lv <= MinigunWeaponLevels; lv++)
        {
            var level = lv;
            Templates.Register(MinigunPreviewPath + level, () => BuildMinigunPreview(level));
        }
        WeaponLooks.Alias("Sprites/minigun", SpriteMinigunBody);
    }

    private static SceneObject BuildMinigunPreview(int level)
    {
        var preview = new SceneObject("Minigun_LV" + level);
        // Repeats the formula in BuildMinigunWeapon, so change both together; level 8 gives 1 +
        // 0.025 x 7 = 1.175.
        var size = 1f + 0.025f * (level - 1);
        preview.transform.localScale = new Vector3(size, size, 1f);
        var tint = TierTint(level);
        Sprite(preview, SpriteMinigunBody, OrderGun).color = tint;
        var barrels = Part(PathBarrels, preview, MinigunBarrelsAt);
        Sprite(barrels, SpriteMinigunBarrels1, OrderGun + 1).color = tint;
        return preview;
    }
}

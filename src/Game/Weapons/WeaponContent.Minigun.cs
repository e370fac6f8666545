/*
 * Builds the minigun as a main weapon and as a tower. RegisterMinigun files a builder for each
 * level, and both builders pass their gun object to BuildMinigunParts, which adds the sprites,
 * flash, sounds, animation and MiniGunWeapon component. The tower builder then uses the returned
 * component to attach its detection area, which the main weapon goes without.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string MinigunWeaponPath = "Prefads/Gun/MiniGun Lv";
    public const string MinigunTowerPath = "Prefads/Tower/Minigun Tower Lv";
    public const int MinigunWeaponLevels = 8;
    public const int MinigunTowerLevels = 5;

    // Attach points from the art (100 viewBox units = 1 world unit): the barrels' collar on the body, the muzzle on the barrels.
    private static readonly Vector3 MinigunBarrelsAt = new(0.60f, 0.04f, 0f);
    /// <summary>
    /// Measured from the barrels, not from the gun; add MinigunBarrelsAt to get the muzzle in the
    /// gun's own space.
    /// </summary>
    private static readonly Vector3 MinigunMuzzleOnBarrels = new(0.70f, 0f, 0f);

    internal static void RegisterMinigun()
    {
        for (var lv = 1; lv <= MinigunWeaponLevels; lv++)
        {
            // Each builder needs its own copy, because the loop's lv has moved past the last level
            // by the time the loop ends.
            var level = lv;
            Templates.Register(MinigunWeaponPath + level, () => BuildMinigunWeapon(level));
        }
        for (var lv = 1; lv <= MinigunTowerLevels; lv++)
        {
            var level = lv;
            Templates.Register(MinigunTowerPath + level, () => BuildMinigunTower(level));
        }
    }

    /// <summary>The main minigun: higher levels wear warmer, brassier metal and stand a little larger.</summary>
    private static SceneObject BuildMinigunWeapon(int level)
    {
        var gun = new SceneObject("MiniGun Lv" + level) { tag = Tags.Gun };
        var size = 1f + 0.025f * (level - 1);
        gun.transform.localScale = new Vector3(size, size, 1f);
        BuildMinigunParts(gun, TierTint(level));
        return gun;
    }

    /// <summary>A minigun tower: the gun (first child, tower-tagged) over the detection area.</summary>
    private static SceneObject BuildMinigunTower(int level)
    {
        var tower = new SceneObject("Minigun Tower Lv" + level);
        var gun = Part("Gun", tower, Vector3.Zero);
        gun.tag = Gun.TagGunTower;
        // Tower guns keep this size at every level, so only the tint tells their levels apart.
        gun.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        var minigun = BuildMinigunParts(gun, TierTint(level));
        // The area is a child of the tower, not of the gun; under the gun's 0.8 scale its reach of
        // 17 would shrink to 13.6.
        minigun.areaMonsterTriger = DetectionArea(tower);
        return tower;
    }

    private static MiniGunWeapon BuildMinigunParts(SceneObject gun, Color tint)
    {
        Sprite(gun, SpriteMinigunBody, OrderGun).color = tint;
        var barrels = Part(PathBarrels, gun, MinigunBarrelsAt);
        Sprite(barrels, SpriteMinigunBarrels1, OrderGun + 1).color = tint;
        var flash = gun.AddComponent<ShotFlash>();
        flash.flashes.Add(MuzzleFlash(barrels, "MuzzleFlash", MinigunMuzzleOnBarrels, 1.1f));
        // The flash is a child of the barrels, so it moves with them when they kick.
        flash.kick = barrels.transform;
        flash.kickDistance = 0.06f;
        // The order of the sound sources is the gun's contract: spin-up, rattle, run-down.
        Sound(gun, ClipNames.MinigunStart, volume: 0.8f);
        Sound(gun, ClipNames.MinigunLoop, loop: true, volume: 0.9f);
        Sound(gun, ClipNames.MinigunStop, volume: 0.8f);
        var anim = gun.AddComponent<AnimationPlayer>();
        anim.library = MinigunLibrary;
        var minigun = gun.AddComponent<MiniGunWeapon>();
        // The sparks hang on the gun, so the two offsets are added: (0.60, 0.04) + (0.70, 0) =
        // (1.30, 0.04).
        minigun.spark = MuzzleSparks(gun, MinigunBarrelsAt + MinigunMuzzleOnBarrels);
        return minigun;
    }

    /// <summary>
    /// Tiers are levels 1 to 3, 4 to 6, and 7 up. Towers stop at level 5, so they never reach the
    /// last one.
    /// </summary>
    private static Color TierTint(int level) => level switch
    {
        <= 3 => Color.white,
        <= 6 => new Color(1f, 0.95f, 0.85f, 1f),
        _ => new Color(1f, 0.88f, 0.66f, 1f),
    };
}

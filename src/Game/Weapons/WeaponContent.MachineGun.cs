/*
 * Builds the machine-gun tower, a single template without levels. The tower root holds the gun,
 * which carries the sounds, animation and MachineGun component, and the gun holds the turret
 * sprite with its two flashes. The detection area sits beside the gun under the root, so it does
 * not turn with it.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string MachineGunTowerPath = "Prefads/Tower/MachineGun Tower";

    // The turret's twin muzzles, from the art's pivot (32 35).
    private static readonly Vector3 MachineGunMuzzleUp = new(0.66f, 0.07f, 0f);
    private static readonly Vector3 MachineGunMuzzleDown = new(0.66f, -0.07f, 0f);

    internal static void RegisterMachineGun() => Templates.Register(MachineGunTowerPath, BuildMachineGunTower);

    /// <summary>The default tower of every battle: a small twin-barrelled turret (first child) over its detection area.</summary>
    private static SceneObject BuildMachineGunTower()
    {
        var tower = new SceneObject("MachineGun Tower");
        var gun = Part("Gun", tower, Vector3.Zero);
        gun.tag = Gun.TagGunTower;
        var turret = Part("Turret", gun, Vector3.Zero);
        Sprite(turret, SpriteMachineGunTurret, OrderGun);
        var flash = gun.AddComponent<ShotFlash>();
        flash.flashes.Add(MuzzleFlash(turret, "MuzzleFlashUp", MachineGunMuzzleUp, 0.7f));
        flash.flashes.Add(MuzzleFlash(turret, "MuzzleFlashDown", MachineGunMuzzleDown, 0.7f));
        // Keep the sources in this order, start, loop, stop: BuildMinigunParts calls the same
        // order its gun's contract.
        Sound(gun, ClipNames.MachineGunStart, volume: 0.6f);
        Sound(gun, ClipNames.MachineGunLoop, loop: true, volume: 0.7f);
        Sound(gun, ClipNames.MachineGunStop, volume: 0.6f);
        var anim = gun.AddComponent<AnimationPlayer>();
        anim.library = MachineGunLibrary;
        var machineGun = gun.AddComponent<MachineGun>();
        // One spark emitter serves both barrels, so it sits midway between the muzzles at height
        // 0, just ahead of their 0.66.
        machineGun.spark = MuzzleSparks(gun, new Vector3(0.68f, 0f, 0f), 0.7f);
        machineGun.areaMonsterTriger = DetectionArea(tower);
        return tower;
    }
}

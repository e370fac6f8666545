using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>The default tower gun: the minigun's burst with the scatter on y only, at the machine gun's own record.</summary>
public class MachineGun : RotaryGun
{
    public MachineGun() : base(WeaponManager.TypeWeaponMachinGun) { }

    protected override bool ScatterX => false;

    /// <summary>Whatever the role, the gun plays a fresh machine-gun record at its plain power.</summary>
    public override void initAwake()
    {
        TakeParts();
        UseOwnRecord();
    }

    /// <summary>The machine gun has a single record; the level is accepted so every tower kind answers the same call.</summary>
    public override void setTower(int level) => UseOwnRecord();

    private void UseOwnRecord()
    {
        weapon = WeaponManager.instane != null ? WeaponManager.instane.initMachineGun() : WeaponManager.NewMachineGun();
        weaponInfo = weapon.listUpgrade[0];
        PrepareBullet(weaponInfo, weaponInfo.power);
    }
}

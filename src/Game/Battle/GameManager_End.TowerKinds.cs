using Wallward.Engine;

namespace Wallward.Game;

public partial class GameManager_End
{
    /// <summary>
    /// Switches a tower's gun into tower mode at a level, through the component of the tower's kind. A kind whose
    /// gun is not on the tower ends there with a log line.
    /// </summary>
    public static void SetTowerLevel(SceneObject gun, int type, int level)
    {
        switch (type)
        {
            case WeaponManager.TypeWeaponMinigun:
                var minigun = gun.GetComponent<MiniGunWeapon>();
                if (minigun != null)
                {
                    minigun.setTower(level);
                    return;
                }
                break;
            case WeaponManager.TypeWeaponMachinGun:
                var machineGun = gun.GetComponent<MachineGun>();
                if (machineGun != null)
                {
                    machineGun.setTower(level);
                    return;
                }
                break;
        }
        Log.Warn($"GameManager_End: the tower gun '{gun.name}' has no gun of kind {type} to set to level {level}");
    }
}

using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
    /// <summary>
    /// Switches a tower's gun into tower mode at a level, through its gun (every kind's gun knows its tower mode). A kind whose
    /// gun is not on the tower ends there with a log line.
    /// </summary>
    public static void SetTowerLevel(SceneObject gun, int type, int level)
    {
        var tower = gun != null ? gun.GetComponent<Gun>() : null;
        if (tower != null)
        {
            tower.setTower(level);
            return;
        }
        Log.Warn($"GameManager_End: the tower gun '{(gun != null ? gun.name : "none")}' has no gun of kind {type} to set to level {level}");
    }
}

using Wallward.Game.Battle;
using Wallward.Game.Classic;
using Wallward.Game.Diary;
using Wallward.Game.Enemies;
using Wallward.Game.Progression;
using Wallward.Game.Stages;
using Wallward.Game.Upgrade;
using Wallward.Game.Weapons;

namespace Wallward.Game.Replays;

/// <summary>
/// Forgets the shared instances the managers register themselves as, so a new world in the same process (a
/// replay's, or the game's again after one) registers its own instead of finding the old world's.
/// </summary>
public static class SharedInstances
{
    public static void Forget()
    {
        PlayerManager.instane = null;
        MonsterManager.instane = null;
        WeaponManager.instane = null;
        WallManager.instane = null;
        StageManager.instane = null;
        GameManager_End.instane = null;
        Wall.instane = null;
        UpgradeSence.instane = null;
        SkillCircleControler.instane = null;
        DiaryTrainningManager.instane = null;
        GameManager.instane = null;
        PurchaseAlert.Reset();
    }
}

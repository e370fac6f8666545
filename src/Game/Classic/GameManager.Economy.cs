using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Progression;

namespace Wallward.Game.Classic;

/// <summary>The classic kill rules: no achievements, and the last counted enemy wins the stage.</summary>
public partial class GameManager
{
    /// <summary>A classic kill fills the gauge by the enemy's coin value.</summary>
    protected override float SkillPointsOf(MonsterObject monster) => monster.coin;

    protected override void AfterKill(bool lastOfStage)
    {
        if (lastOfStage) showDialogFinish(true);
    }

    /// <summary>A classic level-up always opens the level-up dialog; it reports to no leaderboard.</summary>
    protected override void OnLevelUp(PlayerObject player)
    {
        Log.Info("xp " + player.xp);
        if (dialogLevelUp != null) dialogLevelUp.SetActive(true);
    }
}

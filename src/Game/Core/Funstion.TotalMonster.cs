using Wallward.Game.Stages;
using Wallward.Game.Battle;

namespace Wallward.Game.Core;

/// <summary>Shared static utilities of the game.</summary>
public static partial class Funstion
{
    /// <summary>
    /// Counts the enemies a schedule brings and hands the count to the running battle, if any.
    /// Outside a battle the count is only returned.
    /// </summary>
    public static int getTotalMonster(List<TimeSpawm> list)
    {
        int total = ScheduleTiming.CountEnemies(list);
        var battle = BattleManagers.Current;
        if (battle != null) battle.TotalMonsters = total;
        return total;
    }
}

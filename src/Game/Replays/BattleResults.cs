using Wallward.Game.Battle;
using Wallward.Game.Classic;

namespace Wallward.Game.Replays;

/// <summary>How far the running battle has come: the stage (the classic stage id in classic mode), the kills, the wall's stars.</summary>
public static class BattleResults
{
    public static ReplayResult Now()
    {
        var stars = Wall.instane != null ? Stars(Wall.instane.getHeath()) : 0;
        var endless = GameManager_End.instane;
        if (endless != null) return new ReplayResult(endless.getCurrentStage(), endless.kill_enemy_total, stars);
        var classic = GameManager.instane;
        if (classic != null && classic.thisStage != null) return new ReplayResult(classic.thisStage.id, classic.kill_enemy, stars);
        return new ReplayResult(0, 0, stars);
    }

    private static int Stars(float health) => health <= 0.4f ? 1 : health < 0.95f ? 2 : 3;
}

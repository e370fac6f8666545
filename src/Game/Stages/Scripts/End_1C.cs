using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 5: the first big attack, the orc boss, then long files of warriors and archers.</summary>
public static class End_1C
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        BigAttack(list, 0);
        Line(MIDDLE, 1, 5, HARD, 8, list);
        Line(OUTER_SIX, 12, 4, EASY, 1, list);
        Line(OUTER_SIX, 20, 4, EASY, 2, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

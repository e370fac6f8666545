/*
 * Appends 3 + 5 + 1 + 30 = 39 full-width rows to a new list, then hands the complete list to
 * Funstion.getTotalMonster before returning it.
 */
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 12: 38 lines of warriors with one line of catapults.</summary>
public static class End_6
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        Line(ALL_COLUMNS, 3, 0, EASY, 1, list);
        Line(ALL_COLUMNS, 5, 4, EASY, 1, list);
        Line(ALL_COLUMNS, 1, 0, HARD, 6, list);
        Line(ALL_COLUMNS, 30, 3, EASY, 1, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

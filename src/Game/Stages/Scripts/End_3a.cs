/*
 * Builds a stage schedule by appending six full-width lines to a new list. Line gives its start
 * pause to the first row only, and Funstion.getTotalMonster receives the list once every row is
 * in.
 */
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 8: lines of catapults, protectors, warriors and archers.</summary>
public static class End_3a
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        Line(ALL_COLUMNS, 1, 0, HARD, 6, list);
        Line(ALL_COLUMNS, 2, 0, EASY, 18, list);
        Line(ALL_COLUMNS, 6, 4, EASY, 1, list);
        Line(ALL_COLUMNS, 3, 3, EASY, 2, list);
        Line(ALL_COLUMNS, 1, 10, HARD, 6, list);
        Line(ALL_COLUMNS, 12, 0, EASY, 1, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

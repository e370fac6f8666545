/*
 * Appends entries to one list in playing order, because each time is a pause after the entry
 * before it. Chance enters through two HeavyLine draws and one pick from Rounds.
 */
using Wallward.Engine;
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 13: big attack, random heavy lines, winzars, the orc boss, warriors, loose rounds.</summary>
public static class End_10_BossM1
{
    private static readonly (int number, int id)[] Rounds = { (10, 3), (20, 1), (20, 2), (10, 11), (20, 17), (20, 18) };

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        BigAttack(list, 0);
        HeavyLine(GameRandom.IntInclusive(0, 3), 0, 3, list);
        Line(ALL_COLUMNS, 2, 0, NORMAL, 7, list);
        HeavyLine(GameRandom.IntInclusive(0, 3), 4, 5, list);
        Line(MIDDLE, 1, 5, HARD, 8, list);
        Line(ALL_COLUMNS, 10, 4, EASY, 1, list);
        // The inclusive bound 5 is the last index of Rounds, so it must change with the array's
        // length.
        var (number, id) = Rounds[GameRandom.IntInclusive(0, 5)];
        RandomEasy(number, 0, 0, id, list);
        Funstion.getTotalMonster(list);
        return list;
    }

    /// <summary>Draw 0 wolf men (4 rows), 1 golems, 2 giants (4 rows), 3 nothing.</summary>
    private static void HeavyLine(int draw, float start, int golemRows, List<TimeSpawm> list)
    {
        // Draw 3 matches no case, so the list stays untouched and the start pause is lost with the
        // line: on the second call the 4 s before the boss's own pause disappear.
        switch (draw)
        {
            case 0: Line(ALL_COLUMNS, 4, start, NORMAL, 11, list); break;
            case 1: Line(ALL_COLUMNS, golemRows, start, NORMAL, 9, list); break;
            case 2: Line(ALL_COLUMNS, 4, start, NORMAL, 3, list); break;
        }
    }
}

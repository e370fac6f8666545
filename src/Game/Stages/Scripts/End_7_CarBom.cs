/*
 * Starts a new list with a big-attack marker, appends lines of different widths behind it, and
 * passes the result to Funstion.getTotalMonster.
 */
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 10: big attack, great golems, the bomb car, then golems, warriors and random lines.</summary>
public static class End_7_CarBom
{
    private static readonly int[] Centre3 = { 3, 4, 5 };
    private static readonly int[] Outer4 = { 1, 2, 6, 7 };

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        BigAttack(list, 2);
        Line(Centre3, 1, 3, HARD, 10, list);
        Line(MIDDLE, 1, 10, HARD, 1001, list);
        Line(Outer4, 3, 15, EASY, 9, list);
        Line(Outer4, 3, 2, NORMAL, -1, list);
        // Separate calls bring back the pause of 4 before every third row; one 12-row call would
        // pause only once.
        for (int i = 0; i < 4; i++) Line(ALL_COLUMNS, 3, 4, EASY, 1, list);
        for (int i = 0; i < 4; i++) Line(ALL_COLUMNS, 3, 4, EASY, -1, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

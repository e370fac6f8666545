/*
 * Appends a fixed run of lines in playing order, each time a pause after the entry before it, then
 * one draw from Rounds sets both count and kind of the closing round.
 */
using Wallward.Engine;
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 15: big attack, golems, great golems, the golem boss, loose rounds.</summary>
public static class End_11_BossM2
{
    private static readonly (int number, int id)[] Rounds = { (20, 9), (20, 12), (20, 2), (10, 11), (20, 17), (20, 18) };

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        BigAttack(list, 0);
        Line(ALL_COLUMNS, 6, 0, NORMAL, 9, list);
        Line(ALL_COLUMNS, 2, 8, NORMAL, 10, list);
        Line(MIDDLE, 1, 0, HARD, 16, list);
        // Six pairs give indexes 0 to 5; a longer or shorter Rounds needs a new upper bound.
        var (number, id) = Rounds[GameRandom.IntInclusive(0, 5)];
        RandomEasy(number, 0, 0, id, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

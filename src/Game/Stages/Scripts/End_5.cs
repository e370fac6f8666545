/*
 * Appends the stage's lines to a new list and passes the complete list to
 * Funstion.getTotalMonster.
 */
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 11: great golems, six lines of random medium kinds, golems, catapults.</summary>
public static class End_5
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        Line(ALL_COLUMNS, 1, 0, HARD, 10, list);
        Line(ALL_COLUMNS, 1, 20, NORMAL, -1, list);
        // Line resolves its kind once per call, so five one-row calls can differ in kind.
        for (int i = 0; i < 5; i++) Line(ALL_COLUMNS, 1, 7, NORMAL, -1, list);
        Line(ALL_COLUMNS, 5, 15, NORMAL, 9, list);
        Line(ALL_COLUMNS, 1, 0, HARD, 6, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

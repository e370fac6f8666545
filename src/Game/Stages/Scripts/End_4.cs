using Wallward.Engine;
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 9: light lines, giants and winzars, two random heavy lines, great golems and catapults.</summary>
public static class End_4
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        Line(ALL_COLUMNS, 4, 0, EASY, -1, list);
        Line(ALL_COLUMNS, 5, 5, EASY, -1, list);
        Line(ALL_COLUMNS, 3, 3, NORMAL, 3, list);
        Line(ALL_COLUMNS, 2, 0, NORMAL, 7, list);
        HeavyLine(GameRandom.IntInclusive(0, 3), 3, 4, 3, list);
        HeavyLine(GameRandom.IntInclusive(0, 3), 4, 5, 4, list);
        Line(ALL_COLUMNS, 2, 5, HARD, 10, list);
        Line(ALL_COLUMNS, 1, 0, HARD, 6, list);
        Funstion.getTotalMonster(list);
        return list;
    }

    /// <summary>Draw 0 wolf men, 1 golems, 2 giants, 3 nothing; each kind with its own number of rows.</summary>
    private static void HeavyLine(int draw, int wolfRows, int golemRows, int giantRows, List<TimeSpawm> list)
    {
        switch (draw)
        {
            case 0: Line(ALL_COLUMNS, wolfRows, 4, NORMAL, 11, list); break;
            case 1: Line(ALL_COLUMNS, golemRows, 4, NORMAL, 9, list); break;
            case 2: Line(ALL_COLUMNS, giantRows, 4, NORMAL, 3, list); break;
        }
    }
}

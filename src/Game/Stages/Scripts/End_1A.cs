using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 3: a pet of orc in the middle lane before each wave of the six outer lanes.</summary>
public static class End_1A
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        Line(MIDDLE, 1, 5, EASY, 4, list);
        Line(OUTER_SIX, 5, 0, EASY, 1, list);
        for (int i = 0; i < 4; i++)
        {
            Line(MIDDLE, 1, 5, EASY, 4, list);
            Line(OUTER_SIX, 3, 0, EASY, -1, list);
        }
        Line(MIDDLE, 1, 5, EASY, 4, list);
        Line(OUTER_SIX, 5, 0, EASY, -1, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 1: seven full lanes of warriors, two rows, a breath, then five rows.</summary>
public static class End_Start0
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        Line(ALL_COLUMNS, 2, 0, EASY, 1, list);
        Line(ALL_COLUMNS, 5, 12, EASY, 1, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

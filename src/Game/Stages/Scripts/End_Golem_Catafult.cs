using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 14: forty loose rounds of golems, great golems and catapults.</summary>
public static class End_Golem_Catafult
{
    private static readonly int[] Kinds = { 9, 9, 9, 10, 6, 6 };

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        RandomMonsters(40, 0, Kinds, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

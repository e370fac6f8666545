/*
 * Fills a new list with 22 RandomEasy rounds, where -1 selects the mixed pool, then calls
 * Funstion.getTotalMonster on it.
 */
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 2: loose rounds of light enemies.</summary>
public static class End_Start
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        RandomEasy(22, 0, 0.3f, -1, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

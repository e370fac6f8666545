using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 7: tree monsters in parallel files with pets of orc, warriors, catapult files.</summary>
public static class End_3
{
    private static readonly int[] Centre3 = { 3, 4, 5 };

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        SongSong1(0, NORMAL, 14, list);
        Line(OUTER_SIX, 6, 4, EASY, 1, list);
        Line(Centre3, 2, 0, HARD, 4, list);
        SongSong2(6, EASY, -1, list);
        SongSong2(3, EASY, -1, list);
        Line(OUTER_SIX, 8, 5, EASY, 1, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}

namespace Wallward.Game.Stages;

/// <summary>The parallel files: two files of the formation's kind with heavier enemies walking between them.</summary>
public static partial class StageSetup
{
    private static readonly int[] Pair = { 2, -2 };
    private static readonly int[] Quad = { 3, 1, -1, -3 };
    private static readonly int[] PairOuter = { 2, -2, 3, -3 };
    private static readonly int[] CatapultLanes = { 0, 1, -1 };

    /// <summary>11 rows; the middle enemy follows the difficulty argument itself, not the formation's kind.</summary>
    public static void SongSong1(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list)
    {
        int monster = getMonsterID(difficult, monsterID_RANDOM);
        float half = getTimeRepeat(monster) * 0.5f;
        int middle = difficult == NORMAL ? 4 : 3;
        list.Add(new TimeSpawm(timeStart, monster, Row(Pair)));
        list.Add(new TimeSpawm(half, monster, Row(Quad)));
        for (int i = 0; i < 3; i++)
        {
            list.Add(new TimeSpawm(half, monster, Row(Pair)));
            list.Add(new TimeSpawm(0f, middle, Row(Middle)));
            list.Add(new TimeSpawm(half, monster, Row(Quad)));
        }
    }

    /// <summary>17 rows at the full repeat time, with three catapults in the middle lanes at each repeat.</summary>
    public static void SongSong2(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list)
    {
        int monster = getMonsterID(difficult, monsterID_RANDOM);
        float repeat = getTimeRepeat(monster);
        list.Add(new TimeSpawm(timeStart, monster, Row(Pair)));
        list.Add(new TimeSpawm(repeat, monster, Row(PairOuter)));
        for (int i = 0; i < 3; i++)
        {
            list.Add(new TimeSpawm(0f, 6, Row(CatapultLanes)));
            for (int j = 0; j < 4; j++) list.Add(new TimeSpawm(repeat, monster, Row(PairOuter)));
        }
    }
}

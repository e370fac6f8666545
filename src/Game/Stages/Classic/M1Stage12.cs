using static Wallward.Game.Stages.ClassicSpawn;

namespace Wallward.Game.Stages;

/// <summary>Forest stage 12, a timer stage: three lines of warriors, then a line of catapults every 25 seconds.</summary>
public static class M1Stage12
{
    public const int x = 11;

    private static readonly float[] CatapultLanes = { 3, 1.5f, 0, -1.5f, -3 };

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>
        {
            Row(0, 1, AllLanes, x),
            Row(3, 1, AllLanes, x),
            Row(6, 1, AllLanes, x),
            Row(9, 6, CatapultLanes, x),
        };
        for (int i = 0; i < 40; i++) list.Add(Row(34 + 25 * i, 6, CatapultLanes, x));
        return ClassicCount.Store(list);
    }
}

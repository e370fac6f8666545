using static Wallward.Game.Stages.ClassicSpawn;

namespace Wallward.Game.Stages;

/// <summary>Forest stage 20, the boss try: archers, a stream of warriors, wolves and pets of orc.</summary>
public static class M1Stage20
{
    public const int x = 11;

    public static List<TimeSpawm> init() => ClassicCount.Store(new List<TimeSpawm>
    {
        Row(5, 2, AllLanes, x),
        Range(10, 1, 200, 1, x),
        Row(15, 5, AllLanes, x),
        Row(20, 4, new float[] { 3, 1, -1, -3 }, x),
        Row(25, 5, AllLanes, x),
    });
}

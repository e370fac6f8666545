using static Wallward.Game.Stages.ClassicSpawn;

namespace Wallward.Game.Stages;

/// <summary>Forest stage 3: one wolf, then a stream of twenty.</summary>
public static class M1Stage3
{
    public const int x = 11;

    public static List<TimeSpawm> init() => ClassicCount.Store(new List<TimeSpawm>
    {
        One(2, 5, 0, x),
        Range(20, 5, 20, 1, x),
    });
}

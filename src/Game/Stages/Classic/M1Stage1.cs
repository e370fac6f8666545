using static Wallward.Game.Stages.ClassicSpawn;

namespace Wallward.Game.Stages;

/// <summary>Forest stage 1, and the stage of every id neither map knows: one warrior, then a stream of 33.</summary>
public static class M1Stage1
{
    public const int x = 11;

    public static List<TimeSpawm> init() => ClassicCount.Store(new List<TimeSpawm>
    {
        One(2, 1, 0, x),
        Range(10, 1, 33, 0.5f, x),
    });
}

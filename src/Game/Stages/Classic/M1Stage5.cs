using static Wallward.Game.Stages.ClassicSpawn;

namespace Wallward.Game.Stages;

/// <summary>Forest stage 5: pets of orc that appear in the middle of the field rather than at its edge.</summary>
public static class M1Stage5
{
    public const int x = 0;

    public static List<TimeSpawm> init() => ClassicCount.Store(new List<TimeSpawm>
    {
        One(2, 4, 0, x),
        Range(20, 4, 5, 15, x),
    });
}

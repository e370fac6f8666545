using static Wallward.Game.Stages.ClassicSpawn;
using Wallward.Game.Enemies;

namespace Wallward.Game.Stages;

/// <summary>Forest boss stage: an endless stream of warriors around the orc boss.</summary>
public static class M1StageBoss
{
    public const int x = 11;

    public static List<TimeSpawm> init() => ClassicCount.Store(new List<TimeSpawm>
    {
        Range(2, 1, 30000, 0.5f, x),
        One(0, MonsterManager.ID_M1_Boss, 0, x),
    });
}

using static Wallward.Game.Stages.ClassicSpawn;
using Wallward.Game.Enemies;

namespace Wallward.Game.Stages;

/// <summary>Dry boss stage: the golem boss alone.</summary>
public static class M2StageBoss
{
    public const int x = 11;

    public static List<TimeSpawm> init() => ClassicCount.Store(new List<TimeSpawm>
    {
        One(5, MonsterManager.ID_M2_Boss, 0, x),
    });
}

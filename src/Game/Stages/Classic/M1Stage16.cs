using static Wallward.Game.Stages.ClassicSpawn;
using Wallward.Game.Enemies;

namespace Wallward.Game.Stages;

/// <summary>Forest stage 16, the bomb-car stage: the car at second 30 amid warriors every four seconds.</summary>
public static class M1Stage16
{
    public const int x = 11;

    private static readonly float[] WarriorLanes = { 3, 2, -2, -3 };

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm> { One(30, MonsterManager.ID_BOMBCAR_M1, 0, x) };
        for (int i = 0; i < 500; i++) list.Add(Row(4 * (i + 1), 1, WarriorLanes, x));
        return ClassicCount.Store(list);
    }
}

using static Wallward.Game.Stages.ClassicSpawn;

namespace Wallward.Game.Stages;

/// <summary>Forest stage 4, "Angry Orcs": a full line of warriors every five seconds up to second 400.</summary>
public static class M1Stage4
{
    public const int x = 11;

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        for (int t = 0; t <= 400; t += 5) list.Add(Row(t, 1, AllLanes, x));
        return ClassicCount.Store(list);
    }
}

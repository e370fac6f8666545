using System.Numerics;

namespace Wallward.Game.Stages;

/// <summary>Entry builders of the classic maps, whose times are absolute seconds of the stage clock.</summary>
public static class ClassicSpawn
{
    public static readonly float[] AllLanes = { 3, 2, 1, 0, -1, -2, -3 };

    /// <summary>One enemy of the kind in each lane, at the spawn column <paramref name="x"/>.</summary>
    public static TimeSpawm Row(float time, int monsterID, float[] lanes, int x = 11)
    {
        var positions = new Vector3[lanes.Length];
        for (int i = 0; i < lanes.Length; i++) positions[i] = new Vector3(x, lanes[i], 0);
        return new TimeSpawm(time, monsterID, positions);
    }

    public static TimeSpawm One(float time, int monsterID, float lane, int x = 11) =>
        Row(time, monsterID, new[] { lane }, x);

    /// <summary>A range spawner over every lane: y a random whole number from −3 to 3.</summary>
    public static TimeSpawm Range(float time, int monsterID, int number, float repeatRate, int x = 11) =>
        new(time, monsterID, number, repeatRate, new[] { x, x }, new[] { -3, 4 });

    /// <summary>Archer in the middle, a full line of archers, then a stream of twenty.</summary>
    public static List<TimeSpawm> Archers() => ClassicCount.Store(new List<TimeSpawm>
    {
        One(5, 2, 0),
        Row(15, 2, AllLanes),
        Range(20, 2, 20, 1),
    });

    public static List<TimeSpawm> Empty() => ClassicCount.Store(new List<TimeSpawm>());
}

/*
 * Reduces schedule entries to plain values that tests can compare, and runs a generator against a
 * fresh list.
 */
using System.Numerics;
using Wallward.Game;

namespace Wallward.Game.Tests.Stages;

/// <summary>Small readers of schedules shared by the stage tests.</summary>
internal static class ScheduleAssert
{
    public static float[] Lanes(TimeSpawm entry) => entry.Positions.Select(p => p.Y).ToArray();

    /// <summary>
    /// Counts positions where there are some and falls back to Number where Positions is null;
    /// markers are left out.
    /// </summary>
    public static int Created(List<TimeSpawm> list) =>
        list.Where(e => !e.IsBigAttack).Sum(e => e.Positions?.Length ?? e.Number);

    public static bool OnSpawnColumn(TimeSpawm entry) =>
        entry.Positions.All(p => p.X == StageSetup.x && p.Z == 0);

    public static List<TimeSpawm> Build(Action<List<TimeSpawm>> generator)
    {
        var list = new List<TimeSpawm>();
        generator(list);
        return list;
    }

    public static void Lane(Vector3 position, int low, int high)
    {
        Assert.InRange(position.Y, low, high);
        // Equality with the rounded value rejects positions between two lanes, which the range
        // check alone would accept.
        Assert.Equal(MathF.Round(position.Y), position.Y);
    }
}

namespace Wallward.Game.Stages;

/// <summary>Reading of an endless schedule, where every entry's time is a pause after the one before it.</summary>
public static class ScheduleTiming
{
    /// <summary>Sum of every entry's number: the kills that end the stage.</summary>
    public static int CountEnemies(List<TimeSpawm> list)
    {
        if (list == null) return 0;
        int total = 0;
        foreach (var entry in list) total += entry.Number;
        return total;
    }

    /// <summary>Length of the endless stage bar: all pauses, markers included.</summary>
    public static float BarLength(List<TimeSpawm> list)
    {
        if (list == null) return 0f;
        float total = 0f;
        foreach (var entry in list) total += entry.Time;
        return total;
    }

    /// <summary>Second of the stage at which each entry acts, counted from the stage intro.</summary>
    public static float[] ActTimes(List<TimeSpawm> list)
    {
        var times = new float[list?.Count ?? 0];
        float clock = 0f;
        for (int i = 0; i < times.Length; i++)
        {
            clock += list[i].Time;
            times[i] = clock;
        }
        return times;
    }
}

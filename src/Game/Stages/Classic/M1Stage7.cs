namespace Wallward.Game.Stages;

/// <summary>Forest stage 7: an empty schedule.</summary>
public static class M1Stage7
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

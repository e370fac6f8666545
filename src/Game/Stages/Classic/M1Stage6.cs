namespace Wallward.Game.Stages;

/// <summary>Forest stage 6: an empty schedule.</summary>
public static class M1Stage6
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

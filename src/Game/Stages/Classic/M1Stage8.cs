namespace Wallward.Game.Stages;

/// <summary>Forest stage 8: an empty schedule.</summary>
public static class M1Stage8
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

namespace Wallward.Game.Stages;

/// <summary>Forest stage 9: an empty schedule.</summary>
public static class M1Stage9
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

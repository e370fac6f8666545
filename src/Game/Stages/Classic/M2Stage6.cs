namespace Wallward.Game.Stages;

/// <summary>Dry stage 6: an empty schedule.</summary>
public static class M2Stage6
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

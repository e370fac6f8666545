namespace Wallward.Game.Stages;

/// <summary>Dry stage 14: an empty schedule.</summary>
public static class M2Stage14
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

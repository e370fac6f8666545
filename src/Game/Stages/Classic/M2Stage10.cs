namespace Wallward.Game.Stages;

/// <summary>Dry stage 10: an empty schedule.</summary>
public static class M2Stage10
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

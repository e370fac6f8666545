namespace Wallward.Game.Stages;

/// <summary>Dry stage 17: an empty schedule.</summary>
public static class M2Stage17
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

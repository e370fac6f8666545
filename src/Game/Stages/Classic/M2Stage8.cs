namespace Wallward.Game.Stages;

/// <summary>Dry stage 8: an empty schedule.</summary>
public static class M2Stage8
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

namespace Wallward.Game.Stages;

/// <summary>Dry stage 11: an empty schedule.</summary>
public static class M2Stage11
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

namespace Wallward.Game.Stages;

/// <summary>Dry stage 12: an empty schedule.</summary>
public static class M2Stage12
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

namespace Wallward.Game.Stages;

/// <summary>Dry stage 3: an empty schedule.</summary>
public static class M2Stage3
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

namespace Wallward.Game.Stages;

/// <summary>Dry stage 19: an empty schedule.</summary>
public static class M2Stage19
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

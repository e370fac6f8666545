namespace Wallward.Game.Stages;

/// <summary>Dry stage 1: an empty schedule.</summary>
public static class M2Stage1
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

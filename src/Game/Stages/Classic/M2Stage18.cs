namespace Wallward.Game.Stages;

/// <summary>Dry stage 18: an empty schedule.</summary>
public static class M2Stage18
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

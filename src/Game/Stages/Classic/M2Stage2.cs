namespace Wallward.Game.Stages;

/// <summary>Dry stage 2: an empty schedule.</summary>
public static class M2Stage2
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

namespace Wallward.Game.Stages;

/// <summary>Dry stage 7: an empty schedule.</summary>
public static class M2Stage7
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

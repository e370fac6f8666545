namespace Wallward.Game.Stages;

/// <summary>Dry stage 16: an empty schedule.</summary>
public static class M2Stage16
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

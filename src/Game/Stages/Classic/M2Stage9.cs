namespace Wallward.Game.Stages;

/// <summary>Dry stage 9: an empty schedule.</summary>
public static class M2Stage9
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

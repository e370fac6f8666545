namespace Wallward.Game.Stages;

/// <summary>Dry stage 13: an empty schedule.</summary>
public static class M2Stage13
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

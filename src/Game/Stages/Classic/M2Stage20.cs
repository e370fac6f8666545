namespace Wallward.Game.Stages;

/// <summary>Dry stage 20: an empty schedule.</summary>
public static class M2Stage20
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

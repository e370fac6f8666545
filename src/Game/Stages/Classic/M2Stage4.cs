namespace Wallward.Game.Stages;

/// <summary>Dry stage 4: an empty schedule.</summary>
public static class M2Stage4
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

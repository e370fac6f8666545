namespace Wallward.Game.Stages;

/// <summary>Dry stage 5: an empty schedule.</summary>
public static class M2Stage5
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

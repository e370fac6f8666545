namespace Wallward.Game.Stages;

/// <summary>Dry stage 15: an empty schedule.</summary>
public static class M2Stage15
{
    public static List<TimeSpawm> init() => ClassicSpawn.Empty();
}

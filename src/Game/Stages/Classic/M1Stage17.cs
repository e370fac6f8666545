namespace Wallward.Game.Stages;

/// <summary>Forest stage 17: a stream of archers.</summary>
public static class M1Stage17
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

namespace Wallward.Game.Stages;

/// <summary>Forest stage 11: a stream of archers.</summary>
public static class M1Stage11
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

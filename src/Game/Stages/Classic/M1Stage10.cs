namespace Wallward.Game.Stages;

/// <summary>Forest stage 10: a stream of archers.</summary>
public static class M1Stage10
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

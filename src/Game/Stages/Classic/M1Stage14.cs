namespace Wallward.Game.Stages;

/// <summary>Forest stage 14: a stream of archers.</summary>
public static class M1Stage14
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

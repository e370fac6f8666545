namespace Wallward.Game.Stages;

/// <summary>Forest stage 15: a stream of archers.</summary>
public static class M1Stage15
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

namespace Wallward.Game.Stages;

/// <summary>Forest stage 18: a stream of archers.</summary>
public static class M1Stage18
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

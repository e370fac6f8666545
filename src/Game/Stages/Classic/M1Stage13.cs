namespace Wallward.Game.Stages;

/// <summary>Forest stage 13: a stream of archers.</summary>
public static class M1Stage13
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

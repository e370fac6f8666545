namespace Wallward.Game.Stages;

/// <summary>Forest stage 19: a stream of archers.</summary>
public static class M1Stage19
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

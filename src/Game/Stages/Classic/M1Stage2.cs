namespace Wallward.Game.Stages;

/// <summary>Forest stage 2: a stream of archers.</summary>
public static class M1Stage2
{
    public static List<TimeSpawm> init() => ClassicSpawn.Archers();
}

using Wallward.Game.Classic;

namespace Wallward.Game.Stages;

/// <summary>Hands a classic stage's enemy count to the classic battle manager.</summary>
public static class ClassicCount
{
    /// <summary>
    /// Counts the enemies and stores the count on the classic manager when one runs; without one the
    /// count is only returned, so a schedule can be built outside a battle (the stage printer does).
    /// </summary>
    public static List<TimeSpawm> Store(List<TimeSpawm> list)
    {
        int total = ScheduleTiming.CountEnemies(list);
        if (GameManager.instane != null) GameManager.instane.totalMonsters = total;
        return list;
    }
}

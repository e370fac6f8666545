using Wallward.Game.Classic;

namespace Wallward.Game.Battle;

/// <summary>The one place that knows which battle manager runs: callers report to it and never test both.</summary>
public static class BattleManagers
{
    /// <summary>The classic battle when one runs, else the endless battle, else null.</summary>
    public static IBattleManager Current
    {
        get
        {
            if (GameManager.instane != null) return GameManager.instane;
            if (GameManager_End.instane != null) return GameManager_End.instane;
            return null;
        }
    }
}

using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The endless battle manager: here only what the schedule builders report to.</summary>
public partial class GameManager_End : Component
{
    public static GameManager_End instane;

    public int totalMonsters;
}

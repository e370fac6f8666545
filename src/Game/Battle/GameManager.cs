using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The classic battle manager: here only what the classic stage lists report to.</summary>
public partial class GameManager : Component
{
    public static GameManager instane;

    public int totalMonsters;
}

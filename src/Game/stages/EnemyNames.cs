namespace Wallward.Game;

/// <summary>Display names of enemy ids for tools and logs.</summary>
public static class EnemyNames
{
    public static string Of(int monsterID) => "id " + monsterID;
}

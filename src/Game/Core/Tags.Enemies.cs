namespace Wallward.Game;

public static partial class Tags
{
    /// <summary>Enemy missiles and the enemies' own blasts: the wall takes their damage, towers may shoot them.</summary>
    public const string BulletMonster = "BulletMonster";
}

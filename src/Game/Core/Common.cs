/*
 * Holds only compile-time constants, so there is no state to set up, and each value is built into
 * the code that uses it.
 */
namespace Wallward.Game.Core;

/// <summary>Constants shared across the game.</summary>
public static class Common
{
    /// <summary>
    /// Groups thousands with the culture's separator: 1300 gives "1,300" in the invariant culture,
    /// but zero gives an empty string.
    /// </summary>
    public const string FORMATNUMBER = "#,#";
    public const string dataFileName = "profile2.dat";
    public const string Pre_PreviousScene = "PreviousScene";
    public const bool isInfinityMode = true;
    public const float Skill_LiveTime = 5.0f;
    public const int BOX_BONUS_DIALOGLEVEL_NORMAL = 500;
    public const int BOX_BONUS_DIALOGLEVEL_RICK = 1000;
    public const int BOX_BONUS_DIALOGLEVEL_SRICK = 2000;
    public const int RANDOM_COIN_DROP = 4;
    public const int RANDOM_GEM_DROP = 30;
    public const int BONUSGEM_PER_KILL = 100;
}

using Wallward.Game.Options;

namespace Wallward.Game.Services;

/// <summary>
/// Where a result is kept on a board that keeps the difficulties apart: Normal under the board's own id (so the
/// records made before difficulties came stay where they were), Easy and Hard under the id with ".easy" or ".hard".
/// </summary>
public static class LeaderboardKey
{
    public const string EasySuffix = ".easy";
    public const string HardSuffix = ".hard";

    public static string Of(string board, Difficulty d) => d switch
    {
        Difficulty.Easy => board + EasySuffix,
        Difficulty.Hard => board + HardSuffix,
        _ => board,
    };

    /// <summary>The board a key belongs to.</summary>
    public static string BoardOf(string key)
    {
        if (key == null) return null;
        if (key.EndsWith(EasySuffix, StringComparison.Ordinal)) return key[..^EasySuffix.Length];
        if (key.EndsWith(HardSuffix, StringComparison.Ordinal)) return key[..^HardSuffix.Length];
        return key;
    }
}

using System.Globalization;
using Wallward.Game.Core;

namespace Wallward.Game.Diary;

/// <summary>Kill counts as the diary writes them: the game's one number format, so 0 kills read "0".</summary>
public static class DiaryNumbers
{
    public static string Kills(double count) => NumberText.Whole(count);
}

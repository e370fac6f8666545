using System.Globalization;
using Wallward.Game.Core;

namespace Wallward.Game.Diary;

/// <summary>Kill counts as the diary writes them: thousands grouped with dots, and nothing at all for 0.</summary>
public static class DiaryNumbers
{
    public static string Kills(double count) =>
        count.ToString(Common.FORMATNUMBER, CultureInfo.InvariantCulture).Replace(',', '.');
}

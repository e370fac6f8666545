using System.Globalization;

namespace Wallward.Game.Core;

/// <summary>
/// The one way a number is shown: whole, thousands grouped with dots ("5.000", "1.300"), plain below 1000, and
/// "0" for nothing, never a blank.
/// </summary>
public static class NumberText
{
    public static string Whole(double value)
    {
        var rounded = Math.Round(value, MidpointRounding.AwayFromZero);
        return rounded.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', '.');
    }
}

/*
 * Pins the texts NumberText.Whole gives at its boundaries and checks that the other screens'
 * formatters give the same.
 */
namespace Wallward.Game.Tests.Core;

/// <summary>The game's one number format, at its boundaries: 0 is a number, the grouping starts at 1000.</summary>
public class NumberTextTests
{
    /// <summary>
    /// Rounding comes before grouping: 999.4 becomes 999 and stays without a dot, while 999.5
    /// becomes 1000 and so is written 1.000. The minus sign stays outside the grouping.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    [InlineData(999, "999")]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1.000")]
    [InlineData(1000, "1.000")]
    [InlineData(1300, "1.300")]
    [InlineData(5000, "5.000")]
    [InlineData(1234567, "1.234.567")]
    [InlineData(-1300, "-1.300")]
    public void Whole_numbers_are_grouped_by_thousands_with_dots(double value, string text)
    {
        Assert.Equal(text, NumberText.Whole(value));
    }

    [Fact]
    public void The_counters_the_shop_and_the_diary_write_numbers_alike()
    {
        foreach (var value in new double[] { 0, 999, 1000, 5000 })
        {
            Assert.Equal(NumberText.Whole(value), GameManager_End.CounterText(value));
            Assert.Equal(NumberText.Whole(value), UpgradeSence.Grouped(value));
            Assert.Equal(NumberText.Whole(value), UpgradeSence.Amount(value));
            Assert.Equal(NumberText.Whole(value), DiaryNumbers.Kills(value));
        }
    }
}

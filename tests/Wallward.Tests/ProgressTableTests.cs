/*
 * Builds tiers and battle results by hand, turns them into rows with ProgressTable.Rows and checks
 * which neighbours in a series are reported as not higher, and with what reason. Tier and Battle
 * keep the tables short: a battle's fourth value is derived from its stage, and it counts as ended
 * unless told otherwise.
 */
using Wallward.Game.Dev;
using Wallward.Host.Progress;

namespace Wallward.Wallward.Tests;

/// <summary>The progression report's table: which tiers fail to beat the tier below them, and why it says so.</summary>
public class ProgressTableTests
{
    static ProgressTier Tier(string name, string series, string why = null) => new() { Name = name, Series = series, Why = why };

    static ProgressResult Battle(string tier, int seed, int stage, bool ended = true) => new(tier, seed, stage, stage * 100, ended, 100f);

    [Fact]
    public void A_tier_whose_median_equals_or_falls_below_the_one_before_in_its_series_is_named_and_other_series_are_not_compared()
    {
        var tiers = new[] { Tier("a", "x"), Tier("b", "x"), Tier("c", "x", "c's reason"), Tier("d", "y") };
        var results = new[]
        {
            Battle("a", 1, 2), Battle("a", 2, 3), Battle("a", 3, 9),   // median 3
            Battle("b", 1, 4), Battle("b", 2, 4), Battle("b", 3, 1),   // median 4: higher
            Battle("c", 1, 4), Battle("c", 2, 5), Battle("c", 3, 3),   // median 4: equal
            Battle("d", 1, 1), Battle("d", 2, 1), Battle("d", 3, 1),   // another series: not after c
        };
        var rows = ProgressTable.Rows(tiers, results);

        // Each pair is the lower tier, then the one that fails to beat it. b passes with 4 over 3,
        // c is named with 4 against 4, and d's median of 1 is not held against c because its
        // series is y.
        var flat = ProgressTable.NotHigher(rows).Select(p => (p.Below.Tier.Name, p.Tier.Tier.Name)).ToArray();

        Assert.Equal(new[] { ("b", "c") }, flat);
        Assert.Contains("- x: c (4) after b (4): c's reason", ProgressTable.Markdown(rows, 3, 100f));
    }

    [Fact]
    public void When_the_wall_held_in_most_battles_of_both_tiers_the_time_limit_is_given_as_the_reason()
    {
        var tiers = new[] { Tier("a", "x"), Tier("b", "x", "its own") };
        // Two of three battles did not end in each tier, which makes a majority in both; the
        // medians are equal at 5.
        var results = new[] { Battle("a", 1, 5, ended: false), Battle("a", 2, 5, ended: false), Battle("a", 3, 5),
                              Battle("b", 1, 5, ended: false), Battle("b", 2, 5, ended: false), Battle("b", 3, 5) };
        var rows = ProgressTable.Rows(tiers, results);

        var why = ProgressTable.Why(rows[0], rows[1]);

        Assert.StartsWith("the wall held in most battles of both until the time ran out", why);
        // The tier's own reason is kept and follows the time limit after a semicolon.
        Assert.EndsWith("; its own", why);
    }
}

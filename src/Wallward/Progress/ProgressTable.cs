/*
 * Condenses the results of autoplayed battles into the report's texts. Rows groups them by tier,
 * and each ProgressRow computes its medians and ranges from its battles whenever they are read.
 * Markdown prints those rows and then uses NotHigher and Why to list and explain the tiers that
 * bring no gain, while Csv skips the rows and writes one line per battle.
 */
using System.Globalization;
using System.Text;
using Wallward.Game.Dev;

namespace Wallward.Host.Progress;

/// <summary>One tier's battles in the report: the stage and kills of each seed, their median and range.</summary>
public sealed record ProgressRow(ProgressTier Tier, IReadOnlyList<ProgressResult> Battles)
{
    public double MedianStage => Median(Battles.Select(b => (double)b.Stage));
    public double MedianKills => Median(Battles.Select(b => (double)b.Kills));
    /// <summary>
    /// Min and Max throw on an empty sequence, so a tier without results shows 0.
    /// </summary>
    public int MinStage => Battles.Count > 0 ? Battles.Min(b => b.Stage) : 0;
    public int MaxStage => Battles.Count > 0 ? Battles.Max(b => b.Stage) : 0;
    public int MinKills => Battles.Count > 0 ? Battles.Min(b => b.Kills) : 0;
    public int MaxKills => Battles.Count > 0 ? Battles.Max(b => b.Kills) : 0;

    /// <summary>
    /// Sorts a copy and takes the middle value, or the mean of the middle two for an even count: 9,
    /// 3, 8, 5 gives (5 + 8) / 2 = 6.5. No values give 0.
    /// </summary>
    public static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        if (v.Length == 0) return 0;
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}

/// <summary>The report's table as markdown (with the tiers that do not beat the one below them) and as CSV.</summary>
public static class ProgressTable
{
    /// <summary>
    /// Results are matched by tier name. A tier without any still gets a row, and sorting by seed
    /// gives the "stages (by seed)" column its order.
    /// </summary>
    public static IReadOnlyList<ProgressRow> Rows(IReadOnlyList<ProgressTier> tiers, IReadOnlyList<ProgressResult> results) =>
        tiers.Select(t => new ProgressRow(t, results.Where(r => r.Tier == t.Name).OrderBy(r => r.Seed).ToList())).ToList();

    /// <summary>The tiers whose median stage is not above the tier before them in their series.</summary>
    public static IEnumerable<(ProgressRow Below, ProgressRow Tier)> NotHigher(IReadOnlyList<ProgressRow> rows)
    {
        foreach (var series in rows.GroupBy(r => r.Tier.Series))
        {
            ProgressRow before = null;
            foreach (var row in series)
            {
                // GroupBy keeps row order, so the comparison is with the tier listed just before,
                // and a tie counts as not higher: medians 4, 6, 6, 5 yield the third and fourth.
                if (before != null && row.MedianStage <= before.MedianStage) yield return (before, row);
                before = row;
            }
        }
    }

    public static string Markdown(IReadOnlyList<ProgressRow> rows, int seeds, float seconds)
    {
        // Fixes the decimal point whatever the machine's locale.
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine(c, $"Autoplayed endless battles from a profile at each tier, {seeds} seeds each, at most {seconds:0} game seconds a battle.");
        sb.AppendLine();
        sb.AppendLine("| series | tier | median stage | stages (by seed) | median kills | kills (range) | wall fell |");
        sb.AppendLine("| --- | --- | ---: | --- | ---: | --- | ---: |");
        foreach (var r in rows)
            sb.AppendLine(c, $"| {r.Tier.Series} | {r.Tier.Name} | {r.MedianStage:0.#} | {string.Join(", ", r.Battles.Select(b => b.Stage))} | " +
                             $"{r.MedianKills:0} | {r.MinKills}–{r.MaxKills} | {r.Battles.Count(b => b.Ended)}/{r.Battles.Count} |");
        var flat = NotHigher(rows).ToList();
        sb.AppendLine();
        if (flat.Count == 0) sb.AppendLine("Every tier reaches a higher median stage than the tier below it in its series.");
        else
        {
            sb.AppendLine("Tiers whose median stage is not above the tier below them:");
            foreach (var (below, tier) in flat)
                sb.AppendLine(c, $"- {tier.Tier.Series}: {tier.Tier.Name} ({tier.MedianStage:0.#}) after {below.Tier.Name} ({below.MedianStage:0.#}): {Why(below, tier)}");
        }
        return sb.ToString();
    }

    /// <summary>The time limit when the wall held in most battles of both tiers, then what the tier says of itself.</summary>
    public static string Why(ProgressRow below, ProgressRow tier)
    {
        var reasons = new List<string>();
        if (HeldMostly(below) && HeldMostly(tier))
            reasons.Add("the wall held in most battles of both until the time ran out, so the stage is the time limit's");
        if (!string.IsNullOrEmpty(tier.Tier.Why)) reasons.Add(tier.Tier.Why);
        return reasons.Count > 0 ? string.Join("; ", reasons) : "not known";
    }

    /// <summary>
    /// A strict majority: 4 of 7 battles held is enough (8 &gt; 7), 2 of 4 is not, and an empty row
    /// gives false.
    /// </summary>
    private static bool HeldMostly(ProgressRow row) => row.Battles.Count(b => !b.Ended) * 2 > row.Battles.Count;

    public static string Csv(IEnumerable<ProgressResult> results)
    {
        // A decimal comma in game_seconds would split the column, hence the invariant culture.
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder("tier,seed,stage,kills,wall_fell,game_seconds\n");
        foreach (var r in results)
            sb.AppendLine(c, $"\"{r.Tier}\",{r.Seed},{r.Stage},{r.Kills},{(r.Ended ? 1 : 0)},{r.GameSeconds:0.0}");
        return sb.ToString();
    }
}

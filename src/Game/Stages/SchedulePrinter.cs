using System.Globalization;
using System.Numerics;
using System.Text;
using Wallward.Engine;

namespace Wallward.Game.Stages;

/// <summary>
/// Writes a stage's schedule as a plain table, so designers can read a stage without playing it.
/// Endless ids show each entry's pause and the second it acts; classic ids show their stage-clock seconds.
/// </summary>
public static class SchedulePrinter
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public const string Option = "--print-schedule";

    /// <summary>
    /// Reads <c>--print-schedule ID [--seed N]</c> from the command line: null when the option is absent,
    /// otherwise the table, or a usage line when ID is not a stage id or N is not a whole number.
    /// </summary>
    public static string Command(string[] args)
    {
        int at = Array.IndexOf(args ?? Array.Empty<string>(), Option);
        if (at < 0) return null;
        if (at + 1 >= args.Length || !int.TryParse(args[at + 1], NumberStyles.Integer, Inv, out int id) || !IsStage(id))
            return Usage;
        int seedAt = Array.IndexOf(args, "--seed");
        if (seedAt < 0) return Print(id);
        if (seedAt + 1 >= args.Length || !int.TryParse(args[seedAt + 1], NumberStyles.Integer, Inv, out int seed))
            return Usage;
        return Print(id, seed);
    }

    public const string Usage = "usage: --print-schedule ID [--seed N]   (ID 1000 to 1224 endless, 101 to 121 and 201 to 221 classic)\n";

    /// <summary>True for the ids the catalogs have a schedule for: endless 1000 to 1224 and the two classic maps.</summary>
    public static bool IsStage(int id) =>
        IsClassic(id) || (id >= StageManager.FIRST_ENDLESS_STAGE && id <= StageManager.LAST_ENDLESS_STAGE);

    public static bool IsClassic(int id) => (id >= 101 && id <= 121) || (id >= 201 && id <= 221);

    /// <summary>Builds the schedule of <paramref name="id"/> (seeding the game's random source first when given) and prints it.</summary>
    public static string Print(int id, int? seed = null)
    {
        if (seed.HasValue) GameRandom.Seed(seed.Value);
        bool classic = IsClassic(id);
        var list = classic ? StageManager.ClassicSchedule(id) : StageManager.EndlessSchedule(id);
        return classic ? FormatClassic(id, seed, list) : FormatEndless(id, seed, list);
    }

    public static string FormatEndless(int id, int? seed, List<TimeSpawm> list)
    {
        var text = new StringBuilder();
        text.Append("Stage ").Append(id - 999).Append(" (id ").Append(id).Append(')').Append(SeedText(seed))
            .Append(": ").Append(list.Count).Append(" entries, ").Append(ScheduleTiming.CountEnemies(list))
            .Append(" enemies, stage bar ").Append(Num(ScheduleTiming.BarLength(list))).Append(" s\n");
        text.Append(string.Format(Inv, "{0,5} {1,8} {2,9}  {3,-18} {4,4}  {5}\n", "#", "pause", "time", "enemy", "n", "lanes"));
        float[] at = ScheduleTiming.ActTimes(list);
        for (int i = 0; i < list.Count; i++)
            text.Append(string.Format(Inv, "{0,5} {1,8} {2,9}  {3,-18} {4,4}  {5}\n",
                i + 1, Num(list[i].Time), Num(at[i]), EnemyText(list[i]), list[i].Number, WhereText(list[i])));
        return text.ToString();
    }

    public static string FormatClassic(int id, int? seed, List<TimeSpawm> list)
    {
        var text = new StringBuilder();
        string map = StageManager.MapType(id) == StageManager.MAP_TYPE_DRY ? "Dry" : "Forest";
        text.Append(map).Append(" map, stage id ").Append(id).Append(SeedText(seed)).Append(": ")
            .Append(list.Count).Append(" entries, ").Append(ScheduleTiming.CountEnemies(list))
            .Append(" enemies; times are seconds of the stage clock, each entry acts 5 s after its time\n");
        text.Append(string.Format(Inv, "{0,5} {1,9}  {2,-18} {3,6}  {4}\n", "#", "time", "enemy", "n", "lanes"));
        for (int i = 0; i < list.Count; i++)
            text.Append(string.Format(Inv, "{0,5} {1,9}  {2,-18} {3,6}  {4}\n",
                i + 1, Num(list[i].Time), EnemyText(list[i]), list[i].Number, WhereText(list[i])));
        return text.ToString();
    }

    private static string SeedText(int? seed) => seed.HasValue ? ", seed " + seed.Value.ToString(Inv) : "";

    private static string Num(float value) => value.ToString("0.00", Inv);

    private static string EnemyText(TimeSpawm entry) =>
        entry.IsBigAttack ? "BIG ATTACK" : EnemyNames.Of(entry.MonsterID);

    private static string WhereText(TimeSpawm entry)
    {
        if (entry.IsBigAttack) return "-";
        if (entry.Positions != null) return Lanes(entry.Positions);
        if (entry.X != null && entry.Y != null)
            return string.Format(Inv, "range x {0} y {1}, every {2} s", Span(entry.X), Span(entry.Y), Num(entry.RepeatRate));
        return "-";
    }

    /// <summary>Lanes by their y; a position off the spawn column is written out in full.</summary>
    private static string Lanes(Vector3[] positions)
    {
        var parts = new string[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            string y = p.Y.ToString("0.##", Inv);
            parts[i] = p.X == StageSetup.x ? y : "(" + p.X.ToString("0.##", Inv) + ", " + y + ")";
        }
        return string.Join(" ", parts);
    }

    private static string Span(int[] range) =>
        range.Length == 0 ? "-"
        : range.Length < 2 || range[0] == range[1]
            ? range[0].ToString(Inv)
            : range[0].ToString(Inv) + ".." + (range[1] - 1).ToString(Inv);
}

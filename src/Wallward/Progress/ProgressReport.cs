using System.Diagnostics;
using System.Reflection;
using Wallward.Game.Dev;

namespace Wallward.Host.Progress;

/// <summary>
/// --progress-report FILE: every tier of <see cref="ProgressTiers"/> played with several seeds, each battle in a
/// world of its own, a few side by side; then the table (FILE, and a CSV beside it) and the plot (a PNG beside
/// it). No window is opened. --progress-battle TIER plays one of those battles alone, for its log.
/// </summary>
public static class ProgressReport
{
    /// <summary>Game seconds a battle may last: the upper tiers hold out past stage 10 before the time runs out.</summary>
    public const float BattleSeconds = 1500f;
    public const int DefaultSeeds = 7;

    public static int Run(string file, int seeds, int? firstSeed)
    {
        var clock = Stopwatch.StartNew();
        var tiers = ProgressTiers.All;
        var jobs = tiers.SelectMany(t => Enumerable.Range(0, seeds).Select(s => (Tier: t, Seed: (firstSeed ?? 1) + s))).ToList();
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        Console.Out.WriteLine($"progress report: {jobs.Count} battles of up to {BattleSeconds:0} game seconds, {workers} at a time");
        Wallward.Engine.Log.ToStandardError = false;
        var results = new ProgressResult?[jobs.Count];
        using var slots = new SemaphoreSlim(workers);
        Task.WaitAll(jobs.Select((job, i) => Task.Run(async () =>
        {
            await slots.WaitAsync();
            try { results[i] = RunInWorld(job.Tier, job.Seed); }
            finally { slots.Release(); }
            var r = results[i];
            Console.Out.WriteLine(r is { } done ? $"  {done.Tier}, seed {done.Seed}: stage {done.Stage}, {done.Kills} kills{(done.Ended ? "" : " (time ran out)")}"
                : $"  {job.Tier.Name}, seed {job.Seed}: no result");
        })).ToArray());
        var rows = ProgressTable.Rows(tiers, results.Where(r => r.HasValue).Select(r => r.Value).ToList());
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(file, ProgressTable.Markdown(rows, seeds, BattleSeconds));
            File.WriteAllText(Path.ChangeExtension(file, ".csv"), ProgressTable.Csv(results.Where(r => r.HasValue).Select(r => r.Value)));
            ProgressPlot.Write(rows, Path.ChangeExtension(file, ".png"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Wallward: cannot write the progress report '{file}': {e.Message}");
            return 1;
        }
        Console.Out.WriteLine($"progress report: wrote {file}, its .csv and .png in {clock.Elapsed.TotalMinutes:0.0} min");
        return results.All(r => r.HasValue) ? 0 : 1;
    }

    /// <summary>--progress-battle TIER: one battle in this process, its result line on standard output.</summary>
    public static int RunBattle(string tierName, int seed)
    {
        var tier = ProgressTiers.Named(tierName);
        if (tier == null)
        {
            Console.Error.WriteLine($"Wallward: no progress tier '{tierName}' (tiers: {string.Join(", ", ProgressTiers.All.Select(t => t.Name))})");
            return 2;
        }
        // WALLWARD_PROGRESS_LOG=1 keeps the game's log on standard error, to follow one battle.
        Wallward.Engine.Log.ToStandardError = Environment.GetEnvironmentVariable("WALLWARD_PROGRESS_LOG") == "1";
        var folder = Path.Combine(Path.GetTempPath(), "wallward-progress-" + Guid.NewGuid().ToString("N"));
        try
        {
            Console.Out.WriteLine(ProgressBattle.Run(tier, seed, BattleSeconds, folder).ToLine());
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    // Each battle in a world of its own on its own flow: the worlds' state, catalogs and battle never meet.
    private static ProgressResult? RunInWorld(ProgressTier tier, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wallward-progress-" + Guid.NewGuid().ToString("N"));
        try
        {
            return ProgressBattle.Run(tier, seed, BattleSeconds, folder);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Wallward: the battle of '{tier.Name}' with seed {seed} failed: {e.Message}");
            return null;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}

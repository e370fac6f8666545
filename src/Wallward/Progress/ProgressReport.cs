using System.Diagnostics;
using System.Reflection;
using Wallward.Game.Dev;

namespace Wallward.Host.Progress;

/// <summary>
/// --progress-report FILE: every tier of <see cref="ProgressTiers"/> played with several seeds, each battle in a
/// worker process of its own (--progress-battle), a few at a time; then the table (FILE, and a CSV beside it) and
/// the plot (a PNG beside it). No window is opened.
/// </summary>
public static class ProgressReport
{
    /// <summary>Game seconds a battle may last: the upper tiers hold out past stage 10 before the time runs out.</summary>
    public const float BattleSeconds = 1500f;
    public const int DefaultSeeds = 3;

    public static int Run(string file, int seeds, int? firstSeed)
    {
        var clock = Stopwatch.StartNew();
        var tiers = ProgressTiers.All;
        var jobs = tiers.SelectMany(t => Enumerable.Range(0, seeds).Select(s => (Tier: t, Seed: (firstSeed ?? 1) + s))).ToList();
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        Console.Out.WriteLine($"progress report: {jobs.Count} battles of up to {BattleSeconds:0} game seconds, {workers} at a time");
        var results = new ProgressResult?[jobs.Count];
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = workers }, i =>
        {
            results[i] = RunWorker(jobs[i].Tier.Name, jobs[i].Seed);
            var r = results[i];
            Console.Out.WriteLine(r is { } done ? $"  {done.Tier}, seed {done.Seed}: stage {done.Stage}, {done.Kills} kills{(done.Ended ? "" : " (time ran out)")}"
                : $"  {jobs[i].Tier.Name}, seed {jobs[i].Seed}: no result");
        });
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

    private static ProgressResult? RunWorker(string tier, int seed)
    {
        var start = WorkerStart();
        start.ArgumentList.Add("--progress-battle");
        start.ArgumentList.Add(tier);
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start);
        if (process == null) return null;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        ProgressResult? found = null;
        string line;
        while ((line = process.StandardOutput.ReadLine()) != null)
            if (ProgressResult.TryParse(line, out var r)) found = r;
        process.WaitForExit();
        return found;
    }

    // The same program again: the app host, or the runtime with this assembly when started through it.
    private static ProcessStartInfo WorkerStart()
    {
        var path = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(path);
        if (Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        return start;
    }
}

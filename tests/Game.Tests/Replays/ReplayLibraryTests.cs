/*
 * Keeps battles with chosen results in a temporary folder and reads the files back to see which
 * survived. Results are ranked by stage and then by kills, and daily runs are ranked within their
 * own day. Modes don't touch each other's files.
 */
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>Which replays the data folder keeps: the last and the best of each mode, the best of each of the last days.</summary>
public sealed class ReplayLibraryTests
{
    private static Replay Battle(ReplayMode mode, int stage, int kills, DateTime at)
    {
        var r = ReplayFileTests.Small();
        r.mode = mode;
        r.result = new ReplayResult(stage, kills, 1);
        r.recordedAt = at;
        return r;
    }

    private static ReplayResult Kept(string path) => ReplayFile.Load(path).result;

    [Fact]
    public void The_last_battle_always_replaces_the_last_and_the_best_only_when_beaten_by_stage_then_kills()
    {
        using var folder = new TempFolder();
        var library = new ReplayLibrary(folder.Path);
        var day = new DateTime(2027, 1, 2, 9, 0, 0, DateTimeKind.Utc);
        // The best moves as follows: (4, 50) is first, (3, 90) loses on stage, (4, 60) wins on
        // kills, and (5, 1) wins on stage in spite of its single kill. The last file takes all
        // four in turn.
        var sequence = new[] { (4, 50), (3, 90), (4, 60), (5, 1) };
        var bests = new List<ReplayResult>();
        foreach (var (stage, kills) in sequence)
        {
            library.Keep(Battle(ReplayMode.Endless, stage, kills, day));
            Assert.Equal(new ReplayResult(stage, kills, 1), Kept(library.LastPath(ReplayMode.Endless)));
            bests.Add(Kept(library.BestPath(ReplayMode.Endless)));
        }

        Assert.Equal(new[] { (4, 50), (4, 50), (4, 60), (5, 1) }, bests.Select(b => (b.Stage, b.Kills)));
        Assert.False(File.Exists(library.LastPath(ReplayMode.Classic)));
    }

    [Fact]
    public void A_damaged_best_gives_way_and_daily_runs_keep_the_best_of_each_of_the_last_seven_days()
    {
        using var folder = new TempFolder();
        var library = new ReplayLibrary(folder.Path);
        Directory.CreateDirectory(library.Folder);
        // A best file that can't be read must count as no best at all, otherwise it would block
        // every later battle.
        File.WriteAllText(library.BestPath(ReplayMode.Classic), "not a replay");
        library.Keep(Battle(ReplayMode.Classic, 101, 3, DateTime.UtcNow));
        Assert.Equal(101, Kept(library.BestPath(ReplayMode.Classic)).Stage);

        var first = new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // Nine days, from 1 to 9 January, with 10 to 18 kills. Only seven are kept, so the files
        // for the 1st and 2nd must be gone.
        for (var d = 0; d < 9; d++) library.Keep(Battle(ReplayMode.Daily, 2, 10 + d, first.AddDays(d)));
        // A second run on 9 January: 99 kills at stage 1 don't beat 18 kills at stage 2.
        library.Keep(Battle(ReplayMode.Daily, 1, 99, first.AddDays(8)));

        var days = Directory.GetFiles(library.Folder, "daily-*").Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        Assert.Equal(Enumerable.Range(2, 7).Select(d => $"daily-2027-01-{d + 1:00}.wwr"), days);
        Assert.Equal((2, 18), (Kept(library.DayPath(new DateOnly(2027, 1, 9))).Stage, Kept(library.DayPath(new DateOnly(2027, 1, 9))).Kills));
    }
}

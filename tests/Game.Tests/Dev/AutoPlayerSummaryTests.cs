/*
 * Compares the kill count of a battle with the one in the autoplayer's logged summary, once for a
 * battle that finished and once for one cut short. Disposing the AutoplayWorld stops the run, so
 * the count is saved inside the using block and the log is read after it.
 */
using Wallward.Engine;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Dev;

/// <summary>The autoplayer's closing summary counts every battle that was played, finished or not.</summary>
public sealed class AutoPlayerSummaryTests
{
    /// <summary>
    /// Takes the last match, because the recent lines may still hold the summary of an earlier run.
    /// </summary>
    private static string SummaryLine() =>
        Log.RecentLines().Last(l => l.Contains("autoplay summary:", StringComparison.Ordinal));

    [Fact]
    public void A_battle_that_ended_before_the_run_stopped_counts_its_kills_in_the_summary()
    {
        int kills;
        using (var game = new AutoplayWorld())
        {
            game.StartBattle(seed: 4);
            var battle = GameManager_End.instane;
            for (var i = 0; i < 120 && battle.kill_enemy_total < 5; i++) game.Run(1f);
            Assert.True(battle.kill_enemy_total >= 5, "the player killed nothing");
            battle.showDialogFinish(false);
            // Read before the battle goes away: the loop below waits up to 30 s for
            // GameManager_End.instane to become null.
            kills = battle.kill_enemy_total;
            // The finish dialog is answered and the screens between battles follow; the run stops there.
            for (var i = 0; i < 30 && GameManager_End.instane != null; i++) game.Run(1f);
            Assert.Null(GameManager_End.instane);
        }

        // The comma ends the number, so 5 kills do not match a summary that says 57.
        Assert.Contains($"kills {kills},", SummaryLine());
    }

    [Fact]
    public void A_battle_still_running_when_the_run_stops_counts_its_kills_so_far()
    {
        int kills;
        using (var game = new AutoplayWorld())
        {
            game.StartBattle(seed: 4);
            var battle = GameManager_End.instane;
            for (var i = 0; i < 120 && battle.kill_enemy_total < 5; i++) game.Run(1f);
            kills = battle.kill_enemy_total;
        }

        Assert.Contains($"kills {kills},", SummaryLine());
    }
}

/*
 * Lets the autoplayer go through several battles in one world, collects the replay of each, and
 * plays each back in a world of its own. A battle after the first starts from what the session has
 * changed, so its replay matches only if the recorded setup carries those changes.
 */
using Wallward.Engine;
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>Battle after battle, as the game plays them, with the screens between them changing the profile and the catalog.</summary>
public sealed class ReplaySessionTests
{
    [Fact]
    public void Every_battle_of_a_run_with_purchases_between_battles_plays_back_in_a_fresh_world()
    {
        var kept = new List<Replay>();
        using (var game = new Wallward.Game.Tests.Soak.AutoplayWorld())
        {
            var recorder = BattleRecorder.Attach(World.Current, library: null);
            recorder.Finished += kept.Add;
            try
            {
                game.StartBattle(3);
                game.Run(500f);
            }
            finally { recorder.Detach(); }
        }

        // Without this a session that ended early would pass with few replays, or none, to check.
        Assert.True(kept.Count >= 3, $"only {kept.Count} battles");
        foreach (var replay in kept)
        {
            var verdict = RecordedBattle.Play(replay);
            Assert.True(verdict.Matches, $"battle {kept.IndexOf(replay) + 1}: {verdict.Line()}");
        }
    }
}

/*
 * Checks the battle's money, experience, achievements and leaderboards. The theories call static
 * formulas of GameManager_End with plain numbers and need no running battle. The facts start a
 * battle through the fixture, call the manager's methods directly, and compare the purse, the
 * profile, the counters on screen and the reports to the play service. The order of setup matters:
 * profile values set before StartBattle are read by the start, while those set after it change the
 * profile alone.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

public sealed class EconomyTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000")]
    [InlineData(1500, "1.500")]
    [InlineData(8000, "8.000")]
    [InlineData(1234567, "1.234.567")]
    public void Counters_group_thousands_with_dots(double value, string text)
    {
        Assert.Equal(text, GameManager_End.CounterText(value));
    }

    /// <summary>
    /// The threshold is 450 times the level, so level 7 needs 7 x 450 = 3150.
    /// </summary>
    [Theory]
    [InlineData(1, 450)]
    [InlineData(2, 900)]
    [InlineData(7, 3150)]
    public void Each_level_needs_450_experience_more(int level, int threshold)
    {
        Assert.Equal(threshold, GameManager_End.LevelThreshold(level));
    }

    /// <summary>
    /// The rows fit 1000 for each level above the first and 1000 for each bonus level: level 3 with
    /// bonus 2 gives 2000 + 2000 = 4000.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(3, 2, 4000)]
    [InlineData(5, 0, 4000)]
    public void The_purse_starts_from_the_level_and_the_start_bonus(int level, int bonus, double purse)
    {
        Assert.Equal(purse, GameManager_End.StartPurse(level, bonus));
    }

    /// <summary>
    /// Each bonus level adds a tenth and a fraction of a coin is dropped: 15 x 3 = 45, raised by
    /// half to 67.5, pays 67.
    /// </summary>
    [Theory]
    [InlineData(35, 4, 3, 182)]
    [InlineData(15, 10, 0, 150)]
    [InlineData(100, 7, 1, 770)]
    [InlineData(15, 3, 5, 67)]
    public void A_coin_pays_its_size_times_the_enemy_value_raised_by_the_coin_bonus(int size, int enemyCoin, int bonusLevel, int paid)
    {
        Assert.Equal(paid, GameManager_End.CoinValue(enemyCoin, size, bonusLevel));
    }

    /// <summary>
    /// Four bonus levels add 20 percent, so 50 becomes 60; twenty levels double the value.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 50)]
    [InlineData(50, 4, 60)]
    [InlineData(10, 20, 20)]
    public void Experience_grows_five_percent_per_bonus_level(float value, int bonus, float gained)
    {
        Assert.Equal(gained, GameManager_End.ExperienceFor(value, bonus), 4);
    }

    [Fact]
    public void The_battle_starts_with_the_level_purse_and_the_profile_gems_on_the_counters()
    {
        // Set before the start, because the battle fills its purse, counters and level bar from
        // the profile at that moment.
        f.Player.level_player = 3;
        f.Player.LV_Coin_Start = 2;
        f.Player.gem = 1500;
        f.Player.xp = 120;
        f.StartBattle();
        Assert.Equal(4000, f.manager.coin);
        Assert.Equal("4.000", f.coinText.text);
        Assert.Equal("1.500", f.gemText.text);
        // Level 3 needs 3 x 450 = 1350.
        Assert.Equal(1350, f.levelBar.maxValue);
        Assert.Equal(120, f.levelBar.value);
        Assert.Equal("Lv 3", f.levelBarText.text);
    }

    [Fact]
    public void A_kill_past_the_threshold_raises_one_level_drops_the_rest_and_reports_the_level()
    {
        // 440 + 50 = 490 passes the threshold of 450 by 40. The 40 are lost: experience restarts
        // at 0, not at 40.
        f.Player.xp = 440;
        f.StartBattle();
        f.manager.updateLevelBar(50);
        Assert.Equal(2, f.Player.level_player);
        Assert.Equal(0, f.Player.xp);
        Assert.Equal(900, f.levelBar.maxValue);
        Assert.Equal(0, f.levelBar.value);
        Assert.Equal("Lv 2", f.levelBarText.text);
        Assert.Equal(2, f.services.BestScore(GPGSIds.leaderboard_top_player));
    }

    [Fact]
    public void Reaching_level_five_and_every_later_level_unlocks_the_beginning_of_the_hero()
    {
        f.Player.level_player = 4;
        f.StartBattle();
        var unlocked = new List<string>();
        // The event is static, so the handler is removed in the finally block even when an
        // assertion fails; otherwise this list would go on collecting unlocks from other tests.
        GooglePlayGame.AchievementUnlocked += unlocked.Add;
        try
        {
            // Experience restarts at 0 with each level, so adding the full threshold of the
            // current level, 4 x 450 = 1800 here, raises it by exactly one.
            f.manager.updateLevelBar(LevelUpExperience(4));
            Assert.True(f.services.IsUnlocked(GPGSIds.achievement_the_beginning_of_the_hero));
            Assert.Equal(new[] { GPGSIds.achievement_the_beginning_of_the_hero }, unlocked);
            f.manager.updateLevelBar(LevelUpExperience(5));
            Assert.Equal(6, f.Player.level_player);
            // Unlocked once: a later level-up asks again but raises no second banner.
            Assert.Single(unlocked);
        }
        finally { GooglePlayGame.AchievementUnlocked -= unlocked.Add; }
    }

    private static float LevelUpExperience(int level) => GameManager_End.LevelThreshold(level);

    [Fact]
    public void A_kill_counts_per_enemy_id_and_gives_its_experience()
    {
        f.StartBattle();
        var warrior = MonsterManager.instane.getMonster(MonsterManager.ID_M1_OrcWarrior);
        // The warrior starts from 41 to show that a kill adds to a stored count, while the archer,
        // given no count here, ends at 1.
        f.Player.monsters[MonsterManager.ID_M1_OrcWarrior] = 41;
        f.manager.aEmenyKilled(warrior);
        f.manager.aEmenyKilled(MonsterManager.instane.getMonster(MonsterManager.ID_M1_OrcAcher));
        Assert.Equal(42, f.Player.monsters[MonsterManager.ID_M1_OrcWarrior]);
        Assert.Equal(1, f.Player.monsters[MonsterManager.ID_M1_OrcAcher]);
        Assert.Equal(2, f.manager.kill_enemy);
        Assert.Equal(2, f.manager.kill_enemy_total);
        // The warrior's experience equals its coin value, and the archer brings the other 12. The
        // sum must stay under the first threshold of 450, since a level-up would reset it.
        Assert.Equal(warrior.coin + 12, f.Player.xp, 3);
    }

    [Fact]
    public void The_first_boss_kill_unlocks_its_achievement_only_while_signed_in()
    {
        // High enough that the boss's experience brings no level-up, whose report would sign in.
        f.Player.level_player = 10;
        f.StartBattle();
        // Signed out before the kill: the kill is still counted in the profile, but the
        // achievement is not unlocked and no sign-in is made for it.
        f.services.SignOut();
        var boss = MonsterManager.instane.getMonster(MonsterManager.ID_M1_Boss);
        f.manager.aEmenyKilled(boss);
        Assert.False(f.services.IsUnlocked(GPGSIds.achievement_frist_boss));

        // The signed-out kill has already been counted, so its entry is removed to make the next
        // one a first kill again.
        f.Player.monsters.Remove(MonsterManager.ID_M1_Boss);
        f.services.SignIn();
        f.manager.aEmenyKilled(boss);
        Assert.True(f.services.IsUnlocked(GPGSIds.achievement_frist_boss));
    }

    /// <summary>
    /// An achievement belongs to one exact count, not to a minimum: enemy 1 earns it at 5000 and
    /// gets null at 5001. A count that is stepped over would therefore miss it.
    /// </summary>
    [Theory]
    [InlineData(1, 5000, "achievement_warrior_defender")]
    [InlineData(17, 10000, "achievement_warrior_knockdown")]
    [InlineData(18, 100000, "achievement_warrior_king")]
    [InlineData(2, 2000, "achievement_archer_defender")]
    [InlineData(5, 100, "achievement_wolf_hunter")]
    [InlineData(6, 100, "achievement_catapult_broken")]
    [InlineData(16, 50, "achievement_the_bosses_failed")]
    [InlineData(10, 10000, "achievement_golem_terminator")]
    [InlineData(1001, 5, "achievement_bomb_car_breaker")]
    [InlineData(1, 5001, null)]
    [InlineData(3, 5000, null)]
    [InlineData(6, 1000, null)]
    public void Kill_achievements_fall_on_exact_counts(int id, double count, string achievement)
    {
        Assert.Equal(achievement, GameManager_End.KillAchievement(id, count));
    }

    [Fact]
    public void The_kill_total_goes_to_the_killer_leaderboard_signing_in_first()
    {
        f.StartBattle();
        // Unlike a boss kill, the leaderboard report signs in by itself, which the test can show
        // only by starting signed out.
        f.services.SignOut();
        f.Player.monsters[1] = 30;
        f.Player.monsters[5] = 12;
        // The bomb car is not in the enemy list, so its kills are not in the total.
        f.Player.monsters[1001] = 4;
        f.manager.updateRankKiller();
        Assert.True(f.services.isSignedIn);
        // 30 + 12 = 42; with the car's 4 it would be 46.
        Assert.Equal(42, f.services.BestScore(GPGSIds.leaderboard_top_killer));
    }

    [Fact]
    public void Coins_and_gems_added_go_to_the_purse_the_counters_and_the_profile()
    {
        f.StartBattle();
        // Set after the start, so the purse stays at 0 and the profile at 100. The different
        // totals, 1500 and 1600, show that each is added to on its own.
        f.Player.coin = 100;
        f.Player.gem = 5;
        // The battle took its gem count at the start, before the profile was set to 5, so the two
        // differ and the gain is measured from this value.
        var gemsAtHand = f.manager.gem;
        f.manager.addCoin(1500);
        f.manager.addGem(2);
        Assert.Equal(1500, f.manager.coin);
        Assert.Equal(1500, f.manager.coinInThisStage);
        Assert.Equal("1.500", f.coinText.text);
        Assert.Equal(1600, f.Player.coin);
        Assert.Equal(gemsAtHand + 2, f.manager.gem);
        Assert.Equal(7, f.Player.gem);
    }
}

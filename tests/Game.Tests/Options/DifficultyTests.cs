/*
 * Checks where the difficulty enters the numbers: enemy health at creation, blows against the
 * wall, and the stored setting. EnemyWorld serves the enemy tests and BattleFixture the wall test,
 * while the settings tests need just a bare world. In the enemy and settings tests the static
 * Settings is pointed at a temporary folder, which Dispose releases after the test.
 */
using Wallward.Engine;
using Wallward.Game.Tests.Battle;
using Wallward.Game.Tests.Enemies;

namespace Wallward.Game.Tests.Options;

/// <summary>
/// The difficulty against the enemies: their health at creation and their damage to the wall scale once each, a
/// battle keeps the difficulty it started with, and a bad stored value reads as Normal alone.
/// </summary>
public sealed class DifficultyTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private EnemyWorld EnemiesOn(Difficulty d)
    {
        // At stage 1000 the stage factor is 1, so a change in health comes from the difficulty
        // alone: 750 x 0.6 = 450 on Easy, 750 x 1.4 = 1050 on Hard.
        var w = new EnemyWorld(stageId: 1000);
        Settings.UseFolder(folder.Path);
        // Set after the folder so that it is stored there. The world already exists by now, yet
        // Hard still gives 1050 health: the battle takes up its difficulty later than it is built,
        // by the first spawn at the latest.
        DifficultySetting.Current = d;
        return w;
    }

    [Theory]
    [InlineData(Difficulty.Easy, 450f)]
    [InlineData(Difficulty.Normal, 750f)]
    [InlineData(Difficulty.Hard, 1050f)]
    public void An_enemy_starts_with_its_catalog_health_scaled_by_the_difficulty(Difficulty d, float health)
    {
        var w = EnemiesOn(d);
        var golem = w.Spawn(MonsterManager.ID_M2_Golem, 5f);
        Assert.Equal(health, golem.maxheal, 3);
        Assert.Equal(golem.maxheal, golem.currentHeal);
        // The speed is the stage's alone: the difficulty leaves it.
        Assert.Equal(0.4f, golem.speed, 4);
    }

    [Theory]
    [InlineData(Difficulty.Easy, 10f, 6f)]
    [InlineData(Difficulty.Easy, 1f, 0.6f)]
    [InlineData(Difficulty.Normal, 1f, 1f)]
    [InlineData(Difficulty.Hard, 1f, 1.4f)]
    [InlineData(Difficulty.Hard, 0f, 0f)]
    public void A_health_that_scales_to_a_fraction_stays_that_fraction(Difficulty d, float health, float scaled)
    {
        // No rounding takes place: 1 x 0.6 stays 0.6 rather than becoming 0 or 1, and 0 stays 0.
        Assert.Equal(scaled, DifficultyScale.Health(health, d), 5);
    }

    // Hard: a blow of 714 costs 999.6 of the wall's 1000, which still stands at 0.4 (shown as 1); 715 fells it.
    [Theory]
    [InlineData(Difficulty.Easy, 1000f, 400f, "400")]
    [InlineData(Difficulty.Easy, 1666f, 0.4f, "1")]
    [InlineData(Difficulty.Normal, 999f, 1f, "1")]
    [InlineData(Difficulty.Normal, 1000f, 0f, "0")]
    [InlineData(Difficulty.Hard, 714f, 0.4f, "1")]
    [InlineData(Difficulty.Hard, 715f, 0f, "0")]
    public void The_wall_takes_each_blow_scaled_by_the_difficulty(Difficulty d, float blow, float left, string shown)
    {
        using var f = new BattleFixture();
        DifficultySetting.Current = d;
        f.StartBattle();
        // The wall has 1000 on all three difficulties; the blow is what scales. On Easy 1666 x 0.6
        // = 999.6 leaves 0.4, shown rounded up as 1, and the battle goes on until nothing is left.
        Assert.Equal(1000f, f.wall.health);
        f.wall.attackWall(blow);
        Assert.Equal(left, f.wall.curent, 2);
        Assert.Equal(shown, f.wall.heathText.text);
        Assert.Equal(left <= 0f, f.manager.isEndGame);
    }

    [Fact]
    public void A_change_during_a_battle_counts_from_the_next_battle()
    {
        var w = EnemiesOn(Difficulty.Normal);
        var before = w.Spawn(MonsterManager.ID_M2_Golem, 5f);
        DifficultySetting.Current = Difficulty.Hard;
        // The first spawn has fixed this battle on Normal, so the second golem gets 750 too; a new
        // battle picks up Hard.
        var after = w.Spawn(MonsterManager.ID_M2_Golem, 6f);
        Assert.Equal((Difficulty.Normal, 750f, 750f), (w.battle.difficulty, before.maxheal, after.maxheal));

        var next = new GameManager_End { stageSelected = 1000 };
        Assert.Equal(Difficulty.Hard, next.difficulty);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void A_stored_difficulty_out_of_range_reads_as_normal_with_one_log_line(int stored)
    {
        World.Create();
        Settings.UseFolder(folder.Path);
        Log.ResetCounters();
        Settings.SetInt(DifficultySetting.Key, stored);
        Settings.SetInt(GameOptions.MusicKey, 30);

        // Two reads, one warning: a bad value that is read over and over does not fill the log.
        Assert.Equal(Difficulty.Normal, DifficultySetting.Current);
        Assert.Equal(Difficulty.Normal, DifficultySetting.Current);
        Assert.Equal(1, Log.WarningCount);
        // The bad value alone falls back: the other settings stand.
        Assert.Equal(30, GameOptions.MusicPercent);
    }

    [Fact]
    public void The_difficulty_is_kept_under_the_profile_name_in_the_settings_not_in_the_profile_file()
    {
        World.Create();
        Settings.UseFolder(folder.Path);
        DifficultySetting.Current = Difficulty.Easy;
        Assert.Equal("options.difficulty.profile2", DifficultySetting.Key);
        // The fallback of -1 is no difficulty, so a missing key cannot pass for Easy.
        Assert.Equal((int)Difficulty.Easy, Settings.GetInt("options.difficulty.profile2", -1));
        // Opening the folder again reads the file back, which shows that the value was saved and
        // not just held in memory.
        Settings.UseFolder(folder.Path);
        Assert.Equal(Difficulty.Easy, DifficultySetting.Current);
        Assert.Equal(Difficulty.Normal, Read(DifficultySetting.KeyOf("other.dat")));
    }

    private static Difficulty Read(string key) => Settings.HasKey(key) ? (Difficulty)Settings.GetInt(key) : DifficultySetting.Default;
}

using Wallward.Engine;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Dev;

/// <summary>The autoplayer's battle from a new profile: tutorial, purchases, upgrades and skill, repeatably.</summary>
public sealed class AutoPlayerBattleTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public AutoPlayerBattleTests(Xunit.Abstractions.ITestOutputHelper output) => this.output = output;

    /// <summary>Plays a seeded battle until stage 6 begins (or the limit): what the player did, and where it got.</summary>
    private static (string[] journal, int[] counts, int stage, int tutorialKey) PlayToStageSix(int seed)
    {
        using var game = new AutoplayWorld();
        game.StartBattle(seed);
        game.Run(0.2f);
        // A sturdier wall keeps the run in one battle; the enemies still strike it through its own damage path.
        var wall = Wall.instane;
        wall.health *= 50f;
        wall.curent = wall.health;
        for (var second = 0; second < 20 * 60; second++)
        {
            game.Run(1f);
            var battle = GameManager_End.instane;
            if (battle != null && battle.getCurrentStage() >= 6) break;
        }
        var reached = game.Player.HighestStage;
        var counts = Enum.GetValues<AutoplayAction>().Select(a => game.Player.Count(a)).ToArray();
        return (game.Player.Journal.ToArray(), counts, reached, Settings.GetInt(GameManager_End.TutorialKey));
    }

    [Fact]
    public void A_seeded_autoplay_from_a_new_profile_passes_stage_5_buying_upgrading_releasing_the_skill_and_answering_a_level_up_and_repeats_its_choices()
    {
        var (first, counts, stage, tutorialKey) = PlayToStageSix(seed: 11);
        foreach (var line in first) output.WriteLine(line);
        // The run's end wrote the summary of the kept-alive player.
        Assert.Contains(Log.RecentLines(), l => l.Contains("autoplay summary: highest stage", StringComparison.Ordinal));

        Assert.True(stage >= 6, $"stopped at stage {stage}");
        Assert.True(counts[(int)AutoplayAction.Purchase] >= 1, "no tower bought");
        Assert.True(counts[(int)AutoplayAction.LevelUpAnswered] >= 1, "no level-up dialog answered");
        Assert.True(counts[(int)AutoplayAction.Upgrade] >= 1, "nothing upgraded");
        Assert.True(counts[(int)AutoplayAction.SkillReleased] >= 1, "no skill released");
        // Both tutorial panels were answered, the weapon one first.
        var weapon = Array.FindIndex(first, l => l.Contains("weapon tutorial answered", StringComparison.Ordinal));
        var skill = Array.FindIndex(first, l => l.Contains("skill tutorial answered", StringComparison.Ordinal));
        Assert.True(weapon >= 0 && skill > weapon, "the tutorial panels were not answered in order");
        // Answering the skill panel finishes the tutorial for good.
        Assert.Equal(1, tutorialKey);

        var (second, _, _, _) = PlayToStageSix(seed: 11);
        Assert.Equal(Choices(first), Choices(second));
    }

    private static string[] Choices(string[] lines) =>
        lines.Where(l => l.Contains("bought", StringComparison.Ordinal) || l.Contains("upgraded", StringComparison.Ordinal)
                         || l.Contains("skill released", StringComparison.Ordinal)
                         || l.Contains("level-up", StringComparison.Ordinal)).ToArray();
}

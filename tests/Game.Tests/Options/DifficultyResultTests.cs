/*
 * Checks that a result stays with the difficulty it was earned on, in the finish dialog and on the
 * best-stage board. The constructor brings the game past the splash, so PlayerManager and its
 * services exist before a test uses them. Battle then opens the gameplay screen on a chosen
 * difficulty, while the board test reports scores straight to the services.
 */
using Wallward.Engine;
using Wallward.Game.Tests.Battle;

namespace Wallward.Game.Tests.Options;

/// <summary>Which difficulty a result was played on: the finish dialog says it, and the best-stage board keeps each apart.</summary>
public sealed class DifficultyResultTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public DifficultyResultTests()
    {
        game.Start();
        game.Run(0.6f);
    }

    public void Dispose() => game.Dispose();

    private GameManager_End Battle(Difficulty d)
    {
        // Set before the screen loads, since the battle takes its difficulty at the start and
        // keeps it.
        DifficultySetting.Current = d;
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        return SceneObject.FindObjectOfType<GameManager_End>();
    }

    [Theory]
    [InlineData(Difficulty.Easy, "Difficulty: Easy")]
    [InlineData(Difficulty.Normal, "Difficulty: Normal")]
    [InlineData(Difficulty.Hard, "Difficulty: Hard")]
    public void The_finish_dialog_names_the_difficulty_the_battle_was_played_on(Difficulty d, string shown)
    {
        var battle = Battle(d);
        // Changed after the start: the battle's own difficulty is the one shown.
        DifficultySetting.Current = DifficultySetting.Next(d);
        battle.dialogFinish.SetActive(true);
        var dialog = battle.dialogFinish.GetComponent<DialogFinish>();
        dialog.setValues(false, 0, 1003, 5, BattleHud.Level().bar);
        Assert.Equal(shown, dialog.textDifficulty.text);
    }

    [Fact]
    public void Each_difficulty_keeps_its_own_best_stage_and_the_board_shows_them_apart()
    {
        var services = PlayerManager.ServicesOf(PlayerManager.instane);
        services.ReportScore(9, GPGSIds.leaderboard_top_best_stage);
        services.ReportScore(4, LeaderboardKey.Of(GPGSIds.leaderboard_top_best_stage, Difficulty.Hard));
        services.ReportScore(12, LeaderboardKey.Of(GPGSIds.leaderboard_top_best_stage, Difficulty.Easy));

        // The 9 under the bare key is untouched by the Hard and Easy scores, and the panel text
        // below leaves it out.
        Assert.Equal(9, services.BestScore(GPGSIds.leaderboard_top_best_stage));
        Assert.Equal(4, services.BestScore(GPGSIds.leaderboard_top_best_stage + ".hard"));
        Assert.Equal("Easy: Stage 12\nHard: Stage 4\n\n", LeaderboardsPanel.DifficultyBests(GPGSIds.leaderboard_top_best_stage, services));
        // A board with no such records gives an empty string, not a heading or null.
        Assert.Equal("", LeaderboardsPanel.DifficultyBests(GPGSIds.leaderboard_top_killer, services));

        // A new start reads the difficulties' records back rather than dropping them as unknown boards.
        World.Create();
        var again = new SceneObject("Splash").AddComponent<GooglePlayGame>();
        Assert.Equal(4, again.BestScore(GPGSIds.leaderboard_top_best_stage + ".hard"));
    }
}

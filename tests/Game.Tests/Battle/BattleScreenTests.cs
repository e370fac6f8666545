/*
 * Loads the splash and then the battle into a fresh world and checks the battle at its start,
 * after the wall falls, and when no profile owner exists. The constructor sets up shared static
 * state (world, clock, random seed, data folders) before each test, because the screens read it as
 * they load. Dispose puts the clock back and releases the folder.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>The battle as the screens build it: from the splash's long-lived object to the wall's fall.</summary>
public sealed class BattleScreenTests : IDisposable
{
    private readonly TempFolder folder = new();

    public BattleScreenTests()
    {
        Log.ToStandardError = false;
        GameContent.RegisterAll();
        World.Create();
        GameTime.timeScale = 1f;
        GameRandom.Seed(11);
        DataFolder.Use(folder.Path);
        Settings.UseFolder(folder.Path);
    }

    public void Dispose()
    {
        GameTime.timeScale = 1f;
        folder.Dispose();
    }

    [Fact]
    public void The_battle_screen_runs_stage_one_and_a_fallen_wall_ends_in_the_finish_dialog()
    {
        // The splash goes first because it brings PlayerManager; without one the battle goes back
        // to the splash, as the other test shows.
        Screens.LoadNow(ScreenNames.Splash);
        World.Current.Step(0.02f);
        Screens.LoadNow(ScreenNames.Gameplay);
        World.Current.Step(0.02f);

        var m = GameManager_End.instane;
        Assert.NotNull(m);
        Assert.NotNull(Wall.instane);
        Assert.Equal(1000, m.stageSelected);
        Assert.Equal(49, m.totalMonsters);
        Assert.True(m.isStartGame);
        Assert.Equal("Stage 1", BattleHud.Stage().title.text);
        Assert.Equal(Wall.instane.health, Wall.instane.curent);

        World.Current.Run(3f, 0.02f);
        Wall.instane.attackWall(1e7f);
        Assert.True(m.isEndGame);
        // The battle ends at the blow itself, but the finish dialog is only looked for 2.1 seconds
        // later.
        World.Current.Run(2.1f, 0.02f);
        Assert.True(m.dialogFinish.activeInHierarchy);
        Assert.True(File.Exists(Path.Combine(folder.Path, Common.dataFileName)));
    }

    [Fact]
    public void A_battle_opened_without_the_profile_owner_goes_to_the_splash_screen()
    {
        new SceneObject("GameManager").AddComponent<GameManager_End>();
        World.Current.Step(0.02f);
        Assert.Equal(ScreenNames.Splash, Screens.CurrentName);
        Assert.NotNull(PlayerManager.instane);
    }
}

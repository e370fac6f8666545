/*
 * Follows a starting purse of gems and coins from Arm, which must come before the game starts,
 * into the loaded profile and its saved file.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Dev;

public sealed class StartPurseTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_purse_is_given_once_when_the_profile_is_loaded_and_saved_at_once()
    {
        StartPurse.Arm(100, 20000);
        game.Start();
        var player = PlayerManager.instane.player;
        Assert.Equal((100d, 20000d), (player.gem, player.coin));
        // A new store reads from disk, so this proves the save and not just the value in memory.
        Assert.Equal(100, new ProfileStore(DataFolder.Path).Load().gem);

        game.Run(0.6f);
        // Passes the splash screen a second time; a purse added again would show 200 gems and
        // 40000 coins.
        Screens.LoadNow(ScreenNames.Splash);
        game.Frame();
        Assert.Equal((100d, 20000d), (player.gem, player.coin));
    }

    [Fact]
    public void Nothing_armed_gives_nothing_and_writes_no_file()
    {
        StartPurse.Arm(0, 0);
        game.Start();
        Assert.Equal(0, PlayerManager.instane.player.gem);
        Assert.False(File.Exists(new ProfileStore(DataFolder.Path).FilePath));
    }
}

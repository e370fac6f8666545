using Wallward.Engine;

namespace Wallward.Game.Tests.Progression;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>A second copy of the game on a held data folder: it says so on every screen and writes nothing.</summary>
public sealed class ReadOnlyCopyTests : IDisposable
{
    private readonly ScreenWorld game;

    public ReadOnlyCopyTests()
    {
        SaveTroubles.Reset();
        game = new ScreenWorld();
        DataFolder.ReadOnly = true;
    }

    public void Dispose()
    {
        DataFolder.ReadOnly = false;
        game.Dispose();
        SaveTroubles.Reset();
    }

    private static List<SaveNotice> Notices() =>
        SceneObject.FindObjectsOfType<SaveNotice>().Where(n => n != null && !n.Leaving).ToList();

    [Fact]
    public void The_read_only_notice_shows_on_each_screen_a_tap_hides_it_for_that_screen_and_nothing_is_written()
    {
        game.Start();
        game.Run(0.7f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
        var notice = Assert.Single(Notices());
        Assert.StartsWith(SaveTroubleWatch.ReadOnlyText, notice.message);

        PlayerManager.instane.player.coin = 500;
        PlayerManager.instane.Save();
        Settings.SetInt("reliability.readonly", 1);
        game.Run(1f);
        Assert.Empty(Directory.GetFileSystemEntries(DataFolder.Path));
        // No failed-save notice on top of it: the copy is read-only by design.
        Assert.Single(Notices());

        notice.Close();
        game.Run(2f);
        Assert.Empty(Notices());
        Screens.LoadNow(ScreenNames.Upgrade);
        game.Run(0.5f);
        Assert.StartsWith(SaveTroubleWatch.ReadOnlyText, Assert.Single(Notices()).message);
    }
}

using System.Diagnostics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Progression;

/// <summary>
/// Data files that are no files (a folder, a named pipe) and saves that fail, through the game's own start and
/// save: the start never hangs, what is in the way is moved aside, and a failed save shows one notice per cause.
/// </summary>
public sealed class DataFileFaultTests : IDisposable
{
    private readonly ScreenWorld game;

    public DataFileFaultTests() => game = new ScreenWorld();

    public void Dispose() => game.Dispose();

    private static string InData(string name) => Path.Combine(DataFolder.Path, name);

    private static void MakePipe(string path)
    {
        using var p = Process.Start("mkfifo", new[] { path });
        p.WaitForExit();
        Assert.Equal(FileKind.Special, FileKinds.Of(path));
    }

    /// <summary>Starts on the splash and runs into the menu; a start that blocks fails instead of hanging the run.</summary>
    private void StartWithin(TimeSpan limit)
    {
        var start = Task.Run(() =>
        {
            game.Start();
            game.Run(0.7f);
        });
        Assert.True(start.Wait(limit), "the start hung");
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    private static List<SaveNotice> Notices() =>
        SceneObject.FindObjectsOfType<SaveNotice>().Where(n => n != null).ToList();

    [Theory]
    [InlineData(Common.dataFileName, "folder")]
    [InlineData(Common.dataFileName, "pipe")]
    [InlineData(Common.dataFileName + ProfileStore.BackupSuffix, "pipe")]
    [InlineData(Settings.FileName, "folder")]
    [InlineData(Settings.FileName, "pipe")]
    [InlineData(GooglePlayGameStore.FileName, "pipe")]
    public void A_data_file_that_is_no_file_is_moved_aside_and_the_game_starts_and_saves(string name, string kind)
    {
        if (kind == "pipe" && OperatingSystem.IsWindows()) return;
        string path = InData(name);
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else MakePipe(path);

        StartWithin(TimeSpan.FromSeconds(20));

        Assert.NotEqual(kind == "folder" ? FileKind.Folder : FileKind.Special, FileKinds.Of(path));
        var aside = Directory.GetFileSystemEntries(DataFolder.Path, name + ".*")
            .Where(p => p != path + ProfileStore.BackupSuffix && !p.EndsWith(".tmp")).ToList();
        Assert.Contains(aside, p => FileKinds.Of(p) == (kind == "folder" ? FileKind.Folder : FileKind.Special));
        Assert.Contains(Log.RecentLines(), l => l.Contains(name) && l.Contains("kept aside"));

        // Saves go through now: the profile is a whole file and no notice was needed.
        PlayerManager.instane.player.coin = 77;
        PlayerManager.instane.Save();
        Settings.SetInt("reliability.test", 1);
        using (var f = File.OpenRead(InData(Common.dataFileName)))
            Assert.Equal(77, ProfileSerializer.Deserialize(f).coin);
        Assert.Equal(FileKind.Regular, FileKinds.Of(InData(Settings.FileName)));
        game.Run(0.2f);
        Assert.Empty(Notices());
    }

    [Fact]
    public void A_failing_save_shows_one_notice_per_cause_with_the_folder_and_the_game_goes_on()
    {
        StartWithin(TimeSpan.FromSeconds(20));
        var owner = PlayerManager.instane;

        // A folder in the way of the profile: every save fails, the player is told once.
        Directory.CreateDirectory(InData(Common.dataFileName));
        owner.Save();
        game.Run(0.2f);
        owner.Save();
        owner.Save();
        game.Run(0.2f);
        var notices = Notices();
        Assert.Single(notices);
        Assert.Contains("Progress can't be saved: a folder is in the way.", notices[0].message);
        Assert.Contains(DataFolder.Path, notices[0].message);
        var shown = notices[0].transform.Find("BG").Find("Text").sceneObject.GetComponent<UiText>();
        Assert.Equal(notices[0].message, shown.text);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);

        if (!OperatingSystem.IsLinux()) return;
        // Then a pipe in the way (never replaced by a file): a new cause, one more notice.
        Directory.Delete(InData(Common.dataFileName), true);
        MakePipe(InData(Common.dataFileName));
        owner.Save();
        owner.Save();
        game.Run(30f);
        // One notice at a time, each until the player closes it; the game is still playable.
        Assert.Contains("a folder is in the way", Assert.Single(Notices()).message);
        Notices()[0].Close();
        game.Run(1f);
        var second = Assert.Single(Notices());
        Assert.StartsWith("Progress can't be saved: something that is not a file is in the way.", second.message);
        second.Close();
        game.Run(1f);
        Assert.Empty(Notices());
    }

    [Fact]
    public void A_save_that_fails_during_the_splash_is_told_on_the_menu_and_stays_until_closed_even_across_screens()
    {
        // A folder where the profile goes: the splash's first save is refused.
        game.Start();
        Directory.CreateDirectory(InData(Common.dataFileName));
        PlayerManager.instane.Save();
        game.Frame();
        Assert.Equal(ScreenNames.Splash, Screens.CurrentName);
        Assert.Empty(Notices());

        game.Run(0.7f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
        Assert.Single(Notices());
        game.Run(20f);
        Assert.Single(Notices());

        // Another screen takes the notice away with the menu; it comes back there until it is closed.
        Screens.LoadNow(ScreenNames.Upgrade);
        game.Run(0.5f);
        var again = Assert.Single(Notices());
        Assert.Contains("a folder is in the way", again.message);
        again.Close();
        game.Run(1f);
        Screens.LoadNow(ScreenNames.MainMenu);
        game.Run(0.5f);
        Assert.Empty(Notices());
    }

    [Fact]
    public void A_profile_that_cannot_be_opened_is_told_on_the_menu_and_the_file_stays_as_it_was()
    {
        if (OperatingSystem.IsWindows()) return;
        var saved = ProfileSamples.Rich();
        File.WriteAllBytes(InData(Common.dataFileName), ProfileSamples.Bytes(saved));
        var bytes = File.ReadAllBytes(InData(Common.dataFileName));
        using (new FileStream(InData(Common.dataFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            StartWithin(TimeSpan.FromSeconds(20));
            PlayerManager.instane.player.coin = 1;
            PlayerManager.instane.Save();
            game.Run(0.2f);
            var notice = Assert.Single(Notices());
            Assert.StartsWith("Progress can't be saved: the saved progress can't be read.", notice.message);
        }
        Assert.Equal(bytes, File.ReadAllBytes(InData(Common.dataFileName)));
    }

    [Fact]
    public void The_causes_are_told_apart()
    {
        string folder = DataFolder.Path;
        Assert.Equal(SaveTroubles.ReadOnly, SaveTroubles.CauseOf(Path.Combine(folder, "x"), new UnauthorizedAccessException("no")));
        Directory.CreateDirectory(Path.Combine(folder, "d"));
        Assert.Equal(SaveTroubles.FolderInTheWay, SaveTroubles.CauseOf(Path.Combine(folder, "d"), new IOException("is a folder")));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(SaveTroubles.DiskFull, SaveTroubles.CauseOf(Path.Combine(folder, "x"), new IOException("full", 28)));
            Assert.Equal(SaveTroubles.ReadOnly, SaveTroubles.CauseOf(Path.Combine(folder, "x"), new IOException("ro", 30)));
        }
        Assert.StartsWith("it cannot be written (odd)", SaveTroubles.CauseOf(Path.Combine(folder, "x"), new IOException("odd", 5)));
    }
}

using Wallward.Engine;

namespace Wallward.Game.Tests.Progression;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>
/// The checksums beside the profile: a flipped bit that still decodes gives way to a whole backup (said once),
/// a file of an older build without checksums loads as before, and a profile out of reach is never saved over.
/// </summary>
public sealed class ProfileChecksumTests : IDisposable
{
    private readonly TempFolder folder = new TempFolder();
    private readonly ProfileStore store;

    public ProfileChecksumTests()
    {
        Log.ToStandardError = false;
        SaveTroubles.Reset();
        store = new ProfileStore(folder.Path);
    }

    public void Dispose()
    {
        SaveTroubles.Reset();
        folder.Dispose();
    }

    private static List<SaveTrouble> Told()
    {
        var told = new List<SaveTrouble>();
        while (SaveTroubles.TakePending(out var t)) told.Add(t);
        return told;
    }

    // Two saves: the backup holds the first, the file the second, the checksums both.
    private (PlayerObject first, PlayerObject second) SaveTwice()
    {
        var first = ProfileSamples.Rich();
        first.coin = 100;
        var second = ProfileSamples.Rich();
        second.coin = 200;
        Assert.True(store.Save(first));
        Assert.True(store.Save(second));
        return (first, second);
    }

    // The coin count is a double of the root record; a flip in its top bits keeps the file decodable.
    private void FlipCoinBits()
    {
        var bytes = File.ReadAllBytes(store.FilePath);
        int at = DamagedProfiles.IndexOf(bytes, BitConverter.GetBytes(200.0), 0);
        Assert.True(at > 0);
        bytes[at + 6] ^= 0x40;
        File.WriteAllBytes(store.FilePath, bytes);
        Assert.NotEqual(200.0, ProfileSerializer.Deserialize(new MemoryStream(bytes)).coin);
    }

    [Fact]
    public void Every_save_writes_the_checksums_of_the_file_and_of_its_backup()
    {
        SaveTwice();

        var lines = File.ReadAllLines(store.ChecksumPath);
        Assert.Equal(new[]
        {
            ProfileChecksum.Of(File.ReadAllBytes(store.FilePath)),
            ProfileChecksum.Of(File.ReadAllBytes(store.BackupPath)),
        }, lines);
    }

    [Fact]
    public void A_changed_file_that_still_decodes_gives_way_to_the_whole_backup_and_the_player_is_told_once()
    {
        var (first, _) = SaveTwice();
        FlipCoinBits();
        var flipped = File.ReadAllBytes(store.FilePath);

        var player = store.Load();

        ProfileAssert.Equal(first, player);
        var told = Assert.Single(Told());
        Assert.Equal(ProfileStore.RestoredText, told.Text);
        var aside = Assert.Single(folder.Names(), n => n.StartsWith("profile2.dat" + ProfileStore.CorruptInfix));
        Assert.Equal(flipped, File.ReadAllBytes(folder.File(aside)));

        // The next save goes on from the backup's values; a second start is quiet.
        Assert.True(store.Save(player));
        ProfileAssert.Equal(first, store.Load());
        Assert.Empty(Told());
    }

    [Theory]
    [InlineData("no backup")]
    [InlineData("backup changed too")]
    public void A_changed_file_without_a_whole_backup_loads_as_it_is(string backup)
    {
        SaveTwice();
        FlipCoinBits();
        if (backup == "no backup") File.Delete(store.BackupPath);
        else File.WriteAllBytes(store.BackupPath, ProfileSamples.Bytes(ProfileSamples.New()));

        var player = store.Load();

        Assert.NotEqual(200.0, player.coin);
        Assert.True(File.Exists(store.FilePath));
        Assert.Empty(Told());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbled")]
    public void Without_a_usable_checksum_file_the_profile_loads_unchecked(string sums)
    {
        // Files written by a build before the checksums, or a damaged list: nothing can be told changed.
        var (_, second) = SaveTwice();
        if (sums == "missing") File.Delete(store.ChecksumPath);
        else File.WriteAllText(store.ChecksumPath, "not a checksum\n");

        ProfileAssert.Equal(second, store.Load());
        Assert.Empty(Told());
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_a_file_that_still_matches()
    {
        // The checksums are written first: the old file, still in place, is the second line.
        var (_, second) = SaveTwice();
        var third = ProfileSamples.Rich();
        third.coin = 300;
        ProfileChecksum.Write(store.ChecksumPath, ProfileSamples.Bytes(third), File.ReadAllBytes(store.FilePath));

        ProfileAssert.Equal(second, store.Load());
        Assert.Empty(Told());
    }

    [Fact]
    public void A_profile_that_cannot_be_opened_is_reported_and_never_saved_over()
    {
        if (OperatingSystem.IsWindows()) return;
        var (first, second) = SaveTwice();
        var bytes = File.ReadAllBytes(store.FilePath);
        PlayerObject player;
        // Held exclusively (another program, or no permission): opening it fails while the file is fine.
        using (new FileStream(store.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            player = store.Load();
            // Told at the start, before any save is tried.
            Assert.Equal(SaveTroubles.Unreadable, Assert.Single(Told()).Cause);
            SaveTroubles.Reset();
            player.coin = 5;
            Assert.False(store.Save(player));
        }

        // This run goes on with the backup's progress.
        first.coin = 5;
        ProfileAssert.Equal(first, player);
        Assert.True(store.Blocked);
        Assert.Equal(bytes, File.ReadAllBytes(store.FilePath));
        var told = Assert.Single(Told());
        Assert.Equal(SaveTroubles.Unreadable, told.Cause);
        Assert.Equal("profile2.dat", told.FileName);
        // The next start that can open it has the progress back.
        ProfileAssert.Equal(second, new ProfileStore(folder.Path).Load());
    }

    [Fact]
    public void Two_hundred_flipped_files_beside_a_whole_backup_never_load_a_changed_value()
    {
        // Each bit flip either is refused by the decoder or decodes to values the checksum catches: either way the
        // whole backup loads, field for field, never a changed value.
        var (first, _) = SaveTwice();
        var saved = File.ReadAllBytes(store.FilePath);
        var backup = File.ReadAllBytes(store.BackupPath);
        var sums = File.ReadAllBytes(store.ChecksumPath);
        for (int i = 0; i < 200; i++)
        {
            foreach (var name in folder.Names()) File.Delete(folder.File(name));
            var flipped = (byte[])saved.Clone();
            flipped[(int)((long)saved.Length * i / 200)] ^= (byte)(1 << (i % 8));
            File.WriteAllBytes(store.FilePath, flipped);
            File.WriteAllBytes(store.BackupPath, backup);
            File.WriteAllBytes(store.ChecksumPath, sums);

            var player = store.Load();

            ProfileAssert.Equal(first, player);
        }
    }
}

/*
 * Feeds the profile store and the games list reader small files whose array length was patched to
 * a huge count, and measures with Allocated what each read costs. The patched bytes come from
 * DamagedProfiles.WithNullPairs and GamesListClaiming, which both start from a properly written
 * file and add a short record of nulls to match the claim. Two more tests guard the other side:
 * 5000 real pairs must read whole, and an overlong games list must be cut at AppListFile.MaxGames.
 */
using System.Text;
using Wallward.Engine;

namespace Wallward.Game.Tests.Progression;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>
/// Small files that claim huge counts: a reader must refuse them from the bytes it has, before it allocates
/// for what they claim. The bound is generous (a genuine file reads with a few megabytes).
/// </summary>
public sealed class DeclaredLengthTests : IDisposable
{
    /// <summary>
    /// 256 MB. For scale, an array of 2^28 references at eight bytes each would take 2 GB.
    /// </summary>
    private const long AllocationBound = 256L * 1024 * 1024;

    private readonly TempFolder folder = new TempFolder();

    static DeclaredLengthTests() => Log.ToStandardError = false;

    public void Dispose() => folder.Dispose();

    private static long Allocated(Action work)
    {
        // The counter covers the calling thread alone and includes memory already collected, so a
        // large array that is dropped at once still shows. Work that moved to another thread would
        // not be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData(1 << 30)]
    [InlineData(1 << 24)]
    public void A_profile_whose_empty_dictionary_claims_millions_of_pairs_is_set_aside_without_allocating_them(int claimed)
    {
        var store = new ProfileStore(folder.Path);
        // The backup is a rich profile while the damaged file is built from a new one, so equality
        // with the backup proves which file was loaded.
        var backup = ProfileSamples.Rich();
        File.WriteAllBytes(store.BackupPath, ProfileSamples.Bytes(backup));
        var hostile = DamagedProfiles.WithNullPairs(claimed);
        Assert.True(hostile.Length < 64 * 1024);
        File.WriteAllBytes(store.FilePath, hostile);
        PlayerObject player = null;

        long allocated = Allocated(() => player = store.Load());

        Assert.True(allocated < AllocationBound, $"loading allocated {allocated / (1024 * 1024)} MB");
        ProfileAssert.Equal(backup, player);
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void A_genuine_dictionary_of_many_pairs_still_reads()
    {
        // Thousands of pairs are backed by their bytes: the check must not refuse what is really there.
        var player = ProfileSamples.New();
        for (int i = 0; i < 5000; i++) player.monsters[i] = i;

        var read = ProfileSerializer.Deserialize(new MemoryStream(ProfileSamples.Bytes(player)));

        Assert.Equal(5000, read.monsters.Count);
        Assert.Equal(4999, read.monsters[4999]);
    }

    [Theory]
    [InlineData(1 << 28)]
    [InlineData(1 << 20)]
    public void A_games_list_file_whose_array_claims_millions_of_games_reads_as_no_list_with_one_line(int claimed)
    {
        var path = folder.File(AppListFile.FileName);
        File.WriteAllBytes(path, GamesListClaiming(claimed));
        int warnings = Log.WarningCount;
        // Starts as an object, so the null check below can pass only if Read itself returned null.
        AppData read = new AppData();

        long allocated = Allocated(() => read = AppListFile.Read(path));

        Assert.True(allocated < AllocationBound, $"reading allocated {allocated / (1024 * 1024)} MB");
        Assert.Null(read);
        Assert.Equal(warnings + 1, Log.WarningCount);
    }

    [Fact]
    public void A_games_list_file_of_many_games_reads_only_the_first_few_hundred()
    {
        var path = folder.File(AppListFile.FileName);
        // One game more than the limit, with ids from 0 to MaxGames: the last must be dropped and
        // the others kept in order.
        var data = new AppData
        {
            id = 3,
            listApp = Enumerable.Range(0, AppListFile.MaxGames + 1)
                .Select(i => new App { id = i, name = "G" + i, package = "p" + i, icon = "", priority = 0 }).ToList(),
        };
        Assert.True(AppListFile.Write(path, data));

        var read = AppListFile.Read(path);

        Assert.Equal(AppListFile.MaxGames, read.listApp.Count);
        Assert.Equal(Enumerable.Range(0, AppListFile.MaxGames), read.listApp.Select(a => a.id));
    }

    // An empty list's items array [7][id][0][rank 1][capacity 0][4]["App"][library]: claim the capacity and back it
    // with one record of that many nulls.
    private static byte[] GamesListClaiming(int count)
    {
        using var scratch = new TempFolder();
        AppListFile.Write(scratch.File(AppListFile.FileName), new AppData { id = 1, listApp = new List<App>() });
        var bytes = File.ReadAllBytes(scratch.File(AppListFile.FileName));
        var tail = new byte[] { 4, 3, (byte)'A', (byte)'p', (byte)'p', 2, 0, 0, 0 };
        int at = DamagedProfiles.IndexOf(bytes, tail, 0);
        if (at < 0) throw new InvalidOperationException("no items array found");
        // The capacity is the four-byte integer just before the tail, hence at - 4; 2^20 becomes
        // the bytes 0, 0, 16, 0 on a little-endian machine.
        BitConverter.GetBytes(count).CopyTo(bytes, at - 4);
        int end = at + tail.Length;
        // The null record goes right after the array's header, where its elements belong; the rest
        // of the file follows unchanged.
        return bytes[..end].Concat(new byte[] { 14 }).Concat(BitConverter.GetBytes(count)).Concat(bytes[end..]).ToArray();
    }
}

/*
 * Exercises ProfileStore on real files in a temporary folder: saving with a backup, failing saves,
 * and loading files that are missing, damaged or randomly mutated. Tests usually write the profile
 * or backup bytes directly, call Load or Save, and then inspect both the returned profile and the
 * files left in the folder. Two promises recur: a load yields a profile with its dictionaries in
 * place (AssertUsable), and the bytes found on disk survive, either in place or aside
 * (AssertKept). The static constructor warms up the loading code before the first test, and loads
 * that might hang run under a time limit.
 */
using System.Diagnostics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Progression;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public sealed class ProfileStoreTests : IDisposable
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit creates an instance of the class for each test case, so every case starts with an
    /// empty folder and a store of its own.
    /// </summary>
    private readonly TempFolder folder = new TempFolder();
    private readonly ProfileStore store;

    static ProfileStoreTests()
    {
        Log.ToStandardError = false;
        // Decoder code paths are compiled once up front, so the per-case limit measures loading, not the JIT.
        using var warm = new TempFolder();
        var store = new ProfileStore(warm.Path);
        File.WriteAllBytes(store.FilePath, DamagedProfiles.Valid);
        store.Load();
        // A truncated file after the valid one, so that the path that refuses a file and sets it
        // aside is compiled as well.
        File.WriteAllBytes(store.FilePath, DamagedProfiles.Make("truncated", 100));
        store.Load();
    }

    public ProfileStoreTests()
    {
        store = new ProfileStore(folder.Path);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The work runs on a pool thread because a synchronous load cannot be interrupted; on a
    /// timeout the assertion fails while the work may still be running. An exception inside the
    /// work surfaces from Wait, wrapped in an AggregateException.
    /// </summary>
    private static T WithinHangLimit<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(HangLimit), "took longer than " + HangLimit);
        return task.Result;
    }

    /// <summary>
    /// The infix follows the complete file name, so copies set aside from the profile and from its
    /// backup are counted separately, as the damaged-backup test needs.
    /// </summary>
    private string[] CorruptFiles(string of) =>
        folder.Names().Where(n => n.StartsWith(of + ProfileStore.CorruptInfix, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void First_start_without_a_file_gives_a_new_profile_and_writes_nothing()
    {
        var player = store.Load();

        Assert.Equal(0, player.coin);
        Assert.Equal(0, player.gem);
        Assert.Equal(1, player.level_player);
        Assert.Equal(1, player.wall_Level);
        Assert.Equal(1, player.weapon_Minigun_Level);
        Assert.Equal(WeaponManager.TypeWeaponMinigun, player.equip_weapon1);
        Assert.Equal(-1, player.equip_weapon2);
        Assert.Equal(-1, player.equip_tower);
        Assert.Empty(player.monsters);
        Assert.Empty(player.tower);
        Assert.Empty(player.stages);
        Assert.Empty(folder.Names());
    }

    [Fact]
    public void Save_then_load_returns_the_profile_and_keeps_the_previous_file_as_backup()
    {
        var first = ProfileSamples.Rich();
        Assert.True(store.Save(first));
        var firstBytes = File.ReadAllBytes(store.FilePath);
        var second = ProfileSamples.Rich();
        second.coin = 5;

        Assert.True(store.Save(second));

        ProfileAssert.Equal(second, store.Load());
        Assert.Equal(firstBytes, File.ReadAllBytes(store.BackupPath));
        // The exact list also shows that no temporary file remains after a successful save.
        Assert.Equal(new[] { "profile2.dat", "profile2.dat.bak", "profile2.dat.sum" }, folder.Names());

        var secondBytes = File.ReadAllBytes(store.FilePath);
        // A third save shows that the backup moves along: it now holds the second profile and no
        // longer the first.
        Assert.True(store.Save(ProfileSamples.New()));
        Assert.Equal(secondBytes, File.ReadAllBytes(store.BackupPath));
    }

    public static IEnumerable<object[]> FailingSaves()
    {
        yield return new object[] { "backup blocked by a folder" };
        // These two cases depend on a mounted disk and on mkfifo, so their rows exist only on
        // Linux.
        if (OperatingSystem.IsLinux())
        {
            yield return new object[] { "disk full" };
            yield return new object[] { "pipe in place of the file" };
        }
        yield return new object[] { "data folder is a file" };
    }

    [Theory]
    [MemberData(nameof(FailingSaves))]
    public void A_failed_save_logs_leaves_the_old_file_whole_and_returns(string failure)
    {
        var target = store;
        using var disk = failure == "disk full" ? FullDisk.TryMount(folder.File("disk")) : null;
        if (failure == "disk full")
        {
            // Without a mounted disk there is nothing to fill, so the case ends here.
            if (disk == null) return;
            target = new ProfileStore(folder.File("disk"));
        }
        // The good save has to come before the obstacle is set up, since its bytes are what the
        // failed save must leave intact.
        var old = ProfileSamples.Rich();
        Assert.True(target.Save(old));
        var oldBytes = File.ReadAllBytes(target.FilePath);
        switch (failure)
        {
            case "backup blocked by a folder":
                Directory.CreateDirectory(target.BackupPath);
                break;
            case "disk full":
                disk.Fill();
                break;
            case "pipe in place of the file":
                // The real file is moved away and a named pipe takes its place. Opening a pipe
                // normally blocks until the other end is opened, so the save has to return false
                // here and not wait.
                File.Move(target.FilePath, target.FilePath + ".kept");
                using (var mk = Process.Start("mkfifo", new[] { target.FilePath })) mk.WaitForExit();
                break;
            case "data folder is a file":
                // The new store takes the saved profile file as its folder, so no path below it
                // can be created.
                target = new ProfileStore(store.FilePath);
                break;
        }
        // Counted after the setup, so only an error logged by the failing save can raise it.
        int errors = Log.ErrorCount;

        bool saved = target.Save(ProfileSamples.New());

        Assert.False(saved);
        Assert.True(Log.ErrorCount > errors);
        // The old bytes sit in the renamed file for the pipe, and in the first store's file when
        // that file poses as the folder, because target then points below it. Otherwise they are
        // still at the target's own path.
        string kept = failure == "pipe in place of the file" ? store.FilePath + ".kept" : failure == "data folder is a file" ? store.FilePath : target.FilePath;
        Assert.Equal(oldBytes, File.ReadAllBytes(kept));
        // The pipe case is left out because the profile path still holds the pipe, not the old
        // file.
        if (failure != "pipe in place of the file") ProfileAssert.Equal(old, (failure == "data folder is a file" ? store : target).Load());
        // Nothing half-written is left behind.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(kept), "*.tmp"));
    }

    [Theory]
    [MemberData(nameof(DamagedProfiles.Unreadable), MemberType = typeof(DamagedProfiles))]
    public void An_unreadable_file_is_kept_aside_and_the_backup_or_a_new_profile_loads(string damage, int arg, bool withBackup)
    {
        var backup = ProfileSamples.Rich();
        backup.coin = 42;
        // Both files are written directly, with no checksum file beside them, so it is the
        // decoding that refuses the damaged one. The coin value of 42 tells this backup from the
        // plain rich sample.
        if (withBackup)
            File.WriteAllBytes(store.BackupPath, ProfileSamples.Bytes(backup));
        var damaged = DamagedProfiles.Make(damage, arg);
        File.WriteAllBytes(store.FilePath, damaged);

        var player = WithinHangLimit(store.Load);

        ProfileAssert.Equal(withBackup ? backup : new PlayerObject(), player);
        // The damaged file is moved, not copied, and the backup is not put in its place by the
        // load. The profile path stays free until the next save.
        Assert.False(File.Exists(store.FilePath));
        var aside = Assert.Single(CorruptFiles("profile2.dat"));
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(aside)));
        Assert.Equal(withBackup, File.Exists(store.BackupPath));
    }

    [Theory]
    [MemberData(nameof(DamagedProfiles.Flipped), MemberType = typeof(DamagedProfiles))]
    public void A_flipped_byte_either_loads_or_is_kept_aside(string damage, int arg, bool withBackup)
    {
        if (withBackup)
            File.WriteAllBytes(store.BackupPath, DamagedProfiles.Valid);
        var damaged = DamagedProfiles.Make(damage, arg);
        File.WriteAllBytes(store.FilePath, damaged);

        var player = WithinHangLimit(store.Load);

        // No fixed profile can be expected: a flip may hit a value and still decode, or break the
        // structure. Without checksums either outcome is accepted, so only usability and the
        // survival of the bytes are checked.
        AssertUsable(player);
        AssertKept(damaged);
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_too_and_a_new_profile_starts()
    {
        File.WriteAllBytes(store.FilePath, DamagedProfiles.Make("truncated", 300));
        File.WriteAllBytes(store.BackupPath, DamagedProfiles.Make("truncated", 200));

        // The backup is tried after the file is refused and is refused in turn, which must end in
        // a new profile and not in an exception.
        var player = WithinHangLimit(store.Load);

        ProfileAssert.Equal(new PlayerObject(), player);
        Assert.Single(CorruptFiles("profile2.dat"));
        Assert.Single(CorruptFiles("profile2.dat.bak"));
    }

    [Fact]
    public void Saving_after_a_damaged_file_does_not_touch_what_was_kept_aside()
    {
        var damaged = DamagedProfiles.Make("truncated", 500);
        File.WriteAllBytes(store.FilePath, damaged);
        var player = store.Load();
        player.gem = 9;

        // The first save finds no profile file, while the second finds one to turn into the
        // backup. The copy set aside must outlast both.
        Assert.True(store.Save(player));
        Assert.True(store.Save(player));

        Assert.Equal(damaged, File.ReadAllBytes(folder.File(Assert.Single(CorruptFiles("profile2.dat")))));
        ProfileAssert.Equal(player, store.Load());
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup()
    {
        // The profile file itself is gone, but the backup still holds the progress.
        var backup = ProfileSamples.Rich();
        File.WriteAllBytes(store.BackupPath, ProfileSamples.Bytes(backup));

        ProfileAssert.Equal(backup, store.Load());
    }

    [Fact]
    public async Task Seeded_random_mutations_never_escape_load_nor_hang_and_never_lose_the_file()
    {
        // The fixed seed repeats the same mutations on each run, so a failure can be reproduced.
        var random = new Random(20261223);
        var slowest = TimeSpan.Zero;
        var run = Task.Run(() =>
        {
            for (int i = 0; i < 5000; i++)
            {
                var mutated = Mutate(DamagedProfiles.Valid, random);
                // Clearing the folder also removes the copy set aside in the previous round; with
                // two of them left, the Single check in AssertKept would fail.
                foreach (var name in folder.Names())
                    File.Delete(folder.File(name));
                File.WriteAllBytes(store.FilePath, mutated);

                var clock = Stopwatch.StartNew();
                var player = store.Load();
                if (clock.Elapsed > slowest)
                    slowest = clock.Elapsed;

                AssertUsable(player);
                AssertKept(mutated);
                AssertRefusedOnlyAsDamaged(mutated);
            }
        });

        // A load that never returns would block a plain await forever; racing it against five
        // minutes turns that into a failed test.
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromMinutes(5))) == run, "the mutations did not finish");
        // WhenAny does not rethrow, so this await is what brings a failed assertion out of the
        // worker. It also means slowest is read only after the worker has stopped writing it.
        await run;
        Assert.True(slowest < HangLimit, "one load took " + slowest);
    }

    // Damage must be reported as such: any other exception would leave the file in place as if it were merely locked.
    private static void AssertRefusedOnlyAsDamaged(byte[] bytes)
    {
        // Load returns a profile even for damaged bytes, so the serializer is called directly here
        // to see its exception. Decoding without one is fine too; another exception type escapes
        // and fails the test.
        try
        {
            ProfileSerializer.Deserialize(new MemoryStream(bytes));
        }
        catch (InvalidDataException)
        {
        }
    }

    private static void AssertUsable(PlayerObject player)
    {
        Assert.NotNull(player);
        Assert.NotNull(player.monsters);
        Assert.NotNull(player.tower);
        Assert.NotNull(player.stages);
        // The values of tower and stages are objects and could be null inside an existing
        // dictionary; those of monsters are plain doubles, so they need no such check.
        Assert.All(player.tower.Values, Assert.NotNull);
        Assert.All(player.stages.Values, Assert.NotNull);
    }

    // Whatever happened, the bytes are still on disk: as the profile, or aside.
    private void AssertKept(byte[] bytes)
    {
        string kept = File.Exists(store.FilePath) ? store.FilePath : folder.File(Assert.Single(CorruptFiles("profile2.dat")));
        Assert.Equal(bytes, File.ReadAllBytes(kept));
    }

    private static byte[] Mutate(byte[] valid, Random random)
    {
        // The list is a copy, so the shared valid bytes stay intact for the next round.
        var bytes = new List<byte>(valid);
        int edits = random.Next(1, 4);
        // One to three edits are made, each on the result of the one before. The count check
        // matters because a cut at position 0 empties the list, and the next edit would then index
        // into nothing.
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256)));
                    break;
                case 4:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 64), bytes.Count - at));
                    break;
                case 5:
                    // Overwrites up to four bytes with an extreme integer, which may land on a
                    // length or count and claim far more data than the file has. Two bytes before
                    // the end, only the first two bytes of the word are written.
                    int[] extremes = { int.MaxValue, int.MinValue, -1, 0, 0x40000000, 0x7FFF };
                    var word = BitConverter.GetBytes(extremes[random.Next(extremes.Length)]);
                    for (int k = 0; k < 4 && at + k < bytes.Count; k++)
                        bytes[at + k] = word[k];
                    break;
                default:
                    // Repeats a run of 1 to 127 bytes, cut short at the end of the data, at
                    // another random position. GetRange returns a copy, so the insertion does not
                    // disturb its own source.
                    int length = Math.Min(random.Next(1, 128), bytes.Count - at);
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
            }
        }
        return bytes.ToArray();
    }
}

/*
 * Tests how DataFolderLock.TryTake claims a folder for one running copy. It returns an object that
 * holds the lock until disposed, or null, and its out value tells the cases apart: 0 when the lock
 * was taken, the holder's process id when another has it, and -1 when no lock could be made.
 * Further tests start from leftovers of an ended process, or from a link or folder standing where
 * the lock file belongs.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-lock-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests()
    {
        Log.ToStandardError = false;
        World.Create();
        Directory.CreateDirectory(dir);
    }

    public void Dispose() => Directory.Delete(dir, true);

    private string LockFile => Path.Combine(dir, DataFolderLock.FileName);

    [Fact]
    public void A_second_copy_finds_the_folder_held_and_learns_by_whom_until_the_first_lets_go()
    {
        var first = DataFolderLock.TryTake(dir, out int none);
        Assert.NotNull(first);
        Assert.Equal(0, none);

        // One process plays both copies here, so the reported holder is the test's own process id.
        Assert.Null(DataFolderLock.TryTake(dir, out int holder));
        Assert.Equal(Environment.ProcessId, holder);

        first.Dispose();
        using var second = DataFolderLock.TryTake(dir, out _);
        Assert.NotNull(second);
    }

    [Fact]
    public void The_lock_of_a_process_that_has_ended_is_taken_over_and_said_so()
    {
        // Recreates what an ended process leaves: a lock file that nobody holds open and its id in
        // the ".pid" file beside it.
        File.WriteAllText(LockFile, "");
        File.WriteAllText(LockFile + ".pid", "999999\n");

        using var taken = DataFolderLock.TryTake(dir, out int holder);

        Assert.NotNull(taken);
        Assert.Equal(0, holder);
        Assert.Contains(Log.RecentLines(), l => l.Contains("process 999999") && l.Contains("taken over"));
    }

    [Fact]
    public void A_link_at_the_lock_file_is_moved_aside_and_what_it_leads_to_is_untouched()
    {
        if (OperatingSystem.IsWindows()) return;
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "untouched");
        File.CreateSymbolicLink(LockFile, victim);

        using var taken = DataFolderLock.TryTake(dir, out _);

        Assert.NotNull(taken);
        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Equal(FileKind.Regular, FileKinds.OfEntry(LockFile));
    }

    [Fact]
    public void A_first_lock_on_a_new_folder_takes_nothing_over()
    {
        using var taken = DataFolderLock.TryTake(dir, out _);
        Assert.NotNull(taken);
        // The takeover message depends on traces of an earlier holder, and a new folder has none.
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("taken over"));
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_is_no_sign_of_another_copy()
    {
        // A file where the folder should be: no lock can be made, and no one else holds one.
        var blocked = Path.Combine(dir, "file");
        File.WriteAllText(blocked, "");

        Assert.Null(DataFolderLock.TryTake(blocked, out int holder));

        // Not 0 and not a process id, so a caller can tell this failure from a folder in use.
        Assert.Equal(-1, holder);
    }

    [Fact]
    public void A_folder_in_place_of_the_lock_file_is_moved_aside_and_the_lock_taken()
    {
        Directory.CreateDirectory(Path.Combine(LockFile, "inside"));

        using var taken = DataFolderLock.TryTake(dir, out _);

        Assert.NotNull(taken);
        Assert.Equal(FileKind.Regular, FileKinds.OfEntry(LockFile));
        // The folder moves with its content to the ".aside" name; nothing in it is deleted.
        Assert.True(Directory.Exists(Path.Combine(LockFile + ".aside", "inside")));
    }
}

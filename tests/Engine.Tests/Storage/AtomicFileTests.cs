/*
 * Tests AtomicFile's writes on a real temporary folder: the target holds either the new content or
 * the old content whole, a backup gets the previous content, and no temporary file is left.
 * Failures come back as false, with the error logged or handed out instead of thrown. Each test
 * case has its own folder and reset log counters, so folder listings and counts can be compared
 * exactly. Some tests first put links, pipes, folders or leftovers at the names a write uses, then
 * check what became of them.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// A random name per instance keeps test cases and parallel runs apart, which the exact folder
    /// listings depend on.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileTests()
    {
        Log.ToStandardError = false;
        // The counters are static and outlive a test, so without this an expected count of 1 could
        // include earlier messages.
        Log.ResetCounters();
        Directory.CreateDirectory(dir);
    }

    public void Dispose() => Directory.Delete(dir, true);

    private string PathOf(string name) => Path.Combine(dir, name);

    [Fact]
    public void Writes_replace_the_file_and_leave_no_temporary_behind()
    {
        var file = PathOf("profile.dat");
        Assert.True(AtomicFile.WriteAllText(file, "one"));
        Assert.True(AtomicFile.WriteAllText(file, "two"));
        Assert.Equal("two", File.ReadAllText(file));
        // The full listing catches both a leftover temporary file and a backup that was not asked
        // for.
        Assert.Equal(new[] { file }, Directory.GetFiles(dir));
    }

    [Fact]
    public void A_backup_keeps_the_previous_content()
    {
        var file = PathOf("profile.dat");
        var backup = PathOf("profile.bak");
        AtomicFile.WriteAllText(file, "old");
        Assert.True(AtomicFile.WriteAllText(file, "new", backup));
        Assert.Equal("new", File.ReadAllText(file));
        Assert.Equal("old", File.ReadAllText(backup));
    }

    [Fact]
    public void Missing_folders_are_created()
    {
        var file = Path.Combine(dir, "a", "b", "settings.txt");
        Assert.True(AtomicFile.WriteAllText(file, "x"));
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_failed_write_reports_false_and_keeps_the_old_file_whole()
    {
        var file = PathOf("profile.dat");
        File.WriteAllText(file, "precious");
        // A folder where the backup must go makes the write fail before the old file is touched.
        Directory.CreateDirectory(PathOf("profile.bak"));
        Assert.False(AtomicFile.WriteAllText(file, "new", PathOf("profile.bak")));
        Assert.Equal("precious", File.ReadAllText(file));
        Assert.Equal(1, Log.ErrorCount);
        // The folder is still in place and no temporary file was left by the failed write.
        Assert.Equal(new[] { "profile.bak", "profile.dat" }, Names());
    }

    /// <summary>
    /// Lists folders and links as well as files. The sort is needed because the file system
    /// promises no order.
    /// </summary>
    private string[] Names() =>
        Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    // Links planted where the old code put its temporary files: at the fixed names and at the backup's.
    [Theory]
    [InlineData(".profile.dat.tmp")]
    [InlineData(".profile.bak.tmp")]
    public void A_link_planted_at_a_temporary_name_never_has_its_target_written(string planted)
    {
        if (OperatingSystem.IsWindows()) return;
        var victim = PathOf("victim.txt");
        File.WriteAllText(victim, "untouched");
        File.CreateSymbolicLink(PathOf(planted), victim);
        var file = PathOf("profile.dat");
        File.WriteAllText(file, "old");

        Assert.True(AtomicFile.WriteAllText(file, "new", PathOf("profile.bak")));
        // The second write meets an existing backup, so replacing the backup is covered too: it
        // must move on from "old" to "new".
        Assert.True(AtomicFile.WriteAllText(file, "newer", PathOf("profile.bak")));

        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Equal("newer", File.ReadAllText(file));
        Assert.Equal("new", File.ReadAllText(PathOf("profile.bak")));
        // The planted link is neither followed nor removed.
        Assert.Equal(FileKind.Link, FileKinds.OfEntry(PathOf(planted)));
    }

    [Theory]
    [InlineData("profile.dat", true)]
    [InlineData("profile.dat", false)]
    [InlineData("profile.bak", true)]
    public void A_link_in_place_of_the_file_or_its_backup_is_moved_aside_and_what_it_leads_to_is_not_written(string linked, bool dangling)
    {
        if (OperatingSystem.IsWindows()) return;
        var victim = PathOf("victim.txt");
        if (!dangling) File.WriteAllText(victim, "untouched");
        var file = PathOf("profile.dat");
        // A backup needs previous content, so the file must exist when the link stands at the
        // backup's name.
        if (linked != "profile.dat") File.WriteAllText(file, "old");
        File.CreateSymbolicLink(PathOf(linked), victim);

        Assert.True(AtomicFile.WriteAllText(file, "new", PathOf("profile.bak")));

        // Writing through a dangling link would create its target, so here the target must still
        // be missing.
        Assert.Equal(dangling ? FileKind.Missing : FileKind.Regular, FileKinds.OfEntry(victim));
        if (!dangling) Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Equal(FileKind.Regular, FileKinds.OfEntry(file));
        Assert.Equal("new", File.ReadAllText(file));
        Assert.Equal(FileKind.Link, FileKinds.OfEntry(PathOf(linked + ".link")));
        Assert.Equal(1, Log.WarningCount);
    }

    [Fact]
    public void A_pipe_in_place_of_the_file_is_refused_and_stays_a_pipe()
    {
        if (!OperatingSystem.IsLinux()) return;
        var file = PathOf("shot.png");
        // Opening a pipe that has no partner at the other end can block, so the write has to
        // recognise it without opening it.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", new[] { file })) mk.WaitForExit();

        Assert.False(AtomicFile.TryReplace(file, new byte[] { 1, 2, 3 }, null, out var error));

        Assert.IsAssignableFrom<IOException>(error);
        Assert.Equal(FileKind.Special, FileKinds.OfEntry(file));
        Assert.Equal(new[] { "shot.png" }, Names());
    }

    [Fact]
    public void Temporary_names_differ_from_write_to_write()
    {
        // A name that repeats can be guessed and planted; watch the folder while two writes go on.
        if (OperatingSystem.IsWindows()) return;
        var seen = new HashSet<string>();
        using var watcher = new FileSystemWatcher(dir) { EnableRaisingEvents = true };
        // The watcher raises events on another thread, so the set is locked wherever it is used.
        watcher.Created += (_, e) => { lock (seen) seen.Add(e.Name); };
        var file = PathOf("profile.dat");
        for (int i = 0; i < 3; i++) Assert.True(AtomicFile.WriteAllText(file, "v" + i));
        // Events arrive some time after the writes. The loop polls every 20 ms, stops once three
        // temporary names are in, and gives up after five seconds.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline) { lock (seen) if (seen.Count(n => n.EndsWith(".tmp")) >= 3) break; Thread.Sleep(20); }

        lock (seen)
        {
            var temporaries = seen.Where(n => n.EndsWith(".tmp")).ToList();
            // The set drops duplicates, so a name used twice would leave fewer than three.
            Assert.Equal(3, temporaries.Count);
            Assert.All(temporaries, n => Assert.StartsWith(".profile.dat.", n));
        }
        Assert.Equal(new[] { "profile.dat" }, Names());
    }

    [Fact]
    public void A_target_that_is_a_folder_fails_and_cleans_up()
    {
        var target = PathOf("taken");
        Directory.CreateDirectory(target);
        Assert.False(AtomicFile.WriteAllText(target, "x"));
        Assert.True(Directory.Exists(target));
        // GetFiles leaves out folders, so an empty result means that the temporary file is gone
        // while the target folder stays.
        Assert.Empty(Directory.GetFiles(dir));
    }

    /// <summary>
    /// Covers an empty path, a null one and one with a NUL character, which .NET does not accept in
    /// paths.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("bad\0name")]
    public void An_unusable_path_reports_false_instead_of_throwing(string path)
    {
        Assert.False(AtomicFile.WriteAllText(path, "x"));
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void Writing_null_text_fails_and_keeps_the_old_file()
    {
        var file = PathOf("settings.txt");
        File.WriteAllText(file, "kept");
        // Null is not treated as empty text, which would have wiped the file.
        Assert.False(AtomicFile.WriteAllText(file, null));
        Assert.Equal("kept", File.ReadAllText(file));
    }

    [Fact]
    public void A_write_removes_what_a_killed_save_left_and_nothing_else()
    {
        var file = PathOf("profile.dat");
        // A killed process's temporary files carry another process's prefix; the rest merely look alike.
        string[] left = { ".profile.dat.0000000000000001.tmp", ".profile.bak.0000000000000002.tmp" };
        // Each misses the pattern in one way: no middle part, a z that is no hex digit, seventeen
        // characters instead of sixteen, another file's name, and no leading dot or file name at
        // all.
        string[] kept =
        {
            ".profile.dat.tmp", ".profile.dat.0123456789abcdez.tmp", ".profile.dat.0000000000000001x.tmp",
            ".other.dat.0000000000000003.tmp", "notes.tmp",
        };
        foreach (var name in left.Concat(kept)) File.WriteAllText(PathOf(name), "x");

        // Passing the backup path brings the backup's leftovers into the clean-up as well.
        Assert.True(AtomicFile.WriteAllText(file, "new", PathOf("profile.bak")));

        // No profile.bak is expected, since there was no earlier profile.dat to keep.
        Assert.Equal(kept.Append("profile.dat").OrderBy(n => n, StringComparer.Ordinal), Names());
    }
}

/*
 * Checks that AtomicFile.WriteAllText either replaces a file whole or leaves the old one as it
 * was, and that it answers false instead of throwing. Each test works in its own GUID-named
 * folder, made in the constructor and deleted with its contents in Dispose, so directory listings
 * show just what that test wrote. The log counters are zeroed first because failure tests compare
 * the error count exactly.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileTests()
    {
        Log.ToStandardError = false;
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
        // The listing must hold the target alone, so a temporary file left by either write fails
        // the test here.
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
        // Written with plain File, so the old content does not depend on the method under test.
        File.WriteAllText(file, "precious");
        // A folder where the temporary file must go makes the write fail before the old file is touched.
        Directory.CreateDirectory(PathOf(".profile.dat.tmp"));
        Assert.False(AtomicFile.WriteAllText(file, "new"));
        Assert.Equal("precious", File.ReadAllText(file));
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void A_target_that_is_a_folder_fails_and_cleans_up()
    {
        var target = PathOf("taken");
        Directory.CreateDirectory(target);
        Assert.False(AtomicFile.WriteAllText(target, "x"));
        Assert.True(Directory.Exists(target));
        // GetFiles leaves out folders, so "taken" itself does not count and a leftover temporary
        // file would show up.
        Assert.Empty(Directory.GetFiles(dir));
    }

    /// <summary>
    /// The last row holds a NUL character, which .NET rejects in paths: a name that is present but
    /// invalid, next to the empty and null ones.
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
        Assert.False(AtomicFile.WriteAllText(file, null));
        Assert.Equal("kept", File.ReadAllText(file));
    }
}

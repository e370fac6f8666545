/*
 * Calls DataFiles.Readable on real entries in a temporary folder, then compares the whole listing
 * and the log. Readable gets the path to check and the name wanted for an entry that has to go
 * aside. It answers true for a regular file and false otherwise, and a false answer moves
 * something only if an entry was there. Each test case has its own folder, deleted in Dispose.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Storage;

/// <summary>The gate before a data file is read: what is no plain file goes aside under a free name.</summary>
public sealed class DataFilesTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-datafiles-" + Guid.NewGuid().ToString("N"));

    public DataFilesTests()
    {
        Log.ToStandardError = false;
        World.Create();
        Directory.CreateDirectory(dir);
    }

    public void Dispose() => Directory.Delete(dir, true);

    private string PathOf(string name) => Path.Combine(dir, name);

    private string[] Names() =>
        Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_plain_file_is_readable_and_a_missing_one_is_not_and_neither_is_moved()
    {
        File.WriteAllText(PathOf("a.json"), "{}");

        Assert.True(DataFiles.Readable(PathOf("a.json"), PathOf("a.json.bad")));
        Assert.False(DataFiles.Readable(PathOf("b.json"), PathOf("b.json.bad")));

        Assert.Equal(new[] { "a.json" }, Names());
        // A missing file is an ordinary case and is not logged.
        Assert.Empty(Log.RecentLines());
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    [InlineData("pipe")]
    public void What_is_no_plain_file_is_moved_aside_whole_and_the_next_free_name_is_taken(string kind)
    {
        if (kind != "folder" && !OperatingSystem.IsLinux()) return;
        string path = PathOf("a.json");
        // The wanted name and its first numbered one are already taken.
        File.WriteAllText(PathOf("a.json.bad"), "older");
        File.WriteAllText(PathOf("a.json.bad-1"), "older still");
        switch (kind)
        {
            case "folder":
                // The inner folder gives the moved entry some content, so the test can tell a move
                // from a fresh empty folder.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "link":
                // The link's target does not exist, so a check that follows links would take the
                // path for missing and leave the link there.
                File.CreateSymbolicLink(path, PathOf("elsewhere"));
                break;
            case "pipe":
                using (var mk = System.Diagnostics.Process.Start("mkfifo", new[] { path })) mk.WaitForExit();
                break;
        }

        Assert.False(DataFiles.Readable(path, PathOf("a.json.bad")));

        Assert.Equal(FileKind.Missing, FileKinds.OfEntry(path));
        // The wanted name and "-1" are taken, so "-2" is used and the older entries stay.
        Assert.Equal(new[] { "a.json.bad", "a.json.bad-1", "a.json.bad-2" }, Names());
        Assert.Equal("older", File.ReadAllText(PathOf("a.json.bad")));
        if (kind == "folder") Assert.True(Directory.Exists(PathOf(Path.Combine("a.json.bad-2", "inside"))));
        if (kind == "link") Assert.Equal(FileKind.Link, FileKinds.OfEntry(PathOf("a.json.bad-2")));
        Assert.Contains("kept aside as a.json.bad-2", Assert.Single(Log.RecentLines()));
    }
}

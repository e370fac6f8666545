/*
 * Checks that Settings keeps ints and strings in one JSON file through reloads, and that a
 * damaged, oversized, locked or unwritable file leads to defaults and a log line instead of an
 * exception. Settings and Log are static, so the constructor points the store at a fresh folder
 * and resets the log before each test, and Dispose points it away again. UseFolder does not read
 * the file: the first get does. That is why a test can write the file by hand after the
 * constructor has run, and why a file changed after a read is seen only once Reload has been
 * called.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each test a folder of its own
    /// and no file left by one is read by another.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsTests()
    {
        Log.ToStandardError = false;
        // The tests below count log lines and errors, so what earlier tests logged has to be
        // dropped first.
        Log.ResetCounters();
        Directory.CreateDirectory(dir);
        Settings.UseFolder(dir);
    }

    public void Dispose()
    {
        // The static store outlives this instance, so it is moved to a folder that is not there
        // before its present one is deleted.
        Settings.UseFolder(Path.Combine(dir, "gone"));
        Directory.Delete(dir, true);
    }

    private string SettingsFile => Path.Combine(dir, Settings.FileName);

    /// <summary>Forgets what was loaded, as a new run of the game would.</summary>
    private void Reload() => Settings.UseFolder(dir);

    [Fact]
    public void Ints_and_strings_survive_a_reload()
    {
        Settings.SetInt("sound", 0);
        Settings.SetInt("stage", 12);
        Settings.SetInt("low", int.MinValue);
        Settings.SetString("name", "Pia \"the wall\" Ø");
        Settings.SetString("empty", "");
        Reload();
        // A stored 0 has to differ from a missing key, so the default asked for is 1: getting 1
        // back would mean the value was lost.
        Assert.Equal(0, Settings.GetInt("sound", 1));
        Assert.Equal(12, Settings.GetInt("stage"));
        Assert.Equal(int.MinValue, Settings.GetInt("low"));
        Assert.Equal("Pia \"the wall\" Ø", Settings.GetString("name"));
        Assert.Equal("", Settings.GetString("empty", "x"));
        Assert.True(Settings.HasKey("empty"));
    }

    [Fact]
    public void Missing_keys_read_their_defaults()
    {
        Assert.Equal(7, Settings.GetInt("nothing", 7));
        Assert.Equal("dflt", Settings.GetString("nothing", "dflt"));
        // A null key reads the default, here the implied 0, and does not throw.
        Assert.Equal(0, Settings.GetInt(null));
        Assert.False(Settings.HasKey("nothing"));
        Assert.False(File.Exists(SettingsFile));   // reading writes nothing
    }

    [Fact]
    public void A_deleted_key_is_gone_after_a_reload()
    {
        Settings.SetInt("a", 1);
        Settings.SetString("b", "x");
        Settings.DeleteKey("a");
        Settings.DeleteKey("b");
        // Deleting a key that was never set has to pass quietly.
        Settings.DeleteKey("never");
        Reload();
        Assert.False(Settings.HasKey("a"));
        Assert.Equal("none", Settings.GetString("b", "none"));
    }

    [Fact]
    public void Every_change_is_on_disk_at_once_as_a_sequence_of_reloads_shows()
    {
        // Each step is read back by a new run: a change that waits for a later write is lost in a crash.
        Settings.SetString("name", "first");
        Reload();
        Assert.Equal("first", Settings.GetString("name"));
        Settings.SetString("name", "second");
        Reload();
        Assert.Equal("second", Settings.GetString("name"));
        Settings.SetInt("sound", 1);
        // The deletion is the last change before the reload, so it must reach the file by itself,
        // and without losing the int set just before it.
        Settings.DeleteKey("name");
        Reload();
        Assert.False(Settings.HasKey("name"));
        Assert.Equal(1, Settings.GetInt("sound"));
    }

    [Fact]
    public void A_key_takes_the_type_it_was_last_set_with()
    {
        Settings.SetInt("k", 5);
        Settings.SetString("k", "five");
        Reload();
        Assert.Equal("five", Settings.GetString("k"));
        // Setting the string removed the int under the same key, so this reads the default -1 and
        // not the earlier 5. The second half of the test shows the same the other way round.
        Assert.Equal(-1, Settings.GetInt("k", -1));
        Settings.SetInt("k", 6);
        Reload();
        Assert.Equal(6, Settings.GetInt("k"));
        Assert.Equal("d", Settings.GetString("k", "d"));
    }

    /// <summary>
    /// None of these contents is a JSON object, though "[1,2,3]" and "null" are valid JSON, so
    /// parsing without an error is not enough for a file to be accepted.
    /// </summary>
    [Theory]
    [InlineData("garbage", "this is not json at all")]
    [InlineData("truncated", "{\"ints\":{\"sound\":1")]
    [InlineData("array", "[1,2,3]")]
    [InlineData("null", "null")]
    [InlineData("empty", "")]
    [InlineData("binary", "\u0000\u0001\u00ff{")]
    public void A_damaged_file_gives_defaults_logs_once_and_is_kept_beside(string kind, string content)
    {
        File.WriteAllText(SettingsFile, content);
        // This first read loads the file and sets it aside. The reads after it use the empty
        // store, which is why only one line is logged.
        Assert.Equal(3, Settings.GetInt("sound", 3));
        Assert.Equal("d", Settings.GetString("name", "d"));
        Assert.False(Settings.HasKey("sound"));
        Assert.Single(Log.RecentLines());
        Assert.True(File.Exists(SettingsFile + ".bad-1"), kind);
        Assert.Equal(content, File.ReadAllText(SettingsFile + ".bad-1"));
        // The store goes on working and the next run reads the good file.
        Settings.SetInt("sound", 1);
        Reload();
        Assert.Equal(1, Settings.GetInt("sound"));
        // The count is still one after the reload: the rewritten file loaded without a new
        // warning.
        Assert.Single(Log.RecentLines());
    }

    /// <summary>
    /// The bad ints are a string, a number above int.MaxValue (2147483647) and a fraction. The
    /// third row has two bad values, ints.sound and strings.n, and still may log only one line. In
    /// the last row sound is simply absent, so it reads the default 3 like the dropped ones.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"sound\":\"loud\",\"music\":1},\"strings\":{\"name\":\"x\"}}", "ints.sound")]
    [InlineData("{\"ints\":{\"sound\":99999999999,\"music\":1},\"strings\":{\"name\":\"x\"}}", "ints.sound")]
    [InlineData("{\"ints\":{\"sound\":1.5,\"music\":1},\"strings\":{\"name\":\"x\",\"n\":7}}", "strings.n")]
    [InlineData("{\"ints\":{\"music\":1},\"strings\":{\"name\":\"x\",\"list\":[1]}}", "strings.list")]
    public void A_bad_value_is_dropped_alone_and_named_in_one_line(string content, string named)
    {
        File.WriteAllText(SettingsFile, content);

        Assert.Equal(1, Settings.GetInt("music"));
        Assert.Equal("x", Settings.GetString("name"));
        Assert.Equal(3, Settings.GetInt("sound", 3));
        var line = Assert.Single(Log.RecentLines());
        Assert.Contains(named, line);
        Assert.DoesNotContain("ints.music", line);
        Assert.DoesNotContain("strings.name", line);
        // One bad value does not condemn the file, so nothing is set aside.
        Assert.Empty(Directory.GetFiles(dir, "*.bad*"));
    }

    [Fact]
    public void A_section_that_is_not_an_object_is_dropped_and_the_other_kept()
    {
        File.WriteAllText(SettingsFile, "{\"ints\":5,\"strings\":{\"name\":\"x\"}}");
        Assert.Equal("x", Settings.GetString("name"));
        Assert.Contains("ints", Assert.Single(Log.RecentLines()));
    }

    [Fact]
    public void A_file_at_the_size_cap_is_read_and_one_byte_more_is_set_aside_unread()
    {
        var json = "{\"ints\":{\"sound\":1}}";
        // The text is plain ASCII and WriteAllText adds no byte order mark, so characters equal
        // bytes: 20 of JSON, then blanks up to exactly MaxFileBytes. Blanks after the object are
        // valid JSON.
        File.WriteAllText(SettingsFile, json + new string(' ', (int)SettingsStore.MaxFileBytes - json.Length));
        Assert.Equal(1, Settings.GetInt("sound"));

        File.WriteAllText(SettingsFile, json + new string(' ', (int)SettingsStore.MaxFileBytes - json.Length + 1));
        Reload();
        // The content is still valid JSON with sound 1, so getting 3 can only come from the size
        // check.
        Assert.Equal(3, Settings.GetInt("sound", 3));
        Assert.True(File.Exists(SettingsFile + ".bad-1"));
    }

    [Fact]
    public void Each_bad_file_is_kept_under_the_next_number_and_only_the_last_few_stay()
    {
        // Each pass writes a bad file and reads once, which moves it aside under the next number.
        // Two more are made than are kept, so numbers 1 and 2 must have been dropped by the end.
        for (int i = 1; i <= DataFiles.KeptAside + 2; i++)
        {
            File.WriteAllText(SettingsFile, "bad " + i);
            Reload();
            // The value does not matter: the read is what makes the store load the file and set it
            // aside.
            Settings.GetInt("sound");
        }

        var kept = Directory.GetFiles(dir, Settings.FileName + ".bad-*").Select(Path.GetFileName).OrderBy(n => n).ToArray();
        // Numbers go on rising and freed ones are not used again: with three kept, five bad files
        // leave 3, 4 and 5. The sort is by text, which matches number order only while the numbers
        // have one digit.
        Assert.Equal(Enumerable.Range(3, DataFiles.KeptAside).Select(n => Settings.FileName + ".bad-" + n), kept);
        Assert.Equal("bad 5", File.ReadAllText(SettingsFile + ".bad-5"));
        Assert.Equal("bad 3", File.ReadAllText(SettingsFile + ".bad-3"));
    }

    [Fact]
    public void Null_strings_in_the_file_read_as_missing()
    {
        // The unknown "extra" entry has to be passed over without a warning as well.
        File.WriteAllText(SettingsFile, "{\"ints\":{\"a\":1},\"strings\":{\"name\":null},\"extra\":true}");
        Assert.Equal("d", Settings.GetString("name", "d"));
        Assert.Equal(1, Settings.GetInt("a"));
        // A null is how a cleared string reads: nothing to warn about.
        Assert.Empty(Log.RecentLines());
    }

    [Fact]
    public void A_file_with_one_section_only_reads_without_a_word()
    {
        File.WriteAllText(SettingsFile, "{\"ints\":{\"a\":1}}");
        Assert.Equal(1, Settings.GetInt("a"));
        Assert.Empty(Log.RecentLines());
    }

    [Fact]
    public void A_file_another_process_holds_locked_gives_defaults_without_throwing()
    {
        File.WriteAllText(SettingsFile, "{\"ints\":{\"sound\":0}}");
        using (new FileStream(SettingsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // The file holds 0, so 3 shows that the default was used and the locked file was not
            // read.
            Assert.Equal(3, Settings.GetInt("sound", 3));
            Assert.Single(Log.RecentLines());
        }
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_gives_defaults_and_logs()
    {
        // A folder in the file's place makes both the read and the write fail.
        Directory.CreateDirectory(SettingsFile);
        Assert.Equal(3, Settings.GetInt("sound", 3));
        Settings.SetInt("sound", 1);
        Assert.Equal(1, Settings.GetInt("sound", 3));   // kept for this run
        Assert.NotEmpty(Log.RecentLines());
    }

    [Fact]
    public void An_unwritable_folder_logs_and_keeps_the_values_for_the_run()
    {
        // A file where the folder should be: nothing can be created inside it.
        var blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "");
        Settings.UseFolder(Path.Combine(blocked, "sub"));
        Settings.SetInt("sound", 0);
        Settings.SetString("name", "x");
        Settings.DeleteKey("name");
        Settings.Save();
        // The default is 1, so the 0 can only come from the values held in memory.
        Assert.Equal(0, Settings.GetInt("sound", 1));
        Assert.True(Log.ErrorCount >= 1);
    }
}

/*
 * Checks the order in which the data folder is chosen and how file names are confined to it.
 * Environment variables belong to the whole process, so their values are saved while the instance
 * is built and put back in Dispose, which xUnit calls after each case.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Storage;

/// <summary>Changes process environment variables; the assembly runs its tests one at a time.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Null here means the variable was not set; setting it back to null removes it again, so an
    /// unset variable is restored as unset.
    /// </summary>
    private readonly string savedDir = Environment.GetEnvironmentVariable("WALLWARD_DATA_DIR");
    private readonly string savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("WALLWARD_DATA_DIR", savedDir);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
    }

    [Theory]
    // option, WALLWARD_DATA_DIR, XDG_DATA_HOME, expected (~ is the home folder)
    [InlineData("/opt/a", "/opt/b", "/opt/x", "/opt/a")]
    [InlineData("  ", "/opt/b", "/opt/x", "/opt/b")]
    [InlineData(null, "", "/opt/x", "/opt/x/wallward")]
    [InlineData(null, null, "relative/x", "~/.local/share/wallward")]   // a relative XDG path is ignored
    [InlineData(null, null, null, "~/.local/share/wallward")]
    public void Option_then_variable_then_user_data_folder(string option, string dataDir, string xdg, string expected)
    {
        // The expected paths follow Linux conventions, so on other systems the case ends here
        // without asserting.
        if (!OperatingSystem.IsLinux()) return;
        Environment.SetEnvironmentVariable("WALLWARD_DATA_DIR", dataDir);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(expected.Replace("~", home), DataFolder.Resolve(option));
    }

    [Fact]
    public void A_relative_option_becomes_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves"));
    }

    [Theory]
    [InlineData("profile.dat", "profile.dat")]
    [InlineData("../../etc/profile.dat", "profile.dat")]
    [InlineData("sub/settings.json", "settings.json")]
    public void Files_stay_inside_the_folder(string name, string expected)
    {
        var dir = Path.Combine(Path.GetTempPath(), "wallward-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Use has to create the folder, since nothing above does. File then keeps the last
            // segment of the name: "../../etc/profile.dat" becomes profile.dat directly inside
            // dir.
            DataFolder.Use(dir);
            Assert.True(Directory.Exists(dir));
            Assert.Equal(Path.Combine(dir, expected), DataFolder.File(name));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// None of these has a file name as its last segment: "dir/" ends at the separator and ".."
    /// names a folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("dir/")]
    public void Names_that_are_not_files_are_refused(string name) =>
        Assert.Throws<ArgumentException>(() => DataFolder.File(name));
}

/*
 * Builds a small copy of an unpacked game folder under a temporary folder, runs the install script
 * from it through /bin/sh and reads what lands in the data folder. The constructor prepares the
 * game folder before each test, Script points XDG_DATA_HOME at the test's data folder, and Entry
 * and Icon name the files expected there. The removal test installs first, since otherwise there
 * would be nothing for the script to remove.
 */
namespace Wallward.Wallward.Tests.Install;

/// <summary>
/// The Linux archive's install-desktop-entry.sh, run on a copy of an unpacked game folder whose path has a space,
/// against a data folder of the test's own.
/// </summary>
public sealed class DesktopEntryTests : IDisposable
{
    static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };
    readonly string top = Path.Combine(Path.GetTempPath(), "wallward-desktop-" + Guid.NewGuid().ToString("N"));
    readonly string game, data;

    public DesktopEntryTests()
    {
        // The space in "My Games" breaks any unquoted path in the script.
        game = Path.Combine(top, "My Games", "wallward-1.0.0-linux-x64");
        data = Path.Combine(top, "share");
        Directory.CreateDirectory(game);
        foreach (var name in new[] { "wallward.desktop", "install-desktop-entry.sh" })
            File.Copy(RepositoryFolder.File("tools", "desktop", name), Path.Combine(game, name));
        foreach (int s in Sizes)
        {
            string dir = Path.Combine(game, "icons", "hicolor", $"{s}x{s}", "apps");
            Directory.CreateDirectory(dir);
            // Plain text naming the size stands in for a picture, so an icon copied into the wrong
            // size's folder is noticed.
            File.WriteAllText(Path.Combine(dir, "wallward.png"), $"icon {s}");
        }
    }

    /// <summary>
    /// Needs no check that the folder exists, because the constructor has created folders below it.
    /// </summary>
    public void Dispose() => Directory.Delete(top, true);

    (int, string) Script(params string[] args) =>
        ScriptRun.Run("/bin/sh", new Dictionary<string, string> { ["XDG_DATA_HOME"] = data },
            new[] { Path.Combine(game, "install-desktop-entry.sh") }.Concat(args).ToArray());

    string Entry => Path.Combine(data, "applications", "wallward.desktop");
    string Icon(int s) => Path.Combine(data, "icons", "hicolor", $"{s}x{s}", "apps", "wallward.png");

    [Fact]
    public void Install_points_the_entry_at_this_folder_and_copies_every_icon_size()
    {
        var (code, output) = Script();
        Assert.True(code == 0, output);
        var lines = File.ReadAllLines(Entry);
        Assert.Equal("[Desktop Entry]", lines[0]);
        // The Exec path is expected inside quotes, the Path value on the next line without them.
        Assert.Contains($"Exec=\"{game}/Wallward\"", lines);
        Assert.Contains($"Path={game}", lines);
        Assert.Contains("Icon=wallward", lines);
        Assert.Contains("Type=Application", lines);
        foreach (int s in Sizes) Assert.Equal($"icon {s}", File.ReadAllText(Icon(s)));
    }

    [Fact]
    public void Remove_takes_out_the_entry_and_icons_and_leaves_everything_else()
    {
        Assert.Equal(0, Script().Item1);
        // A neighbour in the same applications folder shows that removal goes by file and does not
        // clear the folder.
        string other = Path.Combine(data, "applications", "other.desktop");
        File.WriteAllText(other, "[Desktop Entry]");

        var (code, output) = Script("--remove");
        Assert.True(code == 0, output);
        Assert.False(File.Exists(Entry));
        foreach (int s in Sizes) Assert.False(File.Exists(Icon(s)), $"the {s} px icon is still there");
        Assert.True(File.Exists(other));
        Assert.True(File.Exists(Path.Combine(game, "install-desktop-entry.sh")), "the game's own folder was touched");
    }
}

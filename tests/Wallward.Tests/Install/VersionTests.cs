/*
 * Checks the version text in three places: the shortening of the commit, the single line printed
 * by --version, and the first line of the log file. The last two run the game as a child process,
 * so they cover its real start-up.
 */
using Wallward.Host;

namespace Wallward.Wallward.Tests.Install;

/// <summary>--version and the log's first line say which build is running.</summary>
public sealed class VersionTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "wallward-version-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }

    /// <summary>
    /// Seven characters after the plus stay as they are and the eighth is cut. A pre-release part
    /// such as -beta.3 stands before the plus and is kept whole.
    /// </summary>
    [Theory]
    [InlineData("0.9.0", "0.9.0")]
    [InlineData("0.9.0+1a2b3c4", "0.9.0+1a2b3c4")]
    [InlineData("0.9.0+1a2b3c4d", "0.9.0+1a2b3c4")]
    [InlineData("1.2.0-beta.3+6205d77c1e0b4f6f0a1b2c3d4e5f60718293a4b5", "1.2.0-beta.3+6205d77")]
    public void The_commit_after_the_version_is_cut_to_seven_characters(string informational, string shown) =>
        Assert.Equal(shown, GameVersion.ShortCommit(informational));

    [Fact]
    public void Version_prints_one_line_with_the_version_and_the_runtime_and_opens_no_window()
    {
        var result = HostProcess.Run(TimeSpan.FromMinutes(1), new Dictionary<string, string> { ["DISPLAY"] = "" }, "--version");
        Assert.True(result.ExitCode == 0, result.Output);
        // Fails on a second line too, so no other message may be printed beside the version.
        string line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^Wallward \d+\.\d+\.\d+\S* \(\.NET \d+\.\d+\.\d+.*, linux-x64\)$", line.TrimEnd());
        // The child must print the same line that this process works out for itself from
        // GameVersion.
        Assert.Equal(GameVersion.Line, line.TrimEnd());
    }

    [Fact]
    public void The_log_file_begins_with_the_version_line()
    {
        // The save drill opens the log and quits without a window.
        var result = HostProcess.Run(TimeSpan.FromMinutes(1), null, "--data-dir", data, "--save-drill", "1");
        Assert.True(result.ExitCode == 0, result.Output);
        // ReadLines is lazy, so only the start of the log is read.
        string first = File.ReadLines(Path.Combine(data, "wallward.log")).First();
        Assert.Matches(@"^\d{4}-\d\d-\d\d [\d:.]+ \[info\] Wallward \d+\.\d+\.\d+\S* \(\.NET [^)]+\), log of process \d+$", first);
    }
}

/*
 * Drives the game as separate processes and judges them by exit code, output and the files they
 * leave. The first test records an offscreen battle into a data folder, finds it through
 * ReplayLibrary and replays it from the same folder. The second hands over files that are absent
 * or malformed.
 */
using Wallward.Game.Replays;

namespace Wallward.Wallward.Tests;

/// <summary>
/// --replay across processes: a battle the game recorded in one run plays back in another with the same hashes;
/// a file that cannot be played is refused with one line and exit code 2.
/// </summary>
public sealed class ReplayOptionTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "wallward-replay-option-" + Guid.NewGuid().ToString("N"));
    static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "" };

    public ReplayOptionTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that cannot be deleted yet must not turn a passed test into a failure.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_battle_recorded_by_one_run_of_the_game_plays_back_in_another_and_matches()
    {
        var data = Path.Combine(folder, "data");
        var played = HostProcess.Run(TimeSpan.FromMinutes(3), NoDisplay,
            "--data-dir", data, "--offscreen", "--autoplay", "--seed", "8", "--speed", "20", "--frames", "2000", "--uncapped");
        Assert.True(played.ExitCode == 0, played.Output);
        var file = new ReplayLibrary(data).LastPath(ReplayMode.Endless);
        Assert.True(File.Exists(file), played.Output);
        // Paths with their write times: the replay run must not add, remove or rewrite a file in
        // the data folder, its own source included.
        var before = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(f => (f, File.GetLastWriteTimeUtc(f))).ToArray();

        var replayed = HostProcess.Run(TimeSpan.FromMinutes(3), NoDisplay, "--data-dir", data, "--replay", file, "--offscreen");

        Assert.True(replayed.ExitCode == 0, replayed.Output);
        Assert.Contains("replay matches", replayed.Output);
        Assert.Equal(before, Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(f => (f, File.GetLastWriteTimeUtc(f))).ToArray());
    }

    [Theory]
    [InlineData("missing", "there is no replay file")]
    [InlineData("text", "not a Wallward replay")]
    [InlineData("truncated", "truncated")]
    public void A_file_that_cannot_be_played_is_refused_with_one_line_and_code_2(string kind, string expected)
    {
        var path = Path.Combine(folder, kind + ".wwr");
        // For "missing" neither line writes anything, so the path leads nowhere.
        if (kind == "text") File.WriteAllText(path, "hello");
        // Six bytes: the letters WWRP and two more. That is enough to be told apart from the plain
        // text, which gets a different message.
        if (kind == "truncated") File.WriteAllBytes(path, "WWRP\u0001\u0000"u8.ToArray());

        var result = HostProcess.Run(TimeSpan.FromMinutes(1), NoDisplay, "--replay", path, "--offscreen");

        // Passing the output as the message shows what the game said when the code is wrong.
        Assert.True(result.ExitCode == 2, result.Output);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(expected, lines[0]);
    }
}

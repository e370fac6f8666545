/*
 * Checks options at two levels: parsed in-process through Parse, and given to the real executable
 * through HostProcess for the schedule printer, where the exit code and the output count.
 */
using Wallward.Host;
using Wallward.Host.Options;

namespace Wallward.Wallward.Tests;

/// <summary>--autoplay and --print-schedule as the command line reads them, and when a lost focus pauses the battle.</summary>
public sealed class AutoplayOptionTests
{
    static HostOptions Parse(params string[] args) => OptionParser.Default().Parse(args);

    [Fact]
    public void Autoplay_is_a_flag_listed_in_the_help_beside_the_schedule_printer()
    {
        Assert.False(Parse().Autoplay);
        Assert.True(Parse("--autoplay", "--screen", "Gameplay").Autoplay);
        // A flag takes no value, so even a harmless "=yes" is an error rather than being ignored.
        Assert.Throws<OptionException>(() => Parse("--autoplay=yes"));
        string help = OptionParser.Default().HelpText();
        Assert.Contains("--autoplay", help);
        Assert.Contains("--print-schedule ID", help);
    }

    /// <summary>
    /// Autoplay, a frame limit or a screenshot each turn the pause off on their own; speed and seed
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--frames", "600" }, false)]
    [InlineData(new[] { "--screenshot", "a.png" }, false)]
    [InlineData(new[] { "--speed", "4", "--seed", "3" }, true)]
    public void Only_a_run_someone_plays_is_paused_when_the_window_loses_focus(string[] args, bool pauses) =>
        Assert.Equal(pauses, FocusPause.Applies(Parse(args)));

    /// <summary>
    /// Stage ids start at 1000, so the stage number is the id minus 999: 1224 gives 225, and 1225
    /// is one past the last.
    /// </summary>
    [Theory]
    [InlineData("1000", 0, "Stage 1 (id 1000)")]
    [InlineData("1224", 0, "Stage 225 (id 1224)")]
    [InlineData("205", 0, "Dry map, stage id 205")]
    [InlineData("5", 2, "no stage with id 5")]
    [InlineData("1225", 2, "no stage with id 1225")]
    [InlineData("stage", 2, "wants a whole number")]
    public void Print_schedule_prints_a_known_stage_and_refuses_anything_else_with_code_2(string id, int code, string text)
    {
        // An empty DISPLAY leaves no X display to open, so printing has to work without a window.
        var env = new Dictionary<string, string> { ["DISPLAY"] = "" };
        var result = HostProcess.Run(TimeSpan.FromMinutes(1), env, "--print-schedule", id, "--seed", "2");
        Assert.True(result.ExitCode == code, result.Output);
        Assert.Contains(text, result.Output);
    }
}

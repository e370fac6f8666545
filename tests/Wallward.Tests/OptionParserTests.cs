/*
 * Feeds command lines to the default option parser and checks the resulting HostOptions, or the
 * OptionException for a line it refuses. Most tests go through Parse, which makes a new parser for
 * each call, so an option added in one test cannot reach another. The last test calls Program.Main
 * inside the test process to check the exit codes, and for that it swaps the console's writers.
 */
using Wallward.Host;
using Wallward.Host.Options;

namespace Wallward.Wallward.Tests;

public class OptionParserTests
{
    static HostOptions Parse(params string[] args) => OptionParser.Default().Parse(args);

    [Fact]
    public void No_arguments_give_the_normal_game()
    {
        var o = Parse();
        Assert.Null(o.DataDir);
        Assert.Null(o.Seed);
        Assert.Null(o.FirstScreen);
        // Here 0 means that no frame count was given. It cannot be asked for, as --frames 0 is
        // refused below.
        Assert.Equal(0, o.Frames);
        Assert.Equal(1f, o.Speed);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.False(o.Fullscreen);
        Assert.False(o.FixedFrames);
        Assert.False(o.ShowHelp);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The seed -7 shows that a value in its own argument may begin with a dash and is not
        // mistaken for an option.
        var spaced = Parse("--data-dir", "d", "--seed", "-7", "--screen", "Gameplay", "--frames", "120", "--screenshot", "out.png",
            "--speed", "2.5", "--windowed", "1600x900", "--export-sounds", "wav", "--font", "f.ttf", "--uncapped", "--stats",
            "--print-schedule", "1003", "--fixed-frames");
        var joined = Parse("--data-dir=d", "--seed=-7", "--screen=Gameplay", "--frames=120", "--screenshot=out.png",
            "--speed=2.5", "--windowed=1600x900", "--export-sounds=wav", "--font=f.ttf", "--uncapped", "--stats",
            "--print-schedule=1003", "--fixed-frames");
        // One set of checks for both results, so the two spellings cannot drift apart.
        foreach (var o in new[] { spaced, joined })
        {
            Assert.Equal("d", o.DataDir);
            Assert.Equal(-7, o.Seed);
            Assert.Equal("Gameplay", o.FirstScreen);
            Assert.Equal(120, o.Frames);
            Assert.Equal("out.png", o.ScreenshotFile);
            Assert.Equal(2.5f, o.Speed);
            Assert.Equal((1600, 900), (o.WindowWidth, o.WindowHeight));
            Assert.Equal("wav", o.ExportSoundsDir);
            Assert.Equal("f.ttf", o.FontFile);
            Assert.True(o.Uncapped);
            Assert.True(o.FixedFrames);
            Assert.True(o.Stats);
            Assert.Equal(1003, o.PrintSchedule);
        }
    }

    /// <summary>
    /// The options are applied from left to right: a later --windowed switches full screen off
    /// again, and a later --fullscreen overrides a window size.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, true)]
    [InlineData(new[] { "--windowed", "800x450", "--fullscreen" }, true)]
    [InlineData(new[] { "--fullscreen", "--windowed", "800x450" }, false)]
    public void The_last_of_windowed_and_fullscreen_wins(string[] args, bool fullscreen) =>
        Assert.Equal(fullscreen, Parse(args).Fullscreen);

    /// <summary>
    /// The rows cover unknown names, a stray word, missing, blank or unreadable values, numbers out
    /// of range and a value given to a plain switch. NaN has a row of its own because it parses as
    /// a float and compares false with any limit, so a check written as "below the minimum or above
    /// the maximum" would let it through.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("-x")]
    [InlineData("Gameplay")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--speed", "0")]
    [InlineData("--speed", "NaN")]
    [InlineData("--speed", "100")]
    [InlineData("--stage", "0")]
    [InlineData("--stage", "226")]
    [InlineData("--gems", "0")]
    [InlineData("--gems", "10000001")]
    [InlineData("--coins", "-5")]
    [InlineData("--bonus-tracks", "-1")]
    [InlineData("--bonus-tracks", "41")]
    [InlineData("--windowed", "1280")]
    [InlineData("--windowed", "10x10")]
    [InlineData("--windowed", "-1280x720")]
    [InlineData("--screen", "--frames", "3")]
    [InlineData("--screen=")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--save-drill", "0")]
    [InlineData("--record-every", "0")]
    [InlineData("--record-from", "0")]
    [InlineData("--record", "")]
    [InlineData("--offscreen=yes")]
    [InlineData("--fullscreen=yes")]
    public void A_bad_command_line_is_refused_with_a_message(params string[] args)
    {
        // Assert.Throws wants exactly this type, so a FormatException or OverflowException
        // escaping from number parsing fails the test.
        var e = Assert.Throws<OptionException>(() => Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void Help_lists_every_option_with_its_value()
    {
        var parser = OptionParser.Default();
        string help = parser.HelpText();
        // Goes through the parser's own definitions, so an option added later is checked without a
        // change here.
        foreach (var definition in parser.Definitions)
            Assert.Contains(definition.TakesValue ? $"{definition.Name} {definition.ValueName}" : definition.Name, help);
        Assert.True(Parse("-h").ShowHelp);
    }

    [Fact]
    public void A_new_option_is_one_line_and_names_are_unique()
    {
        // Starts at a value the command line does not contain, so 1003 can only come from the
        // callback having run.
        int seen = -1;
        var parser = OptionParser.Default().Add("--ghost", "ID", "race a recorded battle", (o, v) => seen = int.Parse(v));
        var options = parser.Parse(new[] { "--ghost", "1003", "--seed", "4" });
        Assert.Equal((1003, 4), (seen, options.Seed));
        // The default parser already has --help, and the clash is reported when the option is
        // added, before any parsing.
        Assert.Throws<ArgumentException>(() => OptionParser.Default().Flag("--help", "again", _ => { }));
    }

    [Theory]
    [InlineData(2, "--no-such-option")]
    [InlineData(2, "--frames", "many")]
    [InlineData(2, "--data-dir", "")]
    [InlineData(0, "--help")]
    public void The_program_exits_with_2_on_a_bad_option_and_0_for_help(int code, params string[] args)
    {
        // The console writers belong to the whole process. They are put back in the finally block,
        // so a failed assertion does not leave later output going to the sink.
        var err = Console.Error;
        var output = Console.Out;
        try
        {
            var sink = new StringWriter();
            Console.SetError(sink);
            Console.SetOut(sink);
            Assert.Equal(code, Program.Main(args));
            // Help and errors share one sink, so this checks that something was said, not on which
            // stream.
            Assert.NotEmpty(sink.ToString());
        }
        finally
        {
            Console.SetError(err);
            Console.SetOut(output);
        }
    }
}

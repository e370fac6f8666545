/*
 * Checks which frames FrameRecorder writes and under what name, how much game time a recorded
 * frame counts, and how the record options are parsed.
 */
using Wallward.Host.Options;
using Wallward.Host.Rendering;

namespace Wallward.Wallward.Tests;

public class FrameRecorderTests
{
    [Theory]
    [InlineData(99, null)]
    [InlineData(100, "frame-000001.png")]
    [InlineData(102, null)]
    [InlineData(103, "frame-000002.png")]
    [InlineData(400, "frame-000101.png")]
    public void Every_nth_frame_from_the_first_is_written_under_the_next_number(int frame, string file)
    {
        // The file number is (frame - 100) / 3 + 1, so frame 400 gives 101; frame 99 comes before
        // the start and 102 falls between two multiples, so both give null.
        var recorder = new FrameRecorder("rec", every: 3, from: 100);
        Assert.Equal(file == null ? null : Path.Combine("rec", file), recorder.PathFor(frame));
    }

    /// <summary>
    /// Zero stays zero, while times shorter and longer than a step both become exactly one step.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.004, FrameRecorder.StepSeconds)]
    [InlineData(0.25, FrameRecorder.StepSeconds)]
    public void A_recorded_frame_advances_the_game_a_steady_sixtieth_whatever_the_writing_took(double real, double game) =>
        Assert.Equal(game, FrameRecorder.GameSeconds(real));

    [Fact]
    public void The_record_options_are_read_and_default_to_every_frame_from_the_first()
    {
        var plain = OptionParser.Default().Parse(["--record", "rec"]);
        Assert.Equal(("rec", 1, 1), (plain.RecordDir, plain.RecordEvery, plain.RecordFrom));
        var thinned = OptionParser.Default().Parse(["--record=rec", "--record-every", "2", "--record-from=600"]);
        Assert.Equal(("rec", 2, 600), (thinned.RecordDir, thinned.RecordEvery, thinned.RecordFrom));
    }
}

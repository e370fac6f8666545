/*
 * Checks the text that SchedulePrinter produces for endless and classic stages, and how its
 * command line form answers. Print is compared by header, by line position and by fragments, so
 * changes to the layout will show up here. Command is held to the same output as Print, to null or
 * to the usage text.
 */
using Wallward.Game;

namespace Wallward.Game.Tests.Stages;

public class SchedulePrinterTests
{
    [Fact]
    public void Stage_1_prints_one_line_per_row_with_pause_time_and_lanes()
    {
        // The final newline is trimmed first, as Split would otherwise return an empty extra line.
        string[] lines = SchedulePrinter.Print(1000, 3).TrimEnd('\n').Split('\n');

        Assert.Equal("Stage 1 (id 1000), seed 3: 7 entries, 49 enemies, stage bar 22.00 s", lines[0]);
        // Two heading lines come before the seven entries, so lines[4] is the third entry: it
        // pauses 12 seconds and acts at 0 + 2 + 12 = 14.
        Assert.Equal(2 + 7, lines.Length);
        Assert.Matches(@"^\s+3\s+12\.00\s+14\.00\s+Warrior\s+7\s+3 2 1 0 -1 -2 -3$", lines[4]);
    }

    [Fact]
    public void Same_seed_prints_the_same_generated_stage()
    {
        Assert.Equal(SchedulePrinter.Print(1100, 9), SchedulePrinter.Print(1100, 9));
        Assert.NotEqual(SchedulePrinter.Print(1100, 9), SchedulePrinter.Print(1100, 10));
    }

    [Fact]
    public void Markers_print_as_big_attacks()
    {
        // Index 2 is the first entry, and stage 1004 opens with a marker.
        string line = SchedulePrinter.Print(1004, 1).Split('\n')[2];

        Assert.Contains("BIG ATTACK", line);
        Assert.EndsWith(" 0  -", line);
    }

    [Fact]
    public void Classic_stages_print_clock_seconds_ranges_and_off_column_positions()
    {
        string forest = SchedulePrinter.Print(101);
        Assert.StartsWith("Forest map, stage id 101: 2 entries, 34 enemies", forest);
        Assert.Contains("range x 11 y -3..3, every 0.50 s", forest);

        string pets = SchedulePrinter.Print(105);
        Assert.Contains("Pet of Orc", pets);
        Assert.Contains("(0, 0)", pets);
        Assert.Contains("Bomb Car 1", SchedulePrinter.Print(116));

        Assert.StartsWith("Dry map, stage id 205: 0 entries, 0 enemies", SchedulePrinter.Print(205));
    }

    [Fact]
    public void Command_line_prints_only_when_asked_and_explains_bad_arguments()
    {
        // Null means that no print was requested, which differs from the usage text returned for a
        // request with bad arguments.
        Assert.Null(SchedulePrinter.Command(new[] { "--seed", "4" }));
        Assert.Null(SchedulePrinter.Command(null));
        Assert.Equal(SchedulePrinter.Print(1100, 4), SchedulePrinter.Command(new[] { "--print-schedule", "1100", "--seed", "4" }));
        // Without a seed the heading goes straight from the id to the colon.
        Assert.StartsWith("Stage 1 (id 1000):", SchedulePrinter.Command(new[] { "--print-schedule", "1000" }));
        Assert.Equal(SchedulePrinter.Usage, SchedulePrinter.Command(new[] { "--print-schedule" }));
        Assert.Equal(SchedulePrinter.Usage, SchedulePrinter.Command(new[] { "--print-schedule", "stage" }));
        Assert.Equal(SchedulePrinter.Usage, SchedulePrinter.Command(new[] { "--print-schedule", "1000", "--seed", "x" }));
    }
}

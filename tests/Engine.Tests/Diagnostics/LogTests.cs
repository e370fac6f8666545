/*
 * Checks the text that the log keeps in its recent lines, both for messages with control
 * characters and while standard error is failing. The constructor turns standard error off and
 * makes a new world, so each case starts with no lines of its own.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    public LogTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    [Theory]
    [InlineData("Orc Rush\n[error] forged", "Orc Rush\\n[error] forged")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("bell\u0007 esc\u001b[31m del\u007f", "bell\\u0007 esc\\u001b[31m del\\u007f")]
    [InlineData("plain text, ünïcode ✓", "plain text, ünïcode ✓")]
    public void Control_characters_in_a_message_are_escaped_so_a_line_cannot_be_forged(string message, string logged)
    {
        Log.Warn("games list: " + message);

        var line = Assert.Single(Log.RecentLines());
        Assert.Equal("[warn] games list: " + logged, line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_standard_error_that_throws_does_not_stop_the_logging()
    {
        // Console.Error belongs to the whole process, so the finally block must put it back even
        // when an assertion or a log call throws.
        var before = Console.Error;
        Console.SetError(new ThrowingWriter());
        Log.ToStandardError = true;
        try
        {
            Log.Warn("first");
            Log.Error("second");
        }
        finally
        {
            Log.ToStandardError = false;
            Console.SetError(before);
        }
        Assert.Equal(new[] { "[warn] first", "[error] second" }, Log.RecentLines());
    }

    private sealed class ThrowingWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void Write(char value) => throw new IOException("No space left on device", 28);
        public override void WriteLine(string value) => throw new IOException("No space left on device", 28);
    }
}

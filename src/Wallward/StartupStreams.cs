using System.Text;

namespace Wallward.Host;

/// <summary>
/// Standard output and error made safe to write before anything else runs: a stream that cannot take a line
/// (a full disk behind "2&gt;file", a closed pipe) is given up quietly and the game goes on; the log file keeps every line.
/// </summary>
public static class StartupStreams
{
    public static void Guard()
    {
        Console.SetOut(new SturdyWriter(Console.Out));
        Console.SetError(new SturdyWriter(Console.Error));
    }
}

/// <summary>A text writer that stops writing, instead of throwing, once its stream has failed.</summary>
public sealed class SturdyWriter : TextWriter
{
    private readonly TextWriter inner;
    private volatile bool broken;

    public SturdyWriter(TextWriter inner) => this.inner = inner ?? Null;

    public bool Broken => broken;
    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Try(w => w.Write(value));
    public override void Write(string value) => Try(w => w.Write(value));
    public override void Write(char[] buffer, int index, int count) => Try(w => w.Write(buffer, index, count));
    public override void WriteLine(string value) => Try(w => w.WriteLine(value));
    public override void WriteLine() => Try(w => w.WriteLine());
    public override void Flush() => Try(w => w.Flush());

    private void Try(Action<TextWriter> write)
    {
        if (broken) return;
        try
        {
            lock (inner) write(inner);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            broken = true;
        }
    }
}

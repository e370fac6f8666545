namespace Wallward.Engine;

/// <summary>
/// The platform log: standard error and, once <see cref="OpenFile"/> is called, wallward.log in the data folder.
/// Each world counts its own errors and warnings, keeps its own once-keys and its last lines in memory, so tests
/// and the host can read what their world logged; the outputs are shared by the process.
/// </summary>
public static class Log
{
    private static readonly object FileGate = new();
    private static StreamWriter file;

    private static LogBook Book => EngineState.Current.log;

    /// <summary>When false, nothing goes to standard error (tests keep their output quiet).</summary>
    public static bool ToStandardError { get; set; } = true;
    public static int ErrorCount => Book.ErrorCount;
    public static int WarningCount => Book.WarningCount;

    public static void Info(string message) => Write(Book, "info", message);
    public static void Warn(string message) => Book.Warn(message);
    public static void Error(string message) => Book.Error(message);

    /// <summary>Logs a warning the first time a key is seen, so a fault that repeats every frame logs one line.</summary>
    public static void Once(string key, string message) => Book.Once(key, message);

    public static string[] RecentLines() => Book.RecentLines();

    /// <summary>Forgets counters, once-keys and recent lines of the current world.</summary>
    public static void ResetCounters() => Book.Reset();

    public const string FileName = "wallward.log";
    /// <summary>The previous run's log, kept so a crash can still be read after a restart.</summary>
    public const string PreviousFileName = FileName + ".1";

    /// <param name="heading">Goes first on the file's first line (the program and its version), so every report says what ran.</param>
    public static void OpenFile(string folder, string heading = null)
    {
        lock (FileGate)
        {
            try
            {
                file?.Dispose();
                file = null;
                Directory.CreateDirectory(folder);
                string path = Path.Combine(folder, FileName);
                var kind = FileKinds.OfEntry(path);
                if (kind is FileKind.Folder or FileKind.Special)
                {
                    // A pipe would block the start, a folder cannot be written: run without a log file.
                    ToConsole($"[warn] the log file {path} is {FileKinds.Describe(kind)}; no log file this run");
                    return;
                }
                // A link is never written through: it goes aside and a new file takes its place.
                if (kind == FileKind.Link) DataFiles.ClearTheWay(path);
                if (kind == FileKind.Regular) KeepPrevious(path, Path.Combine(folder, PreviousFileName));
                var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
                file = new StreamWriter(stream) { AutoFlush = true };
                file.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [info] {(string.IsNullOrEmpty(heading) ? "" : heading + ", ")}log of process {Environment.ProcessId}");
            }
            catch (Exception e)
            {
                file = null;
                ToConsole($"[warn] cannot open the log file: {e.Message}");
            }
        }
    }

    /// <summary>A line on standard error; an error output that cannot take it (full, closed) never stops the game.</summary>
    private static void ToConsole(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException) { /* the log file still has it */ }
    }

    /// <summary>
    /// Control characters shown as escapes, so text from a file or the network (a game name with a line break)
    /// can never start a forged line of its own.
    /// </summary>
    public static string Escape(string message)
    {
        if (message == null) return "";
        int first = -1;
        for (int i = 0; i < message.Length; i++)
            if (char.IsControl(message[i])) { first = i; break; }
        if (first < 0) return message;
        var sb = new System.Text.StringBuilder(message.Length + 8);
        sb.Append(message, 0, first);
        for (int i = first; i < message.Length; i++)
        {
            char c = message[i];
            if (!char.IsControl(c)) sb.Append(c);
            else if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (c == '\t') sb.Append("\\t");
            else sb.Append("\\u").Append(((int)c).ToString("x4"));
        }
        return sb.ToString();
    }

    private static void KeepPrevious(string path, string previous)
    {
        try
        {
            File.Move(path, previous, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToConsole($"[warn] cannot keep the previous log as {previous}: {e.Message}");
        }
    }

    internal static void Write(LogBook book, string level, string message)
    {
        var line = $"[{level}] {Escape(message)}";
        book.Keep(line);
        lock (FileGate)
        {
            if (ToStandardError) ToConsole(line);
            try { file?.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {line}"); }
            catch (IOException) { file = null; }
        }
    }
}

/// <summary>What one world has logged: counters, once-keys and the last lines.</summary>
public sealed class LogBook
{
    private const int KeptLines = 512;
    private readonly object gate = new();
    private readonly Queue<string> recent = new();
    private readonly HashSet<string> onceKeys = new();
    private int errors;
    private int warnings;

    public int ErrorCount { get { lock (gate) return errors; } }
    public int WarningCount { get { lock (gate) return warnings; } }

    public void Warn(string message)
    {
        lock (gate) warnings++;
        Log.Write(this, "warn", message);
    }

    public void Error(string message)
    {
        lock (gate) errors++;
        Log.Write(this, "error", message);
    }

    public void Once(string key, string message)
    {
        lock (gate)
        {
            if (!onceKeys.Add(key)) return;
        }
        Warn(message);
    }

    public string[] RecentLines()
    {
        lock (gate) return recent.ToArray();
    }

    public void Reset()
    {
        lock (gate)
        {
            onceKeys.Clear();
            recent.Clear();
            errors = 0;
            warnings = 0;
        }
    }

    internal void Keep(string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            while (recent.Count > KeptLines) recent.Dequeue();
        }
    }
}

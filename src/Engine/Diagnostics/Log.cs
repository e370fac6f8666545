namespace Wallward.Engine;

/// <summary>
/// The platform log: standard error and, once <see cref="OpenFile"/> is called, wallward.log in the data folder.
/// The last lines are kept in memory so tests and the host can read them.
/// </summary>
public static class Log
{
    private const int Keep = 512;
    private static readonly object Gate = new();
    private static readonly Queue<string> Recent = new();
    private static readonly HashSet<string> OnceKeys = new();
    private static StreamWriter file;

    /// <summary>When false, nothing goes to standard error (tests keep their output quiet).</summary>
    public static bool ToStandardError { get; set; } = true;
    public static int ErrorCount { get; private set; }
    public static int WarningCount { get; private set; }

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) { WarningCount++; Write("warn", message); }
    public static void Error(string message) { ErrorCount++; Write("error", message); }

    /// <summary>Logs a warning the first time a key is seen, so a fault that repeats every frame logs one line.</summary>
    public static void Once(string key, string message)
    {
        lock (Gate)
        {
            if (!OnceKeys.Add(key)) return;
        }
        Warn(message);
    }

    public static string[] RecentLines()
    {
        lock (Gate) return Recent.ToArray();
    }

    public const string FileName = "wallward.log";
    /// <summary>The previous run's log, kept so a crash can still be read after a restart.</summary>
    public const string PreviousFileName = FileName + ".1";

    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            try
            {
                file?.Dispose();
                file = null;
                Directory.CreateDirectory(folder);
                string path = Path.Combine(folder, FileName);
                var kind = FileKinds.Of(path);
                if (kind is FileKind.Folder or FileKind.Special)
                {
                    // A pipe would block the start, a folder cannot be written: run without a log file.
                    Console.Error.WriteLine($"[warn] the log file {path} is {FileKinds.Describe(kind)}; no log file this run");
                    return;
                }
                if (kind == FileKind.Regular) KeepPrevious(path, Path.Combine(folder, PreviousFileName));
                file = new StreamWriter(path, append: false) { AutoFlush = true };
                file.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [info] log of process {Environment.ProcessId}");
            }
            catch (Exception e)
            {
                file = null;
                Console.Error.WriteLine($"[warn] cannot open the log file: {e.Message}");
            }
        }
    }

    private static void KeepPrevious(string path, string previous)
    {
        try
        {
            File.Move(path, previous, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] cannot keep the previous log as {previous}: {e.Message}");
        }
    }

    /// <summary>Forgets counters, once-keys and recent lines (a new world in tests).</summary>
    public static void ResetCounters()
    {
        lock (Gate)
        {
            OnceKeys.Clear();
            Recent.Clear();
            ErrorCount = 0;
            WarningCount = 0;
        }
    }

    private static void Write(string level, string message)
    {
        var line = $"[{level}] {message}";
        lock (Gate)
        {
            Recent.Enqueue(line);
            while (Recent.Count > Keep) Recent.Dequeue();
            if (ToStandardError) Console.Error.WriteLine(line);
            try { file?.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {line}"); }
            catch (IOException) { file = null; }
        }
    }
}

namespace Wallward.Host;

/// <summary>The host's lines in the platform log.</summary>
static class HostLog
{
    static readonly HashSet<string> seen = new();

    public static void Info(string message) => Console.Error.WriteLine("[info] " + message);
    public static void Warn(string message) => Console.Error.WriteLine("[warn] " + message);

    public static void Once(string key, string message)
    {
        lock (seen) if (!seen.Add(key)) return;
        Warn(message);
    }
}

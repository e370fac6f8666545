using Wallward.Engine;

namespace Wallward.Host;

/// <summary>The host's lines in the platform log.</summary>
static class HostLog
{
    public static void Info(string message) => Log.Info(message);
    public static void Warn(string message) => Log.Warn(message);
    public static void Once(string key, string message) => Log.Once(key, message);
}

using System.Diagnostics;
using Wallward.Host.Options;
using Wallward.Host.Showroom;

namespace Wallward.Host;

/// <summary>Runs the game window with parsed options and turns failures into a message and an exit code.</summary>
public static class HostRunner
{
    public static int Run(HostOptions options, Stopwatch sinceStart)
    {
        string dataDir = DataDirectory(options);
        string cache = Path.Combine(dataDir, "cache", "art");
        try
        {
            using var game = new WallwardGame(options, cache, sinceStart, _ => new AtlasPreview());
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e) when (e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or DllNotFoundException
                                      or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"Wallward: cannot open a window: {e.Message}");
            return 1;
        }
    }

    static string DataDirectory(HostOptions options)
    {
        if (!string.IsNullOrEmpty(options.DataDir)) return Path.GetFullPath(options.DataDir);
        string env = Environment.GetEnvironmentVariable("WALLWARD_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "wallward");
    }
}

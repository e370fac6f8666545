using System.Diagnostics;
using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Replays;
using Wallward.Host.Options;

namespace Wallward.Host.Replays;

/// <summary>
/// --replay FILE: a file that cannot be played is refused with one line and exit code 2 before anything else
/// happens; otherwise the battle plays in the window (<see cref="ReplaySession"/>), or with --offscreen headless as
/// fast as the machine allows, and the run ends with the verdict's line: exit code 0 when it matches, 1 when not.
/// </summary>
public static class ReplayCommand
{
    public static int Run(HostOptions options, Stopwatch sinceStart)
    {
        Replay replay;
        try
        {
            replay = ReplayFile.Load(options.ReplayFile);
        }
        catch (ReplayRefused e)
        {
            Console.Error.WriteLine($"Wallward: cannot play {options.ReplayFile}: {e.Message}");
            return 2;
        }
        return options.Offscreen ? Headless(replay) : Windowed(options, replay, sinceStart);
    }

    private static int Headless(Replay replay)
    {
        Log.ToStandardError = false;
        var clock = Stopwatch.StartNew();
        ReplayVerdict verdict;
        try
        {
            using var playback = new ReplayWorld(replay);
            verdict = playback.RunToEnd();
        }
        catch (ReplayRefused e)
        {
            Console.Error.WriteLine($"Wallward: cannot play the replay: {e.Message}");
            return 2;
        }
        Console.Out.WriteLine(verdict.Line() + string.Create(CultureInfo.InvariantCulture, $" (played offscreen in {clock.Elapsed.TotalSeconds:0.00} s)"));
        return verdict.Matches ? 0 : 1;
    }

    private static int Windowed(HostOptions options, Replay replay, Stopwatch sinceStart)
    {
        var dataDir = DataFolder.Resolve(options.DataDir);
        // --speed picks the replay's starting pace (the fastest of 1x, 2x, 4x and 8x it reaches), not the host's clock.
        var pace = options.Speed >= 8f ? 8 : options.Speed >= 4f ? 4 : options.Speed >= 2f ? 2 : 1;
        options.Speed = 1f;
        ReplaySession session = null;
        try
        {
            DisplayCheck.Prepare(false);
            using var game = new WallwardGame(options, Path.Combine(dataDir, "cache", "art"), sinceStart,
                g => session = new ReplaySession(g, replay, pace: pace));
            if (DisplayCheck.Problem(false) is { } noDisplay)
            {
                Console.Error.WriteLine(noDisplay);
                return 1;
            }
            game.Run();
        }
        catch (Exception e) when (e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or DllNotFoundException
                                      or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"Wallward: cannot open a window: {e.Message}");
            return 1;
        }
        catch (ReplayRefused e)
        {
            Console.Error.WriteLine($"Wallward: cannot play the replay: {e.Message}");
            return 2;
        }
        if (session == null) return 1;
        Console.Out.WriteLine(session.EndLine());
        return session.Verdict.Matches ? 0 : 1;
    }
}

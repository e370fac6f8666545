/*
 * Carries one launch from its options to an exit code. Run first answers the one-shot commands,
 * which return before it claims the data folder; otherwise it takes the folder, seeds the random
 * numbers, builds the world with its content and hands control to the window's loop. The order
 * matters because much of the state is static: the read-only flag, the log, the current world and
 * the registered screens are set up here for later steps to use. Code 2 means an argument named an
 * unknown stage or screen, and 1 that a window or an export failed.
 */
using Wallward.Game.Audio;
using System.Diagnostics;
using Wallward.Engine;
using Wallward.Game;
using Wallward.Host.Audio;
using Wallward.Host.Options;
using Wallward.Host.Showroom;
using Wallward.Game.Core;
using Wallward.Game.Dev;
using Wallward.Game.Stages;
using Wallward.Host.Replays;

namespace Wallward.Host;

/// <summary>Sets up the data folder, log and content, then runs the window; failures become a message and an exit code.</summary>
public static class HostRunner
{
    public static int Run(HostOptions options, Stopwatch sinceStart)
    {
        // The first option that matches wins: with both export folders given, only the sounds are
        // written.
        if (options.ExportSoundsDir != null) return ExportSounds(options.ExportSoundsDir);
        if (options.ExportIconsDir != null) return ExportIcons(options.ExportIconsDir);
        // The pattern tests for a value, not for a nonzero one, so stage 0 also counts as asked
        // for.
        if (options.PrintSchedule is int stage) return PrintSchedule(stage, options.Seed);
        if (options.ReplayFile != null) return ReplayCommand.Run(options, sinceStart);
        if (options.ProgressReport != null) return Progress.ProgressReport.Run(options.ProgressReport, options.ProgressSeeds, options.Seed);
        if (options.ProgressBattle != null) return Progress.ProgressReport.RunBattle(options.ProgressBattle, options.Seed ?? 1);

        string dataDir = DataFolder.Use(options.DataDir);
        // Held until Run returns, whichever way it leaves. A null lock alone does not make this
        // copy read-only: the holder must also be 0 or more, so a failure with holder -1 still
        // runs as a writing copy.
        using var folderLock = DataFolderLock.TryTake(dataDir, out int holder);
        // Another running copy owns the folder: this one reads it and writes nothing, its log included.
        DataFolder.ReadOnly = folderLock == null && holder >= 0;
        if (DataFolder.ReadOnly)
            Log.Warn($"Wallward is already running on the data folder {dataDir} (process {holder}); this copy is read-only and saves nothing");
        else
            Log.OpenFile(dataDir, GameVersion.Line);
        if (options.SaveDrill is int saves) return SaveDrill.Run(dataDir, saves);
        Settings.UseFolder(dataDir);
        // Comes before the art is started, which reads the window options at once.
        StoredWindow.Apply(options);
        // A read-only copy keeps no art cache either: it draws its art afresh.
        string artCache = DataFolder.ReadOnly ? null : Path.Combine(dataDir, "cache", "art");
        // The art and the font are made on workers while the content and the window are set up.
        var art = options.Fullscreen ? null : WallwardGame.StartArt(options, artCache, options.WindowWidth, options.WindowHeight);
        // Without --seed each start differs; the battle report above falls back to seed 1 instead,
        // so it repeats.
        GameRandom.Seed(options.Seed ?? Environment.TickCount);
        // GameSession picks up this world through World.Current, so what is attached from here on
        // belongs to the world that is played.
        World.Create();
        GameContent.RegisterAll();
        ShowroomScreen.Register();
        StressScreen.Register();
        if (options.Autoplay) AutoPlayer.Attach();
        // What each world of the game takes from the command line (a world is built anew after watching a replay).
        void WorldOptions()
        {
            Wallward.Game.Dev.StartStage.Stage = options.StartStage;
            Screens.Loaded += name => Log.Info("screen: " + name);
            DevWeapon.Use(options.Weapon.Kind, options.Weapon.Level);
            Wallward.Game.Dev.StartBonusTracks.Level = options.BonusTracks;
        }
        var worlds = new GameWorlds(dataDir, WorldOptions);
        worlds.AttachRecorder();
        Wallward.Game.Dev.StartPurse.Arm(options.StartGems, options.StartCoins);
        // The first world already exists, so its options are applied by hand; GameWorlds holds the
        // same function for later ones.
        WorldOptions();
        // Checked only after the content, showroom and stress screens are registered; any earlier,
        // a valid name could be refused.
        if (options.FirstScreen != null && !Screens.Has(options.FirstScreen))
        {
            Console.Error.WriteLine($"Wallward: no screen named '{options.FirstScreen}' (screens: {string.Join(", ", Screens.Names.OrderBy(n => n))})");
            return 2;
        }

        try
        {
            // SDL reads its driver from the environment when video starts, so this must precede
            // the window, while Problem can only judge the driver once the window exists.
            DisplayCheck.Prepare(options.Offscreen);
            using var game = new WallwardGame(options, artCache, sinceStart,
                g => new GameSession(g, options.FirstScreen), art);
            if (DisplayCheck.Problem(options.Offscreen) is { } noDisplay)
            {
                // One line on the console; the log file keeps it too.
                bool toConsole = Log.ToStandardError;
                // The warning would otherwise reach the console twice, once through the log and
                // once below.
                Log.ToStandardError = false;
                Log.Warn(noDisplay);
                Log.ToStandardError = toConsole;
                Console.Error.WriteLine(noDisplay);
                return 1;
            }
            // Subscribed before the loop starts, and does nothing for runs with --autoplay,
            // --frames or --screenshot.
            FocusPause.Watch(game, options);
            worlds.Offer(game);
            game.Run();
            worlds.End();
            // Kept-alive parts (the autoplayer's summary) hear the end of the run.
            World.Current?.End();
            return game.ExitCode;
        }
        catch (Exception e) when (e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or DllNotFoundException
                                      or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"Wallward: cannot open a window: {e.Message}");
            return 1;
        }
    }

    static int PrintSchedule(int stage, int? seed)
    {
        // Keeps log lines off the console, leaving just the schedule or the one-line error.
        Log.ToStandardError = false;
        if (!SchedulePrinter.IsStage(stage))
        {
            Console.Error.WriteLine($"Wallward: no stage with id {stage}; {SchedulePrinter.Usage.TrimEnd()}");
            return 2;
        }
        Console.Out.Write(SchedulePrinter.Print(stage, seed));
        return 0;
    }

    static int ExportIcons(string dir)
    {
        // FormatException is caught here but not for the sounds; other kinds of exception pass
        // through to the caller.
        try
        {
            var paths = Wallward.Host.Art.IconSet.Export(Wallward.Host.Art.ArtLoader.AssetsFolder, dir);
            Console.Out.WriteLine($"wrote {paths.Count} icon files to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"Wallward: cannot write the icons to '{dir}': {e.Message}");
            return 1;
        }
    }

    static int ExportSounds(string dir)
    {
        try
        {
            var paths = SoundExport.ExportAll(dir);
            Console.Out.WriteLine($"wrote {paths.Count} sounds to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Wallward: cannot write the sounds to '{dir}': {e.Message}");
            return 1;
        }
    }
}

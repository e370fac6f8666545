namespace Wallward.Host.Options;

/// <summary>What the command line asked of the host. Defaults give the normal game.</summary>
public sealed class HostOptions
{
    public string DataDir;
    public int? Seed;
    public string FirstScreen;
    /// <summary>Quit after this many drawn frames; 0 runs until the window closes.</summary>
    public int Frames;
    public string ScreenshotFile;
    /// <summary>A folder for numbered PNGs of the drawn frames (every <see cref="RecordEvery"/>-th from <see cref="RecordFrom"/>).</summary>
    public string RecordDir;
    public int RecordEvery = 1;
    public int RecordFrom = 1;
    public float Speed = 1f;
    public int WindowWidth = 1280;
    public int WindowHeight = 720;
    public bool Fullscreen;
    public bool ShowHelp;
    public bool ShowVersion;
    public string ExportSoundsDir;
    public string ExportIconsDir;
    public string FontFile;
    /// <summary>A stage id whose spawn schedule is printed instead of opening the window.</summary>
    public int? PrintSchedule;
    /// <summary>No vsync and no frame cap, for measuring how fast a frame draws.</summary>
    public bool Uncapped;
    /// <summary>Every frame counts 1/60 s of real time and none waits, so a scripted run plays the same game as at
    /// 60 fps in as little time as the machine draws it (tests, soak runs).</summary>
    public bool FixedFrames;
    /// <summary>Log frames per second, draw calls and sprite counts once a second.</summary>
    public bool Stats;
    /// <summary>The game plays itself (the pointer follows the enemies); the real mouse is not read.</summary>
    public bool Autoplay;
    public string ProgressReport;
    public int ProgressSeeds = Progress.ProgressReport.DefaultSeeds;
    public string ProgressBattle;
    public int StartStage;
    /// <summary>Run with no display (SDL's off-screen driver): without it, a missing display is an error.</summary>
    public bool Offscreen;
    /// <summary>Saves the profile this many times, then quits: a child process for crash-safety tests.</summary>
    public int? SaveDrill;
    /// <summary>--windowed or --fullscreen was given: the stored window options give way to them.</summary>
    public bool WindowFromCommandLine;
    /// <summary>Gems and coins given to the profile once at start (demos of the screens between battles).</summary>
    public int StartGems;
    public int StartCoins;
    /// <summary>The main weapon kind and level battles use (−1: the profile's), from --weapon.</summary>
    public (int Kind, int Level) Weapon = (-1, 0);
    /// <summary>The lowest level of every bonus track when the level-up dialog opens; 0 keeps the profile's.</summary>
    public int BonusTracks;
    /// <summary>A replay file to play instead of the game (in the window, or headless with --offscreen).</summary>
    public string ReplayFile;
}

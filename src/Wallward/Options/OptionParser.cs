/*
 * Turns the command line into a HostOptions through one table of definitions, which the help text
 * also reads. Default fills the table by chaining Add and Flag, Parse matches each argument to an
 * entry by name and runs its Apply, and Apply checks the text and writes the result into the
 * options. The helpers at the end do that checking and report bad input as an OptionException,
 * which Program.Main prints. The table has to be filled before Parse or HelpText is called.
 */
using System.Globalization;
using System.Text;

namespace Wallward.Host.Options;

/// <summary>
/// Table-driven command-line parser: a new option is one more <see cref="OptionDefinition"/> in <see cref="Default"/>.
/// Accepts "--name value" and "--name=value"; anything unknown is an error, never silently ignored.
/// </summary>
public sealed class OptionParser
{
    /// <summary>
    /// Kept in the order of the Add calls, which is also the order of the help lines.
    /// </summary>
    readonly List<OptionDefinition> definitions = new();

    public IReadOnlyList<OptionDefinition> Definitions => definitions;

    /// <summary>
    /// Returns the parser itself so that calls chain. The name must carry its leading dashes,
    /// because Parse compares it whole and case-sensitively with what was typed.
    /// </summary>
    public OptionParser Add(string name, string valueName, string help, Action<HostOptions, string> apply)
    {
        // A duplicate is a mistake in the table, not in the user's input, hence ArgumentException:
        // Main catches only OptionException. Without the check, Parse would use the first entry
        // and the second could never be reached.
        if (definitions.Any(s => s.Name == name)) throw new ArgumentException($"option {name} is defined twice");
        definitions.Add(new OptionDefinition(name, valueName, help, apply));
        return this;
    }

    /// <summary>
    /// The null value name is what makes TakesValue false; the wrapper drops the null that Parse
    /// then passes as the value.
    /// </summary>
    public OptionParser Flag(string name, string help, Action<HostOptions> apply) =>
        Add(name, null, help, (o, _) => apply(o));

    /// <summary>
    /// The setters run later, inside Parse, in the order of the command line, so a repeated option
    /// overwrites its earlier value. Each setter repeats its option's name only for error messages,
    /// so a rename must change both. Minimums also keep defaults apart from input: --frames 0 is
    /// refused, although a Frames of 0, meaning no limit, is what stays when the option is absent.
    /// </summary>
    public static OptionParser Default() => new OptionParser()
        .Add("--data-dir", "DIR", "folder for the profile, settings, log and art cache", (o, v) => o.DataDir = NonEmpty("--data-dir", v))
        .Add("--seed", "N", "fix the random seed", (o, v) => o.Seed = ParseInt("--seed", v, int.MinValue))
        .Add("--screen", "NAME", "first screen to show once \"Splash\" is set up (e.g. Gameplay, Showroom)",
            (o, v) => o.FirstScreen = NonEmpty("--screen", v))
        .Add("--frames", "N", "quit after N frames", (o, v) => o.Frames = ParseInt("--frames", v, 1))
        .Add("--screenshot", "FILE", "write a PNG of the last frame, then quit", (o, v) => o.ScreenshotFile = NonEmpty("--screenshot", v))
        .Add("--record", "DIR", "write the drawn frames as numbered PNGs into DIR, the game clock stepping 1/60 s a frame",
            (o, v) => o.RecordDir = NonEmpty("--record", v))
        .Add("--record-every", "N", "with --record, write every N-th frame only", (o, v) => o.RecordEvery = ParseInt("--record-every", v, 1))
        .Add("--record-from", "N", "with --record, write from frame N on", (o, v) => o.RecordFrom = ParseInt("--record-from", v, 1))
        .Add("--speed", "X", "game-time multiplier (0.1 to 20)", (o, v) => o.Speed = ParseSpeed(v))
        .Add("--windowed", "WxH", "window size in pixels, e.g. 1600x900", SetWindow)
        .Flag("--fullscreen", "start in fullscreen", o => o.Fullscreen = o.WindowFromCommandLine = true)
        .Add("--export-sounds", "DIR", "write every synthesised clip as a WAV file into DIR, then quit",
            (o, v) => o.ExportSoundsDir = NonEmpty("--export-sounds", v))
        .Add("--export-icons", "DIR", "write the game's icon as PNGs from 16 to 512 px, an .ico and an .icns into DIR, then quit",
            (o, v) => o.ExportIconsDir = NonEmpty("--export-icons", v))
        .Add("--print-schedule", "ID", "print a stage's spawn schedule (with --seed for a fixed draw), then quit",
            (o, v) => o.PrintSchedule = ParseInt("--print-schedule", v, 0))
        .Add("--font", "FILE", "TTF or OTF font to use for text (\"builtin\": our bitmap font)", (o, v) => o.FontFile = NonEmpty("--font", v))
        .Flag("--uncapped", "no vsync and no frame cap (for measuring)", o => o.Uncapped = true)
        .Flag("--fixed-frames", "every frame counts 1/60 s and none waits: a 60 fps game as fast as the machine draws (tests, soak runs)",
            o => o.FixedFrames = true)
        .Add("--stage", "N", "battles begin at stage N (1 to 225) instead of 1, to look at later stages",
            (o, v) => o.StartStage = ParseInt("--stage", v, 1, Wallward.Game.Dev.StartStage.MaxStage))
        .Add("--gems", "N", "give the profile N gems once at start (saved), to show the weapon selection buying",
            (o, v) => o.StartGems = ParseInt("--gems", v, 1, Wallward.Game.Dev.StartPurse.MaxAmount))
        .Add("--coins", "N", "give the profile N coins once at start (saved), to show the upgrade tabs buying",
            (o, v) => o.StartCoins = ParseInt("--coins", v, 1, Wallward.Game.Dev.StartPurse.MaxAmount))
        .Add("--weapon", "KIND", "battles use this main weapon (a catalog name or kind number, KIND:LEVEL for a level); the profile is not changed",
            (o, v) => o.Weapon = WeaponOption.Parse(v))
        .Add("--bonus-tracks", "N", "the level-up dialog finds every bonus track at level N or more (each capped at its maximum; 40 shows the box game)",
            (o, v) => o.BonusTracks = ParseInt("--bonus-tracks", v, 0, Wallward.Game.Battle.LevelUpUnlock.MAX_Coin_Start))
        .Add("--replay", "FILE", "play a recorded battle (.wwr) and end with whether its state matches; headless and as fast as possible with --offscreen",
            (o, v) => o.ReplayFile = NonEmpty("--replay", v))
        .Flag("--autoplay", "the game plays itself, battle after battle (demos and soak runs)", o => o.Autoplay = true)
        .Add("--progress-report", "FILE", "play seeded autoplayed battles from profiles at rising purchase tiers, without a window, and write their table to FILE (markdown; a CSV and a PNG plot beside it), then quit",
            (o, v) => o.ProgressReport = NonEmpty("--progress-report", v))
        .Add("--progress-seeds", "N", "with --progress-report, the seeds per tier (from --seed or 1 on)", (o, v) => o.ProgressSeeds = ParseInt("--progress-seeds", v, 1, 50))
        .Add("--progress-battle", "TIER", "play one battle of the progression report's tier without a window and print its result line, then quit",
            (o, v) => o.ProgressBattle = NonEmpty("--progress-battle", v))
        .Flag("--stats", "log frames per second and draw calls once a second", o => o.Stats = true)
        .Flag("--offscreen", "run without a display (no window is shown; for servers and tests)", o => o.Offscreen = true)
        .Add("--save-drill", "N", "load the profile, save it N times over, then quit (for crash-safety tests)",
            (o, v) => o.SaveDrill = ParseInt("--save-drill", v, 1))
        .Flag("--version", "print the version and the runtime, then quit", o => o.ShowVersion = true)
        .Flag("--help", "show this help", o => o.ShowHelp = true);

    /// <summary>
    /// Stops at the first error by throwing, so a caller gets either complete options or none. An
    /// empty list gives the defaults.
    /// </summary>
    public HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Replaced before the lookup, since the table knows only the long name.
            if (arg == "-h") arg = "--help";
            string name = arg, inline = null;
            // Only the first '=' splits, so a value may contain more of them: "--font=a=b.ttf"
            // gives the name "--font" and the value "a=b.ttf". With "--font=" the inline text is
            // empty but not null, so it counts as given and NonEmpty refuses it.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--") && eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            // A stray word without dashes ends here too, as there are no positional arguments.
            var definition = definitions.FirstOrDefault(s => s.Name == name)
                ?? throw new OptionException($"unknown option '{arg}' (try --help)");
            string value = null;
            if (definition.TakesValue)
            {
                // An inline value wins; otherwise the next argument is taken, and ++i keeps the
                // loop from reading it as an option. An argument starting with "--" is taken for
                // the next option, so such a value needs the '=' form. A single dash is fine:
                // "--seed -5" sets the seed to -5.
                if (inline != null) value = inline;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--")) value = args[++i];
                else throw new OptionException($"option {definition.Name} needs a value: {definition.Name} {definition.ValueName}");
            }
            else if (inline != null)
                throw new OptionException($"option {definition.Name} takes no value");
            // Range and format errors are thrown from in here; for a flag the value is null.
            definition.Apply(options, value);
        }
        return options;
    }

    public string HelpText()
    {
        var sb = new StringBuilder();
        sb.AppendLine("Wallward, a wall-defence game.");
        sb.AppendLine();
        sb.AppendLine("usage: Wallward [options]");
        sb.AppendLine();
        // The longest usage plus two spaces sets the help column. In the default table that is
        // "--progress-report FILE" with 22 characters, so width is 24 and help starts after 26,
        // counting the indent. Max throws on an empty table, so at least one definition is
        // required.
        int width = definitions.Max(s => Usage(s).Length) + 2;
        foreach (var s in definitions) sb.Append("  ").Append(Usage(s).PadRight(width)).AppendLine(s.Help);
        return sb.ToString();
    }

    static string Usage(OptionDefinition s) => s.TakesValue ? $"{s.Name} {s.ValueName}" : s.Name;

    /// <summary>
    /// Returns the text untrimmed; only null, empty or all-blank values are refused.
    /// </summary>
    static string NonEmpty(string name, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new OptionException($"option {name} needs a non-empty value") : v;

    /// <summary>
    /// Both bounds are inclusive. Parsing is culture-independent and allows a leading sign and
    /// surrounding spaces, but no decimals or group separators. A number too big for an int, such
    /// as 3000000000, fails TryParse and so gets the "whole number" message instead of a range
    /// message.
    /// </summary>
    static int ParseInt(string name, string v, int min, int max = int.MaxValue)
    {
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            throw new OptionException($"option {name} wants a whole number, not '{v}'");
        if (n < min) throw new OptionException($"option {name} must be at least {min}, not {n}");
        if (n > max) throw new OptionException($"option {name} must be at most {max}, not {n}");
        return n;
    }

    static float ParseSpeed(string v)
    {
        // The invariant culture makes "1.5" valid and "1,5" invalid on every machine. NaN needs
        // its own test because it compares false with both bounds below and would slip through;
        // infinity is caught by the upper bound.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || float.IsNaN(x))
            throw new OptionException($"option --speed wants a number, not '{v}'");
        if (x < 0.1f || x > 20f) throw new OptionException($"option --speed must be between 0.1 and 20, not {v}");
        return x;
    }

    /// <summary>
    /// Checks both numbers before writing anything, so a refused size leaves the options untouched.
    /// </summary>
    static void SetWindow(HostOptions o, string v)
    {
        // Lower-casing lets "1600X900" through as well. NumberStyles.None then admits digits only,
        // so "1600x-900" and "1600 x 900" are both refused, and "1600x900x2" fails on its three
        // parts.
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new OptionException($"option --windowed wants WIDTHxHEIGHT such as 1280x720, not '{v}'");
        if (w < 320 || h < 180 || w > 16384 || h > 16384)
            throw new OptionException($"option --windowed size {w}x{h} is out of range (320x180 to 16384x16384)");
        o.WindowWidth = w;
        o.WindowHeight = h;
        // Undoes an earlier --fullscreen, so the later of the two options wins; --fullscreen in
        // turn leaves the size set here alone.
        o.Fullscreen = false;
        o.WindowFromCommandLine = true;
    }
}

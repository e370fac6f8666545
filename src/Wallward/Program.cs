/*
 * Starts the host: parses the command line, answers help and version requests itself, and
 * otherwise returns the exit code of HostRunner.Run.
 */
using System.Diagnostics;
using Wallward.Host;
using Wallward.Host.Options;

namespace Wallward.Host;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceStart = Stopwatch.StartNew();
        ParentConsole.Attach();
        StartupStreams.Guard();
        var parser = OptionParser.Default();
        HostOptions options;
        try
        {
            options = parser.Parse(args);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"Wallward: {e.Message}");
            return 2;
        }
        // Reached only after the whole line parsed, so a bad option beside --help still exits with
        // 2.
        if (options.ShowHelp)
        {
            Console.Out.Write(parser.HelpText());
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine(GameVersion.Line);
            return 0;
        }
        return HostRunner.Run(options, sinceStart);
    }
}

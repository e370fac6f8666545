/*
 * Launches Wallward.dll from the test output folder under a dotnet host and waits for it up to a
 * timeout. Run merges standard output and standard error into one text and returns it in a Result,
 * whether the game ended by itself or was killed.
 */
using System.Diagnostics;
using System.Text;

namespace Wallward.Wallward.Tests;

/// <summary>Runs the built game executable and collects its exit code and output.</summary>
public static class HostProcess
{
    /// <summary>
    /// ExitCode is -1 after a timeout, so look at TimedOut before reading anything into it.
    /// </summary>
    public sealed record Result(int ExitCode, string Output, bool TimedOut);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Wallward.dll");

    public static Result Run(TimeSpan timeout, IDictionary<string, string> environment, params string[] args)
    {
        // The same dotnet that runs the tests: the SDK names it, or this process is it, else the one on the PATH.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath : "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Executable);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // These entries are added to the inherited environment or replace its values; null adds
        // nothing.
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) psi.Environment[k] = v;

        var output = new StringBuilder();
        using var p = new Process { StartInfo = psi };
        // Both handlers run on background threads and share one builder, hence the lock. Null data
        // marks the end of a stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.WaitForExit(5000);
            return new Result(-1, output.ToString(), true);
        }
        // The wait with a timeout can return before the last lines are delivered; this one also
        // waits for both streams to end.
        p.WaitForExit();
        lock (output) return new Result(p.ExitCode, output.ToString(), false);
    }
}

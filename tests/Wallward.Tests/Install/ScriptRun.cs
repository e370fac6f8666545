/*
 * Starts a program without a shell, collects both of its output streams and gives up after a
 * minute; Has lets a caller find out beforehand whether a program is on the PATH.
 */
using System.Diagnostics;

namespace Wallward.Wallward.Tests.Install;

/// <summary>Runs a script or tool of the repository and returns its exit code and output.</summary>
static class ScriptRun
{
    public static (int ExitCode, string Output) Run(string program, IDictionary<string, string> environment, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // These entries are added to the inherited environment or replace values in it; null adds
        // nothing.
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) psi.Environment[k] = v;
        using var p = Process.Start(psi);
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, program)));
}

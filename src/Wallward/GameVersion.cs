using System.Reflection;
using System.Runtime.InteropServices;

namespace Wallward.Host;

/// <summary>What this build is: the game's version (with the commit it was built from, when known) and the runtime under it.</summary>
public static class GameVersion
{
    /// <summary>The version as built, e.g. "0.9.0" or "0.9.0+1a2b3c4".</summary>
    public static string Number { get; } = Read(typeof(GameVersion).Assembly);

    /// <summary>One line for --version and the log's head: "Wallward 0.9.0+1a2b3c4 (.NET 10.0.12, linux-x64, self-contained)".</summary>
    public static string Line { get; } = $"Wallward {Number} ({Runtime()})";

    public static string Read(Assembly assembly)
    {
        string informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(informational)) return assembly.GetName().Version?.ToString(3) ?? "unknown";
        return ShortCommit(informational);
    }

    /// <summary>The build adds the full commit id after a '+'; seven characters name it well enough.</summary>
    public static string ShortCommit(string informational)
    {
        int plus = informational.IndexOf('+');
        if (plus < 0 || informational.Length - plus - 1 <= 7) return informational;
        return informational[..(plus + 8)];
    }

    static string Runtime()
    {
        // A self-contained build carries its runtime beside the game; otherwise it is the machine's shared one.
        bool ownRuntime = File.Exists(Path.Combine(AppContext.BaseDirectory, "System.Private.CoreLib.dll"));
        return $"{RuntimeInformation.FrameworkDescription}, {RuntimeInformation.RuntimeIdentifier}{(ownRuntime ? ", self-contained" : "")}";
    }
}

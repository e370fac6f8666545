using System.Reflection;

namespace Wallward.Game.Replays;

/// <summary>The game's version as a replay records it: the informational version without its build suffix.</summary>
public static class RecordedVersion
{
    public static readonly string Current = Read();

    private static string Read()
    {
        var v = typeof(RecordedVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? typeof(RecordedVersion).Assembly.GetName().Version?.ToString() ?? "0";
        var plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }
}

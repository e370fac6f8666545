using System.Runtime.Versioning;

namespace Wallward.Engine;

/// <summary>
/// The language the user's system is set to, as a tag ("de_DE.UTF-8", "de-AT"), or "" when it says none. The game
/// runs with invariant globalization, so the culture objects do not know it: on Linux and macOS it is the locale's
/// environment (LC_ALL, then LC_MESSAGES, then LANG), on Windows the user's locale name in the registry.
/// </summary>
public static class SystemLocale
{
    public static string Tag()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value)) return value;
        }
        return OperatingSystem.IsWindows() ? WindowsLocale() : "";
    }

    [SupportedOSPlatform("windows")]
    private static string WindowsLocale()
    {
        try
        {
            using var key = Microsoft.Win32.Registry.CurrentUser.OpenSubKey(@"Control Panel\International");
            return key?.GetValue("LocaleName") as string ?? "";
        }
        catch (Exception e) when (e is System.Security.SecurityException or IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}

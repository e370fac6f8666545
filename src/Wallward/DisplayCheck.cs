using System.Runtime.InteropServices;

namespace Wallward.Host;

/// <summary>
/// SDL quietly falls back to its off-screen driver when no display can be opened, and the game would run on with
/// no window. Asked after the window is made, the driver's name tells; --offscreen chooses that driver on purpose.
/// </summary>
static class DisplayCheck
{
    static readonly string[] Headless = { "offscreen", "dummy" };

    /// <summary>Before SDL starts: --offscreen picks the off-screen driver, so no display is even tried.</summary>
    public static void Prepare(bool offscreen)
    {
        if (offscreen) Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
    }

    /// <summary>Null when the window is on a display (or off-screen was asked for), else the one line to print.</summary>
    public static string Problem(bool offscreen)
    {
        string driver = CurrentDriver();
        // Choosing SDL's headless driver in the environment asks for it as plainly as the option does.
        string chosen = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        if (!string.IsNullOrEmpty(chosen) && Headless.Contains(chosen, StringComparer.OrdinalIgnoreCase)) return null;
        if (offscreen || driver == null || !Headless.Contains(driver, StringComparer.OrdinalIgnoreCase)) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY");
        string why = string.IsNullOrEmpty(display) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "DISPLAY is not set"
            : $"the display {display} cannot be opened";
        return $"Wallward: no display to open the window on ({why}); run with --offscreen to run without one";
    }

    static unsafe string CurrentDriver()
    {
        if (!SdlLibrary.TryGet(out var sdl) || !NativeLibrary.TryGetExport(sdl, "SDL_GetCurrentVideoDriver", out var fn)) return null;
        var name = ((delegate* unmanaged[Cdecl]<IntPtr>)fn)();
        return name == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(name);
    }
}

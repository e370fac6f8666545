using System.Runtime.InteropServices;

namespace Wallward.Host.Input;

/// <summary>
/// Sees the left mouse button's presses as SDL delivers them, so a click shorter than a frame (a touchpad tap)
/// is not lost between two polls of the mouse state. Runs on the window's thread, inside MonoGame's event pump.
/// </summary>
sealed class MouseButtonWatch : IDisposable
{
    const uint MouseButtonDown = 0x401;
    const uint MouseButtonUp = 0x402;
    const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void WatchCall(EventFilter filter, IntPtr userdata);

    readonly EventFilter filter; // kept alive while SDL holds it
    readonly WatchCall remove;

    /// <summary>Presses of the left button since <see cref="Take"/>, and where the last one was (window pixels).</summary>
    int presses;
    int pressX, pressY;

    public bool Active { get; }

    public MouseButtonWatch()
    {
        filter = OnEvent;
        if (!SdlLibrary.TryGet(out var sdl)) return;
        if (!NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add) ||
            !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var del)) return;
        remove = Marshal.GetDelegateForFunctionPointer<WatchCall>(del);
        Marshal.GetDelegateForFunctionPointer<WatchCall>(add)(filter, IntPtr.Zero);
        Active = true;
    }

    int OnEvent(IntPtr userdata, IntPtr e)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        uint type = (uint)Marshal.ReadInt32(e, 0);
        if (type == MouseButtonDown && Marshal.ReadByte(e, 16) == LeftButton)
        {
            presses++;
            pressX = Marshal.ReadInt32(e, 20);
            pressY = Marshal.ReadInt32(e, 24);
        }
        return 1;
    }

    /// <summary>How many presses came since the last call, and where the last one was.</summary>
    public int Take(out int x, out int y)
    {
        int n = presses;
        presses = 0;
        x = pressX;
        y = pressY;
        return n;
    }

    public void Dispose()
    {
        if (Active) remove?.Invoke(filter, IntPtr.Zero);
    }
}

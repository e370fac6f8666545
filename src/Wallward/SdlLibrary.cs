using System.Runtime.InteropServices;

namespace Wallward.Host;

/// <summary>
/// The SDL2 library that MonoGame's desktop build ships and has already loaded, for the few calls MonoGame does
/// not offer (window icon, mouse button events). Loading the same file again returns the same library.
/// </summary>
static class SdlLibrary
{
    static IntPtr handle;
    static bool tried;

    public static bool TryGet(out IntPtr sdl)
    {
        if (!tried)
        {
            tried = true;
            handle = Load();
        }
        sdl = handle;
        return sdl != IntPtr.Zero;
    }

    static IntPtr Load()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" })
        {
            string local = Path.Combine(AppContext.BaseDirectory, name);
            if (File.Exists(local) && NativeLibrary.TryLoad(local, out var sdl)) return sdl;
            foreach (var rid in new[] { "linux-x64", "linux-arm64", "win-x64", "win-arm64", "osx" })
            {
                string inRuntimes = Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", name);
                if (File.Exists(inRuntimes) && NativeLibrary.TryLoad(inRuntimes, out sdl)) return sdl;
            }
        }
        return IntPtr.Zero;
    }
}

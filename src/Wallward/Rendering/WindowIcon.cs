using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Wallward.Host.Art;
using SvgHeader = Wallward.Engine.SvgHeader;

namespace Wallward.Host.Rendering;

/// <summary>
/// Gives the window our icon: "Sprites/UI/app_icon" when the art has it, else a small built-in picture, handed to SDL
/// (which MonoGame's desktop build already loaded). Best effort: no icon is no reason to stop.
/// </summary>
static class WindowIcon
{
    const string BuiltIn =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>" +
        "<defs><linearGradient id='s' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#cfd6dc'/><stop offset='1' stop-color='#8e99a3'/></linearGradient></defs>" +
        "<rect x='2' y='2' width='60' height='60' rx='14' fill='#2b2440' stroke='#f2c14e' stroke-width='3'/>" +
        "<path d='M12 52 V24 h8 v-6 h8 v6 h8 v-6 h8 v6 h8 V52 Z' fill='url(#s)' stroke='#4a535c' stroke-width='3' stroke-linejoin='round'/>" +
        "<rect x='27' y='36' width='10' height='16' rx='5' fill='#3d2614'/></svg>";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int w, int h, int depth, int pitch, uint r, uint g, uint b, uint a);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void SetIcon(IntPtr window, IntPtr surface);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void FreeSurface(IntPtr surface);

    /// <summary>Draws the icon picture on a worker (through the raster cache), so start-up does not wait for it.</summary>
    public static Task<RasterImage> Prepare(RasterCache cache) => Task.Run(() =>
    {
        try
        {
            string iconFile = Path.Combine(ArtLoader.AssetsFolder, "Sprites", "UI", "app_icon.svg");
            byte[] bytes = File.Exists(iconFile) ? File.ReadAllBytes(iconFile) : System.Text.Encoding.UTF8.GetBytes(BuiltIn);
            string svg = System.Text.Encoding.UTF8.GetString(bytes);
            var header = SvgHeader.Read(svg);
            float scale = Size / Math.Max(header.Width, header.Height);
            string key = RasterCache.Key(bytes, scale);
            var (w, h) = SvgRasterizer.PixelSize(header, scale);
            var image = cache?.TryLoad(key, w, h);
            if (image != null) return image;
            image = SvgRasterizer.Rasterize(svg, header, scale);
            cache?.TryStore(key, image);
            return image;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            HostLog.Info($"window icon not drawn: {e.Message}");
            return null;
        }
    });

    const float Size = 64f;

    /// <summary>Hands the picture to SDL; call on the window's thread.</summary>
    public static void Apply(GameWindow window, RasterImage image)
    {
        if (image == null) return;
        try
        {
            if (window.Handle == IntPtr.Zero || !SdlLibrary.TryGet(out var sdl)) return;
            var create = Marshal.GetDelegateForFunctionPointer<CreateSurfaceFrom>(NativeLibrary.GetExport(sdl, "SDL_CreateRGBSurfaceFrom"));
            var set = Marshal.GetDelegateForFunctionPointer<SetIcon>(NativeLibrary.GetExport(sdl, "SDL_SetWindowIcon"));
            var free = Marshal.GetDelegateForFunctionPointer<FreeSurface>(NativeLibrary.GetExport(sdl, "SDL_FreeSurface"));
            var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
            try
            {
                // RGBA bytes in memory are 0xAABBGGRR as a little-endian word.
                var surface = create(handle.AddrOfPinnedObject(), image.Width, image.Height, 32, image.Width * 4,
                    0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
                if (surface == IntPtr.Zero) return;
                set(window.Handle, surface);
                free(surface);
            }
            finally { handle.Free(); }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            HostLog.Info($"window icon not set: {e.Message}");
        }
    }
}

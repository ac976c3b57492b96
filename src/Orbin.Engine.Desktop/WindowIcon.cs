/*
 * Decodes a PNG and hands its pixels to SDL as a native window's icon. Set looks up the SDL
 * functions by name, decodes the file to RGBA, then wraps the pinned pixels in a temporary
 * surface. A false result means no icon was set.
 */
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Orbin.Engine.Desktop;

/// <summary>Gives the window the game's icon (content/sprites/app_icon.png); without it the window keeps the system's.</summary>
internal static class WindowIcon
{
    private const uint Abgr8888 = 0x16762004; // bytes R, G, B, A in memory on a little-endian machine

    /// <summary>
    /// Order and widths of the parameters must match the C function; nothing checks a native
    /// signature at run time.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    public static string Path => ContentPaths.Combine("sprites", "app_icon.png");

    public static bool Set(IntPtr window)
    {
        var create = Sdl.Function<SurfaceFrom>("SDL_CreateRGBSurfaceWithFormatFrom");
        var set = Sdl.Function<SetIcon>("SDL_SetWindowIcon");
        var free = Sdl.Function<FreeSurface>("SDL_FreeSurface");
        // On a big-endian machine the format constant would name the bytes in reverse order.
        if (create == null || set == null || free == null || window == IntPtr.Zero || !BitConverter.IsLittleEndian) return false;
        ImageResult image;
        try
        {
            using var file = File.OpenRead(Path);
            image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Window icon {Path} cannot be read: {e.Message}");
            return false;
        }
        // The surface points into this array instead of copying it, so the garbage collector must
        // not move it meanwhile.
        var pinned = GCHandle.Alloc(image.Data, GCHandleType.Pinned);
        try
        {
            // Rows are packed at four bytes a pixel: a 64-pixel-wide image has a pitch of 256.
            var surface = create(pinned.AddrOfPinnedObject(), image.Width, image.Height, 32, image.Width * 4, Abgr8888);
            if (surface == IntPtr.Zero) return false;
            set(window, surface); // SDL keeps a copy
            free(surface);
            return true;
        }
        finally
        {
            pinned.Free();
        }
    }
}

using System.Runtime.InteropServices;

namespace Orbin.Engine.Desktop;

/// <summary>The desktop's displays as SDL sees them: their whole bounds and the part windows may use (less panels and docks).</summary>
internal static class Displays
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int BoundsCall(int display, out Sdl.Rect rect);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CountCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WindowCall(IntPtr window);

    private static readonly BoundsCall? bounds = Sdl.Function<BoundsCall>("SDL_GetDisplayBounds");
    private static readonly BoundsCall? usable = Sdl.Function<BoundsCall>("SDL_GetDisplayUsableBounds");
    private static readonly CountCall? count = Sdl.Function<CountCall>("SDL_GetNumVideoDisplays");
    private static readonly WindowCall? displayOf = Sdl.Function<WindowCall>("SDL_GetWindowDisplayIndex");

    /// <summary>The usable area of every display; empty when SDL cannot tell.</summary>
    public static IReadOnlyList<WindowRect> Usable()
    {
        var list = new List<WindowRect>();
        int n = count?.Invoke() ?? 0;
        for (int i = 0; i < n; i++)
            if (Get(usable ?? bounds, i) is { } r) list.Add(r);
        return list;
    }

    /// <summary>The whole of the display the window is on; none when SDL cannot tell.</summary>
    public static WindowRect? Under(IntPtr window)
    {
        int index = displayOf?.Invoke(window) ?? -1;
        return Get(bounds, Math.Max(index, 0));
    }

    private static WindowRect? Get(BoundsCall? call, int display) =>
        call != null && call(display, out var r) == 0 && r.W > 0 && r.H > 0 ? new WindowRect(r.X, r.Y, r.W, r.H) : null;
}

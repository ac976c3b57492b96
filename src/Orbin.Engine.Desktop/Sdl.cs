using System.Runtime.InteropServices;

namespace Orbin.Engine.Desktop;

/// <summary>
/// The few calls of SDL (the library the framework's window runs on) that the framework does not offer, looked up
/// in the very library it loaded. Each is none when it cannot be found; callers then do without.
/// </summary>
internal static class Sdl
{
    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int X, Y, W, H;
    }

    private static readonly IntPtr library = Load();

    public static T? Function<T>(string name) where T : Delegate =>
        library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var f) ? Marshal.GetDelegateForFunctionPointer<T>(f) : null;

    private static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var runtime = (OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux") + "-" +
                      RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        foreach (var name in names)
        {
            // The framework has loaded it already: the same file gives the same library, with the same windows and events.
            foreach (var place in new[] { Path.Combine(AppContext.BaseDirectory, name), Path.Combine(AppContext.BaseDirectory, "runtimes", runtime, "native", name), name })
                if (NativeLibrary.TryLoad(place, out var handle)) return handle;
        }
        return IntPtr.Zero;
    }
}

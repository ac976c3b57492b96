using System.Runtime.InteropServices;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Mouse events taken from SDL (the library the framework's window runs on) as they arrive, through an event watch,
/// in their order. Polling the mouse once a frame misses a press and release inside one frame (a touchpad tap), and
/// while a button is held it sees only relative motion, so a tablet's or a virtual machine's absolute pointer would
/// not drag. Touches that SDL also reports as a mouse are left to the touch panel.
/// </summary>
internal sealed class SdlMouseEvents : IDisposable
{
    private const uint WindowEvent = 0x200, MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    private const byte WindowLeave = 11;
    private const byte LeftButton = 1;
    private const byte RightButton = 3;
    private const uint TouchMouseId = uint.MaxValue;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userData);

    private readonly Queue<WindowMouseEvent> queue = new();
    private readonly EventFilter filter; // held so the collector never frees what SDL calls
    private readonly IntPtr filterPointer;
    private readonly WatchCall remove;

    private SdlMouseEvents(WatchCall add, WatchCall remove)
    {
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        this.remove = remove;
        add(filterPointer, IntPtr.Zero);
    }

    /// <summary>Watches the window's mouse; none (reported) when SDL's event watch cannot be found.</summary>
    public static SdlMouseEvents? TryStart()
    {
        if (Sdl.Function<WatchCall>("SDL_AddEventWatch") is { } add && Sdl.Function<WatchCall>("SDL_DelEventWatch") is { } remove)
            return new SdlMouseEvents(add, remove);
        Log.Error("The window's mouse events cannot be watched; the mouse is read once a frame, and a quick tap may be missed.");
        return null;
    }

    /// <summary>Everything that arrived since the last call, oldest first.</summary>
    public void Drain(List<WindowMouseEvent> into)
    {
        // One by one: adding the queue as a range would box its enumerator on every frame that had an event.
        lock (queue)
            while (queue.TryDequeue(out var e)) into.Add(e);
    }

    private int OnEvent(IntPtr userData, IntPtr e)
    {
        // SDL calls this inside its event pump; it must not throw into native code.
        try
        {
            if (Read(e) is { } mouse)
                lock (queue) queue.Enqueue(mouse);
        }
        catch (Exception)
        {
        }
        return 1;
    }

    /// <summary>The fields of SDL2's event structs, by their offsets in the event union.</summary>
    private static WindowMouseEvent? Read(IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e, 0);
        switch (type)
        {
            case WindowEvent:
                return Marshal.ReadByte(e, 12) == WindowLeave ? new WindowMouseEvent(WindowMouseKind.Leave, 0, 0) : null;
            case MouseMotion:
                if ((uint)Marshal.ReadInt32(e, 12) == TouchMouseId) return null;
                return new WindowMouseEvent(WindowMouseKind.Move, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
            case MouseButtonDown or MouseButtonUp:
                byte button = Marshal.ReadByte(e, 16);
                if ((uint)Marshal.ReadInt32(e, 12) == TouchMouseId || (button != LeftButton && button != RightButton)) return null;
                bool down = type == MouseButtonDown;
                var kind = button == LeftButton ? (down ? WindowMouseKind.Down : WindowMouseKind.Up) : (down ? WindowMouseKind.RightDown : WindowMouseKind.RightUp);
                return new WindowMouseEvent(kind, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
            case MouseWheel:
                if ((uint)Marshal.ReadInt32(e, 12) == TouchMouseId) return null;
                int notches = Marshal.ReadInt32(e, 20);
                bool flipped = Marshal.ReadInt32(e, 24) == 1;
                return notches == 0 ? null : new WindowMouseEvent(WindowMouseKind.Wheel, 0, 0, flipped ? -notches : notches);
            default:
                return null;
        }
    }

    public void Dispose() => remove(filterPointer, IntPtr.Zero);
}

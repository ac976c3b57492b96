using System.Globalization;

namespace Orbin.Engine.Desktop;

/// <summary>
/// For the window tests, when <see cref="Variable"/> is 1: a log line once the first frame is on screen (and the first
/// after a change of focus or of full screen), when the window
/// gains or loses the input, and for each pointer event, key and typed text a frame
/// delivered to the game. A test waits for these lines instead of guessing how long a loaded machine needs.
/// </summary>
internal sealed class HostReport
{
    public const string Variable = "ORBIN_HOST_REPORT";

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private bool drawn;
    private bool? active;

    public static HostReport? FromEnvironment() => Environment.GetEnvironmentVariable(Variable) == "1" ? new HostReport() : null;

    public void Drawn()
    {
        if (drawn) return;
        drawn = true;
        Write("drawn");
    }

    public void Active(bool isActive)
    {
        if (active == isActive) return;
        active = isActive;
        Write(isActive ? "active" : "inactive");
        drawn = false; // the next frame shows the change
    }

    public void FullScreen(bool on, int width, int height)
    {
        Write(on ? $"full screen {width}x{height}" : $"windowed {width}x{height}");
        drawn = false;
    }

    public void Remembered(WindowRect r, bool fullScreen) =>
        Write($"window remembered {r.X},{r.Y} {r.Width}x{r.Height}{(fullScreen ? " full screen" : "")}");

    public void Delivered(InputState input)
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame of a reported run.
        var events = input.PointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Write(string.Create(CultureInfo.InvariantCulture, $"pointer {e.Kind} {e.PointerId} at {e.Position.X:0},{e.Position.Y:0}"));
        }
        foreach (var k in Keys)
        {
            if (input.GetKeyDown(k)) Write($"key down {k}");
            if (input.GetKeyUp(k)) Write($"key up {k}");
        }
        if (input.TypedText.Count > 0) Write($"typed '{new string(input.TypedText.ToArray())}'");
    }

    private static void Write(string what) => Log.Info("host: " + what);
}

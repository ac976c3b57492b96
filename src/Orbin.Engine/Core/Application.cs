namespace Orbin.Engine;

/// <summary>Process-wide settings the host honours.</summary>
public static class Application
{
    static Application() => StaticState.Register(() => { TargetFrameRate = 60; QuitRequested = false; });

    /// <summary>Frames per second the host aims for; the headless host ignores it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;
}

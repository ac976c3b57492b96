namespace Orbin.Engine;

/// <summary>Process-wide settings the host honours.</summary>
public static class Application
{
    static Application() => StaticState.Register(() => { TargetFrameRate = 60; QuitRequested = false; HasFocus = true; PausedCaption = "Paused"; });

    /// <summary>Frames per second the host aims for; the headless host ignores it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// The host clears it while its window is in the background or minimised: frames still run and draw, but no game
    /// time passes, so a timed level's clock, flights and tweens hold until the player is back.
    /// </summary>
    public static bool HasFocus { get; set; } = true;

    /// <summary>The word the host shows over the game while it is in the background, in the player's language.</summary>
    public static string PausedCaption { get; set; } = "Paused";
}

namespace Orbin.Engine.Desktop;

/// <summary>How the window host runs: window size and, for screenshots, which frame to write where.</summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "Orbin";

    /// <summary>
    /// The window size asked for, taken as it is and not remembered. Without it the window opens as it was last
    /// time, or, the first time, fitted to the display.
    /// </summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>When set, frame <see cref="Frames"/> is written to this PNG and the program ends.</summary>
    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; } = 1;

    /// <summary>When set, the frame figures are written to this JSON file when the program ends.</summary>
    public string? StatsPath { get; init; }

    /// <summary>With <see cref="StatsPath"/>: ends the program once this many frames are drawn.</summary>
    public int? StatsFrames { get; init; }
}

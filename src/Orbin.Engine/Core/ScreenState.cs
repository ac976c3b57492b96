namespace Orbin.Engine;

/// <summary>Pixel size of the play area (the letterboxed 9:16 view, not the whole window).</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = (int)Canvas.ReferenceWidth;
    public int Height { get; set; } = (int)Canvas.ReferenceHeight;
}

/// <summary>
/// The play area as game code sees it. Screen coordinates are pixels with the origin at the bottom-left, y up.
/// </summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;
    public static int Height => World.Current.Screen.Height;
}

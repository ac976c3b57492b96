namespace Orbin.Engine;

/// <summary>
/// The play area as game code sees it. Screen coordinates are pixels with the origin at the bottom-left, y up.
/// </summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;
    public static int Height => World.Current.Screen.Height;
}

namespace Orbin.Engine.Desktop;

/// <summary>A window rectangle on the desktop, in pixels (origin top-left).</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}

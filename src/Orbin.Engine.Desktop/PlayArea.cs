using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// The 9:16 play area inside the window: as large as fits, centred; the rest of the window stays black.
/// X and Y are the top-left corner in window pixels (y down), as the window reports the mouse.
/// </summary>
public readonly record struct PlayArea(int X, int Y, int Width, int Height)
{
    public static PlayArea Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new PlayArea(0, 0, 0, 0);
        int w = windowWidth;
        int h = (int)Math.Round(w * 16.0 / 9.0);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)Math.Round(h * 9.0 / 16.0);
        }
        return new PlayArea((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Window pixels (origin top-left, y down) to play-area pixels (origin bottom-left, y up).</summary>
    public Vector2 ToPlay(float windowX, float windowY) => new(windowX - X, Y + Height - windowY);
}

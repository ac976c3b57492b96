namespace Orbin.Engine.Desktop;

/// <summary>Where the window opens: a portrait window that fits the display, or the remembered one moved back on screen.</summary>
public static class WindowFit
{
    /// <summary>Share of the usable display height a first window takes.</summary>
    public const double HeightShare = 0.85;

    /// <summary>Smallest window the game opens at, whatever was stored.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>A 9:16 window about 85 % of the usable height, narrower if the display is, centred on it.</summary>
    public static WindowRect First(WindowRect usable)
    {
        int height = (int)Math.Round(usable.Height * HeightShare);
        int width = (int)Math.Round(height * 9.0 / 16.0);
        int widest = (int)Math.Round(usable.Width * HeightShare);
        if (width > widest)
        {
            width = widest;
            height = (int)Math.Round(width * 16.0 / 9.0);
        }
        return Centred(usable, Math.Max(width, Math.Min(MinWidth, usable.Width)), Math.Max(height, Math.Min(MinHeight, usable.Height)));
    }

    /// <summary>
    /// The remembered window, shrunk to the display it was on (or the first, when that one is gone) and moved so
    /// that all of it is on screen.
    /// </summary>
    public static WindowRect Restore(WindowRect saved, IReadOnlyList<WindowRect> displays)
    {
        if (displays.Count == 0) return saved;
        int cx = saved.X + saved.Width / 2, cy = saved.Y + saved.Height / 2;
        var display = displays.FirstOrDefault(d => cx >= d.X && cx < d.Right && cy >= d.Y && cy < d.Bottom, displays[0]);
        int width = Math.Clamp(saved.Width, Math.Min(MinWidth, display.Width), display.Width);
        int height = Math.Clamp(saved.Height, Math.Min(MinHeight, display.Height), display.Height);
        int x = Math.Clamp(saved.X, display.X, display.Right - width);
        int y = Math.Clamp(saved.Y, display.Y, display.Bottom - height);
        return new WindowRect(x, y, width, height);
    }

    private static WindowRect Centred(WindowRect usable, int width, int height) =>
        new(usable.X + (usable.Width - width) / 2, usable.Y + (usable.Height - height) / 2, width, height);
}

namespace Orbin.Engine.Desktop;

/// <summary>The window's size, place and full screen, kept in the settings so the next start opens it the same way.</summary>
internal static class WindowSettings
{
    private const string X = "window_x", Y = "window_y", Width = "window_width", Height = "window_height", FullScreen = "window_fullscreen";

    public static (WindowRect Rect, bool FullScreen)? Load()
    {
        if (!Prefs.HasKey(Width) || !Prefs.HasKey(Height)) return null;
        var rect = new WindowRect(Prefs.GetInt(X), Prefs.GetInt(Y), Prefs.GetInt(Width), Prefs.GetInt(Height));
        return (rect, Prefs.GetInt(FullScreen) == 1);
    }

    public static void Save(WindowRect rect, bool fullScreen)
    {
        Prefs.SetInt(X, rect.X);
        Prefs.SetInt(Y, rect.Y);
        Prefs.SetInt(Width, rect.Width);
        Prefs.SetInt(Height, rect.Height);
        Prefs.SetInt(FullScreen, fullScreen ? 1 : 0);
    }
}

namespace Orbin.Animation;

/// <summary>When the editor draws a scene curve.</summary>
public enum DisplayMode
{
    None = 0,
    Display = 1,
    DisplaySelected = 2,
}

namespace Orbin.Engine.Desktop;

/// <summary>One mouse event as the window got it, in window pixels (origin top-left).</summary>
internal readonly record struct WindowMouseEvent(WindowMouseKind Kind, int X, int Y, float Wheel = 0f);

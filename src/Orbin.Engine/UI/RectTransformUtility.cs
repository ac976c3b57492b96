using System.Numerics;

namespace Orbin.Engine;

/// <summary>Conversions between play-area pixels and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>Canvas units per play-area pixel of the canvas that holds <paramref name="rect"/>.</summary>
    private static float UnitsPerPixel(RectTransform rect)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var scale = canvas?.ScaleFactor ?? (World.Current.Screen.Height > 0 ? World.Current.Screen.Height / Canvas.ReferenceHeight : 1f);
        return 1f / scale;
    }

    /// <summary>A play-area point in the rectangle's local space; false when the rectangle is flattened.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        local = Vector2.Zero;
        var m = rect.LocalToWorld;
        if (MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) < 1e-9f) return false;
        var world = screen * UnitsPerPixel(rect);
        var p = Vector3.Transform(new Vector3(world, 0), rect.WorldToLocal);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) =>
        ScreenPointToLocalPointInRectangle(rect, screen, out var local) && rect.Rect.Contains(local);

    /// <summary>The play-area pixel of a world (canvas) point of an element.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform rect, Vector3 world) =>
        new Vector2(world.X, world.Y) / UnitsPerPixel(rect);
}

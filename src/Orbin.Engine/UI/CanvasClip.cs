/*
 * Narrows a clip rectangle by another; a null clip means unlimited, and rectangles that don't
 * overlap give zero size.
 */
namespace Orbin.Engine;

internal static class CanvasClip
{
    public static RectF Intersect(RectF? a, RectF b)
    {
        if (a is not { } r) return b;
        float x0 = MathF.Max(r.X, b.X), y0 = MathF.Max(r.Y, b.Y);
        float x1 = MathF.Min(r.XMax, b.XMax), y1 = MathF.Min(r.YMax, b.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

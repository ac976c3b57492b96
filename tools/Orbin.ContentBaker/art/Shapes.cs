/*
 * Builds closed outlines that callers fill, stroke or clip with. Each method returns a new path
 * which the caller owns and has to dispose. Rounded is the exception on the input side: it also
 * consumes the path passed in. Seeded supplies the repeatable random numbers used when details are
 * scattered.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Paths for symbols and icons, centred on (cx, cy); y grows downward as on the canvas.</summary>
public static class Shapes
{
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90f)
    {
        var path = new SKPath();
        // Alternates outer and inner corners, 180 / points degrees apart: five points give ten
        // corners, 36 degrees apart. Corner 0 is an outer one at rotationDeg, and -90 puts it at
        // the top.
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    public static SKPath Polygon(float cx, float cy, float r, int sides, float rotationDeg = -90f)
    {
        var path = new SKPath();
        for (int i = 0; i < sides; i++)
        {
            // The first corner points up by default, so four sides give a diamond; -45 makes it a
            // level square.
            float a = (rotationDeg + i * 360f / sides) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    /// <summary>Heart fitting a box of the given width, centred.</summary>
    public static SKPath Heart(float cx, float cy, float w)
    {
        float h = w * 0.92f;
        float top = cy - h * 0.5f;
        var p = new SKPath();
        // Starts in the notch, runs down the left side to the tip and back up the right. For w =
        // 100 the notch lies about 20 above cy and the tip 46 below.
        p.MoveTo(cx, top + h * 0.28f);
        p.CubicTo(cx - w * 0.08f, top - h * 0.02f, cx - w * 0.5f, top - h * 0.02f, cx - w * 0.5f, top + h * 0.32f);
        p.CubicTo(cx - w * 0.5f, top + h * 0.58f, cx - w * 0.22f, top + h * 0.78f, cx, top + h);
        p.CubicTo(cx + w * 0.22f, top + h * 0.78f, cx + w * 0.5f, top + h * 0.58f, cx + w * 0.5f, top + h * 0.32f);
        p.CubicTo(cx + w * 0.5f, top - h * 0.02f, cx + w * 0.08f, top - h * 0.02f, cx, top + h * 0.28f);
        p.Close();
        return p;
    }

    /// <summary>Rounds every corner of a path by the given radius.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        // Takes ownership of the input, so nested calls do not leak; pass a copy if the path is
        // needed afterwards.
        path.Dispose();
        return result;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(SKRect.Create(x, y, w, h), r, r);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    /// <summary>Deterministic pseudo-random numbers for scattering details; the same seed always gives the same art.</summary>
    public static Random Seeded(int seed) => new(seed);
}

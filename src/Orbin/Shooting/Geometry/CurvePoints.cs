using System.Numerics;
using Orbin.Shared;

namespace Orbin.Shooting.Geometry;

/// <summary>Curve point generators.</summary>
public static partial class CurvePoints
{
    /// <summary>
    /// 2n + 1 points of a parabola from <paramref name="start"/> to <paramref name="end"/> whose apex stands
    /// <paramref name="h"/> off the chord's midpoint: positive bulges to the right of start → end.
    /// </summary>
    public static List<Vector2> ArcCurve2D(Vector2 start, Vector2 end, int sidePointsNumber, float h)
    {
        int n = Math.Max(sidePointsNumber, 1);
        var d = end - start;
        var half = d / 2f;
        var l = d.Length() * 0.5f;
        var normal = VectorMath.Normalise(new Vector2(d.Y, -d.X));
        var a = l != 0f ? -h / (l * l) : 0f;
        float Y(float x) => a * x * x + h;
        var step = half / n;
        var dx = l / n;
        var mid = start + half;

        var points = new List<Vector2>(2 * n + 1) { start };
        for (int j = n - 1; j >= 1; j--) points.Add(mid - step * j + normal * Y(dx * j));
        for (int i = 0; i <= n - 1; i++) points.Add(mid + step * i + normal * Y(dx * i));
        points.Add(end);
        return points;
    }
}

using System.Numerics;

namespace Orbin.Animation;

/// <summary>A Catmull-Rom spline through every handle; the end handles are doubled so the path reaches them.</summary>
public sealed class CatmullRomCurve : HandleCurve
{
    public CatmullRomCurve() { }

    public CatmullRomCurve(IEnumerable<Vector3> handles)
    {
        handlesPositions = new List<Vector3>(handles);
        CreateCurve();
    }

    public override void CreateCurve()
    {
        controlPositions = new List<Vector3>();
        if (handlesPositions != null && handlesPositions.Count > 0)
        {
            controlPositions.Add(handlesPositions[0]);
            controlPositions.AddRange(handlesPositions);
            controlPositions.Add(handlesPositions[^1]);
        }
        ComputeDistances();
    }

    /// <summary>The point at path distance <paramref name="dist"/>; distances outside the path wrap round.</summary>
    public override Vector3 GetPosition(float dist)
    {
        int n = controlPositions.Count;
        if (n == 0) return Vector3.Zero;
        var length = Length;
        if (length <= 0) return controlPositions[0];
        if (dist < 0 || dist > length) dist -= MathF.Floor(dist / length) * length;

        int j = 1;
        while (j < n && distances[j] <= dist) j++;
        if (j == n)
        {
            // Past every distance: the end of the last segment that has a length (the doubled end has none).
            j = n - 1;
            while (j > 1 && distances[j] <= distances[j - 1]) j--;
        }
        float t = (dist - distances[j - 1]) / (distances[j] - distances[j - 1]);

        var p1 = controlPositions[j - 1];
        var p2 = controlPositions[j];
        // The spline meets its control points exactly; the cubic in floats only nearly does.
        if (t <= 0) return p1;
        if (t >= 1) return p2;
        var p0 = controlPositions[(j - 2 + n) % n];
        var p3 = controlPositions[(j + 1) % n];
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t) + (3 * p1 - p0 - 3 * p2 + p3) * (t * t * t));
    }
}

using System.Numerics;
using Orbin.Engine;

namespace Orbin.Map;

/// <summary>
/// The curve a biome lays its level buttons along: a uniform Catmull-Rom spline through its points, in the
/// biome's local space, measured by the straight distances between the points.
/// </summary>
public sealed class CatmullRomSpline : Component
{
    /// <summary>Points placed by hand; the control points are built from them.</summary>
    public List<Vector3> handlesPositions = new();

    public List<Vector3> controlPositions = new();

    public Biome? biome;

    public bool Selected;

    /// <summary>Cumulative straight distance from point 0 to each control point.</summary>
    public float[] distances = Array.Empty<float>();

    public int Count => handlesPositions.Count;

    public float Length => distances.Length > 0 ? distances[^1] : 0f;

    /// <summary>Takes the handles as the control points and measures them.</summary>
    public void Rebuild()
    {
        controlPositions = new List<Vector3>(handlesPositions);
        distances = new float[controlPositions.Count];
        for (int i = 1; i < controlPositions.Count; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(controlPositions[i - 1], controlPositions[i]);
    }

    /// <summary>The point at distance <paramref name="dist"/> along the curve; distances past either end wrap round.</summary>
    public Vector3 GetPosition(float dist)
    {
        int n = controlPositions.Count;
        if (n == 0) return Vector3.Zero;
        float length = Length;
        if (length <= 0) return controlPositions[0];
        if (dist < 0 || dist > length) dist -= MathF.Floor(dist / length) * length;

        int seg = 0;
        while (seg < n - 2 && distances[seg + 1] < dist) seg++;
        float span = distances[seg + 1] - distances[seg];
        float t = span > 0 ? (dist - distances[seg]) / span : 0f;

        var p0 = controlPositions[Math.Max(seg - 1, 0)];
        var p1 = controlPositions[seg];
        var p2 = controlPositions[seg + 1];
        var p3 = controlPositions[Math.Min(seg + 2, n - 1)];
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t) + (3 * p1 - p0 - 3 * p2 + p3) * (t * t * t));
    }

    /// <summary><paramref name="count"/> points spread evenly from the start to the end of the curve.</summary>
    public List<Vector3> GetPositions(int count)
    {
        var list = new List<Vector3>(Math.Max(0, count));
        // One point has no spacing to divide by; it goes to the start.
        if (count == 1) list.Add(GetPosition(0));
        for (int i = 0; count > 1 && i < count; i++) list.Add(GetPosition(i * Length / (count - 1)));
        return list;
    }

    /// <summary>Inserts the midpoint of handles <paramref name="i"/> and <paramref name="i"/> + 1 after <paramref name="i"/>.</summary>
    public void AddPoint(int i)
    {
        Log.Info("Add point: " + i);
        if (i < 0 || i + 1 >= handlesPositions.Count) return;
        handlesPositions.Insert(i + 1, (handlesPositions[i] + handlesPositions[i + 1]) / 2);
        Rebuild();
    }

    public void RemovePoint(int i)
    {
        Log.Info("Remove point: " + i);
        if (i < 0 || i >= handlesPositions.Count) return;
        handlesPositions.RemoveAt(i);
        Rebuild();
    }

    /// <summary>Four handles evenly up the biome's vertical centre line.</summary>
    public void Reset()
    {
        float h = biome.IsAlive() ? biome.BiomeSize.Y : 0f;
        handlesPositions = new List<Vector3>
        {
            new(0, -h / 2, 0), new(0, -h / 6, 0), new(0, h / 6, 0), new(0, h / 2, 0),
        };
        Rebuild();
    }
}

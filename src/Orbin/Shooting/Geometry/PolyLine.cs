using System.Numerics;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Shooting.Geometry;

/// <summary>
/// A path of straight segments with its cumulative lengths measured once, so a mover can ask every frame
/// where it stands after travelling some distance without allocating.
/// </summary>
public class PolyLine
{
    private static readonly Vector3 NotComputed = new(11f, 11f, 11f);

    private readonly List<Vector3> linePoints;
    private readonly List<float> lengths;
    private readonly List<LineSegment> lineSegments;
    private Vector3 directionOne = NotComputed;

    public PolyLine(IEnumerable<Vector2> points) : this(points.Select(p => p.ToVector3()))
    {
    }

    public PolyLine(IEnumerable<Vector3> points)
    {
        linePoints = new List<Vector3>(points);
        lineSegments = new List<LineSegment>(Math.Max(linePoints.Count - 1, 0));
        for (int k = 1; k < linePoints.Count; k++)
            lineSegments.Add(new LineSegment(linePoints[k - 1].XY(), linePoints[k].XY()));
        lengths = new List<float>(linePoints.Count) { 0f };
        foreach (var s in lineSegments) lengths.Add(lengths[^1] + s.Magnitude);
    }

    public IReadOnlyList<Vector3> LinePoints => linePoints;

    /// <summary>Arc length from the first vertex to each vertex.</summary>
    public IReadOnlyList<float> Lengths => lengths;

    public IReadOnlyList<LineSegment> LineSegments => lineSegments;

    public float Length => lengths.Count > 0 ? lengths[^1] : 0f;

    public Vector3 Direction => linePoints.Count < 2 ? Vector3.Zero : linePoints[^1] - linePoints[0];

    public Vector3 DirectionOne
    {
        get
        {
            // A unit vector never has x above 1, so the marker value means "not yet".
            if (directionOne.X > 10f) directionOne = VectorMath.Normalise(Direction);
            return directionOne;
        }
    }

    public Vector2 GetPolyLinePosition(float dist)
    {
        int seg = 0;
        return GetPolyLinePosition(dist, ref seg);
    }

    /// <summary>
    /// The point at arc length <paramref name="dist"/>; a vertex's own length resolves in the segment ending there,
    /// negative distances run backwards along the first segment, and past the end gives the last vertex
    /// (with <paramref name="segNumber"/> left at 0).
    /// </summary>
    public Vector2 GetPolyLinePosition(float dist, ref int segNumber)
    {
        segNumber = 0;
        for (int i = 0; i + 1 < lengths.Count; i++)
        {
            if (lengths[i + 1] < dist) continue;
            segNumber = i;
            var a = linePoints[i].XY();
            return a + VectorMath.Normalise(linePoints[i + 1].XY() - a) * (dist - lengths[i]);
        }
        return linePoints.Count > 0 ? linePoints[^1].XY() : Vector2.Zero;
    }

    public List<int> GetNeighbourSegments(LineSegment segment)
    {
        var result = new List<int>(1);
        int k = -1;
        for (int i = 0; i < lineSegments.Count; i++)
        {
            if (!ReferenceEquals(lineSegments[i], segment)) continue;
            k = i;
            break;
        }
        if (k < 0) return result;
        if (k > 0) result.Add(k - 1);
        if (k < lineSegments.Count - 1) result.Add(k + 1);
        return result;
    }

    /// <summary>Neighbouring segments always share a vertex, so each segment is tested only against the others.</summary>
    public bool IsSelfIntersected()
    {
        int count = lineSegments.Count;
        for (int i = 0; i < count; i++)
        {
            int from = Math.Max(i - 1, 0), to = Math.Min(i + 1, count - 1);
            for (int j = 0; j < count; j++)
            {
                if (j >= from && j <= to) continue;
                if (lineSegments[i].IsIntersected(lineSegments[j])) return true;
            }
        }
        return false;
    }

    public List<LineSegment> OffsetSegments(float dist)
    {
        var result = new List<LineSegment>(lineSegments.Count);
        foreach (var s in lineSegments) result.Add(s.OffsetSegment(dist));
        return result;
    }

    public PolyLine Reverse()
    {
        var reversed = new List<Vector3>(linePoints);
        reversed.Reverse();
        return new PolyLine(reversed);
    }

    public void Display(Transform transform)
    {
        foreach (var s in lineSegments) s.Display(transform);
    }

    public void Display()
    {
        foreach (var s in lineSegments) s.Display();
    }

    public void DisplayOffset(Transform transform, float dist)
    {
        foreach (var s in OffsetSegments(dist)) s.Display(transform);
    }
}

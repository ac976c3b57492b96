using System.Numerics;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Shooting.Geometry;

/// <summary>A directed segment of the world plane: where points lie against it, crossings and parallel offsets.</summary>
public class LineSegment
{
    public enum PointPosition
    {
        LEFT = 0,
        RIGHT = 1,
        BEYOND = 2,
        BEHIND = 3,
        BETWEEN = 4,
        ORIGIN = 5,
        DESTINATION = 6,
    }

    /// <summary>Debug line sink (world start, world end, colour); a developer build may hook a line drawer here.</summary>
    public static Action<Vector3, Vector3, Color>? DebugLine { get; set; }

    private float magnitude = -1f;

    public LineSegment(Vector2 p1, Vector2 p2)
    {
        P1 = p1;
        P2 = p2;
    }

    public LineSegment(Vector2 p1, Vector2 direction, float length)
    {
        P1 = p1;
        P2 = p1 + VectorMath.Normalise(direction) * length;
    }

    /// <summary>Copies the end points; the length is always measured afresh on first read.</summary>
    public LineSegment(LineSegment segment, bool calcMagnitude)
    {
        P1 = segment.P1;
        P2 = segment.P2;
    }

    public Vector2 P1 { get; }

    public Vector2 P2 { get; }

    public float Magnitude
    {
        get
        {
            if (magnitude < 0f) magnitude = (P2 - P1).Length();
            return magnitude;
        }
    }

    public PointPosition Classify(Vector2 p)
    {
        var a = P2 - P1;
        var b = p - P1;
        var s = VectorMath.Cross(a, b);
        if (s > 0f) return PointPosition.LEFT;
        if (s < 0f) return PointPosition.RIGHT;
        if (a.X * b.X < 0f || a.Y * b.Y < 0f) return PointPosition.BEHIND;
        if (a.LengthSquared() < b.LengthSquared()) return PointPosition.BEYOND;
        if (VectorMath.PointsEqual(p, P1)) return PointPosition.ORIGIN;
        if (VectorMath.PointsEqual(p, P2)) return PointPosition.DESTINATION;
        return PointPosition.BETWEEN;
    }

    /// <summary>Closed segments: touching ends count, and any two segments on one carrier line count.</summary>
    public bool IsIntersected(LineSegment other)
    {
        var d = P2 - P1;
        var od = other.P2 - other.P1;
        var c1 = VectorMath.Cross(other.P1 - P1, d);
        var c2 = VectorMath.Cross(other.P2 - P1, d);
        var c3 = VectorMath.Cross(P1 - other.P1, od);
        var c4 = VectorMath.Cross(P2 - other.P1, od);
        return c1 * c2 <= 0f && c3 * c4 <= 0f;
    }

    /// <summary>Moves the segment sideways: positive to the right of its direction, negative to the left.</summary>
    public LineSegment OffsetSegment(float dist)
    {
        var d = P2 - P1;
        var n = VectorMath.Normalise(new Vector2(d.Y, -d.X));
        return new LineSegment(P1 + n * dist, P2 + n * dist);
    }

    public void Display(Transform transform) => Display(transform, Color.White);

    public void Display(Transform transform, Color color)
    {
        var sink = DebugLine;
        if (sink == null || !transform.IsAlive()) return;
        sink(transform.TransformPoint(P1.ToVector3()), transform.TransformPoint(P2.ToVector3()), color);
    }

    public void Display() => Display(Color.White);

    public void Display(Color color) => DebugLine?.Invoke(P1.ToVector3(), P2.ToVector3(), color);

    public override string ToString() => $"({P1.X}, {P1.Y}) -> ({P2.X}, {P2.Y})";
}

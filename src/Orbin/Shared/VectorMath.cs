using System.Numerics;

namespace Orbin.Shared;

/// <summary>The vector rules every part of the game shares, so tolerances agree everywhere.</summary>
public static class VectorMath
{
    /// <summary>Lengths at or below this normalise to zero instead of blowing up.</summary>
    public const float NormaliseEpsilon = 0.00001f;

    /// <summary>Squared distance under which two points are the same point.</summary>
    public const float EqualPointSqrEpsilon = 1e-10f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Normalise(Vector2 v)
    {
        var len = v.Length();
        return len > NormaliseEpsilon ? v / len : Vector2.Zero;
    }

    public static Vector3 Normalise(Vector3 v)
    {
        var len = v.Length();
        return len > NormaliseEpsilon ? v / len : Vector3.Zero;
    }

    public static bool PointsEqual(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < EqualPointSqrEpsilon;
}

using System.Numerics;
using Orbin.Engine;

namespace Orbin;

/// <summary>One ray of an aiming bundle, cast as soon as it is made.</summary>
public class SurfRay
{
    public SurfRay(Vector2 direction, Vector2 startPoint)
    {
        ray = new Ray2D(startPoint, VectorMath.Normalise(direction));
        hit = Physics2D.Raycast(ray.origin, ray.direction);
        RayHitMagnitude = hit ? (hit.Point - ray.origin).Length() : float.MaxValue;
    }

    public readonly RaycastHit2D hit;

    public readonly Ray2D ray;

    /// <summary>Distance to the hit, or the largest float when nothing was struck.</summary>
    public readonly float RayHitMagnitude;
}

using System.Numerics;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Shooting;

/// <summary>One ray of an aiming bundle, cast as soon as it is made and re-cast in place by later traces.</summary>
public class SurfRay
{
    public SurfRay(Vector2 direction, Vector2 startPoint)
    {
        Cast(direction, startPoint);
    }

    // The aim is traced every frame; re-casting the same rays keeps that free of garbage.
    internal void Cast(Vector2 direction, Vector2 startPoint)
    {
        ray = new Ray2D(startPoint, VectorMath.Normalise(direction));
        hit = Physics2D.Raycast(ray.origin, ray.direction);
        RayHitMagnitude = hit ? (hit.Point - ray.origin).Length() : float.MaxValue;
    }

    public RaycastHit2D hit { get; private set; }

    public Ray2D ray { get; private set; }

    /// <summary>Distance to the hit, or the largest float when nothing was struck.</summary>
    public float RayHitMagnitude { get; private set; }
}

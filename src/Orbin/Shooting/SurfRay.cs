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
        Ray = new Ray2D(startPoint, VectorMath.Normalise(direction));
        Hit = Physics2D.Raycast(Ray.origin, Ray.direction);
        RayHitMagnitude = Hit ? (Hit.Point - Ray.origin).Length() : float.MaxValue;
    }

    public RaycastHit2D Hit { get; private set; }

    public Ray2D Ray { get; private set; }

    /// <summary>Distance to the hit, or the largest float when nothing was struck.</summary>
    public float RayHitMagnitude { get; private set; }
}

using System.Numerics;
using Orbin.Engine;

namespace Orbin;

/// <summary>
/// One leg of the aim: parallel rays from the front half of the flying bubble, cast together.
/// The nearest hit decides where the bubble's centre stops and where the next leg goes.
/// </summary>
public class SurfRaysBundle
{
    // Leaves the next leg's centre just short of the struck surface, so its rays do not start inside it.
    private const float StopShort = 0.999f;

    public SurfRaysBundle(Vector2 startCenterPoint, Vector2 direction, Vector2[] rayStartOffsets, bool debug = false)
    {
        DirectionOne = VectorMath.Normalise(direction);
        var left = new Vector2(-DirectionOne.Y, DirectionOne.X);
        Bundle = new SurfRay[rayStartOffsets.Length];
        for (int i = 0; i < rayStartOffsets.Length; i++)
        {
            var o = rayStartOffsets[i];
            Bundle[i] = new SurfRay(direction, startCenterPoint + left * o.X + DirectionOne * o.Y);
        }

        shortestRay = Bundle[0];
        Length = shortestRay.RayHitMagnitude;
        for (int k = 1; k < Bundle.Length; k++)
        {
            var r = Bundle[k];
            if (r.hit && r.RayHitMagnitude < shortestRay.RayHitMagnitude) shortestRay = r;
        }

        Hit = shortestRay.hit;
        if (!Hit) return;
        Length = shortestRay.RayHitMagnitude;
        Target = Hit.Collider!.GameObject;
        EndCenterPoint = startCenterPoint + DirectionOne * Length * StopShort;
        var d = shortestRay.ray.direction;
        var n = Hit.Normal;
        ReflectedDir = d - 2f * Vector2.Dot(d, n) * n;
    }

    public SurfRay[] Bundle { get; }

    /// <summary>Where the bubble's centre is when the bundle first touches something; zero without a hit.</summary>
    public Vector2 EndCenterPoint { get; }

    public Vector2 ReflectedDir { get; }

    /// <summary>The object owning the struck collider.</summary>
    public GameObject? Target { get; }

    public float Length { get; }

    public RaycastHit2D Hit { get; }

    public Vector2 DirectionOne { get; }

    public SurfRay shortestRay { get; }
}

using System.Numerics;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Shooting;

/// <summary>
/// One leg of the aim: parallel rays from the front half of the flying bubble, cast together.
/// The nearest hit decides where the bubble's centre stops and where the next leg goes.
/// A leg can be re-cast in place, keeping its rays, so tracing every frame makes no garbage.
/// </summary>
public class SurfRaysBundle
{
    // Leaves the next leg's centre just short of the struck surface, so its rays do not start inside it.
    private const float StopShort = 0.999f;

    public SurfRaysBundle(Vector2 startCenterPoint, Vector2 direction, Vector2[] rayStartOffsets, bool debug = false)
    {
        Bundle = new SurfRay[rayStartOffsets.Length];
        Cast(startCenterPoint, direction, rayStartOffsets);
    }

    /// <summary>Casts the leg again from a new start, as if made anew; its rays and their array are kept.</summary>
    internal void Recast(Vector2 startCenterPoint, Vector2 direction, Vector2[] rayStartOffsets)
    {
        if (Bundle.Length != rayStartOffsets.Length) Bundle = new SurfRay[rayStartOffsets.Length];
        Cast(startCenterPoint, direction, rayStartOffsets);
    }

    private void Cast(Vector2 startCenterPoint, Vector2 direction, Vector2[] rayStartOffsets)
    {
        DirectionOne = VectorMath.Normalise(direction);
        var left = new Vector2(-DirectionOne.Y, DirectionOne.X);
        for (int i = 0; i < rayStartOffsets.Length; i++)
        {
            var o = rayStartOffsets[i];
            var from = startCenterPoint + left * o.X + DirectionOne * o.Y;
            if (Bundle[i] is { } ray) ray.Cast(direction, from);
            else Bundle[i] = new SurfRay(direction, from);
        }

        ShortestRay = Bundle[0];
        Length = ShortestRay.RayHitMagnitude;
        for (int k = 1; k < Bundle.Length; k++)
        {
            var r = Bundle[k];
            if (r.Hit && r.RayHitMagnitude < ShortestRay.RayHitMagnitude) ShortestRay = r;
        }

        Hit = ShortestRay.Hit;
        // Without a hit these read as on a fresh leg, not as left over from the previous cast.
        Target = null;
        EndCenterPoint = default;
        ReflectedDir = default;
        if (!Hit) return;
        Length = ShortestRay.RayHitMagnitude;
        Target = Hit.Collider!.GameObject;
        EndCenterPoint = startCenterPoint + DirectionOne * Length * StopShort;
        var d = ShortestRay.Ray.direction;
        var n = Hit.Normal;
        ReflectedDir = d - 2f * Vector2.Dot(d, n) * n;
    }

    public SurfRay[] Bundle { get; private set; }

    /// <summary>Where the bubble's centre is when the bundle first touches something; zero without a hit.</summary>
    public Vector2 EndCenterPoint { get; private set; }

    public Vector2 ReflectedDir { get; private set; }

    /// <summary>The object owning the struck collider.</summary>
    public GameObject? Target { get; private set; }

    public float Length { get; private set; }

    public RaycastHit2D Hit { get; private set; }

    public Vector2 DirectionOne { get; private set; }

    public SurfRay ShortestRay { get; private set; } = null!;
}

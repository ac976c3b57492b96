using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbin.Engine;

// Queries run many times a frame while aiming: the callbacks are made once and their state lives in fields.
public sealed partial class PhysicsWorld
{
    private static readonly Comparison<Collider2D> byCreation = (a, b) => a.InstanceId.CompareTo(b.InstanceId);

    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate circleCallback;
    private readonly List<Collider2D> queryBuffer = new();
    private readonly CircleShape probe = new(1f, 0f);

    private bool boundsValid;
    private bool hasBounds;
    private AABB bounds;

    private int queryMask;
    private Collider2D? rayBest;
    private float rayBestFraction;
    private AVector2 rayBestPoint;
    private AVector2 rayBestNormal;
    private AVector2 queryPoint;
    private AVector2 rayOrigin;
    private ATransform probeTransform;
    private List<Collider2D> queryResults = null!;

    /// <summary>
    /// The first collider the ray meets within <paramref name="distance"/> (unlimited by default), triggers
    /// included. Colliders that are disabled, on inactive objects or on layers outside <paramref name="layerMask"/>
    /// are passed through. A collider that contains the ray's origin is not reported: a ray started on or inside
    /// a shape sees only what lies beyond it.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Sync(full: false);
        var lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-20f) || !(distance > 0f) || !TryGetBounds(out var box)) return default;
        var dir = direction / MathF.Sqrt(lengthSquared);
        // An unlimited ray is cut where it leaves the box around every collider; a short segment keeps the maths exact.
        var length = MathF.Min(distance, FarthestCorner(origin, box) + 1f);
        queryMask = layerMask;
        rayBest = null;
        rayBestFraction = float.MaxValue;
        var end = origin + dir * length;
        rayOrigin = new AVector2(origin.X, origin.Y);
        world.RayCast(rayCallback, rayOrigin, new AVector2(end.X, end.Y));
        if (rayBest == null) return default;
        var hitDistance = rayBestFraction * length;
        return new RaycastHit2D(rayBest, new Vector2(rayBestPoint.X, rayBestPoint.Y), new Vector2(rayBestNormal.X, rayBestNormal.Y),
            hitDistance, float.IsPositiveInfinity(distance) ? 0f : hitDistance / distance);
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var c = (Collider2D)fixture.Tag;
        if ((queryMask & (1 << c.GameObject.Layer)) == 0) return -1f;
        // The library reports a ray leaving a shape's edge inwards or along a tangent at fraction 0.
        if (fraction <= 1e-6f && fixture.TestPoint(ref rayOrigin)) return -1f;
        if (fraction < rayBestFraction)
        {
            rayBest = c;
            rayBestFraction = fraction;
            rayBestPoint = point;
            rayBestNormal = normal;
        }
        return fraction;
    }

    /// <summary>Every collider containing the point, in creation order, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Sync(full: false);
        results.Clear();
        queryMask = layerMask;
        queryResults = results;
        queryPoint = new AVector2(point.X, point.Y);
        var box = new AABB(new AVector2(point.X - 1e-4f, point.Y - 1e-4f), new AVector2(point.X + 1e-4f, point.Y + 1e-4f));
        world.QueryAABB(pointCallback, ref box);
        if (results.Count > 1) results.Sort(byCreation);
        return results.Count;
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        var c = (Collider2D)fixture.Tag;
        if ((queryMask & (1 << c.GameObject.Layer)) != 0 && fixture.TestPoint(ref queryPoint)) queryResults.Add(c);
        return true;
    }

    /// <summary>Every collider overlapping the circle, in creation order, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Sync(full: false);
        results.Clear();
        radius = MathF.Max(radius, 1e-5f);
        queryMask = layerMask;
        queryResults = results;
        probe.Radius = radius;
        probeTransform = new ATransform(new AVector2(center.X, center.Y), 0f);
        var box = new AABB(new AVector2(center.X - radius, center.Y - radius), new AVector2(center.X + radius, center.Y + radius));
        world.QueryAABB(circleCallback, ref box);
        if (results.Count > 1) results.Sort(byCreation);
        return results.Count;
    }

    private bool OnCircleCandidate(Fixture fixture)
    {
        var c = (Collider2D)fixture.Tag;
        if ((queryMask & (1 << c.GameObject.Layer)) == 0) return true;
        fixture.Body.GetTransform(out var xf);
        if (Collision.TestOverlap(probe, 0, fixture.Shape, 0, ref probeTransform, ref xf)) queryResults.Add(c);
        return true;
    }

    internal Collider2D[] OverlapPointAll(Vector2 point, int layerMask)
    {
        OverlapPoint(point, queryBuffer, layerMask);
        return queryBuffer.ToArray();
    }

    internal Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask)
    {
        OverlapCircle(center, radius, queryBuffer, layerMask);
        return queryBuffer.ToArray();
    }

    private bool TryGetBounds(out AABB box)
    {
        if (!boundsValid)
        {
            hasBounds = false;
            foreach (var c in colliders)
            {
                if (c.Fixture == null || !c.Fixture.Body.Enabled) continue;
                c.Fixture.GetAABB(out var b, 0);
                // A shape placed at NaN by broken game code must not poison every ray's length.
                if (!float.IsFinite(b.LowerBound.X + b.LowerBound.Y + b.UpperBound.X + b.UpperBound.Y)) continue;
                if (hasBounds) bounds.Combine(ref b);
                else { bounds = b; hasBounds = true; }
            }
            boundsValid = true;
        }
        box = bounds;
        return hasBounds;
    }

    private static float FarthestCorner(Vector2 p, AABB box)
    {
        var dx = MathF.Max(MathF.Abs(p.X - box.LowerBound.X), MathF.Abs(p.X - box.UpperBound.X));
        var dy = MathF.Max(MathF.Abs(p.Y - box.LowerBound.Y), MathF.Abs(p.Y - box.UpperBound.Y));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}

using System.Numerics;
using Orbin.Board;
using Orbin.Engine;

namespace Orbin.Shooting;

/// <summary>
/// Traces where a bubble fired towards a point would go: a bundle of parallel rays per leg, reflected off walls
/// up to <see cref="nReflections"/> times, until a <typeparamref name="T"/> or an empty ceiling cell is struck.
/// The aiming-line arrays and the legs are allocated once and reused by every trace.
/// </summary>
public class MultiRaySelector<T> where T : class
{
    private readonly int raysCount;
    private readonly int nReflections;
    private readonly bool showDebugLines;
    private float bubbleRadius;
    private Vector2 centerPoint;
    private Vector2 reflectDirection;

    // Legs past one that hit nothing are not built and the array keeps older legs: this says whether the previous one is current.
    private bool previousLegBuilt;

    public MultiRaySelector(bool showDebugLines, int raysCount, int nReflections)
    {
        this.showDebugLines = showDebugLines;
        this.raysCount = Math.Max(raysCount, 1);
        this.nReflections = Math.Max(nReflections, 0);
        fullRaysCount = 2 * this.raysCount + 1;
        rayStartOffsets = new Vector2[fullRaysCount];
        surfRayBundles = new SurfRaysBundle?[this.nReflections + 1];
        ShootLinePoints = new Vector2[this.nReflections + 2];
        ShootLineLengths = new float[this.nReflections + 1];
        LastRayIndex = -1;
    }

    public T? Target { get; private set; }

    /// <summary>The leg that ended the last trace; −1 when it found nothing.</summary>
    public int LastRayIndex { get; private set; }

    /// <summary>Contact point of the last leg's nearest ray.</summary>
    public Vector2 HitPoint { get; private set; }

    /// <summary>Length of the drawn aiming line.</summary>
    public float RayLength { get; private set; }

    /// <summary>Start centre, then one point per leg end; only the first <see cref="LastRayIndex"/> + 2 are current.</summary>
    public Vector2[] ShootLinePoints { get; }

    /// <summary>Entry j: distance along the aiming line from point 0 to point j + 1.</summary>
    public float[] ShootLineLengths { get; }

    public Vector2[] ShootLinePointsFT { get; private set; } = [];

    public float[] ShootLineLengthsFT { get; private set; } = [];

    private Vector2[]?[] flightPoints = [];
    private float[]?[] flightLengths = [];

    /// <summary>The legs of the last trace, each re-cast in place by later traces; entries past its last leg hold older legs.</summary>
    public readonly SurfRaysBundle?[] surfRayBundles;

    /// <summary>Ray starts around a leg's centre, in a frame where +y is the travel direction and +x its left.</summary>
    public readonly Vector2[] rayStartOffsets;

    public readonly int fullRaysCount;

    /// <summary>
    /// Traces from <paramref name="shootBubble"/> towards <paramref name="wTouchPosition"/>. Returns the struck
    /// <typeparamref name="T"/> or none; <paramref name="topGridCell"/> receives the empty ceiling cell reached instead.
    /// </summary>
    public T? SelectTarget(GameObject shootBubble, Vector2 wTouchPosition, float lastRayLength, bool completeShootLine, float scale, ref GridCell? topGridCell)
    {
        var coll = shootBubble.GetComponent<CircleCollider2D>();
        float radius = (coll?.Radius ?? 0f) * shootBubble.Transform.LossyScale.X * scale;
        var start = shootBubble.Transform.Position;
        ShootLinePoints[0] = new Vector2(start.X, start.Y);
        if (bubbleRadius != radius)
        {
            bubbleRadius = radius;
            ComputeOffsets(radius);
        }

        Target = null;
        topGridCell = null;
        LastRayIndex = -1;
        for (int i = 0; i <= nReflections; i++)
        {
            SurfRaysBundle? leg = null;
            if (i == 0)
            {
                centerPoint = ShootLinePoints[0];
                reflectDirection = wTouchPosition - centerPoint;
                leg = CastLeg(i);
            }
            else if (surfRayBundles[i - 1] is { Hit.HasHit: true } previous && previousLegBuilt)
            {
                centerPoint = previous.EndCenterPoint;
                reflectDirection = previous.ReflectedDir;
                leg = CastLeg(i);
            }
            previousLegBuilt = leg != null;

            var struck = leg is { Hit.HasHit: true } ? leg.Target : null;
            Target = struck?.GetComponent<T>();
            topGridCell = Target == null ? struck?.GetComponent<GridCell>() : null;
            if (Target == null && topGridCell == null) continue;

            LastRayIndex = i;
            HitPoint = leg!.Hit.Point;
            CacheVertexAndLengts(completeShootLine, lastRayLength);
            if (showDebugLines) Log.Info(i + ") " + struck!.Name);
            break;
        }
        return Target;
    }

    // Re-casts the slot's leg rather than making a new one: the aim is traced every frame.
    private SurfRaysBundle CastLeg(int i)
    {
        var leg = surfRayBundles[i];
        if (leg == null) surfRayBundles[i] = leg = new SurfRaysBundle(centerPoint, reflectDirection, rayStartOffsets);
        else leg.Recast(centerPoint, reflectDirection, rayStartOffsets);
        return leg;
    }

    private void ComputeOffsets(float r)
    {
        rayStartOffsets[0] = new Vector2(0, r);
        rayStartOffsets[raysCount] = new Vector2(r, 0);
        rayStartOffsets[2 * raysCount] = new Vector2(-r, 0);
        for (int i = 1; i < raysCount; i++)
        {
            float x = r / raysCount * i;
            float y = MathF.Sqrt(r * r - x * x);
            rayStartOffsets[i] = new Vector2(x, y);
            rayStartOffsets[i + raysCount] = new Vector2(-x, y);
        }
    }

    /// <summary>Fills the aiming line from the legs; after a bounce only <paramref name="lastRayLength"/> of the final leg is drawn.</summary>
    public void CacheVertexAndLengts(bool completeShootLine, float lastRayLength)
    {
        RayLength = 0;
        if (LastRayIndex < 0) return;
        if (LastRayIndex == 0)
        {
            ShootLinePoints[1] = surfRayBundles[0]!.EndCenterPoint;
        }
        else
        {
            for (int i = 0; i <= LastRayIndex; i++)
            {
                if (i < LastRayIndex)
                {
                    ShootLinePoints[i + 1] = surfRayBundles[i]!.EndCenterPoint;
                    continue;
                }
                var a = surfRayBundles[i - 1]!.EndCenterPoint;
                var b = surfRayBundles[i]!.EndCenterPoint;
                ShootLinePoints[i + 1] = completeShootLine ? b : a + (b - a) * lastRayLength;
            }
        }
        for (int j = 0; j <= LastRayIndex; j++)
        {
            RayLength += (ShootLinePoints[j + 1] - ShootLinePoints[j]).Length();
            ShootLineLengths[j] = RayLength;
        }
    }

    /// <summary>The flight path: the aiming line up to its last bounce, then straight to <paramref name="lastTarget"/>.</summary>
    public void CachePathToFreeTarget(Vector2 lastTarget)
    {
        int n = Math.Max(LastRayIndex, 0);
        // One pair of arrays per number of legs, made when first needed: a shot makes no garbage, and a flight's
        // arrays stay as they are until the next shot.
        if (n >= flightPoints.Length)
        {
            Array.Resize(ref flightPoints, n + 1);
            Array.Resize(ref flightLengths, n + 1);
        }
        ShootLinePointsFT = flightPoints[n] ??= new Vector2[n + 2];
        ShootLineLengthsFT = flightLengths[n] ??= new float[n + 1];
        Array.Copy(ShootLinePoints, ShootLinePointsFT, n + 1);
        Array.Copy(ShootLineLengths, ShootLineLengthsFT, n);
        ShootLinePointsFT[n + 1] = lastTarget;
        ShootLineLengthsFT[n] = (n >= 1 ? ShootLineLengths[n - 1] : 0f) + (lastTarget - ShootLinePointsFT[n]).Length();
    }
}

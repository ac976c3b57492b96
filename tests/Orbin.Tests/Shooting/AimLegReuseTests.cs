/*
 * Guards the reuse of ray bundles in MultiRaySelector, which keeps the legs of an aim in
 * surfRayBundles and casts them again for the next one. A recast leg must read exactly like a new
 * SurfRaysBundle, a miss must leave nothing of the earlier hit behind, and a repeated trace must
 * not allocate. Each test gets its field from Bouncing and aims through Trace, using one selector
 * throughout so that the legs really are reused.
 */
using System.Numerics;
using Orbin.Board;
using Orbin.Scenes;
using Orbin.Shooting;
using static Orbin.Tests.Shooting.ShootingField;

namespace Orbin.Tests.Shooting;

public class AimLegReuseTests
{
    private const string Full = "r r r r r r r r r r r";
    private const string FullOdd = "r r r r r r r r r r";

    private static ShootingField Bouncing()
    {
        var f = new ShootingField(".", ".", Full, FullOdd, Full, FullOdd, Full, FullOdd, Full, FullOdd, Full, FullOdd, Full);
        f.Start();
        // The rays start inside the loaded bubble, so its own collider has to be off or they could
        // strike it.
        BubblesShooter.LoadedBubble!.ActivateCollider(false);
        return f;
    }

    private static MultiRaySelector<MainObject> Trace(ShootingField f, MultiRaySelector<MainObject> mrs, Vector2 touch)
    {
        // SelectTarget demands a ref cell, but these tests look only at the legs, so the value is
        // dropped.
        GridCell? top = null;
        mrs.SelectTarget(BubblesShooter.LoadedBubble!.GameObject, touch, 0.2f, false, 0.5f, ref top);
        return mrs;
    }

    private static void SameAs(SurfRaysBundle fresh, SurfRaysBundle recast)
    {
        Assert.Equal(fresh.DirectionOne, recast.DirectionOne);
        Assert.Equal(fresh.Length, recast.Length);
        Assert.Equal(fresh.EndCenterPoint, recast.EndCenterPoint);
        Assert.Equal(fresh.ReflectedDir, recast.ReflectedDir);
        Assert.Same(fresh.Target, recast.Target);
        Assert.Equal(fresh.Hit.Point, recast.Hit.Point);
        // Compared by position, because each bundle holds ray objects of its own and the
        // references would differ even when the same ray is the shortest.
        Assert.Equal(Array.IndexOf(fresh.Bundle, fresh.ShortestRay), Array.IndexOf(recast.Bundle, recast.ShortestRay));
        Assert.Equal(fresh.Bundle.Length, recast.Bundle.Length);
        for (int i = 0; i < fresh.Bundle.Length; i++)
        {
            Assert.Equal(fresh.Bundle[i].Ray.origin, recast.Bundle[i].Ray.origin);
            Assert.Equal(fresh.Bundle[i].Ray.direction, recast.Bundle[i].Ray.direction);
            Assert.Equal(fresh.Bundle[i].RayHitMagnitude, recast.Bundle[i].RayHitMagnitude);
            Assert.Same(fresh.Bundle[i].Hit.Collider, recast.Bundle[i].Hit.Collider);
        }
    }

    [Fact]
    public void A_leg_cast_again_reads_as_one_made_anew()
    {
        var f = Bouncing();
        var mrs = new MultiRaySelector<MainObject>(false, 4, 10);
        var start = XY(BoardSceneParts.ShooterPosition);
        // Three aims in a row: the first creates the bounce leg, the second overwrites the first
        // leg with another direction, and the third repeats the first. Any value left over from
        // the second would show in the comparison.
        Trace(f, mrs, new Vector2(5f, -3.9f));
        var bounceLeg = mrs.surfRayBundles[1]!;
        var touch = new Vector2(0.3f, 0f);
        Trace(f, mrs, touch);
        Trace(f, mrs, new Vector2(5f, -3.9f));

        Assert.Equal(1, mrs.LastRayIndex);
        Assert.Same(bounceLeg, mrs.surfRayBundles[1]);
        var leg0 = mrs.surfRayBundles[0]!;
        SameAs(new SurfRaysBundle(start, new Vector2(5f, -3.9f) - start, mrs.rayStartOffsets), leg0);
        // The second leg begins where the first ended and follows its reflected direction, so the
        // fresh bundle is built from those two values.
        SameAs(new SurfRaysBundle(leg0.EndCenterPoint, leg0.ReflectedDir, mrs.rayStartOffsets), mrs.surfRayBundles[1]!);
    }

    [Fact]
    public void A_leg_that_misses_clears_what_its_last_cast_struck()
    {
        var f = Bouncing();
        var mrs = new MultiRaySelector<MainObject>(false, 4, 10);
        var start = XY(BoardSceneParts.ShooterPosition);
        Trace(f, mrs, new Vector2(0.3f, 0f));
        var leg = mrs.surfRayBundles[0]!;
        // Makes sure there is a hit to clear, as the checks below would otherwise prove nothing.
        Assert.True(leg.Hit.HasHit);

        // Straight down, away from every collider.
        Trace(f, mrs, start - new Vector2(0, 50f));

        Assert.Same(leg, mrs.surfRayBundles[0]);
        Assert.False(leg.Hit.HasHit);
        Assert.Null(leg.Target);
        Assert.Equal(Vector2.Zero, leg.EndCenterPoint);
        Assert.Equal(Vector2.Zero, leg.ReflectedDir);
        // A leg without a hit holds the largest float and not zero, so it cannot be mistaken for a
        // very short one.
        Assert.Equal(float.MaxValue, leg.Length);
    }

    [Fact]
    public void A_warm_trace_makes_no_garbage()
    {
        var f = Bouncing();
        var mrs = new MultiRaySelector<MainObject>(false, 4, 10);
        Trace(f, mrs, new Vector2(5f, -3.9f));
        Trace(f, mrs, new Vector2(5f, -3.9f));

        // Two traces have already filled what the selector keeps. The counter covers the current
        // thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Trace(f, mrs, new Vector2(5f, -3.9f));
        // Taken before the assertions, whose own allocations would otherwise be counted.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, mrs.LastRayIndex);
        Assert.Equal(0, made);
    }
}

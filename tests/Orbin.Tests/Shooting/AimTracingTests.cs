/*
 * Follows an aim from the touch to the cell where the shot will settle. Most tests press a point
 * on a ShootingField, let ShowShootLine trace it, then compare the selector's legs, points and
 * lengths, and the hit and free cells that BubblesShooter keeps in static members. Others call
 * SetShootTargets directly to pick the contact point by hand, or TouchInRange to probe the aiming
 * cone. Rows are given from the top, and full ones alternate between 11 and 10 bubbles, which
 * decides which cells are neighbours.
 */
using System.Numerics;
using Orbin.Board;
using Orbin.Scenes;
using Orbin.Shooting;
using static Orbin.Tests.Shooting.ShootingField;

namespace Orbin.Tests.Shooting;

public class AimTracingTests
{
    private const string Full = "r r r r r r r r r r r";
    private const string FullOdd = "r r r r r r r r r r";

    /// <summary>
    /// The order matters: the field has to be started before there is a bubble to aim with, and the
    /// press has to be in place before the line is traced.
    /// </summary>
    private static ShootingField Aimed(float x, float y, params string[] rows)
    {
        var f = new ShootingField(rows);
        f.Start();
        f.Press(x, y);
        f.Shooter.ShowShootLine();
        return f;
    }

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_direct_hit_draws_two_points_in_full_up_to_the_contact()
    {
        var f = Aimed(0, 0, ".", ".", Full, FullOdd, Full);
        var mrs = f.Shooter.raySelector!;
        var start = XY(BoardSceneParts.ShooterPosition);

        Assert.Equal(0, mrs.LastRayIndex);
        Assert.Same(f.Cell(4, 5), BubblesShooter.HitTargetCell);
        // Half a unit below the cell's centre is the lowest point of the bubble in it, where a ray
        // going straight up arrives.
        float contactY = f.Cell(4, 5).Transform.Position.Y - 0.5f;
        Near(new Vector2(0, contactY), mrs.HitPoint);
        // The front ray starts a quarter unit ahead of the centre; the centre stops 0.1 % short.
        float legLength = contactY - (start.Y + 0.25f);
        var end = start + new Vector2(0, legLength * 0.999f);
        Assert.Equal(start, mrs.ShootLinePoints[0]);
        Near(end, mrs.ShootLinePoints[1]);
        Assert.Equal(end.Y - start.Y, mrs.RayLength, 3);
        Assert.Equal(mrs.RayLength, mrs.ShootLineLengths[0]);

        // Straight below the centre: the shot settles bottom right.
        Assert.Same(f.Cell(5, 5), BubblesShooter.FreeTargetCell);
        mrs.CachePathToFreeTarget(XY(f.Cell(5, 5).Transform.Position));
        Assert.Equal(2, mrs.ShootLinePointsFT.Length);
        // The flight path has one leg here, so the single length is the straight distance from the
        // shooter to the free cell, not to the contact.
        Assert.Equal(Vector2.Distance(start, XY(f.Cell(5, 5).Transform.Position)), Assert.Single(mrs.ShootLineLengthsFT), 4);
    }

    /// <summary>
    /// The second value is the share of the last leg that is drawn: a fifth normally, the whole leg
    /// when the complete line is switched on. The first leg is drawn in full either way.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 1f)]
    public void One_bounce_draws_the_bounce_and_a_fraction_of_the_last_leg(bool complete, float drawn)
    {
        var f = new ShootingField(".", ".", Full, FullOdd, Full, FullOdd, Full, FullOdd, Full, FullOdd, Full);
        f.Shooter.comleteShootLine = complete;
        f.Start();
        f.Press(5f, -3.9f);     // the right cone edge: 35° up to the right
        f.Shooter.ShowShootLine();
        var mrs = f.Shooter.raySelector!;

        Assert.Equal(1, mrs.LastRayIndex);
        var leg0 = mrs.surfRayBundles[0]!;
        var leg1 = mrs.surfRayBundles[1]!;
        Assert.Same(f.Parts.RightWall.GameObject, leg0.Target);
        // The turning point belongs to the bubble's centre, which turns back before it reaches the
        // wall's inner face but no more than half a unit from it.
        Assert.InRange(leg0.EndCenterPoint.X, BoardSceneParts.WallInnerX - 0.5f, BoardSceneParts.WallInnerX);
        // Mirrored off the wall.
        Near(new Vector2(-leg0.DirectionOne.X, leg0.DirectionOne.Y), leg1.DirectionOne);

        var a = leg0.EndCenterPoint;
        var b = leg1.EndCenterPoint;
        Assert.Equal(a, mrs.ShootLinePoints[1]);
        // With 0.2 the line ends a fifth of the way from the bounce a to the contact b; with 1 it
        // ends at b.
        Near(a + (b - a) * drawn, mrs.ShootLinePoints[2]);
        float first = Vector2.Distance(mrs.ShootLinePoints[0], a);
        Assert.Equal(first, mrs.ShootLineLengths[0], 4);
        // Lengths add up along the line, so the total is the first leg plus the drawn part of the
        // second.
        Assert.Equal(first + Vector2.Distance(a, mrs.ShootLinePoints[2]), mrs.RayLength, 4);

        // The flight runs through the bounce, then straight to the free cell.
        var free = XY(BubblesShooter.FreeTargetCell!.Transform.Position);
        mrs.CachePathToFreeTarget(free);
        // The flight keeps the start and the bounce but ends at the free cell, whichever share of
        // the last leg was drawn.
        Assert.Equal(new[] { mrs.ShootLinePoints[0], a, free }, mrs.ShootLinePointsFT);
        Assert.Equal(first + Vector2.Distance(a, free), mrs.ShootLineLengthsFT[1], 4);

        // The next flight with as many legs fills the same kept arrays with its own path.
        var other = free + new Vector2(1f, 0f);
        // One unit further right with the same number of legs: both the end point and the total
        // must change, or the path of the previous flight would be flown again.
        mrs.CachePathToFreeTarget(other);
        Assert.Equal(new[] { mrs.ShootLinePoints[0], a, other }, mrs.ShootLinePointsFT);
        Assert.Equal(first + Vector2.Distance(a, other), mrs.ShootLineLengthsFT[1], 4);
    }

    [Fact]
    public void A_reflected_leg_that_meets_nothing_gives_no_target_and_no_line()
    {
        var f = new ShootingField(".", ".", Full, FullOdd);
        // Without this wall the reflected leg has nothing on the left to strike.
        f.Parts.LeftWall.Enabled = false;
        f.Start();
        f.Press(5f, -3.9f);     // bounces off the right wall and leaves on the left, well below the bubbles
        f.Shooter.ShowShootLine();
        var mrs = f.Shooter.raySelector!;

        // Starts as a real cell on purpose, so the null checked below shows that SelectTarget
        // cleared it and did not just leave it alone.
        GridCell? top = f.Cell(2, 5);
        var bubble = f.Shooter.raySelector!.SelectTarget(BubblesShooter.LoadedBubble!.GameObject, XY(f.Parts.TouchPad.GetWorldTouchPos()), 0.2f, false, 0.5f, ref top);
        Assert.Null(bubble);
        Assert.Null(top);
        // Minus one says that no leg leads to a target, even though the first leg did hit the
        // wall.
        Assert.Equal(-1, mrs.LastRayIndex);
        Assert.Null(BubblesShooter.HitTargetCell);
        Assert.False(f.Shooter.CanShoot);
        Assert.DoesNotContain(f.Shooter.shootLineObjects, d => d.ActiveSelf);
    }

    [Fact]
    public void An_empty_ceiling_cell_is_both_the_hit_and_the_free_cell()
    {
        var f = Aimed(0, 0, ".", ".", "r r r r r . r r r r r");
        var mrs = f.Shooter.raySelector!;
        GridCell? top = null;

        // An empty ceiling cell holds no bubble to return, so the result is null and the cell
        // comes back through the ref argument. Callers have to look at both to tell this from a
        // miss.
        Assert.Null(mrs.SelectTarget(BubblesShooter.LoadedBubble!.GameObject, new Vector2(0, 0), 0.2f, false, 0.5f, ref top));
        Assert.Same(f.Cell(2, 5), top);
        Assert.Same(f.Cell(2, 5), BubblesShooter.HitTargetCell);
        Assert.Same(f.Cell(2, 5), BubblesShooter.FreeTargetCell);
        Assert.Equal(0, mrs.LastRayIndex);
        Assert.True(mrs.RayLength > 14f);
        // The area grows from the ceiling cell over both sides.
        var area = BubblesShooter.ShootCellsArea!;
        // The row has 11 cells and the gap is one of them, which leaves the 10 bubbles on both
        // sides.
        Assert.Equal(10, area.Length);
        Assert.True(area.Contain(f.Cell(2, 4)) && area.Contain(f.Cell(2, 6)));
    }

    /// <summary>
    /// The contact is given relative to the centre of cell (4, 5). Its lower neighbours are (5, 4)
    /// on the left and (5, 5) on the right, its side neighbours (4, 4) and (4, 6). At (-0.3, -0.3)
    /// the contact is left and below, so (5, 4) is taken; at (-0.3, 0) it is not below, so the
    /// choice falls on (4, 4).
    /// </summary>
    [Theory]
    [InlineData(-0.3f, -0.3f, 5, 4)]   // below left: bottom left first
    [InlineData(-0.3f, 0f, 4, 4)]      // level with the centre counts as not below
    [InlineData(-0.3f, 0.3f, 4, 4)]
    [InlineData(0f, -0.3f, 5, 5)]      // straight below counts as right
    [InlineData(0f, 0.3f, 4, 6)]       // straight above counts as right
    [InlineData(0.3f, 0.3f, 4, 6)]
    public void The_contact_side_picks_the_free_neighbour(float dx, float dy, int row, int column)
    {
        var f = new ShootingField(".", ".", Full, FullOdd, ". . . . . r");
        f.Start();
        var hit = f.Cell(4, 5);
        var c = XY(hit.Transform.Position);

        f.Shooter.SetShootTargets(hit, c + new Vector2(dx, dy), BubblesShooter.LoadedBubble!);

        Assert.Same(f.Cell(row, column), BubblesShooter.FreeTargetCell);
        Assert.True(f.Shooter.CanShoot);
    }

    [Fact]
    public void With_every_candidate_on_the_side_taken_nothing_is_shot()
    {
        // Around the hit cell (4, 5) both (4, 4) and (5, 4) are filled, which are the candidates
        // for a contact from below left. Cell (5, 5) is still empty, but it lies on the other side
        // and must not be used.
        var f = new ShootingField(".", ".", Full, FullOdd, ". . . . r r", ". . . . r");
        f.Start();
        var hit = f.Cell(4, 5);
        f.Shooter.SetShootTargets(hit, XY(hit.Transform.Position) + new Vector2(-0.3f, -0.3f), BubblesShooter.LoadedBubble!);
        int shots = 0;
        f.Shooter.ShootEvent += () => shots++;
        bool done = false;

        Assert.Same(hit, BubblesShooter.HitTargetCell);
        Assert.Null(BubblesShooter.FreeTargetCell);
        Assert.False(f.Shooter.CanShoot);
        // A refused shot still runs its callback, so a caller that waits for it is not left
        // hanging. The event stays silent and the bubble stays loaded.
        f.Shooter.Shoot(() => done = true);
        Assert.True(done);
        Assert.Equal(0, shots);
        Assert.NotNull(BubblesShooter.LoadedBubble);
    }

    // At the origin the touch offset is the point itself, so the edge cases stay exact.
    private static BubblesShooter ShooterAtOrigin()
    {
        var f = new ShootingField(".", ".", Full);
        f.Shooter.Transform.Position = Vector3.Zero;
        return f.Shooter;
    }

    [Fact]
    public void The_right_cone_edge_counts_and_the_left_does_not()
    {
        var shooter = ShooterAtOrigin();
        // Scaling a bound keeps its direction, so the point stays on the edge of the cone while it
        // moves further from the shooter.
        Assert.True(shooter.TouchInRange(shooter.rightBound * 3f));
        Assert.False(shooter.TouchInRange(shooter.leftBound * 3f));
    }

    /// <summary>
    /// Both the angle and the distance must fit. The right edge rises at 35 degrees: (3, 1.8) lies
    /// at about 31 and fails, while (-3, 2.4) is about 39 degrees above the left horizontal and
    /// passes. Straight up, only the distance decides, and exactly 2 is enough.
    /// </summary>
    [Theory]
    [InlineData(-3f, 2.4f, true)]
    [InlineData(3f, 1.8f, false)]         // below the right edge
    [InlineData(0f, 2f, true)]            // exactly two units away
    [InlineData(0f, 1.99f, false)]
    [InlineData(0f, -5f, false)]
    public void The_aiming_cone(float x, float y, bool inRange) =>
        Assert.Equal(inRange, ShooterAtOrigin().TouchInRange(new Vector2(x, y)));

    [Fact]
    public void The_cone_follows_the_finger()
    {
        var f = new ShootingField(".", ".", Full);
        f.Start();
        f.Press(-1f, 0f);
        Assert.True(f.Shooter.TouchInRange());
        // The release needs a step of its own, so that the next press counts as a new touch.
        f.Host.PointerUp(f.Screen(-1f, 0f));
        f.Host.Step();
        // The same call without arguments now has to answer for the new finger position, which is
        // outside the cone.
        f.Press(BoardSceneParts.NextBubblePosition.X, BoardSceneParts.NextBubblePosition.Y);
        Assert.False(f.Shooter.TouchInRange());
    }
}

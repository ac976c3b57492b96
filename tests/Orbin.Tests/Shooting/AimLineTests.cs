/*
 * Covers what the player sees while aiming: the dots along the line, the markers on the target
 * cells and the geometry behind both. A test presses a point on a ShootingField and calls
 * ShowShootLine, which traces the aim, places pooled dots and marks cells; HideShootLine undoes
 * this. The results are read from the shooter's ray selector and from static members of
 * BubblesShooter, which the next call to ShowShootLine can change. The last two theories test the
 * line and ray arithmetic alone.
 */
using System.Numerics;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Shooting;

namespace Orbin.Tests.Shooting;

public class AimLineTests
{
    private const string Full = "r r r r r r r r r r r";

    [Fact]
    public void Dots_run_from_one_spacing_out_to_the_line_end_and_shrink()
    {
        var f = new ShootingField(".", ".", Full);
        f.Start();
        f.Press(0, 0);
        f.Shooter.ShowShootLine();
        var mrs = f.Shooter.raySelector!;
        var dots = f.Shooter.shootLineObjects.Where(d => d.ActiveSelf).ToList();

        // The length is cut to a whole number of dots and then shared out evenly, so the spacing
        // is one unit or a little more: a length of 14.5 gives 14 dots about 1.036 apart. The
        // first sits one spacing from the start and the last on the end of the line.
        int n = (int)mrs.RayLength;
        Assert.Equal(n, dots.Count);
        Assert.Equal(mrs.ShootLinePoints[1].Y, dots[^1].Transform.Position.Y, 3);
        Assert.Equal(mrs.ShootLinePoints[0].Y + mrs.RayLength / n, dots[0].Transform.Position.Y, 3);
        Assert.Equal(0.5f, dots[0].Transform.LocalScale.X, 4);
        Assert.Equal(0.1f, dots[^1].Transform.LocalScale.X, 4);
        var sprite = BubblesShooter.LoadedBubble!.Sprite;
        Assert.NotNull(sprite);
        Assert.All(dots, d => Assert.Same(sprite, d.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.All(dots, d => Assert.Equal(BubblesShooter.DotSortingOrder, d.GetComponent<SpriteRenderer>()!.SortingOrder));
        // The trace must not see the bubble it traces for.
        Assert.False(BubblesShooter.LoadedBubble.GetComponent<CircleCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_warm_pool_and_a_resting_aim_create_nothing()
    {
        var f = new ShootingField(".", ".", Full, "r r r r r r r r r r", Full);
        f.Start();
        f.Press(2f, 0f);
        f.Shooter.ShowShootLine();
        // Counts are taken after the first draw, which may create dots and markers. From here on a
        // redraw of the same aim must leave them as they are.
        int pool = f.Shooter.shootLineObjects.Count;
        int objects = f.Host.World.LiveObjectCount;
        var marked = BubblesShooter.ShootCellsArea!.Cells.Append(BubblesShooter.HitTargetCell!).Append(BubblesShooter.FreeTargetCell!).ToList();
        var markers = marked.Select(c => c.TargetSelector).ToList();
        Assert.All(markers, Assert.NotNull);

        f.Shooter.ShowShootLine();
        Assert.Equal(objects, f.Host.World.LiveObjectCount);
        // Equal counts alone would also allow markers to be destroyed and made again; this shows
        // that each cell kept the one it had.
        Assert.Equal(markers, marked.Select(c => c.TargetSelector));

        // A shorter line keeps the pool and hides the dots it does not need.
        f.Host.PointerMove(f.Screen(0f, 0f));
        f.Host.Step();
        f.Shooter.ShowShootLine();
        Assert.Equal(pool, f.Shooter.shootLineObjects.Count);
        Assert.Equal((int)f.Shooter.raySelector!.RayLength, f.Shooter.shootLineObjects.Count(d => d.ActiveSelf));
    }

    [Fact]
    public void Hiding_the_line_clears_the_markers_and_gives_the_bubble_its_collider_back()
    {
        var f = new ShootingField(".", ".", Full, "r r r r r r r r r r");
        f.Start();
        f.Press(0f, 0f);
        f.Shooter.ShowShootLine();
        // Collected before the line is hidden, so the checks reach the cells that were marked,
        // whatever the shooter's own references hold afterwards.
        var marked = new List<GridCell> { BubblesShooter.HitTargetCell!, BubblesShooter.FreeTargetCell! };
        marked.AddRange(BubblesShooter.ShootCellsArea!.Cells);
        Assert.All(marked, c => Assert.NotNull(c.TargetSelector));

        f.Shooter.HideShootLine();

        Assert.All(marked, c => Assert.Null(c.TargetSelector));
        Assert.False(f.Shooter.shootLine!.ActiveSelf);
        Assert.True(BubblesShooter.LoadedBubble!.GetComponent<CircleCollider2D>()!.Enabled);
    }

    [Fact]
    public void Moving_the_aim_moves_the_markers()
    {
        // Two kinds of bubble in the row let the aims at x = -3 and x = 3 strike different groups,
        // so the marked area has to move.
        var f = new ShootingField(".", ".", "b b b b b r r r r r r");
        f.Start();
        f.Press(-3f, 0f);
        f.Shooter.ShowShootLine();
        var before = BubblesShooter.ShootCellsArea!.Cells.ToList();
        before.Add(BubblesShooter.FreeTargetCell!);

        f.Host.PointerMove(f.Screen(3f, 0f));
        f.Host.Step();
        f.Shooter.ShowShootLine();
        var now = BubblesShooter.ShootCellsArea!.Cells.ToList();
        now.Add(BubblesShooter.FreeTargetCell!);
        now.Add(BubblesShooter.HitTargetCell!);

        // Cells that belong to both aims are left out, since they rightly keep a marker.
        Assert.All(before.Except(now), c => Assert.Null(c.TargetSelector));
        Assert.All(now, c => Assert.NotNull(c.TargetSelector));
    }

    /// <summary>
    /// The lengths are running totals from the start, not the length of each segment. At distance 3
    /// the first total of 2 is passed and the second of 4 is not, so the point lies 1 beyond the
    /// vertex (2, 0) towards (2, 2), at (2, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2f, 2f, 0f)]     // a vertex belongs to the segment that ends there
    [InlineData(3f, 2f, 1f)]
    [InlineData(5f, 2f, 2f)]     // past the end: the last point
    public void Position_along_the_line(float dist, float x, float y)
    {
        var points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(9, 9) };
        var lengths = new[] { 2f, 4f, 99f };
        // Only the first two lengths belong to the line: the fourth point is stale.
        Assert.Equal(new Vector2(x, y), BubblesShooter.GetMultiLinePosition(dist, points, lengths, 2));
    }

    /// <summary>
    /// Offsets are x, y pairs in units of the start radius: straight ahead first, then the right
    /// side outwards, then the left. Sideways steps are equal and y follows from the circle: with 4
    /// rays a side, x = 0.25 gives y = sqrt(1 - 0.0625) = 0.968246. Both sides and the middle make
    /// 2 * 4 + 1 = 9 rays.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 1f, 1f, 0f, -1f, 0f })]
    [InlineData(4, new[] { 0f, 1f, 0.25f, 0.968246f, 0.5f, 0.866025f, 0.75f, 0.661438f, 1f, 0f, -0.25f, 0.968246f, -0.5f, 0.866025f, -0.75f, 0.661438f, -1f, 0f })]
    public void Ray_starts_lie_on_the_front_half_circle(int raysCount, float[] unitOffsets)
    {
        // Only the world that the field sets up is needed. It is never started, so the probe below
        // serves as the object to aim from.
        _ = new ShootingField(".", ".", Full);
        var probe = new GameObject("probe");
        probe.AddComponent<CircleCollider2D>().Radius = 0.5f;
        // Straight below the touch point, so the aim runs along the y axis and the offsets can be
        // compared without turning them.
        probe.Transform.Position = new Vector3(0, -5, 0);
        var mrs = new MultiRaySelector<MainObject>(false, raysCount, 10);
        GridCell? top = null;

        mrs.SelectTarget(probe, new Vector2(0, 0), 0.2f, false, 0.5f, ref top);

        Assert.Equal(2 * raysCount + 1, mrs.fullRaysCount);
        for (int i = 0; i < mrs.fullRaysCount; i++)
        {
            Assert.Equal(unitOffsets[2 * i] * 0.25f, mrs.rayStartOffsets[i].X, 5);
            Assert.Equal(unitOffsets[2 * i + 1] * 0.25f, mrs.rayStartOffsets[i].Y, 5);
        }
    }
}

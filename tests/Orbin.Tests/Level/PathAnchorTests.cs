/*
 * Drives a PathAnchor over small boards and checks its entry, its walk and its change of course.
 * InitStart hands the anchor a grid and a start cell; frames then have to be stepped until
 * canUpdate turns true, and from there the anchor has a path to walk. The tests watch moving,
 * target, anchored and tweenID while the host steps. After cells have been filled, UpdatePath is
 * called by hand to make the anchor look for a new way.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shooting.Geometry;
using Orbin.Tests.Board;
using static Orbin.Tests.Board.BoardFixture;
using static Orbin.Tests.Level.Boards;

namespace Orbin.Tests.Level;

public class PathAnchorTests
{
    private static PathAnchor NewAnchor(BoardFixture f)
    {
        var go = new GameObject("Anchor");
        go.AddComponent<SpriteRenderer>();
        var anchor = go.AddComponent<PathAnchor>();
        // After its entry the anchor is a child of this transform, so its LocalPosition can be
        // compared with that of the cells.
        anchor.gridParent = f.Holder.Transform;
        anchor.speed = 4f;
        go.Transform.Position = new Vector3(0, -12, 0);
        return anchor;
    }

    /// <summary>
    /// Adds up the way from the given point through the path's cells in order. The path must not be
    /// null, so call it once the anchor has a way.
    /// </summary>
    private static float PathLength(PathAnchor a, Vector3 from) =>
        new PolyLine(new[] { from }.Concat(a.path!.Select(n => n.gCell.Transform.LocalPosition))).Length;

    [Fact]
    public void On_an_empty_board_the_anchor_enters_then_walks_to_row_0_in_length_over_speed()
    {
        var f = new BoardFixture();
        var grid = Grid(f, 11, ".", ".");
        var start = grid.GetBottomRow()[5]!;
        var anchor = NewAnchor(f);

        anchor.InitStart(grid, start);
        // The entry takes about 2.5 seconds: at 2.4 it must still be under way, and the next 0.3
        // must finish it.
        f.Host.StepSeconds(2.5f - 0.1f);
        Assert.False(anchor.canUpdate);
        Assert.False(anchor.HavePathToTop());
        f.StepUntil(() => anchor.canUpdate, 0.3f);

        Assert.Same(f.Holder.Transform, anchor.Transform.Parent);
        Assert.Equal(Pos(start).X, anchor.Transform.Position.X, 3);
        Assert.True(anchor.HavePathToTop());
        Assert.Equal(0, anchor.target!.Row);

        // Measured before the walk's first frame, while the anchor still stands at its beginning.
        // At speed 4 a way of 8 units would take 2 seconds.
        float expected = PathLength(anchor, anchor.Transform.LocalPosition) / anchor.speed;
        float t0 = Now;
        f.Host.Step();
        Assert.True(anchor.moving);
        f.StepUntil(() => !anchor.moving, expected + 1f);
        Assert.InRange(Now - t0, expected - 0.05f, expected + 0.1f);
        Assert.Equal(anchor.target.Transform.LocalPosition.X, anchor.Transform.LocalPosition.X, 3);
        Assert.Equal(anchor.target.Transform.LocalPosition.Y, anchor.Transform.LocalPosition.Y, 3);
        Assert.Same(anchor.target, anchor.anchored);
    }

    [Fact]
    public void A_new_way_interrupts_the_walk_which_restarts_from_where_the_anchor_stands()
    {
        var f = new BoardFixture();
        var grid = Grid(f, 11, ".", ".");
        var anchor = NewAnchor(f);
        anchor.InitStart(grid, grid.GetBottomRow()[5]!);
        f.StepUntil(() => anchor.moving, 3f);
        f.Host.StepSeconds(0.5f);
        var oldTarget = anchor.target;

        // Wall off the left half of the ceiling rows: the new way ends further right.
        foreach (var r in new[] { 0, 1, 2 })
            for (int c = 0; c < 5; c++) grid.SetMainObject(At(grid, r, c), Red);
        // Kept from before UpdatePath, since a restarted walk is recognised by its new tweenID.
        int oldWalk = anchor.tweenID;
        anchor.UpdatePath();
        var midWalk = anchor.Transform.LocalPosition;
        f.Host.Step(3);
        Assert.NotEqual(oldWalk, anchor.tweenID);
        Assert.True(anchor.moving);
        Assert.True(Vector3.Distance(midWalk, anchor.Transform.LocalPosition) < 0.2f, "the walk goes on from where it stood");
        Assert.NotSame(oldTarget, anchor.target);

        f.StepUntil(() => !anchor.moving && !anchor.pathChanged, 6f);
        Assert.Same(anchor.target, anchor.anchored);
        Assert.Equal(anchor.target!.Transform.LocalPosition.X, anchor.Transform.LocalPosition.X, 3);
        Assert.True(anchor.HavePathToTop());
    }

    [Fact]
    public void Missing_grid_or_cell_leaves_the_anchor_idle()
    {
        var f = new BoardFixture();
        var grid = Grid(f, 11, ".", ".");
        var anchor = NewAnchor(f);
        // Both calls lack one argument. Three seconds is longer than a normal entry, so an anchor
        // that had started would have canUpdate set by then.
        anchor.InitStart(null, grid.GetBottomRow()[5]);
        anchor.InitStart(grid, null);
        f.Host.StepSeconds(3f);
        Assert.False(anchor.canUpdate);
        Assert.Null(anchor.GetPathToTop());
        Assert.False(anchor.HavePathToTop());
    }
}

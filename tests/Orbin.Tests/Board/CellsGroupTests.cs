/*
 * Checks CellsGroup and MatchGroup, which hold cells without repeats, and the ways a group removes
 * its bubbles: popped in sequence, popped together, or dropped off the board. A collect call
 * starts the work and returns; the host is then stepped until the completion callback runs. An
 * empty group completes within the call itself. Scores go out through labels and the ScoreEarned
 * event, not into the level score. The last test follows the labels from their start over the
 * bubbles until they are hidden and reused.
 */
using Orbin.Board;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes;
using static Orbin.Tests.Board.BoardFixture;

namespace Orbin.Tests.Board;

public class CellsGroupTests
{
    [Fact]
    public void Set_operations_keep_insertion_order_without_repeats()
    {
        var f = new BoardFixture();
        var grid = f.Build();
        GridCell a = At(grid, 3, 0), b = At(grid, 3, 1), c = At(grid, 3, 2), d = At(grid, 3, 3);
        var g = new CellsGroup();
        g.Add(a);
        g.Add(b);
        g.Add(a);
        g.Add(null);
        // Neither the repeated a nor the null counts as an addition, so b is still the last one
        // added.
        Assert.Same(b, g.LastAddedCell);
        g.AddRange(new[] { c, b, d });
        g.AddRange(null);
        Assert.Equal(new[] { a, b, c, d }, g.Cells);

        // The cell at (9,9) is not in the group and is skipped, while b and d are still taken out.
        g.Remove(new[] { b, At(grid, 9, 9), d });
        Assert.Equal(new[] { a, c }, g.Cells);
        Assert.False(g.Remove(b));
        // The cast picks the overload for a single cell; a bare null would fit the one for a
        // sequence too.
        Assert.False(g.Remove((GridCell?)null));
        Assert.True(g.Remove(a));
        Assert.True(g.Contain(c) && !g.Contain(a));
        Assert.Equal(1, g.Length);
    }

    [Fact]
    public void Match_groups_intersect_merge_and_compare_as_sets()
    {
        var f = new BoardFixture();
        var grid = f.Build();
        var x = new MatchGroup();
        x.AddRange(new[] { At(grid, 3, 0), At(grid, 3, 1) });
        var y = new MatchGroup();
        // The same two cells in reverse order, so that equality has to ignore order.
        y.AddRange(new[] { At(grid, 3, 1), At(grid, 3, 0) });
        var z = new MatchGroup();
        z.Add(At(grid, 4, 4));

        Assert.True(x.IsEqual(y));
        Assert.True(x.IsIntersectWithGroup(y));
        Assert.False(x.IsIntersectWithGroup(z));
        // An empty group shares no cell with any other and so does not intersect.
        Assert.False(x.IsIntersectWithGroup(new MatchGroup()));
        x.Merge(z);
        Assert.Equal(3, x.Length);
        Assert.False(x.IsEqual(y));
    }

    [Fact]
    public void Sequenced_collect_pops_one_bubble_after_another()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r");
        var group = new CellsGroup();
        group.AddRange(grid.Rows[2].GetNotEmptyCells());
        // The bubbles are remembered now, because the cells drop their reference as soon as they
        // are collected.
        var bubbles = group.Cells.Select(c => c.Mainobject!).ToArray();
        var gone = new float?[3];
        float? completed = null;
        float start = Now;

        group.ShootCollect(10, true, () => completed = Now);
        Assert.True(group.Cells[0].IsEmpty);
        Assert.False(group.Cells[1].IsEmpty);   // the next one waits for the first pop
        while (completed == null)
        {
            Assert.True(Now - start < 1f, "collect did not finish");
            f.Host.Step();
            // Notes the first frame in which each bubble is found gone, which makes the times
            // accurate to a frame.
            for (int i = 0; i < 3; i++) if (gone[i] == null && Gone(bubbles[i])) gone[i] = Now;
        }
        // The callback can run before the last bubble is seen to be gone. One more frame lets it
        // go, and a time still missing is set to this moment.
        f.Host.Step();
        for (int i = 0; i < 3; i++) gone[i] ??= Now;

        var times = gone.Select(t => t!.Value - start).ToArray();
        // Each gap must lie between 0.04 and 0.075 s, so the three bubbles together take from 0.12
        // to 0.225 s.
        Assert.InRange(times[0], 0.04f, 0.075f);
        Assert.InRange(times[1] - times[0], 0.04f, 0.075f);
        Assert.InRange(times[2] - times[1], 0.04f, 0.075f);
        Assert.True(completed!.Value - start <= times[2] + 1e-4f);
        // Completion belongs to the last bubble: it comes after the second is gone, and no later
        // than the third is seen gone.
        Assert.True(completed.Value - start > times[1]);
        // Labels show the per-bubble score; the shooter adds the total itself.
        Assert.Equal(0, BubblesPlayer.Instance.LevelScore);
    }

    /// <summary>
    /// A collect must work on the cells the group held when it was called. Clearing and refilling
    /// the group during the first collect may neither stop the popping of row 2 nor swallow its
    /// callback.
    /// </summary>
    [Fact]
    public void A_group_collected_again_pops_its_new_cells_whether_or_not_its_last_collect_has_ended()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r", "b b b", "g g g");
        var group = new CellsGroup();
        int first = 0, second = 0, third = 0;

        group.AddRange(grid.Rows[2].GetNotEmptyCells());
        group.ShootCollect(10, true, () => first++);
        // Still popping the first row: the group is refilled and collected again.
        group.Clear();
        group.AddRange(grid.Rows[3].GetNotEmptyCells());
        group.ShootCollect(10, true, () => second++);
        f.StepUntil(() => first > 0 && second > 0, 1f);

        group.Clear();
        group.AddRange(grid.Rows[4].GetNotEmptyCells());
        group.ShootCollect(10, true, () => third++);
        // The second cell is still full right after the call, so the third collect runs in
        // sequence and has not been upset by the two that overlapped.
        Assert.False(grid.Rows[4][1]!.IsEmpty);   // one after another again
        f.StepUntil(() => third > 0, 1f);
        // Two more frames give a repeated callback the chance to show up in the counts.
        f.Host.Step(2);

        Assert.Equal((1, 1, 1), (first, second, third));
        Assert.All(new[] { 2, 3, 4 }, r => Assert.Empty(grid.Rows[r].GetNotEmptyCells()));
    }

    [Fact]
    public void Parallel_collect_pops_together_and_empty_groups_complete_at_once()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r");
        var group = new CellsGroup();
        group.AddRange(grid.Rows[2].GetNotEmptyCells());
        var bubbles = group.Cells.Select(c => c.Mainobject!).ToArray();
        int done = 0;
        group.ShootCollect(10, false, () => done++);
        f.StepUntil(() => done > 0, 0.2f);
        f.Host.Step();
        Assert.All(bubbles, b => Assert.True(Gone(b)));
        Assert.Equal(1, done);

        int empty = 0;
        // No frame is stepped before the count is read, so the three callbacks must have run
        // inside their calls. A caller that waits for completion would otherwise hang on an empty
        // group.
        new CellsGroup().ShootCollect(10, true, () => empty++);
        new CellsGroup().ShootCollect(10, false, () => empty++);
        new CellsGroup().FallDownCollect(10, () => empty++);
        Assert.Equal(3, empty);
    }

    [Fact]
    public void Falling_bubbles_tumble_on_the_cosmetic_random_so_a_seeded_game_draws_the_same_queue()
    {
        var f = new BoardFixture();
        // Row 2, where the ceiling objects hang, is empty, so the bubbles at (3,1), (4,2) and
        // (5,1) are all detached.
        var grid = f.Build(".", ".", ".", ". b", ". . b", ". S");
        GameRandom.Seed(5);
        // The first number after seed 5 is drawn as a reference, then the seed is set again. If
        // the fall took even one number from GameRandom, the draw at the end would be a later one
        // in the sequence and differ.
        int expected = GameRandom.Range(0, 1_000_000);
        GameRandom.Seed(5);
        var group = new CellsGroup();
        group.AddRange(grid.GetDetachedCells());
        var before = group.Cells.Select(c => c.Mainobject!).ToArray();
        bool completed = false;

        group.FallDownCollect(10, () => completed = true);
        f.StepUntil(() => completed && before.All(Gone), 10f);

        Assert.True(completed);
        Assert.Equal(expected, GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void Detached_bubbles_score_each_as_they_bounce_off_the_floor_then_fall_out_of_view()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", ". b", ". . b", ". S");
        var group = new CellsGroup();
        group.AddRange(grid.GetDetachedCells());
        Assert.Equal(3, group.Length);
        var bubbles = group.Cells.Select(c => c.Mainobject!).ToArray();
        bool completed = false;
        int earned = 0;
        GridObject.ScoreEarned += score => earned += score;

        group.FallDownCollect(10, () => completed = true);

        // Within the call each bubble leaves its cell and its parent and gets a solid collider. As
        // a trigger it would pass through the floor instead of bouncing.
        Assert.All(bubbles, b =>
        {
            Assert.Equal(2, b.GameObject.Layer);
            Assert.Null(b.Transform.Parent);
            Assert.False(b.GetComponent<CircleCollider2D>()!.IsTrigger);
        });
        Assert.All(group.Cells, c => Assert.True(c.IsEmpty));
        // Each tumbles, and goes back up off the floor before it falls on out of view.
        f.Host.Step(5);
        Assert.All(bubbles, b => Assert.NotEqual(0f, b.Transform.Rotation));
        var bounced = new bool[bubbles.Length];
        var fell = new bool[bubbles.Length];
        f.StepUntil(() =>
        {
            for (int i = 0; i < bubbles.Length; i++)
            {
                // A bubble that is gone has no body left to read, so it is skipped and keeps the
                // flags it has earned.
                if (Gone(bubbles[i])) continue;
                float vy = bubbles[i].GetComponent<Rigidbody2D>()!.Velocity.Y;
                if (vy < 0) fell[i] = true;
                // A bounce counts if the bubble has been falling before and now moves up within
                // one unit of the floor. A bubble that is thrown upwards at the start does not
                // pass for one.
                if (fell[i] && vy > 0 && bubbles[i].Transform.Position.Y < GridObject.FloorHeight + 1f) bounced[i] = true;
            }
            return bubbles.All(Gone);
        }, 10f);

        Assert.True(completed);
        // Three bubbles at 10 each.
        Assert.Equal(30, earned);
        Assert.All(bounced, Assert.True);
    }

    [Fact]
    public void A_freed_fish_swims_off_along_a_curve_instead_of_falling()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", ". rf");
        var cell = At(grid, 3, 1);
        var fish = cell.Overlay!;
        var start = fish.Transform.Position;
        var group = new CellsGroup();
        group.AddRange(grid.GetDetachedCells());
        bool completed = false;
        int earned = 0;
        GridObject.ScoreEarned += score => earned += score;

        group.FallDownCollect(10, () => completed = true);

        // Without a rigid body the fish is not subject to gravity; its path comes from its own
        // behaviour. It has also changed to its GuiImage.
        Assert.Null(fish.GetComponent<Rigidbody2D>());
        Assert.Same(f.Catalogue.GetOverlayObject(Fish)!.GuiImage, fish.spriteRenderer!.Sprite);
        f.Host.StepSeconds(0.2f);
        Assert.True(fish.Transform.LocalScale.X > 1.1f);   // pulsing first
        Assert.Equal(start, fish.Transform.Position);
        // The widest sideways distance is kept, because the position cannot be read once the fish
        // is gone. Staying above -10 while going more than 10 units sideways shows that it swims
        // and does not drop.
        float farthest = 0f;
        while (fish.IsAlive())
        {
            farthest = MathF.Max(farthest, MathF.Abs(fish.Transform.Position.X - start.X));
            Assert.True(fish.Transform.Position.Y > -10f);
            f.Host.Step();
            Assert.True(Now < 10f, "fish never left");
        }
        Assert.True(farthest > 10f);
        f.StepUntil(() => completed, 10f);
    }

    /// <summary>Labels of a row near the top (under the header) and of a row far down the board.</summary>
    [Theory]
    [InlineData(2, 700f, 960f)]
    [InlineData(12, -400f, 400f)]
    public void Score_labels_rise_on_the_main_canvas_fade_out_within_two_seconds_and_a_bit_and_stay_under_the_header(int row, float low, float high)
    {
        var f = new BoardFixture();
        // Puts as many empty rows on top as the row number says, so the six red bubbles land in
        // exactly that row.
        var rows = Enumerable.Repeat(".", row).Append("r r r r r r").ToArray();
        var grid = f.Build(rows);
        var group = new CellsGroup();
        group.AddRange(grid.Rows[row].GetNotEmptyCells());
        group.ShootCollect(25, false, null);
        f.StepUntil(() => f.Canvas.GetComponentsInChildren<ScoreFlyer>().Count == 6, 0.5f);

        var labels = f.Canvas.GetComponentsInChildren<ScoreFlyer>();
        var starts = labels.Select(l => l.rTransform!.AnchoredPosition).ToArray();
        Assert.All(labels, l => Assert.Equal("25", l.scoreText!.Value));
        // Placed over the bubble.
        Assert.All(starts, p => Assert.InRange(p.Y, low, high));
        float ceiling = 960f - ScoreFlyer.TopClearance;
        var highest = new float[labels.Count];
        var lastAlpha = new float[labels.Count];
        float t0 = Now;
        // A finished label is hidden and kept for the next pop, so "gone" is what the player sees.
        static bool Shown(ScoreFlyer l) => l.IsAlive() && l.GameObject.ActiveInHierarchy;
        while (labels.Any(Shown))
        {
            for (int i = 0; i < labels.Count; i++)
            {
                if (!Shown(labels[i])) continue;
                float y = labels[i].rTransform!.AnchoredPosition.Y;
                // A label that starts above the ceiling may stay at its height but not climb; one
                // that starts lower stops at the ceiling.
                Assert.True(y <= Math.Max(ceiling, starts[i].Y) + 1e-3f, $"a label rose to {y}, into the header");
                // Overwritten each frame, so what remains is the rise and the alpha of the last
                // frame in which the label was shown.
                highest[i] = y - starts[i].Y;
                lastAlpha[i] = labels[i].scoreText!.Color.A;
            }
            f.Host.Step();
            Assert.True(Now - t0 <= 2.3f + 2 * f.Host.FrameTime, "a label outlived its rise");
        }
        // Low labels rise their full way; all have faded to nothing by the end.
        if (row > 2) Assert.All(highest, h => Assert.InRange(h, 290f, 499f));
        // Row 2 is left out of the rise check above because the header cuts its rise short, but
        // its labels must fade like the others.
        Assert.All(lastAlpha, a => Assert.InRange(a, 0f, 0.1f));

        // The next pop's label is a finished one again, shown in its own colour rather than left faded.
        var next = ScoreFlyer.Take(Templates.Get(BoardTemplates.ScoreFlyer)!)!;
        // Take has to hand back one of the six hidden labels rather than create a new one. That
        // label ended almost transparent, so StartFly must restore its alpha, which is read after
        // one frame.
        Assert.Contains(next, labels);
        next.StartFly("30", System.Numerics.Vector3.Zero);
        f.Host.Step();
        Assert.True(next.GameObject.ActiveInHierarchy);
        Assert.Equal("30", next.scoreText!.Value);
        Assert.InRange(next.scoreText.Color.A, 0.9f, 1f);
    }
}

/*
 * Checks how a BubbleGrid moves its holder and looks after its cells when it slides, is rebuilt or
 * is destroyed. The tests build a board through BoardFixture, call the grid and step the fixture's
 * host so that time passes, then compare positions. Slides report their end through a callback, so
 * frames must run before the result can be read, whereas DestroyGrid is checked with no frame in
 * between.
 */
using Orbin.Board;
using Orbin.Engine;
using static Orbin.Tests.Board.BoardFixture;

namespace Orbin.Tests.Board;

public class BubbleGridMotionTests
{
    [Theory]
    [InlineData(0, 0)]     // every row from 2 on empty: row 0 stays at the top
    [InlineData(9, 0)]     // first empty row 11: still row 0
    [InlineData(18, 9)]    // first empty row 20: row 9 comes to the top
    public void MoveToVisible_brings_the_row_eleven_above_the_first_empty_one_to_the_top(int filledBelowCeiling, int rowAtTop)
    {
        var f = new BoardFixture();
        var rows = new[] { ".", "." }.Concat(Enumerable.Repeat("g", filledBelowCeiling)).ToArray();
        // The height is at least one more than the given rows, so a first empty row exists: 18
        // filled rows give 20 rows and a height of 21, which leaves row 20 empty.
        var grid = new BubbleGrid(f.Layout(Math.Max(15, rows.Length + 1), 11, rows), f.Holder.Transform, 0, GameMode.Play);
        grid.AddEmptyRow();
        bool done = false;
        float t0 = Now;

        grid.MoveToVisible(() => done = true);
        f.StepUntil(() => done, 2f);

        // The callback is noticed between frames, so the time may run up to two frames over
        // SlideTime; the millisecond below absorbs float rounding.
        Assert.InRange(Now - t0, BubbleGrid.SlideTime - 1e-3f, BubbleGrid.SlideTime + 2 * f.Host.FrameTime);
        Assert.Equal(grid.YStart, Pos(At(grid, rowAtTop, 0)).Y, 3);
        Assert.Equal(0f, f.Holder.Transform.Position.X);
    }

    [Fact]
    public void MoveStep_moves_one_row_pitch_and_never_past_the_ends()
    {
        var f = new BoardFixture();
        var grid = f.Build();
        int calls = 0;

        grid.MoveStep(false, 0.1f, () => calls++);   // row 0 already at the top
        f.Host.StepSeconds(0.3f);
        Assert.Equal(0, calls);
        Assert.Equal(0f, f.Holder.Transform.Position.Y);

        // True raises the holder by one YStep and false takes it back. The refused step above left
        // its callback uncalled, so a caller cannot count on it to continue.
        grid.MoveStep(true, 0.1f, () => calls++);
        f.Host.StepSeconds(0.3f);
        Assert.Equal(1, calls);
        Assert.Equal(grid.YStep, f.Holder.Transform.Position.Y, 4);

        grid.MoveStep(false, 0.1f, () => calls++);
        f.Host.StepSeconds(0.3f);
        Assert.Equal(2, calls);
        Assert.Equal(0f, f.Holder.Transform.Position.Y, 4);
    }

    [Fact]
    public void Rebuild_reuses_cells_for_another_layout()
    {
        var f = new BoardFixture();
        var grid = f.Build(GameMode.Edit, ".", ".", "r r r");
        var firstCell = At(grid, 0, 0);
        var oldBubble = At(grid, 2, 0).Mainobject!;

        grid.Rebuild(f.Layout(8, 9, ".", ".", ". b"), 0, GameMode.Edit);

        Assert.Equal(8, grid.Rows.Count);
        Assert.Equal(9, grid.Rows[0].Length);
        Assert.Same(firstCell, At(grid, 0, 0));
        Assert.False(oldBubble.IsAlive());
        Assert.Equal(new[] { Blue }, grid.GetNotEmptyCells().Select(c => c.Mainobject!.ID));
        Assert.Equal(-4f, Pos(At(grid, 0, 0)).X, 4);
        Assert.True(At(grid, 7, 0).Renderer!.Enabled);
        Assert.Null(grid[8, 0]);
        f.Host.Step();   // the cells left over go at the end of the frame
        // Eight rows of nine, less one cell in each of the four odd rows, make 72 - 4 = 68.
        Assert.Equal(8 * 9 - 4, grid.Cells!.Count);
        Assert.Equal(grid.Cells.Count, f.Holder.Transform.ChildCount);

        grid.AddRow();
        // Rows 6 and 8 share their parity and so their x; the appended row lies two pitches lower.
        Assert.Equal(Pos(At(grid, 6, 0)), Pos(At(grid, 8, 0)) + new System.Numerics.Vector3(0, 2 * grid.YStep, 0));
    }

    [Fact]
    public void DestroyGrid_takes_every_cell_and_its_objects_at_once()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r rf");
        var bubble = At(grid, 2, 0).Mainobject!;
        grid.DestroyGrid();
        Assert.Null(grid.Cells);
        Assert.Equal(0, f.Holder.Transform.ChildCount);
        Assert.False(bubble.IsAlive());
        // Cells is already null here, and a second call must get through without throwing.
        grid.DestroyGrid();
    }
}

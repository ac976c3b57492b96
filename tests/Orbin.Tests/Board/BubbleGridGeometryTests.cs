/*
 * Checks how BubbleGrid lays out its cells and manages its rows: positions, bounds, appended rows,
 * empty-row counts and the building of boards from level data. Each test creates a BoardFixture
 * first, which supplies the world, camera, catalogue and holder that a grid is built with. The
 * default board has 15 rows, with 11 cells in even rows and 10 in odd ones, and most expected
 * numbers follow from that. The level tests run the same construction over the real content and
 * use the recent log to detect errors.
 */
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using static Orbin.Tests.Board.BoardFixture;

namespace Orbin.Tests.Board;

public class BubbleGridGeometryTests
{
    [Fact]
    public void Rows_are_offset_hexagonal_rows_hanging_from_the_top_of_the_view()
    {
        var f = new BoardFixture();
        var grid = f.Build();

        Assert.Equal(0.5f, grid.BubleRadius);
        var r0 = Pos(At(grid, 0, 0));
        var r1 = Pos(At(grid, 1, 0));
        var r2 = Pos(At(grid, 2, 0));
        // Rows of touching circles lie closer together than their diameter: 2 × 0.5 × 0.866 puts
        // them about 0.866 apart.
        float pitch = 2 * 0.5f * 0.866025447845459f;

        // The camera's half-height of 10 less one radius puts the first row's centres at 9.5, so
        // its bubbles touch the top edge of the view.
        Assert.Equal(9.5f, r0.Y, 4);
        Assert.Equal(-5f, r0.X, 4);
        Assert.Equal(r0.X + 0.5f, r1.X, 4);           // odd rows shift right by one radius
        Assert.Equal(r0.Y - pitch, r1.Y, 4);
        Assert.Equal(r0.X, r2.X, 4);
        Assert.Equal(r0.Y - 2 * pitch, r2.Y, 4);      // the ceiling, 7.77
        Assert.Equal(5f, Pos(At(grid, 0, 10)).X, 4);
        Assert.Equal(4.5f, Pos(At(grid, 1, 9)).X, 4);
        Assert.Equal(11, grid.Rows[0].Length);
        Assert.Equal(10, grid.Rows[1].Length);
        // Seven of the rows 0 to 14 are odd and one cell shorter: 165 - 7 = 158 cells.
        Assert.Equal(15 * 11 - 7, grid.Cells!.Count);
    }

    /// <summary>
    /// Column 10 exists in even rows only, so (1,10) is out of range while (2,10) and (14,10) are
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false)]
    [InlineData(2, 10, true)]
    [InlineData(1, 9, true)]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(15, 0, false)]
    [InlineData(14, 10, true)]
    public void Indexer_tests_bounds_and_flags_out_of_range_access(int row, int column, bool inRange)
    {
        var f = new BoardFixture();
        var grid = f.Build();
        // A valid read first, so that the flag checked below comes from the access under test.
        _ = grid[0, 0];
        var cell = grid[row, column];
        Assert.Equal(inRange, cell != null);
        Assert.Equal(!inRange, grid.ErrFlag);
        if (cell != null) Assert.Equal((row, column), (cell.Row, cell.Column));

        // An out-of-range write is ignored and leaves the flag set; it does not throw.
        grid[row, column] = null;
        Assert.Equal(!inRange, grid.ErrFlag);
    }

    [Fact]
    public void Appended_rows_are_in_Rows_and_Cells_but_not_in_the_indexer()
    {
        var f = new BoardFixture();
        // Odd rows have no column 10, so their eleventh bubble is skipped. Every row is still
        // occupied, which makes AddEmptyRow append two.
        var grid = f.Build(Enumerable.Repeat("r r r r r r r r r r r", 15).ToArray());
        int before = grid.Cells!.Count;

        grid.AddEmptyRow();

        Assert.Equal(17, grid.Rows.Count);
        Assert.Equal(before + 10 + 11, grid.Cells.Count);   // row 15 is odd, row 16 even
        Assert.Equal(15, At(grid, 15, 0).Row);
        // The indexer keeps to the 15 rows the board was built with, so code that needs an
        // appended row has to go through Rows.
        Assert.Null(grid[15, 0]);
        Assert.True(grid.ErrFlag);
        Assert.Null(grid[16, 0]);
        Assert.Equal(Pos(At(grid, 14, 0)).Y - grid.YStep, Pos(At(grid, 15, 0)).Y, 4);
        Assert.Equal(2, grid.GetEmptyRowsCount());
        Assert.Same(grid.Rows[16], grid.GetBottomRow());
    }

    [Fact]
    public void Appended_rows_keep_their_cell_picture_hidden_in_edit_mode()
    {
        var f = new BoardFixture();
        var grid = f.Build(GameMode.Edit);
        // Adds row 15 alone. Row 14 comes from the constructor and shows its cell picture, the
        // appended row does not.
        grid.AddRow();
        Assert.True(At(grid, 14, 0).Renderer!.Enabled);
        Assert.False(At(grid, 15, 0).Renderer!.Enabled);
    }

    /// <summary>
    /// The rows added are what is missing to two empty ones at the bottom: with one already empty,
    /// one more gives 16 rows; with two or three, nothing is added.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void AddEmptyRow_closes_the_grid_with_two_empty_rows(int emptyBottomRows, int added)
    {
        var f = new BoardFixture();
        var rows = Enumerable.Range(0, 15).Select(r => r < 15 - emptyBottomRows ? "b b b b b b b b b b b" : ".").ToArray();
        var grid = f.Build(rows);
        Assert.Equal(emptyBottomRows, grid.GetEmptyRowsCount());
        grid.AddEmptyRow();
        Assert.Equal(15 + added, grid.Rows.Count);
        Assert.True(grid.GetEmptyRowsCount() >= 2);
    }

    [Fact]
    public void Empty_row_queries_skip_the_service_rows()
    {
        var f = new BoardFixture();
        var grid = f.Build("r", "r");
        Assert.Equal(2, grid.GetFirstEmptyRowNumber());
        Assert.Equal(13, grid.GetEmptyRowsCount());

        // A single bubble in column 0 is enough for a row to count as occupied, so no empty row is
        // left and the search returns -1.
        var full = f.Build(Enumerable.Repeat("g", 15).ToArray());
        Assert.Equal(-1, full.GetFirstEmptyRowNumber());
        Assert.Equal(0, full.GetEmptyRowsCount());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TopObjectRow_needs_four_rows(int vertSize, bool present)
    {
        var f = new BoardFixture();
        var grid = new BubbleGrid(f.Layout(vertSize, 11), f.Holder.Transform, 0, GameMode.Play);
        Assert.Equal(vertSize, grid.Rows.Count);
        // With three rows, row 2 exists and carries the isTopObjectRow mark, yet the TopObjectRow
        // property gives null, so callers must allow for that on very low boards.
        Assert.Equal(present, grid.TopObjectRow != null);
        if (present) Assert.Same(grid.Rows[2], grid.TopObjectRow);
        Assert.True(grid.Rows[2].isTopObjectRow);
        Assert.True(grid.Rows[1].IsServiceRow);
        Assert.False(grid.Rows[2].IsServiceRow);
    }

    [Fact]
    public void Layout_entries_off_the_board_or_of_unknown_kinds_are_skipped()
    {
        var f = new BoardFixture();
        var lc = f.Layout();
        // Only the blue bubble survives: (1,10) lies past the end of an odd row, row 20 is below
        // the board, and 999 is not a kind in the catalogue.
        lc.featuredCells = new List<CellData> { new(Red, 1, 10), new(Red, 20, 0), new(999, 3, 3), new(Blue, 3, 4) };
        lc.overlays = new List<CellData> { new(Fish, 4, 4), new(12345, 4, 5) };
        var grid = new BubbleGrid(lc, f.Holder.Transform, 0, GameMode.Play);
        Assert.Single(grid.GetNotEmptyCells());
        Assert.Equal(Blue, grid[3, 4]!.Mainobject!.ID);
        Assert.Equal(Fish, grid[4, 4]!.Overlay!.ID);   // overlays are placed even without bubbles
        Assert.Null(grid[4, 5]!.Overlay);
    }

    [Fact]
    public void The_last_grid_built_is_the_instance()
    {
        var f = new BoardFixture();
        var a = f.Build();
        var b = f.Build();
        Assert.Same(b, BubbleGrid.Instance);
        Assert.NotSame(a, BubbleGrid.Instance);
    }

    /// <summary>
    /// Supplies zero-based indices, one test case for each level in the content. If the levels
    /// cannot be loaded the count falls back to 0 and no cases are produced.
    /// </summary>
    public static TheoryData<int> LevelIndices()
    {
        var data = new TheoryData<int>();
        int count = new GameDataLoader().LoadLevels()?.LevelCount ?? 0;
        for (int i = 0; i < count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_level_of_the_content_builds_with_all_its_objects(int level)
    {
        var f = new BoardFixture();
        var lc = new GameDataLoader().LoadLevels()!.GetLevelConstructSet(level);
        Assert.NotNull(lc);
        // Cleared after loading, so that only errors logged while the grid is built count against
        // the level.
        Log.ClearRecent();

        var grid = new BubbleGrid(lc, f.Holder.Transform, 0, GameMode.Play);
        grid.AddEmptyRow();

        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("[error]"));
        Assert.Equal(lc.VertSize, grid.VertSize);
        // Equal counts also show that no two entries share a cell, since the second would add no
        // further occupied cell.
        Assert.Equal(lc.featuredCells?.Count ?? 0, grid.GetNotEmptyCells().Count);
        foreach (var cd in lc.featuredCells ?? []) Assert.Equal(cd.ID, grid[cd.Row, cd.Column]!.Mainobject!.ID);
        foreach (var cd in lc.overlays ?? []) Assert.Equal(cd.ID, grid[cd.Row, cd.Column]!.Overlay!.ID);
        Assert.True(grid.GetEmptyRowsCount() >= 2);
    }

    [Fact]
    public void A_catalogue_without_a_cell_template_is_reported_and_leaves_an_empty_board()
    {
        var f = new BoardFixture();
        var lc = f.Layout(".", ".", "r r");
        // Takes over the main objects only, so the bubble kinds are known but there is no template
        // to make cells from.
        lc.Matchset = new GameObjectsSet { mainObjects = f.Catalogue.MainObjects.ToList() };
        Log.ClearRecent();

        var grid = new BubbleGrid(lc, f.Holder.Transform, 0, GameMode.Play);
        // The calls from here on must all cope with a board that has no cells, including a move
        // without a callback and the frames that follow it.
        grid.AddEmptyRow();
        grid.MoveToVisible(null);
        f.Host.StepSeconds(1f);

        Assert.Contains(Log.Recent, l => l.Contains("[error]") && l.Contains("grid cell template"));
        Assert.Empty(grid.Cells!);
        Assert.Empty(grid.GetDetachedCells());
        Assert.Empty(grid.GetIdArea(grid[2, 0], Red).Cells);
    }
}

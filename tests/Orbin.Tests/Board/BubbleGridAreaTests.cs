/*
 * Checks how BubbleGrid finds groups of cells: areas of one kind, columns, bubbles cut off from
 * the ceiling, and counts by kind. Each test draws a board as text, one string per row from row 0,
 * and compares the cells found as "row,column" strings, so most checks cover order as well as
 * content. Rows 0 and 1 are service rows and row 2 is the ceiling, which is why many layouts begin
 * with two empty rows. Odd rows sit half a cell to the right, so a cell in an even row touches its
 * own column and the one before it in the rows above and below.
 */
using Orbin.Board;
using static Orbin.Tests.Board.BoardFixture;

namespace Orbin.Tests.Board;

public class BubbleGridAreaTests
{
    private static string[] Names(IEnumerable<GridCell> cells) => cells.Select(c => $"{c.Row},{c.Column}").ToArray();

    [Fact]
    public void Same_id_area_grows_by_distance_then_by_expansion_order()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".",
            ". . . . . . r",
            ". . . . b r",
            ". . . r r .",
            ". . . r . r",
            ". . . . . r");
        var area = grid.GetIdArea(At(grid, 4, 5), Red);
        // The first three touch the start cell (4,5). The rest follow as those three are expanded
        // in turn: (4,4) gives 4,3 and 5,3, then (3,5) gives 2,6, then (5,5) gives 6,5.
        Assert.Equal(new[] { "4,4", "3,5", "5,5", "4,3", "5,3", "2,6", "6,5" }, Names(area.Cells));
    }

    [Fact]
    public void Area_edge_cases()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ". . . . . . .",
            ". . . b r",
            ". . . r r r",
            ". . . . b");
        Assert.Empty(grid.GetIdArea(null, Red).Cells);
        // No bubble lies next to (8,8), so the search has nothing to grow from.
        Assert.Empty(grid.GetIdArea(At(grid, 8, 8), Red).Cells);
        // One blue neighbour whose own neighbours are all of other kinds.
        Assert.Equal(new[] { "5,4" }, Names(grid.GetIdArea(At(grid, 6, 5), Blue).Cells));
        // The start cell itself holds the id: its area without it, reached through it.
        var fromRed = grid.GetIdArea(At(grid, 4, 4), Red);
        Assert.DoesNotContain(At(grid, 4, 4), fromRed.Cells);
        Assert.Equal(new[] { "4,3", "4,5", "3,4" }, Names(fromRed.Cells));
    }

    [Fact]
    public void Area_ignores_whether_a_kind_matches()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ". X X");
        // Blockers are grouped like any other kind: (2,1) touches the start cell and (2,2) is
        // reached through it.
        Assert.Equal(2, grid.GetIdArea(At(grid, 2, 0), Blocker).Length);
    }

    [Fact]
    public void Union_joins_regions_that_each_touch_the_free_cell_but_never_changes_colour()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", ".",
            ". . g r r . b b",
            ". g");
        var free = At(grid, 4, 5);

        // Without a list, the red pair on the left comes before the blue one. With a list, the
        // order of its ids decides, so blue leads. Green touches only the red at (4,3), not the
        // free cell, and is therefore left out of both.
        Assert.Equal(new[] { "4,4", "4,3", "4,6", "4,7" }, Names(grid.GetIdArea(free).Cells));
        Assert.Equal(new[] { "4,6", "4,7", "4,4", "4,3" }, Names(grid.GetIdArea(free, new[] { Blue, Red }).Cells));
        Assert.Empty(grid.GetIdArea(free, new[] { Green }).Cells);
    }

    [Fact]
    public void Column_area_walks_up_rows_of_the_same_parity()
    {
        var f = new BoardFixture();
        var grid = f.Build(".",
            ". . . r",
            ".",
            ". . . .",
            ".",
            ". . . g",
            ". . . b",
            ". . . y");
        // The walk goes up two rows at a time and includes its start. Row 6 is skipped for its
        // parity, and the empty (3,3) is passed over without ending the walk. Colours play no
        // part.
        Assert.Equal(new[] { "7,3", "5,3", "1,3" }, Names(grid.GetColumnArea(At(grid, 7, 3)).Cells));
        Assert.Equal(new[] { "5,3", "1,3" }, Names(grid.GetColumnArea(At(grid, 5, 3)).Cells));
    }

    [Fact]
    public void Without_a_ceiling_every_bubble_is_detached_in_row_major_order()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", ". r . b", "g g");
        // Row 2 is empty, so no chain can reach a ceiling bubble and even neighbours such as (4,0)
        // and (4,1) do not hold each other.
        Assert.Equal(new[] { "3,1", "3,3", "4,0", "4,1" }, Names(grid.GetDetachedCells()));
    }

    [Fact]
    public void Bubbles_hang_by_chains_to_the_ceiling_and_service_rows_need_one_too()
    {
        var f = new BoardFixture();
        var grid = f.Build(
            "y",                    // row 0: nothing links it
            ". . . g",              // row 1: linked through the ceiling cell (2,3)
            ". . . r . r",
            ". . . . . r",
            ". . . . . r . . b",    // (4,8) floats alone
            ". . . . . r");
        Assert.Equal(new[] { "0,0", "4,8" }, Names(grid.GetDetachedCells()));
    }

    [Fact]
    public void A_chain_through_a_just_collected_cell_is_cut_at_once()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".",
            ". . . . . r",
            ". . . . . r",
            ". . . . . r",
            ". . . . . r",
            ". . . . . r");
        Assert.Empty(grid.GetDetachedCells());

        // No frame is stepped after this, so the cell must stop counting as a link as soon as it
        // is collected. The two bubbles below it are reported, the collected cell itself is not.
        At(grid, 4, 5).CollectShootAreaObject(null, false, false, false, 0);

        Assert.Equal(new[] { "5,5", "6,5" }, Names(grid.GetDetachedCells()));
    }

    [Fact]
    public void An_overlay_alone_neither_holds_nor_is_held()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ". . . . . r", ". . . . . f", ". . . . . r");
        // The fish in (3,5) does not carry the chain from (2,5) down to (4,5), and its own cell is
        // not listed as detached.
        Assert.Equal(new[] { "4,5" }, Names(grid.GetDetachedCells()));
    }

    [Fact]
    public void Counts_by_id_include_overlays_once_per_cell()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r rf f X b", "S . r b");

        Assert.Equal(2, grid.GetObjectsCountByID(Fish));
        Assert.Equal(3, grid.GetObjectsCountByID(Red));
        Assert.Equal(0, grid.GetObjectsCountByID(Green));
        // Fish score nothing; a lone overlay counts nothing.
        Assert.Equal(7, grid.GetObjectCountWithScore());
        // Kinds appear in the order a row-by-row scan first meets them: r, X, b, S. Their counts 3
        // + 1 + 2 + 1 give the 7 main objects.
        Assert.Equal(new[] { Red, Blocker, Blue, Stone }, grid.GetMainObjectsDataDict().Keys);
        Assert.Equal(new[] { 3, 1, 2, 1 }, grid.GetMainObjectsDataDict().Values);
        Assert.Equal(7, grid.GetMainObjectsData().Count);
        // The result includes the cell asked about, and its fish does not set it apart from plain
        // reds.
        Assert.Equal(new[] { "2,0", "2,1", "3,2" }, Names(grid.GetEqualCells(At(grid, 2, 1))));
        Assert.Empty(grid.GetEqualCells(At(grid, 3, 1)));
    }
}

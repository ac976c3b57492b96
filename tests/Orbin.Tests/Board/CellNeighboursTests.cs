/*
 * Checks which cells CellNeighbours finds around a cell of the staggered grid, and how it sorts
 * them into lists and picks an empty one. Odd rows are shifted right by half a cell and hold one
 * cell less, so the diagonal columns depend on row parity. Boards are written as text rows, and
 * results are compared as "row,column" strings.
 */
using Orbin.Board;
using static Orbin.Tests.Board.BoardFixture;

namespace Orbin.Tests.Board;

public class CellNeighboursTests
{
    /// <summary>
    /// A missing neighbour becomes "-", so that six results fit one expected string without losing
    /// their positions.
    /// </summary>
    private static string Name(GridCell? c) => c == null ? "-" : $"{c.Row},{c.Column}";

    // Left, Right, TopLeft, TopRight, BottomLeft, BottomRight
    [Theory]
    [InlineData(4, 3, "4,2 4,4 3,2 3,3 5,2 5,3")]      // even row inside
    [InlineData(5, 3, "5,2 5,4 4,3 4,4 6,3 6,4")]      // odd row inside: shifted right
    [InlineData(4, 0, "- 4,1 - 3,0 - 5,0")]           // even row, left edge
    [InlineData(4, 10, "4,9 - 3,9 - 5,9 -")]          // even row, right edge
    [InlineData(5, 0, "- 5,1 4,0 4,1 6,0 6,1")]       // odd row, first column still has both diagonals
    [InlineData(5, 9, "5,8 - 4,9 4,10 6,9 6,10")]     // odd row, last column
    [InlineData(0, 5, "0,4 0,6 - - 1,4 1,5")]         // top row
    [InlineData(14, 5, "14,4 14,6 13,4 13,5 - -")]    // last row
    public void Six_neighbours_by_row_parity(int row, int column, string expected)
    {
        var f = new BoardFixture();
        var grid = f.Build();
        var n = new CellNeighbours(At(grid, row, column));
        var actual = string.Join(" ", new[] { n.Left, n.Right, n.TopLeft, n.TopRight, n.BottomLeft, n.BottomRight }.Select(Name));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Appended_rows_count_as_rows_below()
    {
        var f = new BoardFixture();
        var grid = f.Build();
        grid.AddRow();
        // Row 14 was the last of the 15 default rows and had no lower neighbours; the added row 15
        // now supplies both. Row 14 is even, so they are columns 4 and 5.
        var n = new CellNeighbours(At(grid, 14, 5));
        Assert.Equal("15,4", Name(n.BottomLeft));
        Assert.Equal("15,5", Name(n.BottomRight));
    }

    [Fact]
    public void Lists_keep_the_fixed_order_and_split_by_occupancy_and_id()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".",
            "r . b",       // row 3: TopLeft (3,1) empty, TopRight (3,2) blue
            ". r . r",     // row 4: Left (4,1) red, Right (4,3) red
            "r g b");      // row 5: BottomLeft (5,1) green, BottomRight (5,2) blue
        var n = new CellNeighbours(At(grid, 4, 2), Red);

        // The list order differs from the property order in the table above: both left diagonals
        // come before the right ones.
        Assert.Equal(new[] { "4,1", "4,3", "3,1", "5,1", "3,2", "5,2" }, n.Cells.Select(Name));
        Assert.Equal(new[] { "3,1" }, n.EmptyCells.Select(Name));
        Assert.Equal(new[] { "4,1", "4,3", "5,1", "3,2", "5,2" }, n.NotEmptyCells.Select(Name));
        Assert.Equal(new[] { "4,1", "4,3" }, n.EqualIDCells.Select(Name));
        // Without an id the equal list stays empty, although two red cells lie beside this one.
        Assert.Empty(new CellNeighbours(At(grid, 4, 2)).EqualIDCells);
    }

    /// <summary>
    /// All six neighbours are empty here, so the result shows pure preference: asking for the
    /// bottom gives the lower diagonal, and not asking for it gives the cell beside, not the upper
    /// diagonal.
    /// </summary>
    [Theory]
    [InlineData(true, true, "5,1")]
    [InlineData(true, false, "4,1")]
    [InlineData(false, true, "5,2")]
    [InlineData(false, false, "4,3")]
    public void GetEmpty_prefers_the_side_and_height_asked_for(bool left, bool bottom, string expected)
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", ".", ". . r", ".");
        Assert.Equal(expected, Name(new CellNeighbours(At(grid, 4, 2)).GetEmpty(left, bottom)));
    }

    [Fact]
    public void GetEmpty_falls_back_to_the_other_heights_in_order()
    {
        var f = new BoardFixture();
        // Both side cells and both lower diagonals are filled, which leaves just (3,1) and (3,2).
        // The four calls end up in row 3, yet each keeps to its own side.
        var grid = f.Build(".", ".", ".", ".", "b b r b", "g b b");
        var n = new CellNeighbours(At(grid, 4, 2));
        Assert.Equal("3,1", Name(n.GetEmptyLeftBottom()));
        Assert.Equal("3,2", Name(n.GetEmptyRightBottom()));
        Assert.Equal("3,1", Name(n.GetEmptyLefTop()));
        Assert.Equal("3,2", Name(n.GetEmptyRightTop()));

        // Filling row 3 as well closes the last two gaps, and the answer is null, which callers
        // have to expect.
        var closed = f.Build(".", ".", ".", "g g g", "b b r b", "g b b");
        Assert.Null(new CellNeighbours(At(closed, 4, 2)).GetEmpty(true, true));
    }
}

using Orbin.Board;
using Orbin.Tests.Board;
using static Orbin.Tests.Board.BoardFixture;
using static Orbin.Tests.Level.Boards;

namespace Orbin.Tests.Level;

public class PathFinderTests
{
    private static IReadOnlyList<PathCell>? PathFrom(BubbleGrid grid, int row, int col)
    {
        var map = new PathMap(grid);
        var pf = new PathFinder();
        pf.CreatePathToTop(map, At(grid, row, col).pfCell);
        return pf.FullPath;
    }

    private static string End(IReadOnlyList<PathCell>? path) => path is { Count: > 0 } p ? $"{p[^1].row},{p[^1].col}" : "none";

    [Theory]
    // Even rows free at x 0 and 1, odd rows at x 0.5: every step has a free cell beside it.
    [InlineData(new[] { 5, 6 }, new[] { 5 }, true)]
    // Even rows free at x 0, odd rows at x 0.5: both cells beside every step hold bubbles.
    [InlineData(new[] { 5 }, new[] { 5 }, false)]
    public void The_anchor_passes_only_a_way_two_cells_wide(int[] evenEmpty, int[] oddEmpty, bool reachesTop)
    {
        var f = new BoardFixture();
        var grid = Grid(f, 11, Corridor(7, evenEmpty, oddEmpty));

        var path = PathFrom(grid, 10, 5);

        Assert.NotNull(path);
        Assert.Equal(reachesTop, path![^1].row < BubbleGrid.serviceRowsCount);
        Assert.All(path, n => Assert.True(n.available));
        if (!reachesTop) Assert.Equal(7, path[^1].row);   // it gets into the corridor's mouth and no further
    }

    [Fact]
    public void On_an_empty_board_the_shortest_way_up_ends_at_the_left_most_top_cell()
    {
        var f = new BoardFixture();
        var grid = Grid(f, 11, ".", ".");

        var path = PathFrom(grid, 8, 5);

        // Eight rows up can reach row 0 from column 1 to 9; the left-most of those equal ways wins.
        Assert.Equal(8, path!.Count);
        Assert.Equal("0,1", End(path));
        for (int i = 1; i < path.Count; i++) Assert.True(path[i].IsNeighbour(path[i - 1]));
    }

    [Fact]
    public void A_bubble_landed_on_the_start_cell_does_not_stop_the_flood()
    {
        var f = new BoardFixture();
        var grid = Grid(f, 11, ".", ".");
        grid.SetMainObject(At(grid, 8, 5), Red);

        var path = PathFrom(grid, 8, 5);

        Assert.Equal("0,1", End(path));
        Assert.True(path![0].IsNeighbour(At(grid, 8, 5).pfCell));
        Assert.DoesNotContain(At(grid, 8, 5).pfCell!, path);
    }

    [Fact]
    public void A_start_walled_in_gives_a_path_of_itself_and_a_start_buried_gives_none()
    {
        var f = new BoardFixture();
        var rows = Corridor(10, new[] { 5 }, Array.Empty<int>());
        var grid = Grid(f, 11, rows);

        Assert.Equal("10,5", End(PathFrom(grid, 10, 5)));
        Assert.Single(PathFrom(grid, 10, 5)!);

        grid.SetMainObject(At(grid, 10, 5), Red);
        Assert.Null(PathFrom(grid, 10, 5));
    }

    [Fact]
    public void The_map_refreshes_in_place_and_is_rebuilt_after_rows_are_appended()
    {
        var f = new BoardFixture();
        var grid = Grid(f, 11, ".", ".", "r r r");
        var map = new PathMap(grid);
        var node = At(grid, 2, 0).pfCell!;
        Assert.False(node.available);

        At(grid, 2, 0).DestroyGridObjects();
        map.UpdateMap(grid);
        Assert.Same(node, At(grid, 2, 0).pfCell);
        Assert.True(node.available);

        grid.AddRow();
        map.UpdateMap(grid);
        Assert.Equal(grid.Cells!.Count, map.PFCells.Count);
        Assert.NotSame(node, At(grid, 2, 0).pfCell);
        Assert.All(grid.Cells, c => Assert.Same(c, c.pfCell!.gCell));
        var appended = grid.GetBottomRow()[3]!.pfCell!;
        Assert.Equal(4, appended.neighBorns.Count);   // two beside it, two above, none below yet
    }
}

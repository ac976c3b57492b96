/*
 * Covers the index rules of SafeArray and the row queries, plus a small check of the score
 * formula. Items carry their own index as value, so the expected strings read directly as
 * positions. Row queries run on a board drawn by BoardFixture, where empty cells and overlays
 * matter as well as bounds.
 */
using Orbin.Board;

namespace Orbin.Tests.Board;

public class SafeArrayTests
{
    private sealed class Item(int v)
    {
        public int V { get; } = v;
    }

    private static SafeArray<Item> Five()
    {
        var a = new SafeArray<Item>(5);
        for (int i = 0; i < 5; i++) a[i] = new Item(i);
        return a;
    }

    private static string Values(List<Item> items) => string.Join(",", items.Select(i => i.V));

    /// <summary>
    /// For index 2 of five, TB walks from the far end down to the index (4,3), BT walks away from
    /// it (3,4), and the lower list ascends (0,1). Index 5 gives three empty lists, while -1 still
    /// gives all five items in BT order.
    /// </summary>
    [Theory]
    [InlineData(2, "4,3", "3,4", "0,1")]
    [InlineData(0, "4,3,2,1", "1,2,3,4", "")]
    [InlineData(4, "", "", "0,1,2,3")]
    [InlineData(5, "", "", "")]
    [InlineData(-1, "", "0,1,2,3,4", "")]
    public void Neighbour_lists_by_index(int i, string higherTB, string higherBT, string lower)
    {
        var a = Five();
        Assert.Equal(higherTB, Values(a.GetHigherCellsTB(i)));
        Assert.Equal(higherBT, Values(a.GetHigherCellsBT(i)));
        Assert.Equal(lower, Values(a.GetLowerCells(i)));
    }

    [Fact]
    public void Single_neighbours_middle_and_flags()
    {
        var a = Five();
        Assert.Equal(3, a.GetHigherCell(2)!.V);
        Assert.Null(a.GetHigherCell(4));
        Assert.Equal(1, a.GetLowerCell(2)!.V);
        Assert.Null(a.GetLowerCell(0));
        Assert.Equal(2, a.GetMiddleCell()!.V);
        Assert.Null(new SafeArray<Item>(0).GetMiddleCell());

        // An index out of range gives null on a read and is tolerated on a write, raising ErrFlag
        // both times. The next valid access clears the flag, so read it straight after the access
        // in question.
        Assert.Null(a[5]);
        Assert.True(a.ErrFlag);
        Assert.NotNull(a[4]);
        Assert.False(a.ErrFlag);
        a[-1] = new Item(9);
        Assert.True(a.ErrFlag);
    }

    [Fact]
    public void Row_neighbour_bubbles_and_emptiness()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r . b", ". f");
        var row = grid.Rows[2];
        Assert.Equal(BoardFixture.Blue, row.GetRightMOFromCell(1)!.ID);
        Assert.Equal(BoardFixture.Red, row.GetLeftMOFromCell(1)!.ID);
        Assert.Null(row.GetLeftMOFromCell(0));
        // Only the adjacent cell counts: the one right of column 0 is empty, so the answer is null
        // and not the blue further on.
        Assert.Null(row.GetRightMOFromCell(0));
        Assert.True(grid.Rows[3].RowIsEmpty());   // an overlay alone leaves a row empty
        Assert.False(row.RowIsEmpty());
        Assert.True(new Row<GridCell>(0).RowIsEmpty());
        // Two bubbles and nine empty cells make up a row of eleven.
        Assert.Equal(2, row.GetNotEmptyCells().Count);
        Assert.Equal(9, row.GetEmptyCells().Count);
    }

    [Fact]
    public void Score_formula_rewards_moves_left()
    {
        int bubbleScore = 0;
        var calc = new ScoreCalc { resultMoves = 3, bubblesCount = 4 };
        // With four bubbles, three moves left raise the score from 100 to 180. The ref argument
        // comes back as 10.
        Assert.Equal(180, calc.GetScore(ref bubbleScore));
        Assert.Equal(10, bubbleScore);
        Assert.Equal(100, new ScoreCalc { resultMoves = 0, bubblesCount = 4 }.GetScore(ref bubbleScore));
    }
}

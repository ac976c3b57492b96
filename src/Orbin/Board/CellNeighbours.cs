using Orbin.Engine;

namespace Orbin.Board;

/// <summary>
/// A snapshot of the six cells around a cell in the offset rows. Odd rows sit one radius to the right,
/// so their upper and lower neighbours are at c and c + 1, an even row's at c − 1 and c.
/// </summary>
public class CellNeighbours
{
    public CellNeighbours(GridCell cell, int id)
    {
        Main = cell;
        Find(cell);
        FillArrays(id);
    }

    public CellNeighbours(GridCell cell)
    {
        Main = cell;
        Find(cell);
        FillArrays();
    }

    public GridCell Main { get; }
    public GridCell? Left { get; private set; }
    public GridCell? Right { get; private set; }
    public GridCell? TopLeft { get; private set; }
    public GridCell? TopRight { get; private set; }
    public GridCell? BottomLeft { get; private set; }
    public GridCell? BottomRight { get; private set; }

    /// <summary>The existing neighbours: Left, Right, TopLeft, BottomLeft, TopRight, BottomRight.</summary>
    public List<GridCell> Cells { get; private set; } = new();
    public List<GridCell> EqualIDCells { get; private set; } = new();
    public List<GridCell> EmptyCells { get; private set; } = new();
    public List<GridCell> NotEmptyCells { get; private set; } = new();

    private void Find(GridCell cell)
    {
        var rows = cell.GridRows;
        var row = cell.GRow;
        int r = cell.Row, c = cell.Column;
        if (row != null)
        {
            Left = row[c - 1];
            Right = row[c + 1];
        }
        if (rows == null) return;
        // Odd rows are shifted right, so their diagonal neighbours sit one index further right.
        int lo = cell.IsEvenRow ? c - 1 : c;
        if (r >= 1 && r - 1 < rows.Count)
        {
            var up = rows[r - 1];
            TopLeft = up[lo];
            TopRight = up[lo + 1];
        }
        if (r + 1 < rows.Count)
        {
            var down = rows[r + 1];
            BottomLeft = down[lo];
            BottomRight = down[lo + 1];
        }
    }

    public void FillArrays(int id)
    {
        Fill(id, true);
    }

    public void FillArrays()
    {
        Fill(0, false);
    }

    private void Fill(int id, bool withId)
    {
        Cells = new List<GridCell>(6);
        AddIf(Left);
        AddIf(Right);
        AddIf(TopLeft);
        AddIf(BottomLeft);
        AddIf(TopRight);
        AddIf(BottomRight);
        EmptyCells = new List<GridCell>();
        NotEmptyCells = new List<GridCell>();
        EqualIDCells = new List<GridCell>();
        foreach (var c in Cells)
        {
            if (!c.IsAlive()) continue;
            var mo = c.Mainobject;
            if (mo == null) EmptyCells.Add(c);
            else NotEmptyCells.Add(c);
            if (withId && mo != null && mo.ID == id) EqualIDCells.Add(c);
        }
    }

    private void AddIf(GridCell? c)
    {
        if (c != null) Cells.Add(c);
    }

    private static GridCell? FirstEmpty(GridCell? a, GridCell? b, GridCell? c)
    {
        if (a.IsAlive() && a.IsEmpty) return a;
        if (b.IsAlive() && b.IsEmpty) return b;
        if (c.IsAlive() && c.IsEmpty) return c;
        return null;
    }

    public GridCell? GetEmptyLeftBottom() => FirstEmpty(BottomLeft, Left, TopLeft);

    public GridCell? GetEmptyLeftMiddle() => FirstEmpty(Left, BottomLeft, TopLeft);

    public GridCell? GetEmptyLefTop() => FirstEmpty(TopLeft, Left, BottomLeft);

    public GridCell? GetEmptyRightBottom() => FirstEmpty(BottomRight, Right, TopRight);

    public GridCell? GetEmptyRightMiddle() => FirstEmpty(Right, BottomRight, TopRight);

    public GridCell? GetEmptyRightTop() => FirstEmpty(TopRight, Right, BottomRight);

    public GridCell? GetEmpty(bool left, bool bottom)
    {
        if (left && bottom) return GetEmptyLeftBottom();
        if (left) return GetEmptyLeftMiddle();
        if (bottom) return GetEmptyRightBottom();
        return GetEmptyRightMiddle();
    }

    public override string ToString() =>
        "All cells : " + string.Concat(Cells) + " ;Empty cells: " + string.Concat(EmptyCells) + " ; Not Empty : " + string.Concat(NotEmptyCells);
}

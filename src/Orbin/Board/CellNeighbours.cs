/*
 * Captures the neighbours of one cell through NeighbourCells and sorts them by content.
 * Construction first runs Find, which stores the six directions, and then Fill, which builds the
 * lists from them. Later changes on the board do not reach the lists until FillArrays is called
 * again, and even that keeps the neighbours found at construction. The GetEmpty methods work from
 * the stored directions, not from the lists.
 */
using Orbin.Engine;

namespace Orbin.Board;

/// <summary>
/// A snapshot of the six cells around a cell, sorted into lists by what they hold.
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
    /// <summary>
    /// Neighbours whose object has the requested ID, a subset of NotEmptyCells; empty when no ID
    /// was given.
    /// </summary>
    public List<GridCell> EqualIDCells { get; private set; } = new();
    public List<GridCell> EmptyCells { get; private set; } = new();
    public List<GridCell> NotEmptyCells { get; private set; } = new();

    private void Find(GridCell cell)
    {
        var around = new NeighbourCells(cell);
        Left = around.Left;
        Right = around.Right;
        TopLeft = around.TopLeft;
        TopRight = around.TopRight;
        BottomLeft = around.BottomLeft;
        BottomRight = around.BottomRight;
    }

    public void FillArrays(int id)
    {
        Fill(id, true);
    }

    public void FillArrays()
    {
        Fill(0, false);
    }

    /// <summary>
    /// Replaces all four lists, so a list fetched earlier keeps its old content. withId separates a
    /// search for ID 0 from no search at all, for which the 0 is only a filler.
    /// </summary>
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
            // A cell that fails this test stays in Cells but enters none of the sorted lists, so
            // the empty and occupied counts can add up to less than Cells.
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

    /// <summary>
    /// In this family the named direction is passed first and the other two cells on the same side
    /// follow as fallbacks.
    /// </summary>
    public GridCell? GetEmptyLeftBottom() => NeighbourCells.FirstEmpty(BottomLeft, Left, TopLeft);

    public GridCell? GetEmptyLeftMiddle() => NeighbourCells.FirstEmpty(Left, BottomLeft, TopLeft);

    public GridCell? GetEmptyLefTop() => NeighbourCells.FirstEmpty(TopLeft, Left, BottomLeft);

    public GridCell? GetEmptyRightBottom() => NeighbourCells.FirstEmpty(BottomRight, Right, TopRight);

    public GridCell? GetEmptyRightMiddle() => NeighbourCells.FirstEmpty(Right, BottomRight, TopRight);

    public GridCell? GetEmptyRightTop() => NeighbourCells.FirstEmpty(TopRight, Right, BottomRight);

    /// <summary>
    /// Without bottom the middle cell is preferred, not the top one: left alone tries Left, then
    /// BottomLeft, then TopLeft.
    /// </summary>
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

namespace Orbin.Board;

/// <summary>One row of the board. Rows 0 and 1 are service rows; row 2 is the ceiling the bubbles hang from.</summary>
public class Row<T> : GridCellArray<T> where T : GridCell
{
    public bool isTopObjectRow;
    public bool IsServiceRow;

    public Row(int length) : base(length)
    {
    }

    /// <summary>No bubble in the row; overlays alone do not count.</summary>
    public bool RowIsEmpty()
    {
        foreach (var c in cells)
            if (c != null && !c.IsEmpty) return false;
        return true;
    }

    public MainObject? GetLeftMOFromCell(int i) => IsInside(i - 1) ? cells[i - 1]?.Mainobject : null;

    public MainObject? GetRightMOFromCell(int i) => IsInside(i + 1) ? cells[i + 1]?.Mainobject : null;
}

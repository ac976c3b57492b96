using Orbin.Engine;

namespace Orbin.Board;

/// <summary>
/// The six cells around a cell in the offset rows, found without allocating. Odd rows sit one radius to the right,
/// so their upper and lower neighbours are at c and c + 1, an even row's at c − 1 and c.
/// </summary>
public readonly struct NeighbourCells
{
    public const int Count = 6;

    public NeighbourCells(GridCell cell)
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

    public GridCell? Left { get; }
    public GridCell? Right { get; }
    public GridCell? TopLeft { get; }
    public GridCell? TopRight { get; }
    public GridCell? BottomLeft { get; }
    public GridCell? BottomRight { get; }

    /// <summary>In the order searches visit them: Left, Right, TopLeft, BottomLeft, TopRight, BottomRight; absent ones are null.</summary>
    public GridCell? this[int index] => index switch
    {
        0 => Left,
        1 => Right,
        2 => TopLeft,
        3 => BottomLeft,
        4 => TopRight,
        5 => BottomRight,
        _ => null,
    };

    /// <summary>The first empty cell of the three on the side the shot came from, the nearer rows first.</summary>
    public GridCell? GetEmpty(bool left, bool bottom)
    {
        if (left && bottom) return FirstEmpty(BottomLeft, Left, TopLeft);
        if (left) return FirstEmpty(Left, BottomLeft, TopLeft);
        if (bottom) return FirstEmpty(BottomRight, Right, TopRight);
        return FirstEmpty(Right, BottomRight, TopRight);
    }

    internal static GridCell? FirstEmpty(GridCell? a, GridCell? b, GridCell? c)
    {
        if (a.IsAlive() && a.IsEmpty) return a;
        if (b.IsAlive() && b.IsEmpty) return b;
        if (c.IsAlive() && c.IsEmpty) return c;
        return null;
    }
}

namespace Orbin.Board;

/// <summary>The anchor path finder's node for one grid cell.</summary>
public class PathCell
{
    public bool available;

    /// <summary>Predecessor on the last flood's tree; the flood's start points to itself.</summary>
    public PathCell? mather;

    public int row;
    public int col;

    /// <summary>Nodes of the existing neighbours: Left, Right, TopLeft, BottomLeft, TopRight, BottomRight.</summary>
    public List<PathCell> neighBorns = new(6);

    public GridCell gCell;

    public PathCell? Left;
    public PathCell? Right;
    public PathCell? TopLeft;
    public PathCell? TopRight;
    public PathCell? BottomLeft;
    public PathCell? BottomRight;

    public PathCell(GridCell gCell)
    {
        this.gCell = gCell;
        row = gCell.Row;
        col = gCell.Column;
        mather = null;
    }

    public void CreateNeighBorns()
    {
        var nb = new CellNeighbours(gCell);
        neighBorns = new List<PathCell>(nb.Cells.Count);
        foreach (var c in nb.Cells)
            if (c.pfCell != null) neighBorns.Add(c.pfCell);
        Left = nb.Left?.pfCell;
        Right = nb.Right?.pfCell;
        TopLeft = nb.TopLeft?.pfCell;
        TopRight = nb.TopRight?.pfCell;
        BottomLeft = nb.BottomLeft?.pfCell;
        BottomRight = nb.BottomRight?.pfCell;
    }

    public List<PathCell> GetAvailableNeighBorns()
    {
        var list = new List<PathCell>(neighBorns.Count);
        foreach (var n in neighBorns)
            if (n.available) list.Add(n);
        return list;
    }

    private int CountAvailable()
    {
        int count = 0;
        foreach (var n in neighBorns)
            if (n.available) count++;
        return count;
    }

    public bool IsNeighbour(PathCell? a) => a != null && neighBorns.Contains(a);

    /// <summary>
    /// A step from <paramref name="a"/> into this node needs a free cell touching both, so a gap one bubble wide
    /// does not let the anchor through; a node with every neighbour free is always open.
    /// </summary>
    public bool IsPassabilityFrom(PathCell a)
    {
        if (CountAvailable() == 6) return true;
        foreach (var m in neighBorns)
            if (m.available && m.IsNeighbour(a)) return true;
        return false;
    }

    public bool HaveMather() => mather != null;

    public int GetDistanceTo(PathCell other) => Math.Abs(row - other.row) + Math.Abs(col - other.col);

    public override string ToString() =>
        (available ? "available; " : "not available; ") + (HaveMather() ? "have mather; " : "not mather; ");
}

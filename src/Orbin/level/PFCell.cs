namespace Orbin;

/// <summary>The anchor path finder's node for one grid cell.</summary>
public class PFCell
{
    public bool available;

    /// <summary>Predecessor on the last flood's tree; the flood's start points to itself.</summary>
    public PFCell? mather;

    public int row;
    public int col;

    /// <summary>Nodes of the existing neighbours: Left, Right, TopLeft, BottomLeft, TopRight, BottomRight.</summary>
    public List<PFCell> neighBorns = new(6);

    public GridCell gCell;

    public PFCell? Left;
    public PFCell? Right;
    public PFCell? TopLeft;
    public PFCell? TopRight;
    public PFCell? BottomLeft;
    public PFCell? BottomRight;

    public PFCell(GridCell gCell)
    {
        this.gCell = gCell;
        row = gCell.Row;
        col = gCell.Column;
        mather = null;
    }

    public void CreateNeighBorns()
    {
        var nb = new NeighBorns(gCell);
        neighBorns = new List<PFCell>(nb.Cells.Count);
        foreach (var c in nb.Cells)
            if (c.pfCell != null) neighBorns.Add(c.pfCell);
        Left = nb.Left?.pfCell;
        Right = nb.Right?.pfCell;
        TopLeft = nb.TopLeft?.pfCell;
        TopRight = nb.TopRight?.pfCell;
        BottomLeft = nb.BottomLeft?.pfCell;
        BottomRight = nb.BottomRight?.pfCell;
    }

    public List<PFCell> GetAvailableNeighBorns()
    {
        var list = new List<PFCell>(neighBorns.Count);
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

    public bool IsNeighBorn(PFCell? a) => a != null && neighBorns.Contains(a);

    /// <summary>
    /// A step from <paramref name="a"/> into this node needs a free cell touching both, so a gap one bubble wide
    /// does not let the anchor through; a node with every neighbour free is always open.
    /// </summary>
    public bool IsPassabilityFrom(PFCell a)
    {
        if (CountAvailable() == 6) return true;
        foreach (var m in neighBorns)
            if (m.available && m.IsNeighBorn(a)) return true;
        return false;
    }

    public bool HaveMather() => mather != null;

    public int GetDistanceTo(PFCell other) => Math.Abs(row - other.row) + Math.Abs(col - other.col);

    public override string ToString() =>
        (available ? "available; " : "not available; ") + (HaveMather() ? "have mather; " : "not mather; ");
}

using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Board;

// Area and counting queries over the board. Each call builds fresh lists that the caller owns.
public partial class BubbleGrid
{
    /// <summary>
    /// The bubbles of kind <paramref name="id"/> connected to <paramref name="freeGCell"/>, grown layer by layer:
    /// ordered by distance, then by the order the previous layer was expanded. The start cell is never included.
    /// </summary>
    public MatchGroup GetIdArea(GridCell? freeGCell, int id)
    {
        var area = new MatchGroup();
        if (freeGCell == null) return area;
        var frontier = new List<GridCell>(new CellNeighbours(freeGCell, id).EqualIDCells);
        var next = new List<GridCell>();
        var seen = new HashSet<GridCell>(ReferenceEqualityComparer.Instance);
        while (frontier.Count > 0)
        {
            area.AddRange(frontier);
            next.Clear();
            seen.Clear();
            foreach (var cell in frontier)
            {
                foreach (var n in new CellNeighbours(cell, id).EqualIDCells)
                    if (!area.Contain(n) && seen.Add(n)) next.Add(n);
            }
            (frontier, next) = (next, frontier);
        }
        area.Remove(freeGCell);
        return area;
    }

    /// <summary>The union of the areas of each id, each grown on its own so a chain never changes colour.</summary>
    public MatchGroup GetIdArea(GridCell? freeGCell, IEnumerable<int> ids)
    {
        var result = new MatchGroup();
        foreach (var id in ids) result.Merge(GetIdArea(freeGCell, id));
        result.Remove(freeGCell);
        return result;
    }

    public MatchGroup GetIdArea(GridCell? freeGCell)
    {
        var ids = new List<int>();
        if (ObjectsSet != null)
            foreach (var m in ObjectsSet.MainObjects) ids.Add(m.ID);
        return GetIdArea(freeGCell, ids);
    }

    /// <summary>The occupied cells straight above <paramref name="gridCell"/> (rows two apart share the column line), from it upward.</summary>
    public MatchGroup GetColumnArea(GridCell? gridCell)
    {
        var result = new MatchGroup();
        if (gridCell == null) return result;
        for (int r = gridCell.Row; r >= 0; r -= 2)
        {
            var c = this[r, gridCell.Column];
            if (c != null && !c.IsEmpty) result.Add(c);
        }
        return result;
    }

    /// <summary>Occupied cells with no chain of occupied neighbours to an occupied ceiling cell, in row-major order.</summary>
    public List<GridCell> GetDetachedCells()
    {
        var attached = new CellsGroup();
        var top = Rows.Count > serviceRowsCount ? Rows[serviceRowsCount] : null;
        if (top != null) attached.AddRange(top.GetNotEmptyCells());

        var frontier = new List<GridCell>();
        var next = new List<GridCell>();
        var queued = new HashSet<GridCell>(ReferenceEqualityComparer.Instance);
        foreach (var cell in attached.Cells) AddNewNeighbours(cell, attached, frontier, queued);
        while (frontier.Count > 0)
        {
            attached.AddRange(frontier);
            next.Clear();
            queued.Clear();
            foreach (var cell in frontier) AddNewNeighbours(cell, attached, next, queued);
            (frontier, next) = (next, frontier);
        }

        var result = new List<GridCell>();
        foreach (var cell in GetNotEmptyCells())
            if (!attached.Contain(cell)) result.Add(cell);
        return result;
    }

    private static void AddNewNeighbours(GridCell cell, CellsGroup attached, List<GridCell> into, HashSet<GridCell> queued)
    {
        foreach (var n in new CellNeighbours(cell).NotEmptyCells)
            if (!attached.Contain(n) && queued.Add(n)) into.Add(n);
    }

    public List<GridCell> GetNotEmptyCells()
    {
        var list = new List<GridCell>();
        foreach (var row in Rows) list.AddRange(row.GetNotEmptyCells());
        return list;
    }

    public List<GridCell> GetEqualCells(GridCell? gCell)
    {
        var list = new List<GridCell>();
        if (Cells == null) return list;
        foreach (var c in Cells)
            if (c.IsAlive() && c.IsMainObjectEquals(gCell)) list.Add(c);
        return list;
    }

    /// <summary>Cells whose bubble or, failing that, whose overlay is of kind <paramref name="id"/>; a cell counts once.</summary>
    public int GetObjectsCountByID(int id)
    {
        int count = 0;
        if (Cells == null) return 0;
        foreach (var c in Cells)
        {
            if (!c.IsAlive()) continue;
            if (c.Mainobject is { } mo && mo.ID == id) count++;
            else if (c.Overlay is { } ov && ov.ID == id) count++;
        }
        return count;
    }

    /// <summary>Scoring objects on occupied cells: a bubble and its overlay count one each.</summary>
    public int GetObjectCountWithScore()
    {
        int count = 0;
        if (Cells == null) return 0;
        foreach (var c in Cells)
        {
            if (!c.IsAlive() || c.Mainobject is not { } mo) continue;
            if (mo.WithScore) count++;
            if (c.Overlay is { WithScore: true }) count++;
        }
        return count;
    }

    public List<MainObjectData> GetMainObjectsData()
    {
        var list = new List<MainObjectData>();
        if (Cells == null) return list;
        foreach (var c in Cells)
            if (c.IsAlive() && c.Mainobject?.MOData is { } d) list.Add(d);
        return list;
    }

    /// <summary>Bubble counts by id, ids in the order first met on the board (the shooter's queue relies on it).</summary>
    public Dictionary<int, int> GetMainObjectsDataDict()
    {
        var dict = new Dictionary<int, int>();
        if (Cells == null) return dict;
        foreach (var c in Cells)
        {
            if (!c.IsAlive() || c.Mainobject is not { } mo) continue;
            dict[mo.ID] = dict.TryGetValue(mo.ID, out var n) ? n + 1 : 1;
        }
        return dict;
    }
}

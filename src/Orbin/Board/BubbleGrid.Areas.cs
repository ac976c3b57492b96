using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Board;

// Area and counting queries over the board. The searches also fill a group or list the caller keeps.
public partial class BubbleGrid
{
    private readonly MatchGroup scratchArea = new();
    private readonly List<GridCell> scratchCells = new();
    private int searchMark;

    /// <summary>
    /// The bubbles of kind <paramref name="id"/> connected to <paramref name="freeGCell"/>, grown layer by layer:
    /// ordered by distance, then by the order the previous layer was expanded. The start cell is never included.
    /// </summary>
    public MatchGroup GetIdArea(GridCell? freeGCell, int id)
    {
        var area = new MatchGroup();
        GetIdArea(freeGCell, id, area);
        return area;
    }

    /// <summary>As <see cref="GetIdArea(GridCell?, int)"/>, into a group the caller keeps, so a warm search allocates nothing.</summary>
    public void GetIdArea(GridCell? freeGCell, int id, MatchGroup into)
    {
        into.Clear();
        if (freeGCell == null) return;
        int mark = NextSearchMark();
        // The group is its own breadth-first queue: cells join it in the order they are reached.
        QueueEqualNeighbours(freeGCell, id, mark, into);
        for (int head = 0; head < into.Length; head++) QueueEqualNeighbours(into.Cells[head], id, mark, into);
        into.Remove(freeGCell);
    }

    private static void QueueEqualNeighbours(GridCell cell, int id, int mark, MatchGroup into)
    {
        var around = new NeighbourCells(cell);
        for (int i = 0; i < NeighbourCells.Count; i++)
        {
            var n = around[i];
            if (n.IsAlive() && n.searchMark != mark && n.Mainobject is { } mo && mo.ID == id)
            {
                n.searchMark = mark;
                into.Add(n);
            }
        }
    }

    /// <summary>The union of the areas of each id, each grown on its own so a chain never changes colour.</summary>
    public MatchGroup GetIdArea(GridCell? freeGCell, IEnumerable<int> ids)
    {
        var result = new MatchGroup();
        foreach (var id in ids)
        {
            GetIdArea(freeGCell, id, scratchArea);
            result.Merge(scratchArea);
        }
        result.Remove(freeGCell);
        return result;
    }

    public MatchGroup GetIdArea(GridCell? freeGCell)
    {
        var result = new MatchGroup();
        if (ObjectsSet == null) return result;
        var kinds = ObjectsSet.MainObjects;
        for (int i = 0; i < kinds.Count; i++)
        {
            GetIdArea(freeGCell, kinds[i].ID, scratchArea);
            result.Merge(scratchArea);
        }
        return result;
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
        var result = new List<GridCell>();
        GetDetachedCells(result);
        return result;
    }

    /// <summary>As <see cref="GetDetachedCells()"/>, into a list the caller keeps, so a warm search allocates nothing.</summary>
    public void GetDetachedCells(List<GridCell> into)
    {
        into.Clear();
        int mark = NextSearchMark();
        var attached = scratchCells;
        attached.Clear();
        if (Rows.Count > serviceRowsCount)
        {
            var top = Rows[serviceRowsCount];
            for (int c = 0; c < top.Length; c++)
                if (top[c] is { IsEmpty: false } cell) MarkAttached(cell, mark, attached);
        }
        for (int head = 0; head < attached.Count; head++)
        {
            var around = new NeighbourCells(attached[head]);
            for (int i = 0; i < NeighbourCells.Count; i++)
                if (around[i] is { } n && n.IsAlive() && n.Mainobject != null && n.searchMark != mark) MarkAttached(n, mark, attached);
        }
        attached.Clear();

        foreach (var row in Rows)
            for (int c = 0; c < row.Length; c++)
                if (row[c] is { IsEmpty: false } cell && cell.searchMark != mark) into.Add(cell);
    }

    private static void MarkAttached(GridCell cell, int mark, List<GridCell> attached)
    {
        cell.searchMark = mark;
        attached.Add(cell);
    }

    // Each search stamps the cells it reaches with a new mark, so no visited set is built or cleared.
    private int NextSearchMark() => ++searchMark;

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

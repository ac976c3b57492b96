/*
 * Searches the board breadth first, one layer at a time, as the baselines that the query benchmark
 * sets against the grid's own searches. Both searches read the current layer from one list, gather
 * the following layer in another and swap the two, ending when a layer comes out empty. The group
 * found so far stops a cell being walked twice, and the per-layer set stops a cell reached from
 * two sides being queued twice.
 */
using Orbin.Board;

namespace Orbin.Benchmarks.Board;

/// <summary>The board's area searches as they were: fresh neighbour lists per cell and a visited set per layer.</summary>
public static class ListSearches
{
    public static MatchGroup IdArea(GridCell freeGCell, int id)
    {
        var area = new MatchGroup();
        var frontier = new List<GridCell>(new CellNeighbours(freeGCell, id).EqualIDCells);
        var next = new List<GridCell>();
        var seen = new HashSet<GridCell>(ReferenceEqualityComparer.Instance);
        while (frontier.Count > 0)
        {
            // The layer joins the area before its neighbours are read, so matching cells that
            // touch within one layer are not queued again.
            area.AddRange(frontier);
            next.Clear();
            seen.Clear();
            foreach (var cell in frontier)
                foreach (var n in new CellNeighbours(cell, id).EqualIDCells)
                    if (!area.Contain(n) && seen.Add(n)) next.Add(n);
            (frontier, next) = (next, frontier);
        }
        // A landing cell that itself carries the id is reached back from its neighbours, so it is
        // taken out here.
        area.Remove(freeGCell);
        return area;
    }

    public static List<GridCell> DetachedCells(BubbleGrid grid)
    {
        var attached = new CellsGroup();
        // One row's filled cells are the anchors: a filled cell with no chain of filled neighbours
        // to them is detached.
        attached.AddRange(grid.Rows[BubbleGrid.serviceRowsCount].GetNotEmptyCells());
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
        foreach (var cell in grid.GetNotEmptyCells())
            if (!attached.Contain(cell)) result.Add(cell);
        return result;
    }

    private static void AddNewNeighbours(GridCell cell, CellsGroup attached, List<GridCell> into, HashSet<GridCell> queued)
    {
        foreach (var n in new CellNeighbours(cell).NotEmptyCells)
            if (!attached.Contain(n) && queued.Add(n)) into.Add(n);
    }
}

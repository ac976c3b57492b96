using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Bot;

/// <summary>
/// What the board would look like after one shot, worked out beside it without touching it: which bubbles
/// would fall once some are gone and one is added, and how much stands between the anchor and the top.
/// Built once per shot; every candidate is asked against the same snapshot.
/// </summary>
internal sealed class BoardForecast
{
    // Clearing a way costs a bubble each; stones take three hits; blockers only ever fall, so the way avoids them.
    private const float BubbleCost = 1f;
    private const float StoneCost = 3f;
    private const float BlockerCost = 40f;
    // A gap one bubble wide needs one more bubble gone beside it.
    private const float NarrowCost = 0.5f;

    private readonly Dictionary<GridCell, GridCell[]> neighbours = new(ReferenceEqualityComparer.Instance);
    private readonly List<GridCell> ceiling = new();

    public BoardForecast(BubbleGrid grid)
    {
        foreach (var c in grid.Cells ?? [])
        {
            if (!c.IsAlive()) continue;
            neighbours[c] = new CellNeighbours(c).Cells.Where(n => n.IsAlive()).ToArray();
        }
        if (grid.TopObjectRow is { } top)
            for (int i = 0; i < top.Length; i++)
                if (top[i] is { } cell && cell.IsAlive()) ceiling.Add(cell);
    }

    public IReadOnlyList<GridCell> Ceiling => ceiling;

    public IReadOnlyList<GridCell> Neighbours(GridCell cell) => neighbours.TryGetValue(cell, out var n) ? n : [];

    /// <summary>Occupied cells that no chain of occupied cells would hold to the ceiling.</summary>
    public List<GridCell> Detached(ISet<GridCell> removed, GridCell? added)
    {
        bool Occupied(GridCell c) => c == added || (!c.IsEmpty && !removed.Contains(c));
        var held = new HashSet<GridCell>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<GridCell>();
        foreach (var c in ceiling)
            if (Occupied(c) && held.Add(c)) queue.Enqueue(c);
        while (queue.Count > 0)
            foreach (var n in Neighbours(queue.Dequeue()))
                if (Occupied(n) && held.Add(n)) queue.Enqueue(n);
        var result = new List<GridCell>();
        foreach (var c in neighbours.Keys)
            if (Occupied(c) && !held.Contains(c)) result.Add(c);
        return result;
    }

    /// <summary>
    /// The cheapest way from <paramref name="start"/> to a service row: what would have to go for the anchor to
    /// walk up. Zero exactly when the anchor's own flood would reach the top now.
    /// </summary>
    public float AnchorCost(GridCell start, Func<GridCell, bool> occupied)
    {
        var best = new Dictionary<GridCell, float>(ReferenceEqualityComparer.Instance) { [start] = 0f };
        var queue = new PriorityQueue<GridCell, float>();
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out var c, out var cost))
        {
            if (cost > best[c]) continue;
            if (c.Row < BubbleGrid.serviceRowsCount) return cost;
            foreach (var n in Neighbours(c))
            {
                float step = occupied(n) ? Weight(n) : Passable(c, n, occupied) ? 0f : NarrowCost;
                float total = cost + step;
                if (best.TryGetValue(n, out var known) && known <= total) continue;
                best[n] = total;
                queue.Enqueue(n, total);
            }
        }
        return float.PositiveInfinity;
    }

    private static float Weight(GridCell cell)
    {
        var data = cell.Mainobject?.MOData;
        if (data == null || data.match == Match.ById) return BubbleCost;
        return data.isDestroyable ? StoneCost : BlockerCost;
    }

    // The anchor's own rule: a step needs a free cell touching both ends, unless the cell is free all round.
    private bool Passable(GridCell from, GridCell into, Func<GridCell, bool> occupied)
    {
        var around = Neighbours(into);
        int free = 0;
        bool beside = false;
        foreach (var m in around)
        {
            if (occupied(m)) continue;
            free++;
            if (!beside && Neighbours(m).Contains(from)) beside = true;
        }
        return free == 6 || beside;
    }
}

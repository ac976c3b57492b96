using System.Text;
using Orbin.Engine;

namespace Orbin.Board;

/// <summary>The anchor path finder's nodes, one per grid cell in the grid's cell order.</summary>
public class PathMap
{
    private List<PathCell> pfCells = new();

    public PathMap(BubbleGrid grid) => CreateMap(grid);

    public IReadOnlyList<PathCell> PFCells => pfCells;

    public void CreateMap(BubbleGrid grid)
    {
        pfCells = new List<PathCell>(grid.Cells?.Count ?? 0);
        if (grid.Cells == null) return;
        foreach (var c in grid.Cells)
        {
            if (!c.IsAlive()) continue;
            var node = new PathCell(c) { available = c.IsEmpty };
            c.pfCell = node;
            pfCells.Add(node);
        }
        foreach (var node in pfCells) node.CreateNeighBorns();
    }

    /// <summary>Refreshes the nodes in place while the grid keeps its cells; appended rows make a new map.</summary>
    public void UpdateMap(BubbleGrid grid)
    {
        var cells = grid.Cells;
        if (cells != null && cells.Count == pfCells.Count && cells.Count > 0
            && ReferenceEquals(cells[0], pfCells[0].gCell) && ReferenceEquals(cells[^1], pfCells[^1].gCell))
        {
            foreach (var node in pfCells)
            {
                node.mather = null;
                node.available = !node.gCell.IsAlive() || node.gCell.IsEmpty;
            }
            return;
        }
        CreateMap(grid);
    }

    public void ResetPath()
    {
        foreach (var node in pfCells) node.mather = null;
    }

    /// <summary>A random node other than <paramref name="A"/> that holds a bubble; none when the map has no such node.</summary>
    public PathCell? GetRandomPFPositionInMapToGo(PathCell A)
    {
        bool any = false;
        foreach (var n in pfCells)
        {
            if (n == A || n.available) continue;
            any = true;
            break;
        }
        if (!any) return null;
        while (true)
        {
            var n = pfCells[GameRandom.Range(0, pfCells.Count)];
            if (n != A && !n.available) return n;
        }
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var n in pfCells) sb.Append(n).Append('\n');
        return sb.ToString();
    }
}

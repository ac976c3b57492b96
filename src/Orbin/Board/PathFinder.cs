using System.Text;

namespace Orbin.Board;

/// <summary>
/// Breadth-first floods over the anchor's map and the paths read back from them. A step is only taken through
/// a gap two cells wide (<see cref="PathCell.IsPassabilityFrom"/>).
/// </summary>
public class PathFinder
{
    private List<PathCell>? fullPath;

    /// <summary>Kept for the record; the width rule lives in the passability test.</summary>
    public int pathWidth = 2;

    public IReadOnlyList<PathCell>? FullPath => fullPath;

    public int PathLenght => fullPath?.Count ?? 0;

    /// <summary>Floods from <paramref name="A"/>; A expands even when a bubble has landed on it.</summary>
    public void CreateGlobWayMap(PathMap map, PathCell A)
    {
        map.ResetPath();
        var frontier = new List<PathCell> { A };
        var next = new List<PathCell>();
        A.mather = A;
        while (frontier.Count > 0)
        {
            next.Clear();
            foreach (var c in frontier)
            {
                if (!c.available && c != A) continue;
                foreach (var n in c.neighBorns)
                {
                    if (n.mather != null || !n.available || !n.IsPassabilityFrom(c)) continue;
                    n.mather = c;
                    next.Add(n);
                }
            }
            (frontier, next) = (next, frontier);
        }
    }

    /// <summary>As the flood from A, but only free nodes expand, any neighbour may be reached, and it stops at B.</summary>
    public void CreateGlobWayMap(PathMap map, PathCell A, PathCell B)
    {
        map.ResetPath();
        var frontier = new List<PathCell> { A };
        var next = new List<PathCell>();
        A.mather = A;
        while (frontier.Count > 0 && B.mather == null)
        {
            next.Clear();
            foreach (var c in frontier)
            {
                if (!c.available) continue;
                foreach (var n in c.neighBorns)
                {
                    if (n.mather != null) continue;
                    n.mather = c;
                    next.Add(n);
                }
                if (B.mather != null) break;
            }
            (frontier, next) = (next, frontier);
        }
    }

    /// <summary>
    /// The shortest way from <paramref name="A"/> to the highest reachable row; on equal length the one further
    /// left. A path that cannot leave A is [A].
    /// </summary>
    public void CreatePathToTop(PathMap? map, PathCell? A)
    {
        fullPath = null;
        if (map == null || A == null) return;
        CreateGlobWayMap(map, A);
        int topRow = -1;
        foreach (var n in map.PFCells)
        {
            if (!n.HaveMather() || !n.available) continue;
            if (topRow == -1) topRow = n.row;
            else if (n.row != topRow) break;
            var path = ChainTo(n, A);
            if (fullPath == null || path.Count < fullPath.Count) fullPath = path;
        }
    }

    /// <summary>The way from the node after <paramref name="A"/> to <paramref name="end"/>; [A] when end is A.</summary>
    private static List<PathCell> ChainTo(PathCell end, PathCell A)
    {
        var path = new List<PathCell>();
        if (end == A)
        {
            path.Add(A);
            return path;
        }
        for (var n = end; n != null && n != A; n = n.mather) path.Add(n);
        path.Reverse();
        return path;
    }

    public void CreatePath(PathMap? map, PathCell? A, PathCell? B)
    {
        fullPath = null;
        if (map == null || A == null || B == null || !A.available || !B.available) return;
        CreateGlobWayMap(map, A, B);
        fullPath = B.HaveMather() ? ChainTo(B, A) : new List<PathCell> { A };
    }

    public void CreatePath(PathMap? map, PathCell? A, List<PathCell>? B)
    {
        fullPath = null;
        if (map == null || A == null || B == null || B.Count == 0 || !A.available) return;
        CreateGlobWayMap(map, A);
        foreach (var b in B)
        {
            if (!IsWayExistTo(b)) continue;
            var path = ChainTo(b, A);
            if (fullPath == null || path.Count < fullPath.Count) fullPath = path;
        }
    }

    /// <summary>Runs <see cref="CreatePath(PathMap, PathCell, PathCell)"/> on a worker; leave map and finder alone until it is done.</summary>
    public Task CreatePathThread(PathMap map, PathCell A, PathCell B) => Task.Run(() => CreatePath(map, A, B));

    public bool IsWayCreated(PathCell A, PathCell B) =>
        fullPath is { Count: > 0 } && fullPath[0] == A && fullPath[^1] == B;

    public bool IsWayExistTo(PathCell? B) => B != null && B.HaveMather() && B.available;

    public List<PathCell> GetAvailablePFPositionAround(PathMap map, PathCell A, int distance)
    {
        CreateGlobWayMap(map, A);
        var list = new List<PathCell>();
        foreach (var n in map.PFCells)
            if (n.HaveMather() && n.available && n.GetDistanceTo(A) == distance) list.Add(n);
        return list;
    }

    public string DebugPath()
    {
        var sb = new StringBuilder();
        if (fullPath == null) return "";
        foreach (var n in fullPath) sb.Append(n?.ToString() ?? "null");
        return sb.ToString();
    }
}

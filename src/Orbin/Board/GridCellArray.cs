namespace Orbin.Board;

/// <summary>A bounds-tested array of grid cells with occupancy queries.</summary>
public class GridCellArray<T> : SafeArray<T> where T : GridCell
{
    public GridCellArray(int length) : base(length)
    {
    }

    public List<T> GetNotEmptyCells()
    {
        var list = new List<T>();
        foreach (var c in cells)
            if (c != null && !c.IsEmpty) list.Add(c);
        return list;
    }

    public List<T> GetEmptyCells()
    {
        var list = new List<T>();
        foreach (var c in cells)
            if (c != null && c.IsEmpty) list.Add(c);
        return list;
    }

    /// <summary>True when at least two cells are given and every one holds a bubble of the first one's kind.</summary>
    public static bool AllMainObjectsIsEqual(T?[]? array)
    {
        if (array == null || array.Length < 2 || array[0] == null) return false;
        var first = array[0]!;
        for (int i = 1; i < array.Length; i++)
        {
            var c = array[i];
            if (c == null || !c.IsMainObjectEquals(first)) return false;
        }
        return true;
    }

    public override string ToString() => string.Concat(cells.Select(c => c?.ToString()));
}

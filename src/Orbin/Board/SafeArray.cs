namespace Orbin.Board;

/// <summary>A fixed-length array whose indexer never throws: out-of-range access sets <see cref="ErrFlag"/> instead.</summary>
public class SafeArray<T> where T : class
{
    protected readonly T?[] cells;

    public SafeArray(int length)
    {
        cells = new T?[Math.Max(length, 0)];
    }

    public int Length => cells.Length;

    /// <summary>True when the last indexer access was out of range.</summary>
    public bool ErrFlag { get; private set; }

    public bool IsInside(int index) => index >= 0 && index < cells.Length;

    public T? this[int index]
    {
        get
        {
            if (!IsInside(index))
            {
                ErrFlag = true;
                return null;
            }
            ErrFlag = false;
            return cells[index];
        }
        set
        {
            if (!IsInside(index))
            {
                ErrFlag = true;
                return;
            }
            ErrFlag = false;
            cells[index] = value;
        }
    }

    public T? GetHigherCell(int i) => IsInside(i + 1) ? cells[i + 1] : null;

    public T? GetLowerCell(int i) => IsInside(i - 1) ? cells[i - 1] : null;

    /// <summary>The cells right of <paramref name="i"/>, from the far end inward.</summary>
    public List<T> GetHigherCellsTB(int i)
    {
        var list = new List<T>();
        if (!IsInside(i)) return list;
        for (int k = cells.Length - 1; k > i; k--) AddPresent(list, k);
        return list;
    }

    /// <summary>The cells right of <paramref name="i"/>, outward.</summary>
    public List<T> GetHigherCellsBT(int i)
    {
        var list = new List<T>();
        if (!IsInside(i + 1)) return list;
        for (int k = i + 1; k < cells.Length; k++) AddPresent(list, k);
        return list;
    }

    /// <summary>The cells left of <paramref name="i"/>, from index 0.</summary>
    public List<T> GetLowerCells(int i)
    {
        var list = new List<T>();
        if (!IsInside(i) || i == 0) return list;
        for (int k = 0; k < i; k++) AddPresent(list, k);
        return list;
    }

    public T? GetMiddleCell() => cells.Length == 0 ? null : cells[cells.Length / 2];

    private void AddPresent(List<T> list, int k)
    {
        var c = cells[k];
        if (c != null) list.Add(c);
    }
}

namespace Orbin.Engine;

/// <summary>The frame's draw items in the order the host must draw them.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = new();
    private long seq;

    public IReadOnlyList<DrawItem> Items => items;

    public int Count => items.Count;

    public void Clear()
    {
        items.Clear();
        seq = 0;
    }

    public void Add(DrawItem item)
    {
        item.Sequence = seq++;
        items.Add(item);
    }

    /// <summary>World items by layer, order, then emission; canvas items after them in emission order.</summary>
    public void Sort() => items.Sort(Compare);

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Space != b.Space) return a.Space == DrawSpace.World ? -1 : 1;
        if (a.Space == DrawSpace.World)
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            if (c != 0) return c;
        }
        else
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
        }
        return a.Sequence.CompareTo(b.Sequence);
    }
}

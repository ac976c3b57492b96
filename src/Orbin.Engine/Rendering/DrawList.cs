using System.Numerics;

namespace Orbin.Engine;

public enum DrawKind { Sprite, Sliced, Filled, Text, Solid }

public enum DrawSpace { World, Canvas }

/// <summary>
/// One thing to draw. World items carry a transform from local world units to world units; canvas items carry a
/// transform from local canvas pixels to reference canvas pixels (1080 × 1920, origin bottom-left).
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public DrawSpace Space;
    public Sprite? Sprite;
    public Matrix4x4 Transform;
    /// <summary>Local rectangle the item covers (world units or canvas pixels).</summary>
    public RectF Rect;
    public Color Color;
    public Material Material;
    public int Layer;
    public int Order;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Horizontal fill 0..1 for <see cref="DrawKind.Filled"/>.</summary>
    public float Fill;
    public string? Text;
    public float FontSize;
    public int Alignment;
    public Color OutlineColor;
    public float OutlineWidth;
    /// <summary>Canvas items: play-area pixels per canvas unit (play-area height / 1920).</summary>
    public float CanvasScale;
    /// <summary>Gradient colours per corner (bottom-left, bottom-right, top-right, top-left) when set.</summary>
    public Color[]? CornerColors;
    /// <summary>Canvas items: draw only inside this rectangle (reference canvas pixels) when set.</summary>
    public RectF? ClipRect;
    /// <summary>Text items: wrap lines at the rectangle's width.</summary>
    public bool Wrap;
    internal long Sequence;
}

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

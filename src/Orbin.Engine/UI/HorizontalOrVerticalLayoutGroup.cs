using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// Lines up the active children of its rectangle in sibling order, keeping their sizes: padding inside the
/// rectangle, <see cref="Spacing"/> between children, the line placed by <see cref="ChildAlignment"/>.
/// Children are placed before the frame is drawn (late update) and whenever <see cref="SetLayoutNow"/> is called.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : Component
{
    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Stretches each child across the line's other axis (full width of a vertical list).</summary>
    public bool ChildControlCrossSize { get; set; }

    private protected abstract bool Vertical { get; }

    // Kept between layouts: a group lays out every frame.
    private readonly List<RectTransform> children = new();

    protected internal override void LateUpdate() => SetLayoutNow();

    /// <summary>Places the children at once (after adding cards, before reading their corners).</summary>
    public void SetLayoutNow()
    {
        if (GameObject.RectTransform is not { } rt) return;
        children.Clear();
        for (int i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform c && c.GameObject.ActiveSelf && !c.IsDestroyed) children.Add(c);
        if (children.Count == 0) return;

        var r = rt.Rect;
        var area = new RectF(r.X + PaddingLeft, r.Y + PaddingBottom,
            r.Width - PaddingLeft - PaddingRight, r.Height - PaddingTop - PaddingBottom);
        int column = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;

        if (ChildControlCrossSize)
            foreach (var c in children)
                c.SetSizeWithCurrentAnchors(Vertical ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical,
                    Vertical ? area.Width : area.Height);

        float total = Spacing * (children.Count - 1);
        foreach (var c in children) total += Vertical ? c.Size.Y : c.Size.X;

        // Along the line: from the top for vertical lines, from the left for horizontal ones.
        float along = Vertical
            ? row switch { 0 => area.YMax, 1 => area.Center.Y + total / 2, _ => area.Y + total }
            : column switch { 0 => area.X, 1 => area.Center.X - total / 2, _ => area.XMax - total };
        foreach (var c in children)
        {
            var size = c.Size;
            float x, y;
            if (Vertical)
            {
                y = along - size.Y;
                along = y - Spacing;
                x = column switch { 0 => area.X, 1 => area.Center.X - size.X / 2, _ => area.XMax - size.X };
            }
            else
            {
                x = along;
                along = x + size.X + Spacing;
                y = row switch { 0 => area.YMax - size.Y, 1 => area.Center.Y - size.Y / 2, _ => area.Y };
            }
            var pivotAt = new Vector2(x, y) + size * c.Pivot;
            var lp = c.LocalPosition;
            if (lp.X != pivotAt.X || lp.Y != pivotAt.Y) c.LocalPosition = new Vector3(pivotAt, lp.Z);
        }
    }
}

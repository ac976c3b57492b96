using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// Placement of an interface element inside its parent rectangle.
///
/// The anchored position is the source of truth: the element's pivot sits at the anchor reference point
/// (the point between the anchors at the pivot's fraction, in the parent's rectangle) plus
/// <see cref="AnchoredPosition"/>. <see cref="Transform.LocalPosition"/> always equals that point (z is free);
/// writing LocalPosition or Position moves the anchored position by the same amount, so tweens that animate
/// the transform keep working. When the parent's rectangle changes (a resize of the play area reaches every
/// canvas), children keep their anchored positions and stretch with their anchors.
/// World coordinates of interface elements are canvas reference pixels (origin bottom-left).
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 writtenLocal;
    private bool syncing;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin != value && Valid(value, nameof(AnchorMin))) { anchorMin = value; LayoutChanged(); } }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax != value && Valid(value, nameof(AnchorMax))) { anchorMax = value; LayoutChanged(); } }
    }

    /// <summary>Point of the rectangle that the anchored position places, in 0..1 of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot != value && Valid(value, nameof(Pivot))) { pivot = value; LayoutChanged(); } }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { if (anchoredPosition != value && Valid(value, nameof(AnchoredPosition))) { anchoredPosition = value; ApplyPosition(); } }
    }

    /// <summary>Size beyond the distance between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta != value && Valid(value, nameof(SizeDelta))) { sizeDelta = value; LayoutChanged(); } }
    }

    /// <summary>Local rectangle around the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height of <see cref="Rect"/>.</summary>
    public Vector2 Size => ParentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - OffsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
            LayoutChanged();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - OffsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
            LayoutChanged();
        }
    }

    public enum Axis { Horizontal, Vertical }

    /// <summary>Makes the rectangle <paramref name="size"/> long on one axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var parentSize = ParentSize;
        var sd = sizeDelta;
        var span = i == 0 ? parentSize.X * (anchorMax.X - anchorMin.X) : parentSize.Y * (anchorMax.Y - anchorMin.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        SizeDelta = sd;
    }

    /// <summary>Corners in world (canvas) coordinates: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4)
        {
            Log.Error($"GetWorldCorners of '{Name}' needs an array of 4 corners.");
            return;
        }
        WorldCorners(corners);
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right; into a span, so a caller every frame can keep them on the stack.</summary>
    public void WorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        return c;
    }

    /// <summary>Axis-aligned bounds of the world corners.</summary>
    public RectF WorldRect
    {
        get
        {
            // On the stack: culling asks for it every frame.
            Span<Vector3> c = stackalloc Vector3[4];
            WorldCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        LayoutChanged();
    }

    private bool Valid(Vector2 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y)) return true;
        Log.Error($"'{Name}': {what} {v} is not a finite value; kept {what} as it was.");
        return false;
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var pr = p.Rect;
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return pr.Min + pr.Size * a;
    }

    private void LayoutChanged()
    {
        ApplyPosition();
        ChildrenFollow();
    }

    /// <summary>Children keep their anchored positions inside this rectangle's new size.</summary>
    private void ChildrenFollow()
    {
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is not RectTransform child) continue;
            child.ApplyPosition();
            child.ChildrenFollow();
        }
    }

    private void ApplyPosition()
    {
        var target = AnchorReference() + anchoredPosition;
        writtenLocal = target;
        var lp = LocalPosition;
        if (lp.X == target.X && lp.Y == target.Y) return;
        syncing = true;
        try { LocalPosition = new Vector3(target, lp.Z); }
        finally { syncing = false; }
    }

    protected override void OnTransformChanged()
    {
        if (syncing) return;
        var lp = LocalPosition;
        if (lp.X != writtenLocal.X || lp.Y != writtenLocal.Y)
        {
            // Moved through the plain transform (a tween, a world placement): that is the new anchored position.
            anchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference();
            writtenLocal = new Vector2(lp.X, lp.Y);
        }
        else
        {
            // A parent changed or moved: the anchored position stays, relative to the (maybe new) parent.
            ApplyPosition();
        }
    }
}

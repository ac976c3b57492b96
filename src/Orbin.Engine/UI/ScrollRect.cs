/*
 * Moves a content rectangle inside a viewport by writing its anchored position. Drag and wheel
 * handlers and the normalized setters move it directly, while LateUpdate adds the glide and the
 * spring back, measures the drag speed and reports movement through OnValueChanged. The handlers
 * share viewBounds and contentBounds, both in the viewport's local space. UpdateBounds must
 * refresh them before Offset or the normalized calculations read them, since a moved content makes
 * them stale.
 */
using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A scroll view: the pointer drags <see cref="Content"/> inside <see cref="Viewport"/> (this element unless set),
/// it glides on with inertia and slows down, the wheel scrolls it, and its edges are elastic or clamped.
/// Normalized positions run from 0 (bottom / left edge of the content shown) to 1 (top / right edge).
/// Content is expected to be a child of the viewport. Motion uses unscaled time, so it works while the
/// game is paused.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 velocity;
    private bool dragging;
    /// <summary>
    /// Set by a wheel step and cleared at the end of LateUpdate; it softens the spring for that
    /// update.
    /// </summary>
    private bool scrolling;
    /// <summary>
    /// Pointer and content positions at the start of the drag; OnDrag works from this pair.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Content position last reported by LateUpdate, used both to measure drag speed and to detect
    /// movement.
    /// </summary>
    private Vector2 prevPosition;
    private RectF viewBounds;
    private RectF contentBounds;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport
    {
        // A destroyed or unset viewport falls back to this element's own rectangle.
        get => viewport.IsAlive() ? viewport : GameObject.RectTransform;
        set => viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollRectMovement MovementType { get; set; } = ScrollRectMovement.Elastic;

    /// <summary>Time the content takes to spring back from past an edge, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 50f;

    /// <summary>Called with the normalized position whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Current glide speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, so the content stays under the finger across the drag threshold.
        if (!Usable(eventData) || !LocalPoint(eventData.PressPosition, out pointerStart)) return;
        UpdateBounds();
        contentStart = Content!.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !Usable(eventData) || !LocalPoint(eventData.Position, out var cursor)) return;
        UpdateBounds();
        // Computed from the start of the drag rather than added up per event, so corrections at an
        // edge don't accumulate and the content stays tied to the pointer.
        var position = contentStart + Mask(cursor - pointerStart);
        var offset = Offset(position - Content!.AnchoredPosition);
        // Puts the content exactly at the edge; the elastic case then gives back a damped part of
        // the overshoot.
        position += offset;
        if (MovementType == ScrollRectMovement.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // The velocity is kept, so the glide continues from the speed measured during the drag.
        if (eventData.Button == PointerEventData.InputButton.Left) dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !Content.IsAlive()) return;
        UpdateBounds();
        var d = eventData.ScrollDelta;
        // Wheel away from the user shows what lies above: the content moves down.
        d.Y = -d.Y;
        // With one scrolling axis, the stronger wheel component drives it, so a sideways wheel
        // also scrolls a vertical list.
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(d.X) > MathF.Abs(d.Y)) d.Y = d.X;
            d.X = 0;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(d.Y) > MathF.Abs(d.X)) d.X = d.Y;
            d.Y = 0;
        }
        var position = Content.AnchoredPosition + d * ScrollSensitivity;
        // Elastic content may pass the edge here; LateUpdate springs it back.
        if (MovementType == ScrollRectMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
        scrolling = true;
        SetContentPosition(position);
        UpdateBounds();
    }

    protected internal override void OnDisable()
    {
        // Drops the drag and the glide, so neither resumes when the component is enabled again.
        dragging = false;
        scrolling = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (!Content.IsAlive()) return;
        UpdateBounds();
        float dt = World.Current.Time.UnscaledDeltaTime;
        // The drag speed below divides by dt. Movement made while time stands still is reported by
        // a later update, as prevPosition stays unchanged.
        if (dt <= 0) return;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = Get(offset, axis), v = Get(velocity, axis), p = Get(position, axis);
                if (MovementType == ScrollRectMovement.Elastic && off != 0)
                {
                    // Three times the smoothing time right after a wheel step makes the return
                    // from past an edge gentler.
                    float smooth = scrolling ? Elasticity * 3f : Elasticity;
                    // p + off is the position at which the content's edge meets the view's edge.
                    p = SmoothDamp(p, p + off, ref v, smooth, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // The power makes the slowdown independent of frame rate: at 0.135, a speed of
                    // 1000 falls to 135 after one second, however many frames that took.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Below one unit per second the glide stops, instead of fading without end.
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                Set(ref velocity, axis, v);
                Set(ref position, axis, p);
            }
            // The content has not moved since UpdateBounds, so the difference from its current
            // position is a valid delta for Offset.
            if (MovementType == ScrollRectMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia)
        {
            // Must run before prevPosition is updated below. Blending by dt * 10 smooths jitter,
            // and a pointer held still lets the speed fade, so releasing it then gives little or
            // no glide.
            var current = (Content.AnchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, current, MathF.Min(1f, dt * 10));
        }
        if (Content.AnchoredPosition != prevPosition)
        {
            prevPosition = Content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
        scrolling = false;
    }

    /// <summary>
    /// Callers rely on this check before they use Content without a null test.
    /// </summary>
    private bool Usable(PointerEventData e) =>
        e.Button == PointerEventData.InputButton.Left && IsActiveAndEnabled && Content.IsAlive() && Viewport != null;

    private bool LocalPoint(Vector2 screen, out Vector2 local)
    {
        local = Vector2.Zero;
        return Viewport is { } vp && RectTransformUtility.ScreenPointToLocalPointInRectangle(vp, screen, out local);
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    /// <summary>
    /// Writes the enabled axes alone, so a velocity on a disabled axis moves nothing.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var c = Content!;
        var p = c.AnchoredPosition;
        if (Horizontal) p.X = position.X;
        if (Vertical) p.Y = position.Y;
        c.AnchoredPosition = p;
    }

    /// <summary>Content bounds in the viewport's space; content smaller than the view counts as the view's size.</summary>
    private void UpdateBounds()
    {
        if (Viewport is not { } vp || !Content.IsAlive()) return;
        viewBounds = vp.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.WorldCorners(corners);
        // World corners are brought into the viewport's space, so that they compare directly with
        // its Rect.
        var inv = vp.WorldToLocal;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, inv);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        var pivot = Content.Pivot;
        Grow(ref x0, ref x1, viewBounds.Width, pivot.X);
        Grow(ref y0, ref y1, viewBounds.Height, pivot.Y);
        contentBounds = new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Widens a range smaller than the view, sharing the gap by pivot. With a view of 400, content
    /// at -100..0 and pivot 1 becomes -400..0, so short content rests with its top at the view's
    /// top.
    /// </summary>
    private static void Grow(ref float min, ref float max, float viewSize, float pivot)
    {
        float extra = viewSize - (max - min);
        if (extra <= 0) return;
        min -= extra * pivot;
        max += extra * (1 - pivot);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back inside the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        // Unrestricted movement and disabled axes report zero, meaning nothing to correct.
        var offset = Vector2.Zero;
        if (MovementType == ScrollRectMovement.Unrestricted) return offset;
        if (Horizontal) offset.X = AxisOffset(contentBounds.X + delta.X, contentBounds.XMax + delta.X, viewBounds.X, viewBounds.XMax);
        if (Vertical) offset.Y = AxisOffset(contentBounds.Y + delta.Y, contentBounds.YMax + delta.Y, viewBounds.Y, viewBounds.YMax);
        return offset;
    }

    /// <summary>
    /// For a view of 0..400, content at 10..600 gives -10 and content at -300..380 gives 20. Grow
    /// keeps the content at least as large as the view, so a gap is expected on one side at most.
    /// </summary>
    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0;
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float cMin = axis == 0 ? contentBounds.X : contentBounds.Y, cSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        float vMin = axis == 0 ? viewBounds.X : viewBounds.Y, vSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        // With nothing hidden the division below would be by about zero, so the answer is one end
        // or the other.
        if (cSize <= vSize + 1e-3f) return vMin > cMin ? 1 : 0;
        // For a view of 0..400 and content at -300..700, this is 300 / 600 = 0.5. Content pulled
        // past an edge gives values outside 0..1.
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (!Content.IsAlive() || Viewport == null) return;
        if (float.IsNaN(value)) { Log.Error($"ScrollRect '{Name}': normalized position is not a number; ignored."); return; }
        UpdateBounds();
        float cMin = axis == 0 ? contentBounds.X : contentBounds.Y, cSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        float vMin = axis == 0 ? viewBounds.X : viewBounds.Y, vSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        float hidden = cSize - vSize;
        // The content's lower edge belongs value * hidden below the view's. With the view at
        // 0..400, content at -300..700 and value 1, the shift is 0 - 600 + 300 = -300, which
        // leaves the content at -600..400 with its top edge showing.
        float shift = vMin - value * hidden - cMin;
        if (MathF.Abs(shift) <= 0.01f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += shift; else p.Y += shift;
        Content.AnchoredPosition = p;
        // Stops the glide on this axis, which would otherwise carry the content away from the
        // requested position. Listeners hear of the move from LateUpdate.
        Set(ref velocity, axis, 0);
        UpdateBounds();
    }

    /// <summary>
    /// Damps an overshoot so that it approaches the view's size but stays below it: 100 past the
    /// edge of a 400 view shows as about 48. The sign follows the overshoot.
    /// </summary>
    private static float RubberDelta(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    /// <summary>Critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps omega finite when the smoothing time is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A polynomial approximation of e^-x: x = 0.4 gives about 0.67.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}

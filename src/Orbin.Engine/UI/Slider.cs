/*
 * Keeps a number inside a range and shows it by moving the anchors of the fill and handle, so
 * their parent rectangles do the sizing. Pointer input goes through FollowPointer to
 * NormalizedValue and Value, and all writes end in Set, which limits, stores, shows and then
 * notifies.
 */
using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A horizontal value bar: <see cref="FillRect"/> stretches from the left up to the value and
/// <see cref="HandleRect"/> rides on its end; pressing or dragging the bar sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>
    /// A newly assigned rectangle is placed by the next Set or OnEnable.
    /// </summary>
    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    /// <summary>
    /// Turning this on leaves the stored value alone until the next Set rounds it.
    /// </summary>
    public bool WholeNumbers { get; set; }

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        // Runs the current value through Set again: raising the minimum to 0.5 moves a value of
        // 0.3 to 0.5 and notifies.
        set { minValue = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero. A reversed range works too: 7.5 between 10 and 0
        // gives 0.25.
        get => maxValue == minValue ? 0 : Mathf.Clamp01((value - minValue) / (maxValue - minValue));
        set => Value = minValue + (maxValue - minValue) * Mathf.Clamp01(value);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData e)
    {
        if (e.Button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        // The bar is the fill's parent when there is one, else the slider itself.
        var bar = FillRect?.Parent as RectTransform ?? GameObject.RectTransform;
        if (bar == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(bar, e.Position, out var local)) return;
        var r = bar.Rect;
        // The rectangle starts at minus pivot times width, so at width 200 and pivot 0.5 a local X
        // of 50 gives (50 + 100) / 200 = 0.75.
        if (r.Width > 0) NormalizedValue = (local.X - r.X) / r.Width;
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) { Log.Error($"Slider '{Name}': value is not a number; ignored."); return; }
        // Math.Clamp throws when its bounds are reversed, hence the sorting.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        // Needed even for an unchanged value, since a new bound shifts its normalized place.
        Show();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void Show()
    {
        float n = NormalizedValue;
        if (FillRect.IsAlive())
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        }
        if (HandleRect.IsAlive())
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }
}

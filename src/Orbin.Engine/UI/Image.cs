using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A picture over the element's rectangle: simple, nine-slice or filled from the left. Without a sprite it
/// draws a solid rectangle of its colour (an alpha-0 image is the usual invisible hit area).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Shown part of the width for <see cref="ImageType.Filled"/>, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(float.IsNaN(value) ? 0 : value);
    }

    /// <summary>Simple images keep the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per canvas unit at native size (100 pixels per world unit gives 1:1).</summary>
    public const float ReferencePixelsPerUnit = 100f;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rt) return;
        var k = ReferencePixelsPerUnit / Sprite.PixelsPerUnit;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.Width * k, Sprite.Height * k);
    }

    internal override void Emit(DrawList list, in CanvasDrawState state)
    {
        if (RectTransform is not { } rt) return;
        var rect = rt.Rect;
        DrawKind kind;
        if (Sprite == null) kind = DrawKind.Solid;
        else if (Type == ImageType.Filled) kind = DrawKind.Filled;
        else if (Type == ImageType.Sliced && Sprite.Border != Vector4.Zero) kind = DrawKind.Sliced;
        else kind = DrawKind.Sprite;
        if (kind == DrawKind.Filled && fillAmount <= 0f) return;
        if (kind == DrawKind.Sprite && PreserveAspect) rect = FitAspect(rect, rt.Pivot, Sprite!);
        if (!TryBeginItem(kind, rect, state, out var item)) return;
        item.Sprite = Sprite;
        item.Fill = kind == DrawKind.Filled ? fillAmount : 1f;
        FinishItem(list, ref item);
    }

    private static RectF FitAspect(RectF r, Vector2 pivot, Sprite s)
    {
        float spriteRatio = s.Width / (float)s.Height;
        if (r.Height <= 0 || spriteRatio <= 0) return r;
        float w = r.Width, h = r.Height;
        if (w / h > spriteRatio) w = h * spriteRatio;
        else h = w / spriteRatio;
        // Shrinks towards the pivot, as the rectangle grows from it.
        return new RectF(r.X + (r.Width - w) * pivot.X, r.Y + (r.Height - h) * pivot.Y, w, h);
    }
}

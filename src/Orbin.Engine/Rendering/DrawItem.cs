using System.Numerics;

namespace Orbin.Engine;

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
    /// <summary>A text item's characters when it shows a number kept as characters (<see cref="Text"/> is null then).</summary>
    public System.Text.StringBuilder? TextChars;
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

using System.Numerics;

namespace Orbin.Engine;

/// <summary>A text label laid out by the host inside the element's rectangle.</summary>
public sealed class Text : Graphic
{
    private string value = "";

    /// <summary>Measures text for layout; the desktop host replaces the headless estimate with its font.</summary>
    public static ITextMeasurer Measurer { get; set; } = new HeadlessTextMeasurer();

    /// <summary>The string shown (never null).</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public float FontSize { get; set; } = 14f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Breaks lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    public Vector2 PreferredSize => Measurer.Measure(value, FontSize);

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    internal override void Emit(DrawList list, in CanvasDrawState state)
    {
        if (value.Length == 0 || FontSize <= 0 || RectTransform is not { } rt) return;
        if (!TryBeginItem(DrawKind.Text, rt.Rect, state, out var item)) return;
        item.Text = value;
        item.FontSize = FontSize;
        item.Alignment = (int)Alignment;
        item.OutlineColor = OutlineColor with { A = OutlineColor.A * item.Color.A };
        item.OutlineWidth = OutlineWidth;
        item.Wrap = Wrap;
        FinishItem(list, ref item);
    }
}

using System.Numerics;
using System.Text;

namespace Orbin.Engine;

/// <summary>A text label laid out by the host inside the element's rectangle.</summary>
public sealed class Text : Graphic
{
    private string value = "";

    // A counter shown through SetNumber keeps its characters here, so a number that changes every frame makes no string.
    private StringBuilder? digits;
    private bool showsNumber;
    private long number;
    private string? numberFormat;
    private IFormatProvider? numberProvider;
    private string? numberString;

    /// <summary>Measures text for layout; the desktop host replaces the headless estimate with its font.</summary>
    public static ITextMeasurer Measurer { get; set; } = new HeadlessTextMeasurer();

    /// <summary>The string shown (never null).</summary>
    public string Value
    {
        get => showsNumber ? numberString ??= digits!.ToString() : value;
        set
        {
            showsNumber = false;
            this.value = value ?? "";
        }
    }

    /// <summary>Characters shown, read without making the string of a number.</summary>
    public int Length => showsNumber ? digits!.Length : value.Length;

    /// <summary>Shows <paramref name="shown"/> formatted as <paramref name="format"/> in <paramref name="provider"/>'s
    /// culture, drawn from kept characters; <see cref="Value"/> makes the string only when it is read.</summary>
    public void SetNumber(long shown, string format, IFormatProvider provider)
    {
        if (showsNumber && shown == number && format == numberFormat && provider == numberProvider) return;
        Span<char> buffer = stackalloc char[64];
        if (!shown.TryFormat(buffer, out int written, format, provider))
        {
            Value = shown.ToString(format, provider);
            return;
        }
        digits ??= new StringBuilder(buffer.Length);
        digits.Clear().Append(buffer[..written]);
        showsNumber = true;
        number = shown;
        numberFormat = format;
        numberProvider = provider;
        numberString = null;
    }

    public float FontSize { get; set; } = 14f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Breaks lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    public Vector2 PreferredSize => Measurer.Measure(Value, FontSize);

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    internal override void Emit(DrawList list, in CanvasDrawState state)
    {
        if (Length == 0 || FontSize <= 0 || RectTransform is not { } rt) return;
        if (!TryBeginItem(DrawKind.Text, rt.Rect, state, out var item)) return;
        // A string read since the number was set is passed as it is; otherwise the kept characters.
        if (showsNumber && numberString == null) item.TextChars = digits;
        else item.Text = Value;
        item.FontSize = FontSize;
        item.Alignment = (int)Alignment;
        item.OutlineColor = OutlineColor with { A = OutlineColor.A * item.Color.A };
        item.OutlineWidth = OutlineWidth;
        item.Wrap = Wrap;
        FinishItem(list, ref item);
    }
}

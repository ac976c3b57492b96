/*
 * Turns typed characters and editing keys into a string with a caret, and mirrors both in a label
 * and a caret image. Update runs ProcessKeys while the field is focused; edits end in SetText,
 * which stores the text, refreshes the label and then raises OnValueChanged. A click or a
 * selection starts an edit; deselection, disabling, loss of interactability, Enter or Escape ends
 * it through DeactivateInputField. The caret index must stay within the text, because key handling
 * and PlaceCaret cut the string at it.
 */
using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A one-line editable text field. Pressing it takes the focus; while focused it takes the characters typed
/// this frame (control characters are ignored: editing comes from keys), Backspace, Delete, Left, Right,
/// Home and End, shows a blinking caret, and Enter or a press elsewhere ends the edit; Escape restores the
/// text it had when the edit began. <see cref="OnValueChanged"/> runs on every change of the text,
/// <see cref="OnEndEdit"/> when an edit ends.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// Blinks per second: a period is 1 / 0.85, about 1.18 s, and the caret shows during its first
    /// half.
    /// </summary>
    public const float CaretBlinkRate = 0.85f;

    private string text = "";
    /// <summary>
    /// Captured when an edit starts, for Escape to put back.
    /// </summary>
    private string originalText = "";
    private int caret;
    private float blinkStart;
    /// <summary>
    /// Created by ShowCaret when a caret is first needed, and again if the old one was destroyed
    /// along with its label.
    /// </summary>
    private Image? caretImage;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public float CaretWidth { get; set; } = 3f;

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>
    /// The label and placeholder still follow the new text; just the event is left out.
    /// </summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Caret index in the text, 0 … length.</summary>
    public int CaretPosition
    {
        get => caret;
        // Restarting the blink makes the caret visible at once after a move, so it can be followed
        // while keys are pressed.
        set { caret = Math.Clamp(value, 0, text.Length); blinkStart = World.Current.Time.UnscaledTime; }
    }

    public void ActivateInputField()
    {
        // A click and a selection can both arrive for one press; the second is ignored, so
        // originalText and the caret survive.
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        originalText = text;
        CaretPosition = text.Length;
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        // Cleared before the event runs, so a handler that leads back here returns early and
        // OnEndEdit is raised once per edit.
        IsFocused = false;
        ShowCaret(false);
        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left) ActivateInputField();
    }

    public void OnSelect(PointerEventData? eventData) => ActivateInputField();

    public void OnDeselect(PointerEventData? eventData) => DeactivateInputField();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        // Checked before the keys are read, so a field that has just become non-interactable takes
        // no input this frame.
        if (IsFocused && !IsInteractable()) DeactivateInputField();
        if (IsFocused) ProcessKeys();
        Refresh();
    }

    private void ProcessKeys()
    {
        var input = GameObject.World.Input;
        foreach (var ch in input.TypedText)
            if (!char.IsControl(ch)) Insert(ch);
        if (input.GetKeyDown(Key.Backspace) && caret > 0)
        {
            // The caret steps back first, so it indexes the character to remove: "abc" with caret
            // 3 removes index 2 and leaves "ab" with caret 2.
            caret--;
            SetText(text.Remove(caret, 1), notify: true);
        }
        if (input.GetKeyDown(Key.Delete) && caret < text.Length) SetText(text.Remove(caret, 1), notify: true);
        if (input.GetKeyDown(Key.Left)) CaretPosition = caret - 1;
        if (input.GetKeyDown(Key.Right)) CaretPosition = caret + 1;
        if (input.GetKeyDown(Key.Home)) CaretPosition = 0;
        if (input.GetKeyDown(Key.End)) CaretPosition = text.Length;
        if (input.GetKeyDown(Key.Escape))
        {
            // Restored before the edit ends, so OnEndEdit receives the original text.
            SetText(originalText, notify: true);
            EndSelection();
        }
        else if (input.GetKeyDown(Key.Enter)) EndSelection();
    }

    private void EndSelection()
    {
        // If clearing the selection already ended the edit through OnDeselect, the call below does
        // nothing.
        if (EventSystem.Current?.CurrentSelectedGameObject == GameObject) EventSystem.Current.SetSelectedGameObject(null);
        DeactivateInputField();
    }

    private void Insert(char ch)
    {
        if (CharacterLimit > 0 && text.Length >= CharacterLimit) return;
        if (!Accepts(ch)) return;
        var next = text.Insert(caret, ch.ToString());
        // Advanced before SetText, which clamps against the new, longer text and so keeps the
        // caret after the inserted character.
        caret++;
        SetText(next, notify: true);
    }

    /// <summary>
    /// Filters typed characters; text assigned from code passes through SetText, which limits its
    /// length alone.
    /// </summary>
    private bool Accepts(char ch) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(ch) || ch == '-' && caret == 0 && !text.Contains('-'),
        InputContentType.DecimalNumber => char.IsAsciiDigit(ch) || ch == '-' && caret == 0 && !text.Contains('-')
                                          || ch == '.' && !text.Contains('.'),
        _ => true,
    };

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        // Shorter text pulls the caret back to its end, before Refresh slices the string with it.
        caret = Math.Clamp(caret, 0, value.Length);
        blinkStart = World.Current.Time.UnscaledTime;
        if (value == text) return;
        text = value;
        // The label is updated before listeners run, so they see the new text on screen state too.
        Refresh();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void Refresh()
    {
        if (TextComponent.IsAlive()) TextComponent.Value = text;
        if (Placeholder.IsAlive()) Placeholder.StateAlpha = text.Length == 0 ? 1f : 0f;
        if (!IsFocused || !TextComponent.IsAlive()) { ShowCaret(false); return; }
        float period = 1f / CaretBlinkRate;
        // Time since the last edit or caret move, wrapped to one period; zero falls in the visible
        // half.
        bool on = (World.Current.Time.UnscaledTime - blinkStart) % period < period / 2;
        ShowCaret(on);
        if (on) PlaceCaret(TextComponent);
    }

    private void ShowCaret(bool on)
    {
        if (caretImage.IsAlive()) caretImage.GameObject.SetActive(on);
        else if (on && TextComponent.IsAlive())
        {
            // A child of the label, so it moves with it; it ignores raycasts so that presses reach
            // what lies beneath.
            var go = GameObject.CreateUI("Caret", TextComponent.Transform);
            caretImage = go.AddComponent<Image>();
            caretImage.RaycastTarget = false;
        }
    }

    /// <summary>Puts the caret after the caret-th character, where the host's alignment will draw it.</summary>
    private void PlaceCaret(Text label)
    {
        if (!caretImage.IsAlive() || label.RectTransform is not { } lr) return;
        var rect = lr.Rect;
        float full = global::Orbin.Engine.Text.Measurer.Measure(text, label.FontSize).X;
        float before = global::Orbin.Engine.Text.Measurer.Measure(text[..caret], label.FontSize).X;
        // The anchor value counts row by row, three columns each: 4 gives column 1, row 1, the
        // middle.
        int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        float startX = column switch { 0 => rect.X, 1 => rect.Center.X - full / 2, _ => rect.XMax - full };
        float lineH = label.FontSize * HeadlessTextMeasurer.LineHeight;
        float centreY = row switch { 0 => rect.YMax - lineH / 2, 1 => rect.Center.Y, _ => rect.Y + lineH / 2 };
        var rt = caretImage.RectTransform!;
        rt.SizeDelta = new Vector2(CaretWidth, lineH);
        // Offsets are taken from the label's centre. For centred text 80 wide with 30 before the
        // caret, x is -40 + 30 = -10.
        rt.AnchoredPosition = new Vector2(startX + before - rect.Center.X, centreY - rect.Center.Y);
        caretImage.Color = label.Color;
    }
}

using System.Numerics;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.UI;

namespace Orbin.Scenes;

/// <summary>
/// Keys and the pad work the window on top: arrows, Tab (Shift+Tab back) and the d-pad move a ring from button to
/// button (and slider) in reading order, Enter, Space or A press the one in the ring; left and right step a slider. A question starts on its yes, other windows
/// on their first button, the close cross last. With no window open, the scene's own handlers take the keys
/// (the map scrolls and opens its current level).
/// </summary>
public sealed class MenuFocus : Component
{
    public const float RingThickness = 8f;
    public const float RingMargin = 10f;
    public static readonly Color RingColor = new(1f, 0.85f, 0.1f);

    /// <summary>Confirm with no window open.</summary>
    public Action? ConfirmWithNothingOpen;

    /// <summary>The scroll keys held with no window open: -1 down to 1 up, once a frame while held.</summary>
    public Action<float>? ScrollWithNothingOpen;

    private PopUpsController? window;
    private Selectable? focused;
    private GameObject? ring;

    // The ring shows once keys or the pad work the menus, and goes when the pointer is used again: a player on the
    // mouse sees no frame round a button.
    private bool keysInUse;

    /// <summary>Slider steps of left and right, in hundredths of its range.</summary>
    public const float SliderStep = 5f;

    /// <summary>The button or slider in the ring; none when no window is open.</summary>
    public Selectable? Focused => focused.IsAlive() ? focused : null;

    protected override void Update()
    {
        if (World.Current.Input.PointerEvents.Count > 0) keysInUse = false;
        if (PlayerActions.Back || PlayerActions.Confirm || PlayerActions.MenuNext || PlayerActions.MenuPrevious || PlayerActions.SliderStep != 0)
            keysInUse = true;
        if (ring.IsAlive() && focused.IsAlive() && ring.ActiveSelf != keysInUse) ring.SetActive(keysInUse);
        var top = TopWindow();
        if (top == null)
        {
            window = null;
            SetFocus(null);
            // A window still opening takes no keys, and neither does the scene under it.
            if (PlayerActions.Suspended || Busy() || FindObjectOfType<PopUpsController>() != null) return;
            if (PlayerActions.Confirm) ConfirmWithNothingOpen?.Invoke();
            else if (PlayerActions.Scroll != 0f) ScrollWithNothingOpen?.Invoke(PlayerActions.Scroll);
            return;
        }
        var buttons = Buttons(top);
        if (top != window || !Focused.IsAlive() || !buttons.Contains(focused!))
        {
            window = top;
            SetFocus(DefaultButton(top, buttons));
        }
        if (buttons.Count == 0 || Busy()) return;
        int at = Math.Max(0, buttons.IndexOf(focused!));
        if (Focused is Slider slider && PlayerActions.SliderStep is var step && step != 0)
            slider.Value += step * SliderStep * (slider.MaxValue - slider.MinValue) / 100f;
        else if (PlayerActions.MenuNext) SetFocus(buttons[(at + 1) % buttons.Count]);
        else if (PlayerActions.MenuPrevious) SetFocus(buttons[(at + buttons.Count - 1) % buttons.Count]);
        else if (PlayerActions.Confirm && Focused is Button b && b.IsInteractable()) b.OnClick.Invoke();
    }

    protected override void OnDestroy()
    {
        if (ring.IsAlive()) Destroy(ring);
    }

    /// <summary>A scene loading or an advertisement up: the keys are not the windows'.</summary>
    private static bool Busy() => BackKey.Busy() || AdCardView.IsShowing;

    private static PopUpsController? TopWindow()
    {
        var gui = GuiController.Instance;
        if (!gui.IsAlive()) return null;
        var top = gui.PopupsList.LastOrDefault(w => w.IsAlive())?.GetComponent<PopUpsController>();
        return top.IsAlive() && top.IsVisible() ? top : null;
    }

    /// <summary>The window's pressable buttons, top row first, left to right; close buttons last.</summary>
    private static List<Selectable> Buttons(PopUpsController top)
    {
        var found = top.GetComponentsInChildren<Selectable>().Where(b => b is Button or Slider && b.IsAlive() && b.GameObject.ActiveInHierarchy && b.IsInteractable()).ToList();
        float row = found.Count > 0 ? found.Min(b => Height(b)) / 2f : 1f;
        return found
            .OrderBy(b => b.GameObject.Name.Contains("Close", StringComparison.Ordinal))
            .ThenByDescending(b => MathF.Round(Centre(b).Y / Math.Max(row, 1e-4f)))
            .ThenBy(b => Centre(b).X)
            .ToList();
    }

    private static Selectable? DefaultButton(PopUpsController top, List<Selectable> buttons)
    {
        if (top is WarningMessageController box && box.yesButton is { } yes && buttons.Contains(yes)) return yes;
        return buttons.FirstOrDefault();
    }

    private static Vector2 Centre(Selectable b)
    {
        var r = b.GameObject.RectTransform?.WorldRect;
        return r is { } rect ? new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2) : Vector2.Zero;
    }

    private static float Height(Selectable b) => b.GameObject.RectTransform?.WorldRect.Height ?? 0f;

    private void SetFocus(Selectable? button)
    {
        focused = button;
        if (button == null)
        {
            if (ring.IsAlive()) ring.SetActive(false);
            return;
        }
        if (!ring.IsAlive()) ring = BuildRing();
        ring!.Transform.SetParent(button.Transform, false);
        ring.RectTransform!.Stretch();
        ring.SetActive(keysInUse);
    }

    /// <summary>Four bars just outside the button's edges; as its child it follows the window's moves and scales.</summary>
    private static GameObject BuildRing()
    {
        var go = GameObject.CreateUI("FocusRing");
        float t = RingThickness, m = RingMargin, out_ = 2 * (m + t);
        Bar(go, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, m + t / 2), new Vector2(out_, t));
        Bar(go, "Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, -m - t / 2), new Vector2(out_, t));
        Bar(go, "Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(-m - t / 2, 0), new Vector2(t, 2 * m));
        Bar(go, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(m + t / 2, 0), new Vector2(t, 2 * m));
        return go;
    }

    private static void Bar(GameObject ring, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, ring.Transform).RectTransform!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get("ui_white");
        image.Color = RingColor;
        image.RaycastTarget = false;
    }
}

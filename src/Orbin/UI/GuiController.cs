/*
 * Builds modal windows from templates, takes them through opening and closing, and tracks those
 * that are fully open. ShowPopup and CreateMessage both get their window from CreateWindow, attach
 * open and close handlers with PopUpInit and then call ShowWindow. PopUpOpenH lists a window, and
 * PopUpCloseH takes it off the list and destroys it, in both cases before the caller's own
 * callback runs. Timed messages are closed by a coroutine or a tween instead of an answer. The
 * static Instance is claimed in Awake and released in OnDestroy.
 */
using System.Collections;
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.UI;

/// <summary>
/// Makes, opens and closes every modal window of a scene under its popup canvas, and keeps the list of windows
/// whose opening has finished. Windows stack: a new one opens above the others. The first one to wake stays.
/// </summary>
public sealed class GuiController : Component
{
    public const int FrameRate = 40;

    /// <summary>
    /// Parent of the windows made by the Show shortcuts and by CreateMessage.
    /// </summary>
    public Transform? popup;

    public Template? messageBox;
    public Template? settingsWindow;
    public Template? victoryWindow;
    public Template? lossWindow;
    public Template? aboutBox;
    public Template? timeLeftMessage;
    public Template? coinsShop;
    public Template? lifeShop;
    public Template? boosterMulticolorShop;
    public Template? boosterEyeShop;
    public Template? boosterFireBallShop;
    public Template? missionWindow;

    public readonly List<Action> GUIrefreshers = new();
    /// <summary>Windows whose opening has finished and that have not closed yet, oldest first.</summary>
    public List<GameObject> PopupsList = new();
    public GameObject? modeButton;

    /// <summary>
    /// Gives StaticState an action that clears Instance, because a static property outlives the
    /// scene objects it refers to.
    /// </summary>
    static GuiController() => StaticState.Register(() => Instance = null);

    public static GuiController? Instance { get; private set; }

    protected override void Awake()
    {
        Application.TargetFrameRate = FrameRate;
        // When SoleInstance turns the claim down, Instance keeps its present holder.
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void Start()
    {
        if (modeButton.IsAlive()) modeButton.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the holder empties the slot, so destroying a second controller leaves the first one
        // reachable.
        if (Instance == this) Instance = null;
    }

    // ---- windows

    public PopUpsController? ShowPopup(Template? template, Transform? parent, Action? closeCallback) =>
        ShowPopup(template, parent, null, closeCallback);

    public PopUpsController? ShowPopup(Template? template, Transform? parent, Action? openCallback, Action? closeCallback) =>
        template == null ? null : Show(CreateWindow(template, parent), openCallback, closeCallback);

    public PopUpsController? ShowPopup(Template? template, Transform? parent, Vector3 position, Action? openCallback, Action? closeCallback) =>
        template == null ? null : Show(CreateWindow(template, parent, position), openCallback, closeCallback);

    private PopUpsController? Show(PopUpsController? controller, Action? openCallback, Action? closeCallback)
    {
        if (controller == null) return null;
        // The handlers are attached before ShowWindow, so an opening that ends at once still
        // reaches them. The open callback finds the window already in PopupsList, and the close
        // callback runs after PopUpCloseH has dealt with it.
        controller.PopUpInit(
            w => { PopUpOpenH(w); openCallback?.Invoke(); },
            w => { PopUpCloseH(w); closeCallback?.Invoke(); });
        controller.ShowWindow();
        return controller;
    }

    /// <summary>Makes a window under <paramref name="parent"/>, places its panel, turns its buttons off; does not open it.</summary>
    public PopUpsController? CreateWindow(Template? template, Transform? parent) => CreateWindow(template, parent, null);

    /// <summary>
    /// The cast selects the private overload with the nullable position. Without it this method
    /// would call itself endlessly.
    /// </summary>
    public PopUpsController? CreateWindow(Template? template, Transform? parent, Vector3 position) =>
        CreateWindow(template, parent, (Vector3?)position);

    private PopUpsController? CreateWindow(Template? template, Transform? parent, Vector3? position)
    {
        if (template == null) return null;
        var window = Instantiate(template, parent);
        var controller = window.GetComponent<PopUpsController>();
        if (controller == null)
        {
            // Nobody could ever close it, and its full-screen root would swallow every click.
            Log.Error($"Window template '{template.Name}' has no window controller; not shown.");
            DestroyImmediate(window);
            return null;
        }
        var fader = window.GetComponent<GuiFader>();
        if (fader != null)
        {
            if (position is { } p)
            {
                // Options are made on demand to carry the coordinates. Place reads them only when
                // instantiatePosition is CustomPosition, and the other placements ignore them.
                fader.winOptions ??= new WindowOptions();
                fader.winOptions.position = new Vector2(p.X, p.Y);
            }
            Place(window, fader);
        }
        controller.SetControlActivity(false);
        return controller;
    }

    /// <summary>
    /// Moves the panel to the spot its options name, measured against the rectangle of the window's
    /// root. Setting Position places the pivot, not the middle, so the wanted centre goes through
    /// PivotAt first.
    /// </summary>
    private static void Place(GameObject window, GuiFader fader)
    {
        var panel = fader.guiPanel;
        if (!panel.IsAlive()) return;
        var options = fader.winOptions ?? new WindowOptions();
        // Read before the panel moves, so a placement found by centre keeps the panel's depth.
        // CustomPosition puts it at depth 0 instead.
        var z = panel.Position.Z;
        switch (options.instantiatePosition)
        {
            case Position.AsIs:
                return;
            case Position.CustomPosition:
                panel.Position = new Vector3(options.position, 0);
                return;
        }
        var size = panel.WorldRect.Size;
        var centre = WindowPlacement.Centre(options.instantiatePosition, WindowPlacement.WorldRectOf(window), size.X, size.Y);
        // A placement that yields no centre leaves the panel where it was instantiated.
        if (centre is { } c) panel.Position = WindowPlacement.PivotAt(panel, c, z);
    }

    /// <summary>
    /// Runs when an opening ends. The Contains check keeps a window listed once, so the single
    /// Remove in PopUpCloseH takes it off completely.
    /// </summary>
    public void PopUpOpenH(GameObject window)
    {
        if (!PopupsList.Contains(window)) PopupsList.Add(window);
    }

    /// <summary>
    /// Remove tells whether the window was listed, so a repeated close ends here. It leaves the
    /// list before it is destroyed, which keeps dead objects out of PopupsList.
    /// </summary>
    public void PopUpCloseH(GameObject window)
    {
        if (!PopupsList.Remove(window)) return;
        DestroyImmediate(window);
    }

    /// <summary>
    /// A shortcut whose template is not assigned shows nothing, because ShowPopup returns null for
    /// it.
    /// </summary>
    public void ShowSettings() => ShowPopup(settingsWindow, popup, null);
    public void ShowVictory() => ShowPopup(victoryWindow, popup, null);
    public void ShowLoss() => ShowPopup(lossWindow, popup, null);
    public void ShowCoinsShop() => ShowPopup(coinsShop, popup, null);
    public void ShowLifeShop() => ShowPopup(lifeShop, popup, null);
    public void ShowBoosterMulticolorShop() => ShowPopup(boosterMulticolorShop, popup, null);
    public void ShowBoosterFireBallShop() => ShowPopup(boosterFireBallShop, popup, null);
    public void ShowBoosterEyeBallShop() => ShowPopup(boosterEyeShop, popup, null);
    /// <summary>
    /// Unlike the other shortcuts, this one lets its caller carry on once the window has closed.
    /// </summary>
    public void ShowMission(Action? closeCallback) => ShowPopup(missionWindow, popup, closeCallback);

    // ---- message boxes

    public WarningMessageController? ShowMessageWithCloseButton(string caption, string message, Action? cancelCallback) =>
        CreateMessage(messageBox, caption, message, null, cancelCallback, null);

    public WarningMessageController? ShowMessageWithYesCloseButton(string caption, string message, Action? yesCallback, Action? cancelCallback) =>
        CreateMessage(messageBox, caption, message, yesCallback, cancelCallback, null);

    /// <summary>
    /// The cancel callback is null, so the box gets no close button. A null yesCallback would drop
    /// the yes button in the same way.
    /// </summary>
    public WarningMessageController? ShowMessageWithYesNoButton(string caption, string message, Action? yesCallback, Action? noCallback) =>
        CreateMessage(messageBox, caption, message, yesCallback, null, noCallback);

    /// <summary>
    /// CreateMessage takes its callbacks in the order yes, cancel, no, which differs from the order
    /// in this method's name. All three are plain actions, so the compiler would not notice a swap.
    /// </summary>
    public WarningMessageController? ShowMessageWithYesNoCloseButton(string caption, string message, Action? yesCallback, Action? cancelCallback, Action? noCallback) =>
        CreateMessage(messageBox, caption, message, yesCallback, cancelCallback, noCallback);

    public WarningMessageController? ShowMessageAbout(string caption, string message, Action? yesCallback, Action? cancelCallback, Action? noCallback) =>
        CreateMessage(aboutBox, caption, message, yesCallback, cancelCallback, noCallback);

    /// <summary>A message box showing exactly the buttons whose callbacks are given; the answer's callback runs after it closed.</summary>
    public WarningMessageController? CreateMessage(Template? template, string caption, string message,
        Action? yesCallback, Action? cancelCallback, Action? noCallback)
    {
        // The pattern fails for null as well as for a controller of another type. A missing
        // template is an accepted case and returns null without a log entry.
        if (CreateWindow(template, popup) is not WarningMessageController box)
        {
            if (template != null) Log.Error($"Template '{template.Name}' is not a message box.");
            return null;
        }
        box.SetControlActivity(false);
        box.PopUpInit(PopUpOpenH, w =>
        {
            // The box is closed before its answer is acted on, so a callback that opens another
            // window no longer finds this one in PopupsList.
            PopUpCloseH(w);
            var answerCallback = box.Answer switch
            {
                MessageAnswer.Yes => yesCallback,
                MessageAnswer.Cancel => cancelCallback,
                MessageAnswer.No => noCallback,
                _ => null,
            };
            answerCallback?.Invoke();
        });
        box.SetMessage(caption, message, yesCallback != null, cancelCallback != null, noCallback != null);
        box.ShowWindow();
        return box;
    }

    /// <summary>A message without buttons that runs <paramref name="completeCallback"/> after <paramref name="showTime"/> seconds of game time and closes.</summary>
    public void ShowMessage(string caption, string message, float showTime, Action? completeCallback) =>
        StartCoroutine(TimedMessage(caption, message, showTime, completeCallback));

    private IEnumerator TimedMessage(string caption, string message, float showTime, Action? completeCallback)
    {
        var box = CreateMessage(messageBox, caption, message, null, null, null);
        yield return new WaitForSeconds(showTime);
        // The callback runs while the box is still showing, and it runs even when no box could be
        // made. The check after it covers that case and a box that was closed early.
        completeCallback?.Invoke();
        if (box.IsAlive()) box.CloseWindow();
    }

    /// <summary>The time-left banner, closed after <paramref name="showTime"/> seconds.</summary>
    public void ShowMessageTimeLeft(string caption, string message, float showTime)
    {
        var box = CreateMessage(timeLeftMessage, caption, message, null, null, null);
        if (box == null) return;
        // The tween is only a timer: it has no update handler, so its values from 0 to 1 go
        // unused. It is keyed by the box's object.
        SimpleTween.Value(box.GameObject, 0f, 1f, showTime).AddCompleteCallback(() =>
        {
            if (box.IsAlive()) box.CloseWindow();
        });
    }

    // ---- controls

    /// <summary>Every button under the manager's own object on or off.</summary>
    // Every shot turns the buttons off and on again, so the list is kept.
    private readonly List<Selectable> selectables = new();

    public void SetControlActivity(bool activity)
    {
        // Inactive buttons are included, so one that is hidden now has the right state when it is
        // shown later.
        GetComponentsInChildren(selectables, includeInactive: true);
        foreach (var s in selectables) s.Interactable = activity;
        // Emptied after use so that the kept list holds no references to buttons destroyed between
        // calls.
        selectables.Clear();
    }

    /// <summary>
    /// Runs the refreshers in the order they were added. A refresher must not add to or remove from
    /// GUIrefreshers, because changing a list during foreach throws.
    /// </summary>
    public void RefreshGui()
    {
        foreach (var refresh in GUIrefreshers) refresh();
    }
}

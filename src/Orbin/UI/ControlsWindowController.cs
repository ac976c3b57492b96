using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Shared;

namespace Orbin.UI;

/// <summary>
/// The controls page: each action with its key and pad button. Pressing a row's key (or pad) button waits for the
/// next key (or pad button) and binds it; one another action has is refused with a message. Reset brings the
/// defaults back. While it waits, nothing else takes the keys.
/// </summary>
public sealed class ControlsWindowController : PopUpsController
{
    /// <summary>The captions of each action's key and pad buttons, in <see cref="GameAction"/> order.</summary>
    public readonly Dictionary<GameAction, (Text Key, Text Pad)> rows = new();

    public Text? message;

    private GameAction? waitingFor;
    private bool waitingForPad;
    private int waitingSince;

    /// <summary>The action whose key or button the page waits for; none when it waits for nothing.</summary>
    public GameAction? WaitingFor => waitingFor;

    public override void RefreshWindow()
    {
        foreach (var (action, (key, pad)) in rows)
        {
            var b = ActionMap.Get(action);
            if (key.IsAlive()) key.Value = waitingFor == action && !waitingForPad ? Texts.Get(ControlsTexts.PressKey) : ControlsTexts.Keys(b);
            if (pad.IsAlive()) pad.Value = waitingFor == action && waitingForPad ? Texts.Get(ControlsTexts.PressButton) : ControlsTexts.Name(b.Pad);
        }
        base.RefreshWindow();
    }

    public void KeyButton_Click(GameAction action) => Wait(action, pad: false);

    public void PadButton_Click(GameAction action) => Wait(action, pad: true);

    public void ResetButton_Click()
    {
        StopWaiting();
        ActionMap.Reset();
        Say(Texts.Get(ControlsTexts.ResetDone));
        RefreshWindow();
    }

    public override void Back()
    {
        if (waitingFor != null)
        {
            StopWaiting();
            RefreshWindow();
            return;
        }
        base.Back();
    }

    protected override void Update()
    {
        // The press that chose the row (Enter or A on it) is not the new binding.
        if (waitingFor is not { } action || Time.FrameCount == waitingSince) return;
        if (waitingForPad)
        {
            if (Input.PadPressed.FirstOrDefault() is var pad && pad != PadButton.None) Bind(ActionMap.Rebind(action, pad), ActionMap.UserOf(pad, action), ControlsTexts.Name(pad));
            else if (Input.KeysPressed.Count > 0) Cancel();
        }
        else
        {
            if (Input.KeysPressed.FirstOrDefault() is var key && key != Key.None) Bind(ActionMap.Rebind(action, key), ActionMap.UserOf(key, action), ControlsTexts.Name(key));
            else if (Input.PadPressed.Count > 0) Cancel();
        }
    }

    protected override void OnDisable() => StopWaiting();

    private void Bind(bool bound, GameAction? user, string name)
    {
        StopWaiting();
        if (bound) Say("");
        else if (user is { } other) Say(Texts.Format(ControlsTexts.Clash, name, Texts.Get(ControlsTexts.Name(other))));
        else Say(Texts.Format(ControlsTexts.Reserved, name));
        RefreshWindow();
    }

    private void Cancel()
    {
        StopWaiting();
        RefreshWindow();
    }

    private void Wait(GameAction action, bool pad)
    {
        waitingFor = action;
        waitingForPad = pad;
        waitingSince = Time.FrameCount;
        PlayerActions.Suspended = true;
        Say("");
        RefreshWindow();
    }

    private void StopWaiting()
    {
        if (waitingFor == null) return;
        waitingFor = null;
        PlayerActions.Suspended = false;
    }

    private void Say(string text)
    {
        if (message.IsAlive()) message.Value = text;
    }
}

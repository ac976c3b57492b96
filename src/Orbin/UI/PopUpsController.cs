using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.UI;

/// <summary>
/// Base of every window's controller. A window is made with its buttons off, opens with its fader's animation,
/// and only then takes clicks and tells its opener; closing turns the buttons off, plays the closing animation
/// and then tells its closer (the window template connects the fader's end event to <see cref="CloseHandler"/>).
/// </summary>
public class PopUpsController : Component
{
    private static readonly Action<GameObject> nothing = _ => { };

    public bool showed;
    public Action<GameObject> openDelelegate = nothing;
    public Action<GameObject> closeDelegate = nothing;

    private bool closing;
    private bool closed;

    public void PopUpInit(Action<GameObject>? openDel, Action<GameObject>? closeDel)
    {
        openDelelegate = openDel ?? nothing;
        closeDelegate = closeDel ?? nothing;
    }

    public void ShowWindow()
    {
        RefreshWindow();
        SoundMasterController.Instance?.SoundPlayPopUp(0.2f, null);
        var fader = GetComponent<GuiFader>();
        if (fader != null) fader.FadeIn(0, Opened);
        else Opened();
    }

    public void CloseWindow()
    {
        // A second close while the first one animates would run the closer twice.
        if (closing) return;
        closing = true;
        SetControlActivity(false);
        var fader = GetComponent<GuiFader>();
        if (fader != null) fader.FadeOut(0, null);
        else CloseHandler();
    }

    public void CloseButton_click()
    {
        SoundMasterController.Instance?.SoundPlayPopUp(0.2f, null);
        CloseWindow();
    }

    /// <summary>Runs when the closing animation has ended.</summary>
    public void CloseHandler()
    {
        closed = true;
        showed = false;
        closeDelegate(GameObject);
    }

    /// <summary>Turns every control of the window on or off.</summary>
    // Every shot turns the buttons off and on again, so the list is kept.
    private readonly List<Selectable> selectables = new();

    public void SetControlActivity(bool activity)
    {
        GetComponentsInChildren(selectables, includeInactive: true);
        foreach (var s in selectables) s.Interactable = activity;
        selectables.Clear();
    }

    public bool IsVisible() => showed;

    /// <summary>The player's back key: what the window's close button does.</summary>
    public virtual void Back() => CloseButton_click();

    /// <summary>Fills the window's content; runs just before it opens.</summary>
    public virtual void RefreshWindow() { }

    private void Opened()
    {
        // Closed before its opening ended: registering it now would leave a closed window on the list.
        if (!this.IsAlive() || closed) return;
        if (!closing) SetControlActivity(true);
        showed = true;
        openDelelegate(GameObject);
    }
}

using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.UI;

namespace Orbin.Scenes;

/// <summary>
/// The back ladder: back closes the window on top as its close button would; with none open it does what the scene
/// says (in a level: ask whether to leave it; on the map: ask whether to quit). Pressing a button by key is
/// <see cref="MenuFocus"/>'s. Over an advertisement, back is its cross once the cross shows. Nothing happens while a
/// window is opening or closing or a scene is loading.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>What back does with no window open.</summary>
    public Action? NothingOpen;

    protected override void Update()
    {
        if (!PlayerActions.Back) return;
        // An advertisement is closed as its cross closes it, once the cross shows.
        if (AdCardView.Current is { } ad && ad.IsAlive())
        {
            if (ad.closeButton.IsAlive() && ad.closeButton.GameObject.ActiveSelf) ad.Close_Click();
            return;
        }
        var gui = GuiController.Instance;
        if (!gui.IsAlive() || Busy()) return;
        var top = gui.PopupsList.LastOrDefault(w => w.IsAlive())?.GetComponent<PopUpsController>();
        if (top != null) top.Back();
        else if (!AnyWindowMoving()) NothingOpen?.Invoke();
    }

    internal static bool Busy() => SceneLoader.Instance is { } loader && loader.IsAlive() && loader.IsLoading;

    /// <summary>A window still fading in is not on the list yet, and one fading out is off it already.</summary>
    private static bool AnyWindowMoving() => FindObjectsOfType<PopUpsController>().Any(w => w.IsAlive() && !w.IsVisible());
}

/*
 * Passes the level's requests on to the window, header and footer controllers, looked up through
 * their static Instance at each call. It keeps no state, so a controller that appears or goes
 * between two calls is noticed. A request whose controller is missing does nothing.
 */
using Orbin.Boosters;
using Orbin.Engine;
using Orbin.Level;
using Orbin.UI;
using Orbin.UI.Header;

namespace Orbin.Scenes;

/// <summary>The board scene's windows, header and footer, as the level asks for them; each part is optional.</summary>
public sealed class BoardScreens : ILevelScreens
{
    public void SetMenuActivity(bool active)
    {
        if (HeaderGuiController.Instance.IsAlive()) HeaderGuiController.Instance.SetControlActivity(active);
        if (FooterGuiController.Instance.IsAlive()) FooterGuiController.Instance.SetControlActivity(active);
    }

    /// <summary>
    /// Searches for the controllers themselves instead of reading GuiController's list, so a window
    /// still fading in or out counts as open, and so does an ad card.
    /// </summary>
    public bool WindowOpen => AdCardView.IsShowing || EngineObject.FindObjectsOfType<PopUpsController>().Any(w => w.IsAlive());

    public void ShowMission(Action closed) => GuiController.Instance?.ShowMission(closed);

    public void ShowVictory() => GuiController.Instance?.ShowVictory();

    public void ShowLoss() => GuiController.Instance?.ShowLoss();

    public void ShowMessage(string caption, string text, Action closed) => GuiController.Instance?.ShowMessageWithCloseButton(caption, text, closed);

    public void ShowTimeLeft(string caption, string text, float seconds) => GuiController.Instance?.ShowMessageTimeLeft(caption, text, seconds);

    public void RefreshHeader()
    {
        if (HeaderGuiController.Instance.IsAlive()) HeaderGuiController.Instance.Refresh();
    }

    public void RefreshTargets()
    {
        if (HeaderGuiController.Instance.IsAlive()) HeaderGuiController.Instance.RefreshTargets();
    }

    public void InitFooter(IEnumerable<Booster>? boosters)
    {
        if (FooterGuiController.Instance.IsAlive()) FooterGuiController.Instance.InitStart(boosters);
    }
}

using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Profile;
using Orbin.Shooting;
using Orbin.Sound;
using Orbin.UI.Header;
using Orbin.UI;

namespace Orbin.Level;

// What the board asks of the shooter, the windows, the header, the footer and the music. Each part is optional:
// a scene without it plays on.
public partial class GameBoard
{
    private void PrepareShooter() => BubblesShooter.Instance?.InitStart(minBubbleScore, maxBubbleScore, BubblesPlayer.Instance.BoosterHolder?.Boosters);

    /// <summary>Switches the board's touch input and the header and footer buttons on or off.</summary>
    public void SetControlActivity(bool activityGrid, bool activityMenu)
    {
        // The pad's activity is class-wide, so it is set even before the pad of this scene has woken.
        TouchManager.SetTouchActivity(activityGrid);
        if (HeaderGuiController.Instance.IsAlive()) HeaderGuiController.Instance.SetControlActivity(activityMenu);
        if (FooterGuiController.Instance.IsAlive()) FooterGuiController.Instance.SetControlActivity(activityMenu);
    }

    private void StartLevelMusic() => SoundMasterController.Instance?.UpdateLevelMusic();

    private void ShowMission() => GuiController.Instance?.ShowMission(() => Log.Info("close mission"));

    private void ShowVictory() => GuiController.Instance?.ShowVictory();

    private void ShowLoss() => GuiController.Instance?.ShowLoss();

    private void RefreshHeader()
    {
        if (HeaderGuiController.Instance.IsAlive()) HeaderGuiController.Instance.Refresh();
    }

    private void InitFooter()
    {
        if (FooterGuiController.Instance.IsAlive()) FooterGuiController.Instance.InitStart(BubblesPlayer.Instance.BoosterHolder?.Boosters);
    }

    private void RefreshTargets()
    {
        if (HeaderGuiController.Instance.IsAlive()) HeaderGuiController.Instance.RefreshTargets();
    }
}

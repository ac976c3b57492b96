using Orbin.Engine;

namespace Orbin;

// What the board asks of the shooter, the windows, the header, the footer and the music. Each part is optional:
// a scene without it plays on.
public partial class GameBoard
{
    private void PrepareShooter() => BubblesShooter.Instance?.InitStart(minBubbleScore, maxBubbleScore, BubblesPlayer.Instance.BoostHolder?.Boosters);

    /// <summary>Switches the board's touch input and the header and footer buttons on or off.</summary>
    public void SetControlActivity(bool activityGrid, bool activityMenu)
    {
        // The pad's activity is class-wide, so it is set even before the pad of this scene has woken.
        TouchManager.SetTouchActivity(activityGrid);
        if (HeaderGUIController.Instance.IsAlive()) HeaderGUIController.Instance.SetControlActivity(activityMenu);
        if (FooterGUIController.Instance.IsAlive()) FooterGUIController.Instance.SetControlActivity(activityMenu);
    }

    private void StartLevelMusic() => SoundMasterController.Instance?.UpdateLevelBkgMusik();

    private void ShowMission() => GuiController.Instance?.ShowMission(() => Log.Info("close mission"));

    private void ShowVictory() => GuiController.Instance?.ShowVictory();

    private void ShowLoss() => GuiController.Instance?.ShowLoss();

    private void RefreshHeader()
    {
        if (HeaderGUIController.Instance.IsAlive()) HeaderGUIController.Instance.Refresh();
    }

    private void InitFooter()
    {
        if (FooterGUIController.Instance.IsAlive()) FooterGUIController.Instance.InitStart(BubblesPlayer.Instance.BoostHolder?.Boosters);
    }

    private void RefreshTargets()
    {
        if (HeaderGUIController.Instance.IsAlive()) HeaderGUIController.Instance.RefreshTargets();
    }
}

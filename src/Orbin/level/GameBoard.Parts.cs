namespace Orbin;

// What the board asks of the shooter, the windows, the header, the footer and the music. Each part is optional:
// a scene without it plays on.
public partial class GameBoard
{
    private void PrepareShooter() { }

    private void CountShots() { }

    /// <summary>One poll of the turn loop.</summary>
    public void Shooting() { }

    /// <summary>Switches the board's touch input and the header and footer buttons on or off.</summary>
    public void SetControlActivity(bool activityGrid, bool activityMenu) { }

    private void StartLevelMusic() => SoundMasterController.Instance?.UpdateLevelBkgMusik();

    private void ShowMission() { }

    private void ShowVictory() { }

    private void ShowLoss() { }

    private void RefreshHeader() { }

    private void InitFooter() { }

    private void RefreshTargets() { }
}

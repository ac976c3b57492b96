using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Profile;
using Orbin.Shooting;
using Orbin.Sound;

namespace Orbin.Level;

// What the board asks of the shooter, the windows, the header, the footer and the music. Each part is optional:
// a scene without it plays on.
public partial class GameBoard
{
    /// <summary>The windows, header and footer around this board; set by the scene that builds it.</summary>
    public ILevelScreens? Screens { get; set; }

    private void PrepareShooter() => BubblesShooter.Instance?.InitStart(minBubbleScore, maxBubbleScore, BubblesPlayer.Instance.BoosterHolder?.Boosters, grid,
        animatedMaterial);

    /// <summary>Switches the board's touch input and the header and footer buttons on or off.</summary>
    public void SetControlActivity(bool activityGrid, bool activityMenu)
    {
        // The pad's activity is class-wide, so it is set even before the pad of this scene has woken.
        TouchManager.SetTouchActivity(activityGrid);
        Screens?.SetMenuActivity(activityMenu);
    }

    private void StartLevelMusic() => SoundMasterController.Instance?.UpdateLevelMusic();

    private void ShowMission() => Screens?.ShowMission(() => Log.Info("close mission"));

    private void ShowVictory() => Screens?.ShowVictory();

    private void ShowLoss() => Screens?.ShowLoss();

    private void RefreshHeader() => Screens?.RefreshHeader();

    private void InitFooter() => Screens?.InitFooter(BubblesPlayer.Instance.BoosterHolder?.Boosters);

    private void RefreshTargets() => Screens?.RefreshTargets();
}

using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.UI.LevelWindows;

/// <summary>The window after a lost level: the mission once more; Retry plays the level again while a life is left, the map button leads back to the map.</summary>
public sealed class LossWindowController : PopUpsController
{
    public Text? missionDescriptionText;

    public override void RefreshWindow() => LevelWindowTexts.SetMissionDescription(missionDescriptionText);

    public void Retry_Click()
    {
        // The loss has already taken its life; a new try needs another one.
        var player = BubblesPlayer.Instance;
        if (player.Life <= 0 && !player.HasInfiniteLife())
        {
            ToMap();
            return;
        }
        CloseWindow();
        GameBoard.showLevelMission = true;
        LevelExits.LoadScene(GameInfo.BoardScene);
    }

    public void Cancel_Click() => ToMap();

    public override void Back() => Cancel_Click();

    private void ToMap()
    {
        CloseWindow();
        LevelExits.LoadScene(GameInfo.MapScene);
    }
}

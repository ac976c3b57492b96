using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.UI.LevelWindows;

/// <summary>The window after a lost level: the mission once more; both buttons lead back to the map.</summary>
public sealed class LossWindowController : PopUpsController
{
    public Text? missionDescriptionText;

    public override void RefreshWindow() => LevelWindowTexts.SetMissionDescription(missionDescriptionText);

    public void Retry_Click() => ToMap();

    public void Cancel_Click() => ToMap();

    public override void Back() => Cancel_Click();

    private void ToMap()
    {
        CloseWindow();
        LevelExits.LoadScene(GameInfo.MapScene);
    }
}

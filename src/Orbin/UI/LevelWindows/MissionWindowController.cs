/*
 * Fills the window shown before play from the current level's mission and picks one of four blocks
 * by level type. RefreshWindow does the work: it sets the description and level number, shows the
 * matching block and writes that block's amount, taken from the board's controller where the type
 * needs one. Play_Click closes the window and then releases the board's clock, while Cancel_Click
 * and Back close it and load the map scene. Missing labels and blocks are skipped, so a layout may
 * leave them out.
 */
using System.Globalization;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.UI.LevelWindows;

/// <summary>The window before play: what the level asks for and how many. Play starts the level, the cross goes back to the map.</summary>
public sealed class MissionWindowController : PopUpsController
{
    public Text? descriptionText;
    public Text? levelNumberText;
    public GameObject? LoopTopRowLevelGO;
    public Text? bubblesCountText;
    public GameObject? TimeLevelGO;
    public Text? timeLimitText;
    public GameObject? AnchorLevelGO;
    public Text? anchorCountText;
    public GameObject? FishLevelGO;
    public Text? targetCountText;

    public override void RefreshWindow()
    {
        var mission = GameBoard.LcSet?.levelMission;
        // With no mission the type falls back to LoopTopRowLevel, so a block is still shown.
        var kind = mission?.GetLevelType() ?? LevelType.LoopTopRowLevel;
        if (descriptionText.IsAlive()) descriptionText.Value = Texts.Authored(mission?.Description ?? "");
        // CurrentLevel counts from zero: level 0 reads "1".
        if (levelNumberText.IsAlive()) levelNumberText.Value = (BubblesPlayer.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);

        Show(TimeLevelGO, kind == LevelType.TimeLevel);
        Show(FishLevelGO, kind == LevelType.FishLevel);
        Show(AnchorLevelGO, kind == LevelType.AnchorLevel);
        Show(LoopTopRowLevelGO, kind == LevelType.LoopTopRowLevel);

        // Without a live board the controller is null; the top-row and fish counts then keep the
        // text they had, while the time falls back to the mission's own limit passed through
        // Budget.
        var controller = GameBoard.Instance.IsAlive() ? GameBoard.Instance.WController : null;
        switch (kind)
        {
            case LevelType.LoopTopRowLevel:
                if (controller != null) SetCount(bubblesCountText, controller.TopRowBubblesCountToCollect);
                break;
            case LevelType.TimeLevel:
                // A time, not a number of things: "150 s".
                int seconds = controller?.timeCostrain ?? PlayerSettings.Budget(mission?.TimeConstrain ?? 0);
                if (timeLimitText.IsAlive()) timeLimitText.Value = seconds.ToString(CultureInfo.InvariantCulture) + " s";
                break;
            case LevelType.AnchorLevel:
                // An anchor level has a fixed count, so it needs no controller.
                SetCount(anchorCountText, 1);
                break;
            case LevelType.FishLevel:
                if (controller != null)
                {
                    controller.GetCurrTarget(out _, out int toCollect);
                    SetCount(targetCountText, toCollect);
                }
                break;
        }
        base.RefreshWindow();
    }

    public void Play_Click()
    {
        if (Ads.instance.IsAlive()) Ads.instance.LevelStarted(BubblesPlayer.Instance.TopPassedLevel + 1);
        CloseWindow();
        if (GameBoard.Instance.IsAlive()) GameBoard.Instance.ReleaseClock();
    }

    public override void Back() => Cancel_Click();

    public void Cancel_Click()
    {
        CloseWindow();
        LevelExits.LoadScene(GameInfo.MapScene);
    }

    /// <summary>
    /// Writes a count as "x 12", independent of the player's culture.
    /// </summary>
    private static void SetCount(Text? label, int count)
    {
        if (label.IsAlive()) label.Value = "x " + count.ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(GameObject? block, bool shown)
    {
        if (block.IsAlive()) block.SetActive(shown);
    }
}

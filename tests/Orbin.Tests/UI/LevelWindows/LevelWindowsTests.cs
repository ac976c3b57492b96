/*
 * Plays levels headlessly and checks the windows around them: the mission window before play, the
 * loss window after it, and the warning box the header's map button opens. A test starts a
 * LevelPlay, steps frames until the wanted controller exists, then clicks a button by its element
 * name. SceneAfterLeaving then waits for the old board to go and reports the scene that is active.
 * Frames advance only through the play's host, so enough time must be stepped for an animation to
 * end before a click can count.
 */
using System.Numerics;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes.Windows;
using Orbin.Shared;
using Orbin.Tests.Level;
using Orbin.UI;
using Orbin.UI.Header;
using Orbin.UI.LevelWindows;

namespace Orbin.Tests.UI.LevelWindows;

public class LevelWindowsTests
{
    /// <summary>
    /// Names of the goal blocks in the mission window. The theory walks the whole list, so a second
    /// block left visible fails just as a missing one does.
    /// </summary>
    private static readonly string[] Blocks = ["LoopTopRowLevel", "TimeLevel", "AnchorLevel", "FishLevel"];

    private static LevelPlay WithMission(int level) =>
        new(level, () => GameBoard.showLevelMission = true, waitForStart: false);

    /// <summary>
    /// Returns as soon as the window exists, which can be before its opening animation has ended.
    /// Callers that click a button step further first.
    /// </summary>
    private static T Window<T>(LevelPlay play) where T : PopUpsController
    {
        play.Host.StepUntil(() => EngineObject.FindObjectOfType<T>() != null, 600);
        return EngineObject.FindObjectOfType<T>()!;
    }

    private static string Text(Component window, string name) => PopupWorld.Find(window.GameObject, name).GetComponent<Text>()!.Value;

    private static void Click(LevelPlay play, Component window, string name) => play.Host.ClickOn(PopupWorld.Find(window.GameObject, name));

    /// <summary>The scene the player ends up in once <paramref name="left"/> (by default the board in play) is gone.</summary>
    private static int SceneAfterLeaving(LevelPlay play, GameBoard? left = null)
    {
        // The default is read when this method runs. After a click that may already have started a
        // new board, pass the board captured before the click, or the wait would watch the wrong
        // one.
        left ??= GameBoard.Instance;
        // Retry loads the board scene again, so the build index alone would not change; the death
        // of the old board is what ends the wait there.
        play.Host.StepUntil(() => SceneManager.ActiveScene?.BuildIndex != GameInfo.BoardScene || !left.IsAlive(), 600);
        play.Host.Step(2);
        return SceneManager.ActiveScene!.BuildIndex;
    }

    [Theory]
    [InlineData(1, "LoopTopRowLevel", "x 6", "Clear 6 bubbles from the top row")]
    [InlineData(2, "FishLevel", "x 3", "Free 3 fish")]
    [InlineData(4, "TimeLevel", "150 s", "Clear the top row before the time runs out")]
    [InlineData(5, "AnchorLevel", "x 1", "Clear a way for the anchor to the top")]
    public void The_mission_window_shows_the_level_number_the_text_and_only_the_goal_of_its_kind(int level, string block, string count, string text)
    {
        var play = WithMission(level);
        var mission = Window<MissionWindowController>(play);

        Assert.Equal(level.ToString(), mission.levelNumberText!.Value);
        Assert.Equal(text, mission.descriptionText!.Value);
        // Compares each block's visibility with whether it is the expected one: for level 2 only
        // FishLevel must be shown and the other three hidden.
        foreach (var b in Blocks) Assert.Equal(b == block, PopupWorld.Shown(mission, b));
        Assert.Equal(count, PopupWorld.Find(PopupWorld.Find(mission.GameObject, block), "Count").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_mission_window_slides_in_from_above_takes_clicks_only_then_and_play_lets_the_level_start()
    {
        var play = WithMission(1);
        var mission = Window<MissionWindowController>(play);
        var panel = mission.GetComponent<GuiFader>()!.guiPanel!;
        // Y is the panel's lower edge, and the settled centre is (540, 960). A lower edge at 1920
        // therefore puts the whole panel above the resting area before the slide begins.
        Assert.Equal(1920f, panel.WorldRect.Y, 1);
        Assert.Equal(900f, panel.WorldRect.Width, 1);

        play.Host.StepSeconds(MissionWindow.SlideInTime / 2);
        Assert.InRange(panel.WorldRect.Center.Y, 1000f, 1900f);
        // Clicked halfway through the slide, where the button must not react: the window stays
        // alive and is not yet in PopupsList.
        Click(play, mission, "PlayButton");
        play.Host.StepSeconds(0.1f);
        Assert.True(mission.IsAlive());
        Assert.Empty(GuiController.Instance!.PopupsList);

        // With the half slide and the 0.1 s already stepped, a full SlideInTime more is certain to
        // pass the end of the slide.
        play.Host.StepSeconds(MissionWindow.SlideInTime);
        Assert.Equal(new Vector2(540, 960), panel.WorldRect.Center);
        Assert.True(mission.IsVisible());
        Assert.True(PopupWorld.Find(mission.GameObject, "PlayButton").RectTransform!.Rect.Height >= 120);
        Click(play, mission, "PlayButton");
        play.Host.StepSeconds(MissionWindow.SlideOutTime + 0.1f);
        Assert.False(mission.IsAlive());
        Assert.Empty(GuiController.Instance.PopupsList);

        // The board is the player's now: a shot goes off.
        play.WaitForStart();
        Assert.True(play.ShootAt(LevelPlay.AimPoint(90)));
        Assert.Equal(1, play.Shots);
    }

    [Fact]
    public void Closing_the_mission_window_goes_back_to_the_map()
    {
        var play = WithMission(1);
        var mission = Window<MissionWindowController>(play);
        play.Host.StepSeconds(MissionWindow.SlideInTime + 0.1f);
        Click(play, mission, "CloseButton");
        Assert.Equal(GameInfo.MapScene, SceneAfterLeaving(play));
    }

    [Theory]
    [InlineData("RetryButton", GameInfo.BoardScene)]
    [InlineData("MapButton", GameInfo.MapScene)]
    [InlineData("CloseButton", GameInfo.MapScene)]
    public void A_lost_level_opens_the_loss_window_where_Retry_plays_it_again_and_the_others_lead_to_the_map(string button, int sceneAfter)
    {
        // One move is allowed, so a single shot that misses the goal loses the level. Level
        // numbers start at 1 and levelSets at 0, hence index 0 for level 1.
        var play = new LevelPlay(1, () => GameData.Levels!.levelSets![0]!.levelMission!.SetMovesCount(1));
        // Rates areas of two or more at -1 and smaller ones at 0, steering the only shot away from
        // a match that could help clear the row.
        play.ShootBest((_, area) => area.Count >= 2 ? -1 : 0);
        var loss = Window<LossWindowController>(play);
        Assert.Equal("Clear 6 bubbles from the top row", Text(loss, "MissionDescription"));

        play.Host.StepSeconds(0.5f);
        // Captured before the click, because after Retry GameBoard.Instance can already be the
        // replacement board.
        var board = GameBoard.Instance;
        Click(play, loss, button);
        Assert.Equal(sceneAfter, SceneAfterLeaving(play, board));
        // The loss took its life; the new try costs none until it is lost too.
        Assert.Equal(4, BubblesPlayer.Instance.Life);
        // Only Retry ends on a board, so only that case goes on to expect level 1's mission window
        // again.
        if (sceneAfter != GameInfo.BoardScene) return;
        var mission = Window<MissionWindowController>(play);
        Assert.Equal("1", mission.levelNumberText!.Value);
    }
    [Theory]
    [InlineData("YesButton", GameInfo.MapScene)]
    [InlineData("NoButton", GameInfo.BoardScene)]
    public void The_header_map_button_asks_before_leaving_the_level_and_leaving_costs_a_life(string answer, int sceneAfter)
    {
        var play = new LevelPlay(1);
        play.Host.ClickOn(PopupWorld.Find(HeaderGuiController.Instance!.GameObject, "MapButton"));
        var box = Window<WarningMessageController>(play);
        Assert.Equal(Texts.Get(HeaderGuiController.LeaveCaptionKey), box.Caption);
        Assert.Contains("costs a life", box.Message);
        // Gives the box time to open, and shows that merely asking does not leave the level.
        play.Host.StepSeconds(0.5f);
        Assert.Equal(GameInfo.BoardScene, SceneManager.ActiveScene!.BuildIndex);

        Click(play, box, answer);
        if (sceneAfter == GameInfo.MapScene) Assert.Equal(GameInfo.MapScene, SceneAfterLeaving(play));
        else
        {
            // A refusal has no event to wait for, so two seconds pass in which a wrongly started
            // scene change would show itself.
            play.Host.StepSeconds(2f);
            Assert.Equal(GameInfo.BoardScene, SceneManager.ActiveScene!.BuildIndex);
            Assert.True(GameBoard.Instance.IsAlive());
        }
        // The player starts with five lives: Yes gives one up and leaves 4, No keeps all 5.
        Assert.Equal(sceneAfter == GameInfo.MapScene ? 4 : 5, BubblesPlayer.Instance.Life);
    }
}

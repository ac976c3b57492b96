/*
 * Checks the victory window's star animation frame by frame, and its score, stars and buttons
 * after a level that was really won. The animation tests skip winning: Show sets a star count and
 * opens the window by hand, then Track steps the host and records the three star positions per
 * frame. FirstMove and Arrival turn that record into frame numbers, which are compared with the
 * frame the window became visible. The last test plays the level through and follows a button to
 * the next scene.
 */
using System.Globalization;
using System.Numerics;
using Orbin.Animation;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes.Windows;
using Orbin.Shared;
using Orbin.Tests.Level;
using Orbin.UI;
using Orbin.UI.LevelWindows;

namespace Orbin.Tests.UI.LevelWindows;

public class VictoryWindowTests
{
    /// <summary>
    /// The star count is set before the window is created, so the window opens with that result
    /// already in place.
    /// </summary>
    private static VictoryWindowController Show(LevelPlay play, int stars, bool curves = true)
    {
        play.Player.SetStarsCount(stars);
        var gui = GuiController.Instance!;
        var window = (VictoryWindowController)gui.CreateWindow(gui.victoryWindow, gui.popup)!;
        // Curves must go before PopUpInit and ShowWindow, so that the flights are started without
        // them.
        if (!curves) window.curveLeft = window.curveMiddle = window.curveRight = null;
        window.PopUpInit(gui.PopUpOpenH, gui.PopUpCloseH);
        window.ShowWindow();
        return window;
    }

    /// <summary>Where each star sits in the panel, frame by frame, for <paramref name="seconds"/>; the first frame the window was open.</summary>
    private static List<Vector2[]> Track(LevelPlay play, VictoryWindowController w, float seconds, out int opened)
    {
        var frames = new List<Vector2[]>();
        opened = -1;
        // Index 0 is the state after the first step, not before it. The out value stays -1 if the
        // window never became visible during the tracking.
        for (int i = 0; i < seconds / play.Host.FrameTime; i++)
        {
            play.Host.Step();
            if (opened < 0 && w.IsVisible()) opened = i;
            frames.Add([Local(w.starLeftFull!), Local(w.starMiddleFull!), Local(w.starRightFull!)]);
        }
        return frames;
    }

    private static Vector2 Local(Component c) => new(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y);

    /// <summary>
    /// More than one unit from the start counts as moving, which ignores rounding noise. The result
    /// is -1 if the star never left.
    /// </summary>
    private static int FirstMove(List<Vector2[]> frames, int star) =>
        frames.FindIndex(f => Vector2.Distance(f[star], VictoryWindow.StarStart) > 1f);

    /// <summary>
    /// First frame within 0.01 of the slot, or -1 if the star never got there.
    /// </summary>
    private static int Arrival(List<Vector2[]> frames, int star, Vector2 slot) =>
        frames.FindIndex(f => Vector2.Distance(f[star], slot) < 0.01f);

    [Fact]
    public void With_two_stars_the_left_then_the_middle_fly_in_and_a_third_star_later_flies_alone()
    {
        var play = new LevelPlay(1);
        var w = Show(play, 2);
        Assert.True(w.starLeftFull!.GameObject.ActiveSelf);
        Assert.True(w.starMiddleFull!.GameObject.ActiveSelf);
        Assert.False(w.starRightFull!.GameObject.ActiveSelf);

        var frames = Track(play, w, 3f, out int opened);
        int leftIn = Arrival(frames, 0, VictoryWindow.LeftSlot), middleStarts = FirstMove(frames, 1);
        int middleIn = Arrival(frames, 1, VictoryWindow.MiddleSlot);
        Assert.True(opened > 5, "the window scales in first");
        Assert.InRange(FirstMove(frames, 0), opened, opened + 2);
        Assert.True(leftIn > opened + 10, "the left star takes its time");
        // The flights are chained: the middle star may leave only once the left one has landed, at
        // most two frames later.
        Assert.InRange(middleStarts, leftIn, leftIn + 2);
        Assert.True(middleIn > middleStarts + 10);
        // Along a curve, not straight: halfway there it is off the straight line.
        var half = frames[(opened + leftIn) / 2][0];
        var line = VictoryWindow.LeftSlot - VictoryWindow.StarStart;
        // The cross product divided by the line's length is the perpendicular distance. For a line
        // (3, 4) and an offset (0, 5) it is |3·5 − 4·0| / 5 = 3.
        float off = MathF.Abs(line.X * (half.Y - VictoryWindow.StarStart.Y) - line.Y * (half.X - VictoryWindow.StarStart.X)) / line.Length();
        Assert.True(off > 20, $"distance from the straight line halfway: {off}");
        Assert.False(w.starRightFull.GameObject.ActiveSelf);

        // Raising the count while the window is open must switch the third star on at once,
        // without a frame in between.
        play.Player.SetStarsCount(3);
        Assert.True(w.starRightFull.GameObject.ActiveSelf);
        var later = Track(play, w, 1.5f, out _);
        Assert.InRange(FirstMove(later, 2), 0, 1);
        // Being above zero also rules out the -1 that means the star never arrived.
        Assert.True(Arrival(later, 2, VictoryWindow.RightSlot) > 0);
        // Exact equality in each frame proves that the landed stars are not sent flying again by
        // the third.
        Assert.All(later, f => Assert.Equal(VictoryWindow.LeftSlot, f[0]));
        Assert.All(later, f => Assert.Equal(VictoryWindow.MiddleSlot, f[1]));
    }

    [Fact]
    public void Without_curves_a_star_goes_straight_to_its_slot_in_half_a_second()
    {
        var play = new LevelPlay(1);
        var w = Show(play, 1, curves: false);
        var frames = Track(play, w, 1.5f, out int opened);
        // Half a second is about 30 frames here; two either way allow for the frame in which the
        // flight starts and ends.
        Assert.InRange(Arrival(frames, 0, VictoryWindow.LeftSlot) - opened, 28, 32);
        var mid = frames[opened + 15][0];
        var line = VictoryWindow.LeftSlot - VictoryWindow.StarStart;
        float off = MathF.Abs(line.X * (mid.Y - VictoryWindow.StarStart.Y) - line.Y * (mid.X - VictoryWindow.StarStart.X)) / line.Length();
        Assert.True(off < 2f, $"off the straight line by {off}");
    }

    [Fact]
    public void A_window_closed_in_mid_flight_starts_no_further_star()
    {
        var play = new LevelPlay(1);
        var w = Show(play, 3);
        play.Host.StepSeconds(0.2f);
        // Collected before the window is destroyed, since they are needed afterwards to recognise
        // tweens that still target them.
        var stars = new[] { w.starLeftFull!.GameObject, w.starMiddleFull!.GameObject, w.starRightFull!.GameObject };
        EngineObject.DestroyImmediate(w.GameObject);
        play.Host.StepSeconds(2f);
        // Free entries are skipped because they are not running; only a busy tween aimed at one of
        // these stars would mean a flight had started or gone on.
        Assert.DoesNotContain(SimpleTween.tweenObjects!, t => !t.IsFree && stars.Contains(t.targetObject));
    }

    [Theory]
    [InlineData("NextButton", GameInfo.BoardScene, 1)]
    [InlineData("ReplayButton", GameInfo.BoardScene, 0)]
    [InlineData("MapButton", GameInfo.MapScene, 0)]
    public void A_won_level_opens_the_victory_window_with_the_score_and_stars_and_its_buttons_lead_on(string button, int scene, int level)
    {
        var play = new LevelPlay(1);
        play.PlayGreedy(c => c.IsTopObjectGridcell);
        play.Host.StepUntil(() => EngineObject.FindObjectOfType<VictoryWindowController>()?.IsVisible() == true, 600);
        var w = EngineObject.FindObjectOfType<VictoryWindowController>()!;
        Assert.Equal("Clear 6 bubbles from the top row", w.missionDescriptionText!.Value);

        // The bonus bubbles fall and score while the window is open.
        play.Host.StepSeconds(4f);
        // The score is written with English grouping, so 12345 reads "12,345" whatever the
        // machine's culture.
        Assert.Equal(play.Player.LevelScore.ToString("N0", CultureInfo.GetCultureInfo("en")), w.scoreText!.Value);
        int stars = play.Player.StarCount;
        // Stars fill from the left: a count of 2 gives true, true, false.
        Assert.Equal(new[] { stars > 0, stars > 1, stars > 2 },
            new[] { w.starLeftFull!, w.starMiddleFull!, w.starRightFull! }.Select(s => s.GameObject.ActiveSelf));

        var board = GameBoard.Instance;
        play.Host.ClickOn(PopupWorld.Find(w.GameObject, button));
        // Next and Replay stay in the board scene's index, so the wait is for the old board's
        // death rather than for a new index.
        play.Host.StepUntil(() => !board.IsAlive() && SceneManager.ActiveScene != null, 600);
        play.Host.Step(3);
        Assert.Equal(scene, SceneManager.ActiveScene!.BuildIndex);
        // CurrentLevel counts from 0: Next moves from 0 to 1, while Replay and Map leave it at 0.
        Assert.Equal(level, BubblesPlayer.CurrentLevel);
        if (scene == GameInfo.BoardScene) Assert.Same(GameData.Levels!.levelSets![level], GameBoard.LcSet);
    }
}

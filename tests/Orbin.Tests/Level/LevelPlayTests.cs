/*
 * Plays whole levels in the real board scene through simulated pointer input and checks the
 * result, the labels and what is stored for the player. LevelPlay loads the level and picks shots
 * by a value function: greedy play favours the cells a mission wants, while other functions steer
 * shots away from them. Levels are numbered from 1 when opened but from 0 in the player's records
 * and the level list. Settings and mission changes are passed as a callback that runs before the
 * scene loads.
 */
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shooting;
using Orbin.UI.LevelWindows;

namespace Orbin.Tests.Level;

public class LevelPlayTests
{
    [Fact]
    public void A_top_row_level_is_won_by_play_and_its_stars_and_score_are_stored()
    {
        var play = new LevelPlay(1);
        Assert.Equal("25", play.Label(BoardScene.MovesLabel).Value);

        // Top row cells count a hundredfold, so the play clears the ceiling first instead of
        // taking the biggest group anywhere.
        play.PlayGreedy(c => c.IsTopObjectGridcell);

        Assert.Equal(GameResult.Win, play.Rules.GameResult);
        // The result is set during play; the window and the stored progress are looked at one step
        // later.
        play.Host.Step();
        Assert.True(play.Board.resultShowed);
        Assert.NotNull(EngineObject.FindObjectOfType<VictoryWindowController>());
        Assert.Equal((25 - play.Shots).ToString(), play.Label(BoardScene.MovesLabel).Value);
        var player = play.Player;
        Assert.Equal(0, player.TopPassedLevel);
        Assert.True(Prefs.GetInt(BubblesPlayer.LevelScoresKey(0)) > 0);
        Assert.Equal(player.GetLevelStars(0), Prefs.GetInt(BubblesPlayer.LevelStarsKey(0)));
    }

    [Theory]
    [InlineData(1, false, "25")]
    [InlineData(1, true, "38")]    // half as many again, rounded up
    [InlineData(4, false, "150")]
    [InlineData(4, true, "225")]
    public void Relaxed_gives_half_as_many_shots_and_seconds_again(int level, bool relaxed, string budget)
    {
        // 25 moves become 37.5 and round up to 38; 150 seconds become 225. The choice is made
        // before loading, and both the label and the rule's own counter must show it.
        var play = new LevelPlay(level, () => PlayerSettings.Relaxed = relaxed);
        string label = play.Rules.UseTimer ? BoardScene.TimeLabel : BoardScene.MovesLabel;
        Assert.Equal(budget, play.Label(label).Value);
        Assert.Equal(int.Parse(budget), play.Rules.UseTimer ? play.Rules.timeCostrain : play.Rules.movesRest);
    }

    [Fact]
    public void A_level_lost_on_its_last_move_takes_exactly_one_life()
    {
        var play = new LevelPlay(1);
        // Never pop: land where nothing would go.
        while (play.Rules.GameResult == GameResult.None && play.Shots < 30)
            Assert.True(play.ShootBest((_, area) => area.Count >= 2 ? -1 : 0));

        // The loop would stop at 30 shots, so exactly 25 shows that the level's own budget ended
        // it.
        Assert.Equal(25, play.Shots);
        Assert.Equal(GameResult.Loss, play.Rules.GameResult);
        Assert.Equal("0", play.Label(BoardScene.MovesLabel).Value);
        // Leaves time for the loss window to open, and for a wrong second deduction to show up in
        // the life count.
        play.Host.StepSeconds(3f);
        Assert.NotNull(EngineObject.FindObjectOfType<LossWindowController>());
        Assert.Null(EngineObject.FindObjectOfType<VictoryWindowController>());
        Assert.Equal(4, play.Player.Life);
        Assert.Equal(4, Prefs.GetInt(play.Player.saveLifeKey));
        // -1 means no level has been passed; passing level 1 would make it 0.
        Assert.Equal(-1, play.Player.TopPassedLevel);
    }

    [Fact]
    public void The_shot_that_wins_on_the_last_move_wins()
    {
        var first = new LevelPlay(1);
        first.PlayGreedy(c => c.IsTopObjectGridcell);
        Assert.Equal(GameResult.Win, first.Rules.GameResult);
        // The second run relies on play being repeatable: the same level and the same greedy
        // choice must need the same number of shots.
        int needed = first.Shots;

        // The same play again with exactly that many shots.
        var play = new LevelPlay(1, () => GameData.Levels!.levelSets![0]!.levelMission!.SetMovesCount(needed));
        play.PlayGreedy(c => c.IsTopObjectGridcell);

        Assert.Equal(needed, play.Shots);
        Assert.Equal(0, play.Rules.movesRest);
        Assert.Equal(GameResult.Win, play.Rules.GameResult);
        // A loss for running out of moves could arrive late, so life is read after a wait and must
        // still be 5.
        play.Host.StepSeconds(2f);
        Assert.Equal(5, play.Player.Life);
        Assert.Equal(0, play.Player.TopPassedLevel);
    }

    [Fact]
    public void A_time_level_counts_down_from_the_end_of_the_first_slide_and_is_lost_when_time_is_up()
    {
        // Does not wait for the start, as that would step through the very slide whose length is
        // being measured.
        var play = new LevelPlay(4, waitForStart: false);
        play.Host.Step();
        var clock = play.Label(BoardScene.TimeLabel);
        Assert.Equal("150", clock.Value);
        Assert.False(play.Label(BoardScene.MovesLabel).GameObject.ActiveSelf);

        // Had the clock started with the scene, a second would have passed here.
        play.Host.StepSeconds(1.1f);
        Assert.Equal("150", clock.Value);
        // About 1.9 s after the scene began, one second has been counted since the slide ended, so
        // 150 becomes 149.
        play.Host.StepSeconds(0.8f);
        Assert.Equal("149", clock.Value);

        // The limit is just over the 149 seconds left, so a clock that runs slow makes the wait
        // fail.
        play.StepUntil(() => play.Rules.GameResult != GameResult.None, 151f);
        Assert.Equal(GameResult.Loss, play.Rules.GameResult);
        Assert.True(play.Rules.timeLeftShowed);
        Assert.Equal("0", clock.Value);
        play.Host.StepSeconds(2f);
        Assert.Equal(4, play.Player.Life);
    }

    [Fact]
    public void A_fish_level_is_won_once_enough_fish_have_swum_off()
    {
        var play = new LevelPlay(2);
        int fishAtStart = play.Grid.GetObjectsCountByID(Fish);
        play.Rules.GetCurrTarget(out var freed, out var goal);
        Assert.Equal((0, 3), (freed, goal));

        play.PlayGreedy(c => c.Overlay?.ID == Fish);

        Assert.Equal(GameResult.Win, play.Rules.GameResult);
        // One shot may free several fish, so more than the goal of three is accepted.
        Assert.True(fishAtStart - play.Grid.GetObjectsCountByID(Fish) >= 3);
        play.Host.Step();
        Assert.Equal(1, play.Player.TopPassedLevel);
    }

    /// <summary>
    /// Serves both as the overlay ID that greedy play seeks and as the ID counted on the grid.
    /// </summary>
    private const int Fish = 100000;

    [Fact]
    public void An_anchor_level_is_won_when_a_way_two_wide_opens_and_not_through_one_cell_wide()
    {
        var play = new LevelPlay(5);
        var anchor = play.Board.anchor!;
        // The anchor settles after the slide; the grid is not rearranged until it is ready.
        play.StepUntil(() => anchor.canUpdate, 4f);
        var grid = play.Grid;

        // The position: a zigzag one cell wide from the bottom of the bubbles to the ceiling, and beside it a
        // strip of one colour, the colour the second shot will carry.
        int colour = BubblesShooter.NextBubble!.MData!.ID;
        // Remembers the recoloured cells so that the first shot can avoid them and the second can
        // aim for them.
        var strip = new HashSet<GridCell>();
        for (int r = 2; r <= 9; r++)
        {
            // Column 5 is emptied in rows 2 to 9 to make the narrow way, and column 6 next to it
            // gets the colour of the next bubble. Popping column 6 then widens the way to two
            // cells.
            grid.Rows[r][5]!.DestroyGridObjects();
            var beside = grid.Rows[r][6]!;
            grid.SetMainObject(beside, colour);
            strip.Add(beside);
        }

        // A shot far from the corridor: the way stays one cell wide.
        Assert.True(play.ShootBest((free, area) => area.Any(strip.Contains) || strip.Overlaps(new CellNeighbours(free).Cells) ? -100 : -free.Transform.Position.X));
        // The first shot scored any place touching the strip at -100 and the rest by -X, so it
        // went to the leftmost free cell and left the corridor as it was.
        Assert.Equal(GameResult.None, play.Rules.GameResult);
        Assert.False(anchor.HavePathToTop());
        Assert.True(anchor.target!.Row > 8);

        // The strip pops and the corridor is two cells wide.
        Assert.True(play.ShootBest((_, area) => area.Count(strip.Contains) >= 2 ? area.Count : -1));
        // At least two strip cells had to be in the area for a place to score above -1.
        Assert.Equal(GameResult.Win, play.Rules.GameResult);
        Assert.True(anchor.HavePathToTop());
        play.Host.Step();
        Assert.Equal(4, play.Player.TopPassedLevel);
        // Bubbles start at row 2, so a row below 2 means the anchor has travelled past them all.
        play.StepUntil(() => anchor.anchored!.Row < 2 && !anchor.moving, 10f);
    }
}

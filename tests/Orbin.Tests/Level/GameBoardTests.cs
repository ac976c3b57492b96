/*
 * Tests how the board sets itself up from a level list and how it books a result, on a scene wired
 * by hand instead of the real one. Scene builds the fixture, popups, anchor, counters and board,
 * then takes one step to start it. Tests draw small layouts with the fixture, give them a mission
 * through WithMission, wait for the grid to slide in where that matters, and call CheckResult
 * directly instead of shooting. The current level, the game state and the player are shared static
 * state, so a test sets what it depends on before building the scene.
 */
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Scenes.Windows;
using Orbin.Shared;
using Orbin.Tests.Board;

namespace Orbin.Tests.Level;

public class GameBoardTests
{
    private sealed class Scene
    {
        /// <summary>
        /// The levels come as a function because layouts are drawn with the fixture, which does not
        /// exist until the constructor makes it. The board's references and its list are all filled
        /// in before the first step.
        /// </summary>
        public Scene(Func<BoardFixture, GameConstructSet?> levels, int currentLevel = 0)
        {
            F = new BoardFixture();
            ScenePopups.Build();
            BubblesPlayer.CurrentLevel = currentLevel;
            var anchorGo = new GameObject("Anchor");
            anchorGo.AddComponent<SpriteRenderer>();
            Anchor = anchorGo.AddComponent<PathAnchor>();
            Anchor.gridParent = F.Holder.Transform;
            Moves = GameObject.CreateUI("Moves").AddComponent<Text>();
            Time = GameObject.CreateUI("Time").AddComponent<Text>();
            Board = new GameObject("GameBoard").AddComponent<GameBoard>();
            Board.GridContainer = F.Holder.Transform;
            Board.anchor = Anchor;
            Board.movesCounter = Moves;
            Board.timeCounter = Time;
            Board.Screens = new BoardScreens();
            Board.levelList = levels(F);
            F.Host.Step();
        }

        public BoardFixture F { get; }
        public GameBoard Board { get; }
        public PathAnchor Anchor { get; }
        public Text Moves { get; }
        public Text Time { get; }

        /// <summary>
        /// Long enough for the first slide to end. The anchor is not placed before that, and the
        /// clock does not run.
        /// </summary>
        public void AfterSlide() => F.Host.StepSeconds(0.75f);
    }

    /// <summary>
    /// Null entries are allowed so that a test can present a list whose layout is missing.
    /// </summary>
    private static GameConstructSet Levels(params LevelConstructSet?[] layouts) => new() { levelSets = layouts.ToList() };

    /// <summary>
    /// Changes the given layout and returns that same object. With fish at 0 no target is added;
    /// moves at 0 gives a level that is lost at its first check.
    /// </summary>
    private static LevelConstructSet WithMission(LevelConstructSet layout, int moves = 20, int time = 0, bool anchor = false, int fish = 0)
    {
        var m = new MissionConstruct();
        m.SetMovesCount(moves);
        m.SetTime(time);
        m.SetRaiseAnchor(anchor);
        if (fish > 0) m.AddTarget(BoardFixture.Fish, fish);
        layout.levelMission = m;
        return layout;
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(119, 119)]
    [InlineData(130, 119)]   // past the end of the list: the last layout
    public void The_board_plays_the_layout_of_the_current_level(int currentLevel, int layoutIndex)
    {
        // Compared by reference: the board and its grid must use the loaded layout itself. With
        // 120 layouts the last index is 119, so level 130 falls back to it.
        var s = new Scene(_ => GameData.Levels, currentLevel);
        Assert.Same(GameData.Levels!.levelSets![layoutIndex], GameBoard.LcSet);
        Assert.Same(GameBoard.LcSet, s.Board.grid!.ConstructSet);
        Assert.Equal(120, GameBoard.MaxLevelsCount);
        Assert.NotNull(s.Board.WController);
    }

    [Theory]
    [InlineData("no list", "Game construct set not found!!!")]
    [InlineData("no layout", "Level construct set not found!!! - 0")]
    [InlineData("no catalogue", "MatcSet not found!!! - 0")]
    public void Missing_data_is_reported_and_the_board_stays_idle(string missing, string message)
    {
        var s = new Scene(_ => missing switch
        {
            "no list" => null,
            "no layout" => Levels((LevelConstructSet?)null),
            _ => Levels(new LevelConstructSet { Name = "no catalogue" }),
        });
        // The extra steps show that a board without data also stays quiet later, not just at its
        // start.
        s.F.Host.Step(30);
        Assert.Contains(Log.Recent, l => l.Contains(message));
        // The message is looked for on any active text in the world, so the test does not depend
        // on which window carries it.
        Assert.Contains(s.F.Host.World.Objects, o => o.ActiveInHierarchy && o.GetComponent<Text>()?.Value == Texts.Get(GameBoard.UnplayableTextKey));
        Assert.Null(s.Board.grid);
        Assert.Null(s.Board.WController);
        Assert.Equal(0, s.F.Holder.Transform.ChildCount);
    }

    [Theory]
    [InlineData(40, 1000)]
    [InlineData(41, 1025)]
    public void The_average_score_is_25_per_scoring_object(int bubbles, int average)
    {
        // Two service rows come first, so bubbles start at row 2, where even rows hold 11 and odd
        // rows 10. For 40 bubbles the rows are 11, 10, 11 and 8; for 41 the last one holds 9, and
        // 41 × 25 = 1025.
        var rows = new List<string> { ".", "." };
        for (int left = bubbles, r = 2; left > 0; r++)
        {
            int n = Math.Min(left, 11 - (r & 1));
            rows.Add(string.Join(' ', Enumerable.Repeat("r", n)));
            left -= n;
        }
        var s = new Scene(f => Levels(WithMission(f.Layout(rows.ToArray()))));
        Assert.Equal(average, BubblesPlayer.Instance.AverageScore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_anchor_takes_column_5_of_the_bottom_row_after_the_first_slide_in_anchor_levels_only(bool anchorLevel)
    {
        var s = new Scene(f => Levels(WithMission(f.Layout(".", ".", "r r r r r r r r r r r"), anchor: anchorLevel)));
        Assert.Null(s.Anchor.grid);
        s.AfterSlide();

        Assert.Equal(anchorLevel, s.Anchor.GameObject.ActiveSelf);
        if (!anchorLevel) return;
        var bottom = s.Board.grid!.GetBottomRow();
        Assert.Same(bottom[5], s.Anchor.anchored);
        // The anchor gets its cell at once but needs time to reach it, so positions are compared
        // after canUpdate is set, to three decimals.
        s.F.StepUntil(() => s.Anchor.canUpdate, 3f);
        Assert.Equal(bottom[5]!.Transform.Position.X, s.Anchor.Transform.Position.X, 3);
        Assert.Equal(bottom[5]!.Transform.Position.Y, s.Anchor.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_time_level_counts_down_only_once_the_grid_has_slid_in()
    {
        var s = new Scene(f => Levels(WithMission(f.Layout(".", ".", "r r r"), moves: 0, time: 20)));
        Assert.Equal("20", s.Time.Value);
        Assert.False(s.Moves.GameObject.ActiveSelf);
        s.F.Host.StepSeconds(0.69f);
        Assert.False(s.Board.WController!.Timer!.IsTimePassed);
        s.F.Host.StepSeconds(0.2f);
        Assert.Equal("20", s.Time.Value);
        // This brings the total to 1.89 s. With the slide over by 0.75 s, more than one second but
        // less than two has been counted, so 20 becomes 19.
        s.F.Host.StepSeconds(1.0f);
        Assert.Equal("19", s.Time.Value);
    }

    [Fact]
    public void A_loss_takes_exactly_one_life_however_long_it_stands()
    {
        var s = new Scene(f => Levels(WithMission(f.Layout(".", ".", "r r r"), moves: 0)));
        s.AfterSlide();
        Assert.Equal(5, BubblesPlayer.Instance.Life);
        s.Board.WController!.CheckResult(false, false);
        s.F.Host.Step(60);
        // The second check comes with the loss already standing. Were it booked again, life would
        // fall to 3.
        s.Board.WController.CheckResult(false, false);
        s.F.Host.Step(60);
        Assert.Equal(GameResult.Loss, s.Board.WController.GameResult);
        Assert.True(s.Board.resultShowed);
        Assert.Equal(4, BubblesPlayer.Instance.Life);
        Assert.Equal(4, Prefs.GetInt(BubblesPlayer.Instance.saveLifeKey));
    }

    [Fact]
    public void A_win_books_the_level_once()
    {
        // The board holds no fish, which is enough for the fish target to count as met at the
        // first check. The second layout gives the list a level to follow.
        var s = new Scene(f => Levels(WithMission(f.Layout(".", ".", "r r r"), fish: 3), WithMission(f.Layout(".", ".", "r"))));
        s.AfterSlide();
        int booked = 0;
        BubblesPlayer.Instance.PassLevelEvent += () => booked++;
        // Set before the check, because the win stores the score as it then stands. Three bubbles
        // average 75, so 90 lies above that.
        BubblesPlayer.Instance.SetScore(90);
        s.Board.WController!.CheckResult(false, false);
        s.F.Host.Step(30);
        s.Board.WController.CheckResult(false, false);
        s.F.Host.Step(30);
        Assert.Equal(1, booked);
        Assert.Equal(0, BubblesPlayer.Instance.TopPassedLevel);
        Assert.Equal(90, BubblesPlayer.Instance.GetLevelScore(0));
        Assert.Equal(3, BubblesPlayer.Instance.GetLevelStars(0));
    }

    [Fact]
    public void A_board_starts_in_shooting_whatever_the_last_one_left()
    {
        // The state is static and outlives a board, so a leftover value is planted before the new
        // one is built.
        GameBoard.gState = GameState.DisableTouch;
        var s = new Scene(f => Levels(WithMission(f.Layout(".", ".", "r r r"))));
        Assert.Equal(GameState.Shooting, GameBoard.gState);
        Assert.False(s.Board.resultShowed);
    }

    [Fact]
    public void A_second_board_removes_itself()
    {
        var s = new Scene(f => Levels(WithMission(f.Layout(".", ".", "r r r"))));
        var second = new GameObject("GameBoard 2").AddComponent<GameBoard>();
        // The removal is looked for after a step, and the first board must still be the registered
        // instance.
        s.F.Host.Step();
        Assert.False(second.IsAlive());
        Assert.Same(s.Board, GameBoard.Instance);
    }
}

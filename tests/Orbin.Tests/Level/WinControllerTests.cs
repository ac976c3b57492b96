/*
 * Checks how WinController derives a level's type, goal and result from a mission, a grid and the
 * shots fired. A test sets up a board, constructs the controller, then destroys bubbles or reports
 * shots with ShootEventHandler. The result is judged when CheckResult is called, or during Update
 * once a timer has run out; GetCurrTarget gives the collected and needed counts in between. In the
 * boards made with Build the two leading empty rows put the first bubbles in row 2, which is the
 * top row that counts for the goal.
 */
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Scenes;
using Orbin.Scenes.Windows;
using Orbin.Tests.Board;
using static Orbin.Tests.Board.BoardFixture;
using static Orbin.Tests.Level.Boards;

namespace Orbin.Tests.Level;

public class WinControllerTests
{
    /// <summary>
    /// The arguments select the level type: with no time, anchor or fish the controller takes the
    /// top row goal. A target is added for a positive fish count only, so other missions carry no
    /// fish entry.
    /// </summary>
    private static MissionConstruct Mission(int moves = 0, int time = 0, bool anchor = false, int fish = 0)
    {
        var m = new MissionConstruct();
        m.SetMovesCount(moves);
        m.SetTime(time);
        m.SetRaiseAnchor(anchor);
        if (fish > 0) m.AddTarget(Fish, fish);
        return m;
    }

    private static Text Label(string name) => GameObject.CreateUI(name).AddComponent<Text>();

    /// <summary>
    /// Empties the first filled cells of a row, working from a list fetched before the loop. The
    /// count must not exceed the number of filled cells, or the index runs out of range.
    /// </summary>
    private static void Clear(BubbleGrid grid, int row, int count)
    {
        var cells = grid.Rows[row].GetNotEmptyCells();
        for (int i = 0; i < count; i++) cells[i].DestroyGridObjects();
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(10, 6)]
    public void A_top_row_level_wants_six_or_all_of_a_shorter_top_row(int topRow, int toCollect)
    {
        var f = new BoardFixture();
        // A row of 4 is wanted whole, while a row of 10 needs 6 cleared and may keep 4.
        var grid = f.Build(".", ".", string.Join(' ', Enumerable.Repeat("r", topRow)), "r r r r r");
        var wc = new WinController(Mission(moves: 10), grid, null, null, null, null, null, null, null);

        Assert.Equal(LevelType.LoopTopRowLevel, wc.GameLevelType);
        Assert.Equal(toCollect, wc.TopRowBubblesCountToCollect);
        // One short of the goal, 3 of 4 or 5 of 6, must leave the result open.
        Clear(grid, 2, toCollect - 1);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.None, wc.GameResult);
        wc.GetCurrTarget(out var got, out var need);
        Assert.Equal((toCollect - 1, toCollect), (got, need));

        Clear(grid, 2, 1);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.Win, wc.GameResult);
    }

    [Fact]
    public void A_shot_landing_in_a_cleared_ceiling_cell_never_takes_back_the_top_row_goal()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r r r r r r", "r r r r r");
        var wc = new WinController(Mission(moves: 10), grid, null, null, null, null, null, null, null);
        Clear(grid, 2, 3);
        wc.CheckResult(false, false);
        wc.GetCurrTarget(out var got, out _);
        Assert.Equal(3, got);

        // A bubble shot into one of the cleared cells sticks there.
        grid.SetMainObject(grid.Rows[2].GetEmptyCells()[0], Red);
        // The row holds 6 of its 8 bubbles again, so a plain difference would fall back to 8 - 6 =
        // 2. The count has to stay at 3.
        wc.CheckResult(false, false);
        wc.GetCurrTarget(out got, out _);
        Assert.Equal(3, got);

        // The refilled cell and three more: six of the start's bubbles have been cleared.
        Clear(grid, 2, 4);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.Win, wc.GameResult);
    }

    [Theory]
    [InlineData(5, 8, 5)]
    [InlineData(10, 7, 7)]
    public void A_fish_level_wants_the_smaller_of_the_goal_and_the_fish_on_the_board(int goal, int onBoard, int toCollect)
    {
        var f = new BoardFixture();
        // An "rf" cell holds a red bubble with a fish, so destroying the cell's objects collects
        // one fish.
        var grid = f.Build(".", ".", string.Join(' ', Enumerable.Repeat("rf", onBoard)), "r r r");
        int refreshed = 0;
        var wc = new WinController(Mission(moves: 20, fish: goal), grid, null, null, null, null, () => refreshed++, null, null);

        Assert.Equal(LevelType.FishLevel, wc.GameLevelType);
        wc.GetCurrTarget(out var got, out var need);
        Assert.Equal((0, toCollect), (got, need));

        Clear(grid, 2, 3);
        wc.CheckResult(false, false);
        wc.GetCurrTarget(out got, out need);
        Assert.Equal((3, toCollect), (got, need));
        Assert.Equal(GameResult.None, wc.GameResult);
        // One call in total: building the controller and reading the target leave the callback
        // alone, and the check that finds three fish gone raises it.
        Assert.Equal(1, refreshed);

        // Collects the rest: 5 - 3 = 2, or 7 - 3 = 4. The second case takes the last fish on the
        // board and wins, although the mission asks for 10.
        Clear(grid, 2, toCollect - 3);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.Win, wc.GameResult);
    }

    [Fact]
    public void A_fish_level_without_fish_on_the_board_is_won_at_the_first_check()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r");
        // The goal shrinks to the smaller of 3 and 0, so 0 of 0 counts as reached before a shot is
        // fired.
        var wc = new WinController(Mission(moves: 20, fish: 3), grid, null, null, null, null, null, null, null);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.Win, wc.GameResult);
    }

    [Fact]
    public void Shots_count_down_on_the_label_and_running_out_is_a_loss()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r r r r r r");
        var moves = Label("Moves");
        var time = Label("Time");
        int lost = 0;
        var wc = new WinController(Mission(moves: 3), grid, null, null, null, () => lost++, null, time, moves);
        // The constructor itself hides the time label of a moves level and writes the starting
        // count to the other one.
        Assert.False(time.GameObject.ActiveSelf);
        Assert.Equal("3", moves.Value);

        wc.ShootEventHandler();
        wc.ShootEventHandler();
        Assert.Equal("1", moves.Value);
        // With 1 move left, even a check that passes true as its first argument does not end the
        // level.
        wc.CheckResult(true, false);
        Assert.Equal(GameResult.None, wc.GameResult);

        wc.ShootEventHandler();
        Assert.Equal("0", moves.Value);
        // No moves are left now, yet the loss callback stays silent until a check passes true as
        // its first argument.
        wc.CheckResult(false, false);
        Assert.Equal(0, lost);
        wc.CheckResult(true, false);
        Assert.Equal(GameResult.Loss, wc.GameResult);
        Assert.Equal(1, lost);
    }

    [Fact]
    public void The_moves_label_pulses_after_the_shot_that_leaves_five_and_stops_at_zero()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r r r r r r");
        var moves = Label("Moves");
        var wc = new WinController(Mission(moves: 6), grid, null, null, null, null, null, null, moves);

        wc.ShootEventHandler();
        Assert.Equal("5", moves.Value);
        // Red stays at full strength while green and blue move together, so the label shifts
        // between white and a light red. Green is rounded to a tenth, which lets the set be
        // searched for exactly 0.5 and 1.
        var seen = new HashSet<float>();
        for (int i = 0; i < 40; i++)
        {
            f.Host.Step();
            Assert.Equal(1f, moves.Color.R);
            Assert.Equal(moves.Color.G, moves.Color.B);
            seen.Add(MathF.Round(moves.Color.G, 1));
        }
        Assert.Contains(0.5f, seen);
        Assert.Contains(1f, seen);   // it starts over after each half second

        // Five more shots take the count from 5 to 0.
        for (int i = 0; i < 5; i++) wc.ShootEventHandler();
        f.Host.Step(2);
        // Sampled two frames after the last shot, when the stop has taken effect. The wait of 0.4
        // seconds is shorter than a half-second pulse, so a pulse still running would show another
        // colour.
        var stopped = moves.Color;
        f.Host.StepSeconds(0.4f);
        Assert.Equal(stopped, moves.Color);
    }

    [Fact]
    public void The_shot_that_spends_the_last_move_and_completes_the_goal_wins()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r r r r", "r");
        var wc = new WinController(Mission(moves: 1), grid, null, null, null, null, null, null, null);
        wc.ShootEventHandler();
        // The last move is spent before the goal is met, and both are true by the time of the
        // check. The win has to take precedence over the empty move count.
        Clear(grid, 2, 6);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.Win, wc.GameResult);
    }

    [Fact]
    public void A_moves_level_with_no_shots_is_lost_at_the_first_check()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r r r r r");
        // Seven bubbles leave the goal of six unmet, so the zero moves decide. The result is Loss
        // even with false as the first argument.
        var wc = new WinController(Mission(moves: 0), grid, null, null, null, null, null, null, null);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.Loss, wc.GameResult);
    }

    [Fact]
    public void A_time_level_ignores_shots_shows_the_seconds_warns_once_and_is_lost_when_time_is_up()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r", "r");
        var moves = Label("Moves");
        var time = Label("Time");
        // The warning is shown in a popup, so the popups are built before the controller gets its
        // Screens.
        ScenePopups.Build();
        var wc = new WinController(Mission(moves: 0, time: 20), grid, null, null, null, null, null, time, moves) { Screens = new BoardScreens() };
        // Searches the world anew at each call and counts visible texts alone, so it also notices
        // when the warning has gone.
        int Warnings() => f.Host.World.Objects.Count(o => o.GetComponent<Text>() is { Value: "30 seconds left" } && o.ActiveInHierarchy);
        Assert.Equal(LevelType.TimeLevel, wc.GameLevelType);
        Assert.False(moves.GameObject.ActiveSelf);
        Assert.True(time.GameObject.ActiveSelf);
        wc.ShootEventHandler();
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.None, wc.GameResult);
        // Shots stay available whatever the move count, here 0. If the moves counted in a time
        // level, the check above would have been a loss.
        Assert.True(wc.HasShoots());

        // Paused until the board starts it.
        for (int i = 0; i < 90; i++) { f.Host.Step(); wc.Update(Now); }
        Assert.Equal(0, Warnings());
        wc.Timer!.Start();
        // The 20 seconds are already below the 30 of the warning, so it comes soon after the start
        // and not at a later threshold. Update is called by hand with the current time after each
        // frame.
        for (int i = 0; i < 63; i++) { f.Host.Step(); wc.Update(Now); }
        Assert.Equal(1, Warnings());
        Assert.True(wc.timeLeftShowed);
        Assert.Equal("19", time.Value);

        // Runs out the remaining time. The result turns to Loss through Update, with no further
        // call of CheckResult.
        while (!wc.Timer.IsTimePassed) { f.Host.Step(); wc.Update(Now); }
        Assert.Equal(GameResult.Loss, wc.GameResult);
        Assert.Equal(0, Warnings());   // shown for a second, once
        Assert.Equal("0", time.Value);
    }

    [Fact]
    public void A_time_level_is_won_when_the_top_row_is_empty()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r r r r r r r r", "r");
        var wc = new WinController(Mission(time: 60), grid, null, null, null, null, null, null, null);
        // Seven cleared would win a moves level, where six are enough. Under a time limit the last
        // of the eight has to go too.
        Clear(grid, 2, 7);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.None, wc.GameResult);
        // The bubble in row 3 is still there and does not hinder the win.
        Clear(grid, 2, 1);
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.Win, wc.GameResult);
    }

    [Fact]
    public void An_anchor_level_is_won_once_the_anchor_has_a_way_to_the_top()
    {
        var f = new BoardFixture();
        // Even and odd rows are free at column 5 alone, which leaves a way too narrow for the
        // anchor to pass.
        var grid = Grid(f, 11, Corridor(7, new[] { 5 }, new[] { 5 }));
        var anchor = new GameObject("Anchor").AddComponent<PathAnchor>();
        anchor.gridParent = f.Holder.Transform;
        var wc = new WinController(Mission(moves: 10, anchor: true), grid, anchor, null, null, null, null, null, null);
        anchor.InitStart(grid, grid.GetBottomRow()[5]);
        // The goal depends on the anchor's path, and the anchor has none until its entry is over.
        f.StepUntil(() => anchor.canUpdate, 3f);

        wc.CheckResult(false, false);
        Assert.Equal(GameResult.None, wc.GameResult);
        wc.GetCurrTarget(out var got, out var need);
        Assert.Equal((0, 1), (got, need));

        // Empties column 6 in rows 2, 4 and 6. Even rows are then free at 5 and 6, odd rows at 5,
        // and the way is wide enough.
        for (int r = 2; r <= 7; r += 2) At(grid, r, 6).DestroyGridObjects();
        // Comes before the check, so that the check sees the widened way and not the old path.
        anchor.UpdatePath();
        wc.CheckResult(false, false);
        Assert.Equal(GameResult.Win, wc.GameResult);
    }
}

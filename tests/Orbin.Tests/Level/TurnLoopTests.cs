/*
 * Plays level 1 through LevelPlay with simulated pointer input and checks the cycle of a turn:
 * aim, fire, input off, result, input on again. A press and release inside the aiming sector make
 * a shot; GameBoard.gState then goes to DisableTouch and returns to Shooting when the board has
 * settled. The tests read static state such as gState and TouchPad.IsActive beside the rules and
 * the player held by LevelPlay.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Level;
using Orbin.PlayerInput;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Tests.Level;

public class TurnLoopTests
{
    [Fact]
    public void A_tap_outside_the_sector_or_a_drag_out_of_it_fires_nothing()
    {
        var play = new LevelPlay(1);
        var beside = BoardSceneParts.ShooterPosition + new Vector3(3f, 0.5f, 0);   // below the cone's right edge

        play.Host.Click(play.Screen(beside));
        // The drag starts at a valid aim and ends outside, which has to cancel the shot and not
        // fire along the last good aim.
        play.Host.Drag(play.Screen(LevelPlay.AimPoint(80)), play.Screen(beside));
        play.Host.Step(10);

        Assert.Equal(GameState.Shooting, GameBoard.gState);
        Assert.Equal("25", play.Label(BoardScene.MovesLabel).Value);
        Assert.Equal(25, play.Rules.movesRest);
        Assert.False(BubblesShooter.Instance!.CanShoot);
    }

    [Fact]
    public void While_a_shot_plays_out_input_is_off_and_comes_back_at_the_end()
    {
        var play = new LevelPlay(1);
        var at = play.Screen(LevelPlay.AimPoint(100));
        play.Host.PointerDown(at);
        play.Host.Step(2);
        play.Host.PointerUp(at);
        play.Host.Step();
        Assert.Equal(GameState.DisableTouch, GameBoard.gState);
        Assert.False(TouchPad.IsActive);

        // A second shot tried mid-flight is ignored.
        play.Host.PointerDown(at);
        play.Host.Step(3);
        play.Host.PointerUp(at);
        play.StepUntil(() => play.Idle && !play.Sliding, 10f);
        play.Host.Step(5);

        // Two taps were made but one move is spent: 25 - 1 = 24.
        Assert.Equal(24, play.Rules.movesRest);
        Assert.Equal(GameState.Shooting, GameBoard.gState);
        Assert.True(TouchPad.IsActive);
    }

    [Fact]
    public void After_the_winning_shot_every_remaining_bubble_falls_and_scores()
    {
        var play = new LevelPlay(1);
        play.PlayGreedy(c => c.IsTopObjectGridcell);
        Assert.Equal(GameResult.Win, play.Rules.GameResult);
        // Booked as the result stood, during the slide; the bonus falls after it.
        int booked = play.Player.GetLevelScore(0);
        // The grid is already empty while the bonus is still to come, so the test waits by time
        // and not by watching the cells.
        Assert.Empty(play.Grid.GetNotEmptyCells());
        play.Host.StepSeconds(4f);
        Assert.True(play.Player.LevelScore > booked, $"bonus score: {play.Player.LevelScore} after {booked} booked");
        Assert.Equal(GameState.Shooting, GameBoard.gState);
    }

    [Fact]
    public void A_level_left_in_the_middle_of_a_shot_starts_again_ready_to_shoot()
    {
        var play = new LevelPlay(1);
        var at = play.Screen(LevelPlay.AimPoint(100));
        play.Host.PointerDown(at);
        play.Host.Step(2);
        play.Host.PointerUp(at);
        play.Host.Step(5);
        Assert.Equal(GameState.DisableTouch, GameBoard.gState);

        // Reloads while touch is disabled by the flying shot; that static state must not carry
        // over into the new board.
        SceneManager.LoadScene(GameInfo.BoardScene);
        play.Host.Step();
        play.WaitForStart();
        Assert.Equal(GameState.Shooting, GameBoard.gState);
        Assert.True(TouchPad.IsActive);
        play.Host.StepSeconds(3f);   // whatever the old shot left running plays out harmlessly

        Assert.True(play.ShootGreedy(c => c.IsTopObjectGridcell));
        // 25 - 1: the abandoned shot is not charged to the new run, and leaving the level cost no
        // life.
        Assert.Equal(24, play.Rules.movesRest);
        Assert.Equal(5, play.Player.Life);
    }
}


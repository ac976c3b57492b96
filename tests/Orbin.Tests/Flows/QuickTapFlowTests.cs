/*
 * Sends pointer down and up with no frame stepped between them, once on the board and once on a
 * map button. Both must count as a full press, though no frame ever sees the pointer held.
 */
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shared;

namespace Orbin.Tests.Flows;

/// <summary>A touchpad tap: press and release arrive between two frames.</summary>
public sealed class QuickTapFlowTests
{
    [Fact]
    public void A_tap_inside_one_frame_on_the_board_shoots()
    {
        using var game = new FlowWorld(ads: false);
        game.Play(game.OpenLevel(1));
        int moves = game.Rules.movesRest;

        var aim = game.Host.WorldToScreen(FlowWorld.AimPoint(90));
        game.Host.PointerDown(aim);
        game.Host.PointerUp(aim);
        // Few enough frames that the bubble is still flying, which DisableTouch shows; the move is
        // counted once the board is ready again.
        game.Host.Step(3);
        Assert.Equal(GameState.DisableTouch, GameBoard.gState);
        game.WaitForBoard();
        Assert.Equal(moves - 1, game.Rules.movesRest);
    }

    [Fact]
    public void A_tap_inside_one_frame_on_a_map_button_presses_it()
    {
        using var game = new FlowWorld(ads: false);
        var at = game.Host.ScreenPointOf(game.Button(1).GameObject);
        game.Host.PointerDown(at);
        game.Host.PointerUp(at);
        game.Host.Step();
        game.WaitForLoad(GameInfo.BoardScene);
        game.WaitForMission(1);
    }
}

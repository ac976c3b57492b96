/*
 * Freezes a shot in flight with the P key and releases it again. The test adds the Pauser itself,
 * fires straight up, and compares the bubble's position across two seconds of stepped frames
 * before letting it land.
 */
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Tests.Flows;

public sealed class PauseFlowTests
{
    [Fact]
    public void P_holds_a_bubble_in_mid_flight_and_P_again_lets_it_land()
    {
        using var game = new FlowWorld(ads: false);
        game.Play(game.OpenLevel(1));
        // No scene carries the pause switch: written every frame, it would let the game run on behind an advertisement.
        new GameObject("Pauser").AddComponent<Pauser>();
        int moves = game.Rules.movesRest;

        // Taken before the shot, because the loaded bubble may be another one afterwards.
        var bubble = BubblesShooter.LoadedBubble!.GameObject;
        var aim = game.Host.WorldToScreen(FlowWorld.AimPoint(90));
        game.Host.PointerDown(aim);
        game.Host.Step();
        game.Host.PointerUp(aim);
        game.Host.Step(3);
        // Proves the shot is still under way, without which the unchanged position below would
        // mean nothing.
        Assert.Equal(GameState.DisableTouch, GameBoard.gState);

        // A key release alone toggles the pause.
        game.Host.KeyRelease(Key.P);
        game.Host.Step();
        var held = bubble.Transform.Position;
        game.Host.StepSeconds(2f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(held, bubble.Transform.Position);
        Assert.Equal(GameState.DisableTouch, GameBoard.gState);

        game.Host.KeyRelease(Key.P);
        game.Host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotEqual(held, bubble.Transform.Position);
        game.WaitForBoard();
        Assert.Equal(moves - 1, game.Rules.movesRest);
    }
}

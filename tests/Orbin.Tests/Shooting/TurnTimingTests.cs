using Orbin.Data;
using Orbin.Engine;
using Orbin.Shooting;
using Orbin.Tests.Board;
using Orbin.Tests.Level;

namespace Orbin.Tests.Shooting;

/// <summary>
/// How long a turn feels: release to the bubble landing, and release to the next bubble ready in the shooting slot.
/// Level 1's layout is cut down to its ceiling row, so a shot straight up crosses the whole board; red is the
/// only colour on it, so every queue bubble is red.
/// </summary>
public class TurnTimingTests
{
    private static LevelPlay CeilingOnly(string ceiling) => new(1, () =>
        GameData.Levels!.levelSets![0]!.featuredCells = BoardText.Cells([".", ".", ceiling], BoardText.Legend));

    /// <summary>Fires straight up; answers the game seconds from the release to the landing and to the next bubble ready.</summary>
    private static (float Landing, float Ready) TimeShotStraightUp(LevelPlay play)
    {
        var at = play.Screen(LevelPlay.AimPoint(90));
        play.Host.PointerDown(at);
        play.Host.Step(2);
        Assert.True(BubblesShooter.Instance!.CanShoot);
        var flying = BubblesShooter.LoadedBubble!.GameObject;
        var clock = play.Host.World.Time;
        float released = clock.Time;
        play.Host.PointerUp(at);
        // A landed bubble goes, hidden, back to the queue's pool.
        play.StepUntil(() => !flying.IsAlive() || !flying.ActiveInHierarchy, 5f);
        float landing = clock.Time - released;
        play.StepUntil(() => play.Idle, 5f);
        return (landing, clock.Time - released);
    }

    [Theory]
    [InlineData("r S S S S S S S S S S", 2)]   // lands under stones and sticks
    [InlineData("S S S S r r r S S S S", 0)]   // lands under the reds: a group of four pops, nothing falls
    public void A_shot_up_the_whole_board_lands_in_about_a_third_of_a_second_and_the_turn_ends_within_a_second(string ceiling, int redsAfter)
    {
        var play = CeilingOnly(ceiling);
        int stones = play.Grid.GetNotEmptyCells().Count(c => c.Mainobject!.ID == BoardFixture.Stone);

        var (landing, ready) = TimeShotStraightUp(play);

        Assert.Equal(redsAfter, play.Grid.GetNotEmptyCells().Count(c => c.Mainobject!.ID == BoardFixture.Red));
        Assert.Equal(stones, play.Grid.GetNotEmptyCells().Count(c => c.Mainobject!.ID == BoardFixture.Stone));

        Assert.InRange(landing, 0.3f, 0.4f);
        Assert.InRange(ready, landing, 1f);
    }
}

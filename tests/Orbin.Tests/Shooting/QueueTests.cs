/*
 * Covers the queue of two waiting bubbles: how it fills, which colours it offers, how a tap swaps
 * the two, and how overlapping refills end. A new bubble first takes the next slot and then moves
 * to the loaded slot, after which a second one follows. These moves take several frames, so tests
 * step the host before comparing positions, or stop early on purpose to catch a half-filled queue.
 * The slots are static, while the colour lists and swap paths belong to the shooter.
 */
using System.Numerics;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;
using static Orbin.Tests.Shooting.ShootingField;

namespace Orbin.Tests.Shooting;

public class QueueTests
{
    /// <summary>
    /// Keeps the order of the list, since the tests check order as well as content, and turns null
    /// into an empty array.
    /// </summary>
    private static int[] Ids(IEnumerable<MainObjectData>? list) => list?.Select(d => d.ID).ToArray() ?? [];

    [Fact]
    public void Level_start_fills_both_slots_from_the_spawn_point()
    {
        var f = new ShootingField(".", ".", "r r r");
        f.Start();
        var shooting = BubblesShooter.LoadedBubble!;
        var next = BubblesShooter.NextBubble!;

        Assert.Equal(XY(BoardSceneParts.ShooterPosition), XY(shooting.Transform.Position));
        Assert.Equal(XY(BoardSceneParts.NextBubblePosition), XY(next.Transform.Position));
        Assert.All(new[] { shooting, next }, b =>
        {
            Assert.Same(f.Shooter.Transform, b.Transform.Parent);
            Assert.Equal(Red, b.MData!.ID);
            Assert.Equal(SortingOrder.MainToFront, b.GetComponent<SpriteRenderer>()!.SortingOrder);
            var coll = b.GetComponent<CircleCollider2D>()!;
            Assert.True(coll.Enabled && coll.IsTrigger);
        });
        Assert.Equal(2, f.Shooter.GetComponentsInChildren<ShootBubble>().Count);
    }

    [Fact]
    public void Colours_come_once_each_in_first_met_order_and_only_usable_kinds()
    {
        // Read row by row, the colours first appear as blue, red, green. Repeats add nothing, and
        // the stone and the blocker are not offered.
        var f = new ShootingField(".", ".", "b S r b r X", "g");
        f.Start();
        Assert.Equal(new[] { Blue, Red, Green }, Ids(f.Shooter.shootBubblesOnBoartAtStart));
    }

    [Fact]
    public void Only_the_current_board_mode_stops_offering_a_colour_that_is_gone()
    {
        var f = new ShootingField(".", ".", "b r r");
        f.Start();
        // Removes the only blue bubble, so from here the start list and the current board
        // disagree.
        f.Cell(2, 0).DestroyGridObjects();

        // The next slot is emptied first so that SetNextBubble has a place to fill.
        DestroyImmediate(BubblesShooter.NextBubble);
        f.Shooter.SetNextBubble(null);
        Assert.Equal(new[] { Blue, Red }, Ids(f.Shooter.shootBubblesOnBoartAtStart));

        f.Shooter.getShootBubbleMode = GetShootBubbleMode.FromCurrentBoard;
        // Five draws, because a single red one would prove little if blue could still come up.
        for (int i = 0; i < 5; i++)
        {
            DestroyImmediate(BubblesShooter.NextBubble);
            f.Shooter.SetNextBubble(null);
            Assert.Equal(Red, BubblesShooter.NextBubble!.MData!.ID);
        }
        Assert.Equal(new[] { Red }, Ids(f.Shooter.shootBubblesOnBoartAtCurrTime));
        Assert.Equal(new[] { Blue, Red }, Ids(f.Shooter.shootBubblesOnBoartAtStart));
    }

    /// <summary>
    /// Destroys the whole game object and not just the component. The static slot is not assigned
    /// here.
    /// </summary>
    private static void DestroyImmediate(ShootBubble? b) => EngineObject.DestroyImmediate(b!.GameObject);

    [Fact]
    public void A_board_without_usable_kinds_fills_nothing_and_says_so_at_once()
    {
        var f = new ShootingField(".", ".", "S S X");
        f.Start();
        bool done = false;

        // The host is not stepped before the check, so the callback has to run inside this call. A
        // caller waiting for it would otherwise hang on a board with no usable colours.
        f.Shooter.SetNextBubble(() => done = true);

        Assert.True(done);
        Assert.Null(BubblesShooter.LoadedBubble);
        Assert.Null(BubblesShooter.NextBubble);
        f.Shooter.ShowShootLine();  // nothing to aim with: no line, no crash
        Assert.False(f.Shooter.CanShoot);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_either_waiting_bubble_swaps_and_a_second_tap_swaps_back(bool tapNext)
    {
        var f = ShootingField.OnBoard(".", ".", "r b");
        var shooting = BubblesShooter.LoadedBubble!;
        var next = BubblesShooter.NextBubble!;

        void Tap()
        {
            // Looked up again at each tap, because after the first swap the other bubble sits in
            // the tapped slot.
            var target = tapNext ? BubblesShooter.NextBubble! : BubblesShooter.LoadedBubble!;
            f.Host.Click(f.Screen(target.Transform.Position));
            // Gives the swap time to finish, as the positions are compared with the exact slot
            // positions afterwards.
            f.Host.StepSeconds(0.3f);
        }

        Tap();
        Assert.Same(next, BubblesShooter.LoadedBubble);
        Assert.Same(shooting, BubblesShooter.NextBubble);
        Assert.Equal(XY(BoardSceneParts.ShooterPosition), XY(next.Transform.Position));
        Assert.Equal(XY(BoardSceneParts.NextBubblePosition), XY(shooting.Transform.Position));
        Assert.False(f.Shooter.CanShoot, "a tap does not aim");

        Tap();
        Assert.Same(shooting, BubblesShooter.LoadedBubble);
        Assert.Equal(XY(BoardSceneParts.ShooterPosition), XY(shooting.Transform.Position));
    }

    [Fact]
    public void A_tap_while_the_queue_is_still_filling_is_ignored()
    {
        var f = new ShootingField(".", ".", "r");
        f.Shooter.InitStart(10, 40);
        // Two frames are enough for the first bubble to appear in the next slot, but not for it to
        // reach the loaded slot.
        f.Host.Step(2);
        var first = BubblesShooter.NextBubble!;
        Assert.Null(BubblesShooter.LoadedBubble);

        f.Shooter.ShootBubbleClickEventHandler();
        f.Host.StepSeconds(0.5f);

        // Had the tap been acted on, the half-finished move would have been disturbed. Instead the
        // same bubble arrives in the loaded slot and a second one follows.
        Assert.Same(first, BubblesShooter.LoadedBubble);
        Assert.NotNull(BubblesShooter.NextBubble);
        Assert.Equal(XY(BoardSceneParts.ShooterPosition), XY(first.Transform.Position));
    }

    [Fact]
    public void Refills_overlapping_fill_both_slots_each_time_they_come_round()
    {
        // A shot can land while the level start is still bringing in the second bubble: two refills run at once,
        // and the refills kept from one round must serve the next as well.
        var f = new ShootingField(".", ".", "r b");
        f.Start();
        for (int round = 0; round < 3; round++)
        {
            DestroyImmediate(BubblesShooter.LoadedBubble);
            DestroyImmediate(BubblesShooter.NextBubble);
            int first = 0, second = 0;
            f.Shooter.SetNextBubble(() => first++);
            // Stops as soon as the first bubble is loaded, while the second is still on its way.
            f.StepUntil(() => BubblesShooter.LoadedBubble != null, 2f);
            var coming = BubblesShooter.NextBubble!;
            // Guards the set-up: if the second bubble had already arrived, the two refills would
            // not overlap and the round would prove nothing.
            Assert.NotEqual(XY(BoardSceneParts.NextBubblePosition), XY(coming.Transform.Position));

            // Fired: the slot empties at the release and the landing asks for a refill.
            var fired = BubblesShooter.LoadedBubble!;
            BubblesShooter.LoadedBubble = null;
            DestroyImmediate(fired);
            f.Shooter.SetNextBubble(() => second++);
            f.Host.StepSeconds(1f);

            // Each refill reports back exactly once, even though they finish around the same time.
            Assert.Equal((1, 1), (first, second));
            Assert.Same(coming, BubblesShooter.LoadedBubble);
            var next = BubblesShooter.NextBubble!;
            Assert.NotSame(coming, next);
            Assert.Equal(XY(BoardSceneParts.ShooterPosition), XY(coming.Transform.Position));
            Assert.Equal(XY(BoardSceneParts.NextBubblePosition), XY(next.Transform.Position));
            // A count above two would mean the overlapping refills had made a bubble that no slot
            // holds.
            Assert.Equal(2, f.Shooter.GetComponentsInChildren<ShootBubble>().Count);
        }
    }

    [Fact]
    public void Swap_arcs_bulge_apart_and_share_one_length()
    {
        var f = new ShootingField(".", ".", "r");
        f.Start();
        var swap = f.Shooter.swapPath!;
        // Seven points put the apex at index 3, with three points on either side. Its distance
        // from the middle of the chord is therefore the arc height checked below.
        Assert.Equal(7, swap.LinePoints.Count);
        Assert.Equal(swap.Length, f.Shooter.swapPathReverse!.Length, 5);
        // The reverse path ends where the forward one starts, so the two bubbles trade places.
        Assert.Equal(swap.LinePoints[0], f.Shooter.swapPathReverse.LinePoints[^1]);
        // Shooting slot to next slot runs down-left; the arc bulges to its left, that is below the chord.
        var mid = (XY(BoardSceneParts.ShooterPosition) + XY(BoardSceneParts.NextBubblePosition)) / 2;
        var apex = new Vector2(swap.LinePoints[3].X, swap.LinePoints[3].Y);
        Assert.Equal(f.Shooter.swapArcHeight, Vector2.Distance(mid, apex), 4);
        Assert.True(apex.Y < mid.Y);
    }
}

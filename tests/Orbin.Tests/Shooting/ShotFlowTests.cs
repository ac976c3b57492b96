/*
 * Plays whole shots through pointer input on a field run by the real game board, from aiming to
 * landing. The first test follows scoring, streak and queue over two shots, the second measures a
 * flight off both walls, and the third checks that a finger lifted outside the aiming cone fires
 * nothing. Each depends on the previous turn being over, so a field starts idle and Fire waits for
 * idle again.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shooting;
using static Orbin.Tests.Shooting.ShootingField;

namespace Orbin.Tests.Shooting;

/// <summary>Shots as a player fires them: press above the shooter, drag to aim, lift.</summary>
public class ShotFlowTests
{
    // Stones cannot be shot, so every queue bubble is red.
    private static ShootingField RedOnly(params string[] rows)
    {
        // Holds as long as the rows contain no colour but r; another colour letter would make the
        // queue unpredictable.
        return ShootingField.OnBoard(rows);
    }

    private static void Fire(ShootingField f, float x, float y)
    {
        f.Host.Drag(f.Screen(0f, -4f), f.Screen(x, y));
        // The loaded slot is empty from the release on, so Idle turns true again only after the
        // shot has landed and the queue has refilled.
        f.StepUntil(() => f.Idle);
        f.Host.StepSeconds(0.2f);
    }

    [Fact]
    public void A_group_of_three_pops_and_scores_then_a_lone_match_sticks_and_ends_the_streak()
    {
        // Row 2 has a lone red at column 2 and a red pair at columns 4 and 5, so one field serves
        // both shots.
        var f = RedOnly(".", ".", "S S r S r r S S S S S");
        var next = BubblesShooter.NextBubble;

        Fire(f, 0f, 5f);     // straight up into (2,5): lands below it, beside the red pair

        Assert.True(f.Cell(2, 4).IsEmpty && f.Cell(2, 5).IsEmpty);
        Assert.True(f.Cell(3, 5).IsEmpty, "a popping shot does not stick");
        // Two board cells at 10 + 15 each make 50; the shot bubble completes the group but earns
        // nothing itself.
        Assert.Equal((10 + 15) * 2, BubblesPlayer.Instance.LevelScore);
        Assert.Equal(1, f.Shooter.GoodShoots);
        // The queue moved up and refilled.
        Assert.Same(next, BubblesShooter.LoadedBubble);
        Assert.Equal(XY(BoardSceneParts.ShooterPosition), XY(BubblesShooter.LoadedBubble!.Transform.Position));
        Assert.Equal(XY(BoardSceneParts.NextBubblePosition), XY(BubblesShooter.NextBubble!.Transform.Position));

        Fire(f, -3f, 7f);    // at the lone red (2,2) from below right

        var landed = f.Cell(3, 2).Mainobject;
        Assert.NotNull(landed);
        Assert.Equal(Red, landed.ID);
        Assert.Equal(Red, f.Cell(2, 2).Mainobject!.ID);
        // A shot that pops nothing resets the streak and leaves the score at 50.
        Assert.Equal(0, f.Shooter.GoodShoots);
        Assert.Equal(50, BubblesPlayer.Instance.LevelScore);
    }

    [Fact]
    public void A_banked_shot_flies_through_the_bounces_at_the_set_speed_and_lands()
    {
        var f = RedOnly(".", ".", "r S S S S S S S S S S", "S S S S S S S S S S");
        int shots = 0;
        f.Shooter.ShootEvent += () => shots++;
        var flying = BubblesShooter.LoadedBubble!;

        f.Host.PointerDown(f.Screen(0f, -4f));
        f.Host.Step();
        // Almost level, so the path meets both side walls before it reaches the stones.
        f.Host.PointerMove(f.Screen(5f, -3.9f));
        f.Host.Step();
        var mrs = f.Shooter.raySelector!;
        Assert.Equal(2, mrs.LastRayIndex);   // off the right wall, then the left, then up to the stones
        // Point 0 is the start and point 3 the end of the three rays, which leaves points 1 and 2
        // as the bounces.
        var bounces = mrs.ShootLinePoints[1..3];
        // Read before the finger lifts, while the aim still names the cell the shot should fill.
        var free = BubblesShooter.FreeTargetCell!;
        f.Host.PointerUp(f.Screen(5f, -3.9f));
        f.Host.Step();

        Assert.Equal(1, shots);
        Assert.Null(BubblesShooter.LoadedBubble);
        // The lengths are cumulative, so the last one is the whole path, and dividing it by the
        // speed gives the expected flight time.
        float length = mrs.ShootLineLengthsFT[^1];
        float flight = length / f.Shooter.speed;
        var nearest = new[] { float.MaxValue, float.MaxValue };
        int frames = 0;
        // A landed bubble goes, hidden, back to the queue's pool.
        while (flying.IsAlive() && flying.GameObject.ActiveInHierarchy)
        {
            for (int i = 0; i < 2; i++) nearest[i] = MathF.Min(nearest[i], Vector2.Distance(bounces[i], XY(flying.Transform.Position)));
            f.Host.Step();
            frames++;
        }
        Assert.InRange(frames * f.Host.FrameTime, flight - 0.05f, flight + 0.05f);
        // The bubble moves speed * FrameTime per frame, so if it really passes through a bounce,
        // some frame must show it closer than one such step.
        Assert.All(nearest, d => Assert.True(d < f.Shooter.speed * f.Host.FrameTime, $"passed {d} from a bounce"));
        Assert.Equal(Red, free.Mainobject?.ID);
    }

    [Fact]
    public void Lifting_after_leaving_the_cone_fires_nothing()
    {
        var f = RedOnly(".", ".", "r S S S S S S S S S S");
        int shots = 0;
        f.Shooter.ShootEvent += () => shots++;

        // The finger ends below the point where it was pressed, outside the cone in which the
        // shooter aims.
        f.Host.Drag(f.Screen(0f, -4f), f.Screen(4f, -7f));
        // Thirty frames give a wrongly fired shot time to show up before the count is checked.
        f.Host.Step(30);

        Assert.Equal(0, shots);
        Assert.NotNull(BubblesShooter.LoadedBubble);
        Assert.False(f.Shooter.shootLine!.ActiveSelf);
    }
}

/*
 * Checks how a Rigidbody2D moves, bounces, sleeps through a zero time scale and leaves the world.
 * Most tests drop a ball with DropBall, often above a box whose top face is at y = 0, then step
 * the host a fixed number of frames or until the vertical speed changes sign. Expected values
 * follow from a ball radius of 0.5, gravity of -9.81 and 60 frames a second, unless a test sets
 * its own frame time.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.Physics;

public class RigidbodyTests
{
    private readonly HeadlessHost host = new();

    /// <summary>A bubble as the board drops it: trigger collider first, then a body with a bouncy material, made solid.</summary>
    private static Rigidbody2D DropBall(float x, float y, int layer = 0)
    {
        var ball = Shapes.Circle(x, y, radius: 0.5f, trigger: true, name: "ball");
        ball.GameObject.Layer = layer;
        var rb = ball.GameObject.AddComponent<Rigidbody2D>();
        rb.Mass = 1f;
        rb.SharedMaterial = new PhysicsMaterial2D { Bounciness = 1f };
        // Turned solid only after the body exists, so the switch has to reach a collider that is
        // already attached to a body.
        ball.IsTrigger = false;
        return rb;
    }

    [Fact]
    public void A_bouncy_ball_falls_and_bounces_off_a_solid_floor()
    {
        Shapes.Box(0, -1, 20, 2, name: "floor"); // top face at y = 0
        var rb = DropBall(0, 5);

        float lowest = float.MaxValue;
        // The condition runs for each frame and also records the lowest height. It ends once the
        // ball moves up, and the next wait ends at the top of the bounce.
        host.StepUntil(() => { lowest = MathF.Min(lowest, rb.Transform.Position.Y); return rb.Velocity.Y > 0; }, 300);
        host.StepUntil(() => rb.Velocity.Y <= 0, 300);

        Assert.InRange(lowest, 0.3f, 0.7f);             // it rested on the floor, not through it
        Assert.InRange(rb.Transform.Position.Y, 3.5f, 5.5f); // and came back up close to where it started
        Assert.Equal(0f, rb.Transform.Position.X, 3);
    }

    // A bubble's body gets its material again at every fall: its shape stays the same one, and the new surface
    // holds at once, also for a contact already under way (resting on the floor).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_material_set_on_a_body_with_shapes_takes_hold_without_making_them_again(bool resting)
    {
        Shapes.Box(0, -1, 20, 2, name: "floor");
        // At y = 0.5 a ball of radius 0.5 just touches the floor. From y = 5 it is still falling
        // when the material changes.
        var rb = DropBall(0, resting ? 0.5f : 5f);
        rb.SharedMaterial = new PhysicsMaterial2D { Bounciness = 0f };
        host.Step(resting ? 30 : 1);
        var collider = rb.GetComponent<CircleCollider2D>()!;
        var shape = collider.Fixture;
        Assert.NotNull(shape);

        rb.SharedMaterial = new PhysicsMaterial2D { Bounciness = 1f };
        // A resting ball has no speed to give back, so it is pushed into the floor.
        if (resting) rb.Velocity = new Vector2(0, -8);
        host.StepUntil(() => rb.Velocity.Y > 0, 300);

        Assert.Same(shape, collider.Fixture);
        // Covers both cases: the push returns about 8, and a fall of 4.5 units gives sqrt(2 × 9.81
        // × 4.5), about 9.4. With the first material, of bounciness 0, there would be no rebound.
        Assert.InRange(rb.Velocity.Y, 5f, 12f);
    }

    [Fact]
    public void Falling_objects_on_layer_2_still_hit_walls_but_queries_ignore_them()
    {
        Shapes.Box(0, -1, 20, 2, name: "floor");
        var rb = DropBall(0, 3, layer: 2);

        host.StepUntil(() => rb.Velocity.Y > 0, 300);

        Assert.True(rb.Transform.Position.Y > 0.3f);
        var p = new Vector2(rb.Transform.Position.X, rb.Transform.Position.Y);
        Assert.Empty(Physics2D.OverlapPointAll(p));
        // The ray starts 5 units above the ball and points down through it, so reaching the floor
        // proves that the ball was skipped.
        Assert.Equal("floor", Physics2D.Raycast(p + new Vector2(0, 5), -Vector2.UnitY).Collider?.Name);
    }

    [Fact]
    public void Gravity_impulse_and_mass_move_a_body_as_expected()
    {
        var rb = DropBall(0, 0);
        rb.Mass = 2f;
        rb.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        // An impulse acts at once, without a step: 4 divided by a mass of 2 gives a speed of 2.
        Assert.Equal(new Vector2(2, 0), rb.Velocity);

        host.Step(60); // one second

        Assert.Equal(-9.81f, rb.Velocity.Y, 1);
        Assert.Equal(2f, rb.Transform.Position.X, 1);
        // Precision 0 rounds both sides to whole units, so -4.9 counts as -5. That leaves room for
        // the difference between stepping and the exact formula.
        Assert.Equal(-4.9f, rb.Transform.Position.Y, 0);
    }

    [Fact]
    public void Nothing_moves_while_the_time_scale_is_0()
    {
        var rb = DropBall(0, 0);
        Time.TimeScale = 0f;

        host.Step(30);

        Assert.Equal(Vector3.Zero, rb.Transform.Position);
        Time.TimeScale = 1f;
        // One step at normal scale must move the ball, which shows that it was held still by the
        // time scale and not by something else.
        host.Step(1);
        Assert.True(rb.Transform.Position.Y < 0);
    }

    [Fact]
    public void Moving_the_transform_moves_the_body()
    {
        var rb = DropBall(0, 0);
        // Without gravity, only the assignment to the transform can explain where the ball ends
        // up.
        rb.GravityScale = 0f;

        rb.Transform.Position = new Vector3(7, 7, 0);
        host.Step(1);

        Assert.Equal(7f, rb.Transform.Position.X, 3);
        Assert.Equal(7f, rb.Transform.Position.Y, 3);
        Assert.True(rb.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(7, 7)));
    }

    [Fact]
    public void A_long_frame_is_cut_into_sub_steps_so_a_fast_ball_does_not_tunnel()
    {
        Shapes.Box(0, -0.25f, 20, 0.5f, name: "floor");
        var rb = DropBall(0, 2);
        rb.Velocity = new Vector2(0, -30);
        // At speed 30 a frame of 0.25 s covers 7.5 units. Taken in one step, the ball would jump
        // from y = 2 to -5.5, past a floor only 0.5 thick.
        host.FrameTime = 0.25f;

        host.Step(4);

        Assert.True(rb.Transform.Position.Y > 0, $"ball at {rb.Transform.Position.Y}");
    }

    [Fact]
    public void Removing_the_body_leaves_a_static_collider_and_an_unsimulated_body_leaves_the_world()
    {
        var kept = DropBall(0, 0);
        var paused = DropBall(5, 0);
        host.Step(10);
        var keptAt = kept.Transform.Position;

        // Destroys the component, not its game object, so the collider stays behind and its
        // transform can still be read.
        EngineObject.DestroyImmediate(kept);
        paused.Simulated = false;
        var pausedAt = paused.Transform.Position;
        host.Step(10);

        Assert.Equal(keptAt, kept.Transform.Position);
        Assert.Equal(pausedAt, paused.Transform.Position);
        Assert.Single(Physics2D.OverlapPointAll(new Vector2(keptAt.X, keptAt.Y)));
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(pausedAt.X, pausedAt.Y)));
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_pass_through()
    {
        Shapes.Box(0, -1, 20, 2, name: "floor");
        var ghost = DropBall(0, 1, layer: 8);
        var solid = DropBall(3, 1, layer: 9);
        // Only the pair of layers 8 and 0 is switched off. The ball on layer 9 is the control: it
        // must still land on the floor, while the ghost falls nearly 5 units in the second.
        Physics2D.IgnoreLayerCollision(8, 0);

        host.Step(60);

        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.True(solid.Transform.Position.Y > 0f);
    }
}

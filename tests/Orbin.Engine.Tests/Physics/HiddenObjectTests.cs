/*
 * Checks that deactivating an object or switching off its collider takes it out of physics queries
 * and simulation, and that showing it again reuses what it had. Tests keep a reference to the
 * fixture or body, hide the object, change it while hidden, and compare the reference afterwards.
 * Hits counts the colliders that a default point query finds.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.Physics;

/// <summary>Objects hidden and shown again (pooled ones) keep their shapes and bodies, and are out of the world while hidden.</summary>
public class HiddenObjectTests
{
    private readonly HeadlessHost host = new();

    private static int Hits(float x, float y) => Physics2D.OverlapPointAll(new Vector2(x, y)).Length;

    [Fact]
    public void A_hidden_collider_is_not_seen_and_comes_back_with_its_own_shape_where_it_is_moved()
    {
        var ball = Shapes.Circle(0, 0);
        host.Step(1);
        var shape = ball.Fixture;
        Assert.Equal(1, Hits(0, 0));

        ball.GameObject.SetActive(false);
        host.Step(1);
        Assert.Equal(0, Hits(0, 0));
        // The ray starts at x = -5 and runs right through the origin, where the circle would be
        // hit if it were still in the world.
        Assert.False(Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX).Collider.IsAlive());

        ball.Transform.Position = new Vector3(4, 0, 0);
        ball.GameObject.Layer = 2;
        ball.GameObject.SetActive(true);
        // No step runs between showing the ball and these queries, so the new position and layer
        // must already count when SetActive returns.
        Assert.Equal(0, Hits(0, 0));
        // The mask 1 << 2 selects layer 2 alone.
        Assert.Single(Physics2D.OverlapPointAll(new Vector2(4, 0), 1 << 2));
        Assert.Equal(0, Hits(4, 0)); // layer 2 is now left out of default queries
        Assert.Same(shape, ball.Fixture);
    }

    [Fact]
    public void A_switched_off_collider_leaves_queries_and_a_resized_one_comes_back_at_its_new_size()
    {
        var ball = Shapes.Circle(0, 0);
        host.Step(1);

        ball.Enabled = false;
        Assert.Equal(0, Hits(0, 0));
        ball.Radius = 2f;
        ball.Enabled = true;

        // The point lies 1.5 from the centre, inside the radius of 2 that was set while the
        // collider was off.
        Assert.Equal(1, Hits(1.5f, 0));
    }

    [Fact]
    public void A_hidden_falling_body_waits_with_its_shape_and_is_solid_again_when_shown()
    {
        Shapes.Box(0, -1, 20, 2, name: "floor");
        var ball = Shapes.Circle(0, 5, trigger: false, name: "ball");
        var rb = ball.GameObject.AddComponent<Rigidbody2D>();
        rb.SharedMaterial = new PhysicsMaterial2D { Bounciness = 1f };
        host.Step(10);
        var body = rb.Body;

        ball.GameObject.SetActive(false);
        var hiddenAt = ball.Transform.Position;
        host.Step(30);
        Assert.Equal(hiddenAt, ball.Transform.Position);
        Assert.Equal(0, Hits(hiddenAt.X, hiddenAt.Y));

        // Moved and stopped while hidden, so the fall after showing starts from rest at x = 3. The
        // checks below would fail if the body kept its old place.
        ball.Transform.Position = new Vector3(3, 3, 0);
        rb.Velocity = Vector2.Zero;
        ball.GameObject.SetActive(true);
        // Gravity only pulls down, so an upward speed can only come from the bounce.
        host.StepUntil(() => rb.Velocity.Y > 0, 300);

        Assert.Same(body, rb.Body);
        Assert.Equal(3f, ball.Transform.Position.X, 2);
        Assert.True(ball.Transform.Position.Y > 0.3f, "it bounced off the floor, not through it");
    }

    [Fact]
    public void Hidden_objects_destroyed_with_their_scene_leave_nothing_in_the_world()
    {
        // Taken before anything is created, as the baseline that the world must return to.
        var count = host.World.Physics.ColliderCount;
        var ball = Shapes.Circle(0, 0, trigger: false);
        ball.GameObject.AddComponent<Rigidbody2D>();
        var still = Shapes.Circle(3, 0);
        host.Step(1);
        ball.GameObject.SetActive(false);
        still.GameObject.SetActive(false);

        // Both objects are inactive when destroyed, one with a body of its own and one a collider
        // alone, so both kinds of clean-up are covered.
        EngineObject.DestroyImmediate(ball.GameObject);
        EngineObject.DestroyImmediate(still.GameObject);
        host.Step(1);

        Assert.Equal(count, host.World.Physics.ColliderCount);
        Assert.Null(ball.Fixture);
        Assert.Null(still.Fixture);
        Assert.Null(still.OwnBody);
    }
}

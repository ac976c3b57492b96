/*
 * Checks the contact callbacks that components receive while a headless host steps the physics.
 * Each test places shapes, attaches a recording component to one or both objects, steps the host
 * and then compares the recorded lines. Recorder logs triggers and collisions in order, while
 * HitReader turns a collision into text during the callback itself. xUnit builds a new instance of
 * the class for each test, so each one starts with its own host, created before any shape.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.Physics;

public class ContactTests
{
    private readonly HeadlessHost host = new();

    private sealed class Recorder : Component
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Holds the record passed to the callback, not a copy. As the engine refills its records,
        /// this must be read before a later collision is delivered.
        /// </summary>
        public Collision2D? LastCollision;
        public bool DestroySelfOnEnter;

        /// <summary>
        /// The event is logged before the destruction is requested, so the log shows the enter even
        /// when the object removes itself.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) { Events.Add("trigger enter " + other.Name); if (DestroySelfOnEnter) Destroy(GameObject); }
        protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add("trigger stay " + other.Name);
        protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("trigger exit " + other.Name);
        protected internal override void OnCollisionEnter2D(Collision2D c) { Events.Add("collision enter " + c.Collider.Name); LastCollision = c; }
        protected internal override void OnCollisionExit2D(Collision2D c) => Events.Add("collision exit " + c.Collider.Name);
    }

    private static Rigidbody2D Ball(float x, float y, string name = "ball")
    {
        var c = Shapes.Circle(x, y, trigger: false, name: name);
        return c.GameObject.AddComponent<Rigidbody2D>();
    }

    [Fact]
    public void A_body_passing_a_trigger_reports_enter_stay_and_exit_to_both_objects()
    {
        var zone = Shapes.Circle(0, 0, radius: 1f, trigger: true, name: "zone");
        var zoneLog = zone.GameObject.AddComponent<Recorder>();
        var ball = Ball(0, 3);
        var ballLog = ball.GameObject.AddComponent<Recorder>();
        Physics2D.Gravity = Vector2.Zero;
        // With gravity off the ball keeps this speed: 90 frames at 60 a second carry it 9 units,
        // from y = 3 to about -6, right through the zone and out below.
        ball.Velocity = new Vector2(0, -6);

        host.Step(90);

        Assert.Equal("trigger enter ball", zoneLog.Events[0]);
        Assert.Contains("trigger stay ball", zoneLog.Events);
        Assert.Equal("trigger exit ball", zoneLog.Events[^1]);
        Assert.Equal(1, zoneLog.Events.Count(e => e.Contains("enter")));
        // Stay events are filtered out because their number depends on how many steps the ball
        // spends inside. Enter and exit must come exactly once, in that order.
        Assert.Equal(new[] { "trigger enter zone", "trigger exit zone" }, ballLog.Events.Where(e => !e.Contains("stay")));
        Assert.True(ball.Transform.Position.Y < -1.5f, "a trigger must not stop the ball");
    }

    [Fact]
    public void A_solid_hit_reports_the_other_collider_contact_point_and_normal()
    {
        var floor = Shapes.Box(0, -1, 10, 2, name: "floor");
        var floorLog = floor.GameObject.AddComponent<Recorder>();
        var ball = Ball(0, 1);
        var ballLog = ball.GameObject.AddComponent<Recorder>();

        // Stops at the first hit, or after 120 frames, so the record read below still describes
        // that hit.
        host.StepUntil(() => ballLog.LastCollision != null, 120);

        var c = ballLog.LastCollision!;
        // Seen from the ball, Collider is the other side and OtherCollider its own. The floor has
        // no body, so Rigidbody is null.
        Assert.Same(floor, c.Collider);
        Assert.Same(ball.GetComponent<Collider2D>(), c.OtherCollider);
        Assert.Null(c.Rigidbody);
        Assert.Same(ball, c.OtherRigidbody);
        // The floor is 2 high and centred at y = -1, so its top face, where they touch, lies at y
        // = 0.
        Assert.Equal(0f, c.Point.Y, 1);
        Assert.Equal(1f, c.Normal.Y, 2);                 // pushes the ball up, away from the floor
        Assert.True(c.RelativeVelocity.Y > 0);           // the floor approaches the falling ball
        Assert.Equal("collision enter ball", floorLog.Events[0]);
    }

    private sealed class HitReader : Component
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Formats the values at once because the record will not keep them. Rounding hides solver
        /// noise, so the texts can be compared exactly.
        /// </summary>
        protected internal override void OnCollisionEnter2D(Collision2D c) =>
            Seen.Add($"{c.Collider.Name} on {c.OtherCollider.Name} at {MathF.Round(c.Point.X)} normal {MathF.Round(c.Normal.Y)}");
    }

    [Fact]
    public void Contacts_delivered_in_one_step_each_read_their_own_colliders_point_and_normal()
    {
        // The engine refills one record per side for every call: each call must still see its own contact.
        var floor = Shapes.Box(0, -1, 20, 2, name: "floor");
        var floorLog = floor.GameObject.AddComponent<HitReader>();
        var left = Ball(-3, 1, "left").GameObject.AddComponent<HitReader>();
        var right = Ball(3, 1, "right").GameObject.AddComponent<HitReader>();

        host.StepUntil(() => floorLog.Seen.Count >= 2, 120);

        // Sorted, since the two balls land at the same height and the test does not depend on
        // which hit is delivered first. The normal is -1 for the floor and 1 for the balls, as
        // each side gets its own direction.
        Assert.Equal(new[] { "left on floor at -3 normal -1", "right on floor at 3 normal -1" }, floorLog.Seen.Order());
        Assert.Equal(new[] { "floor on left at -3 normal 1" }, left.Seen);
        Assert.Equal(new[] { "floor on right at 3 normal 1" }, right.Seen);
    }

    [Fact]
    public void Destroying_an_object_from_its_trigger_callback_is_safe_and_ends_the_contact()
    {
        var zone = Shapes.Circle(0, 0, radius: 1f, trigger: true, name: "zone");
        var zoneLog = zone.GameObject.AddComponent<Recorder>();
        // Starts at 0.5 from the centre of a zone of radius 1, so the overlap exists from the
        // first step.
        var ball = Ball(0, 0.5f);
        var ballLog = ball.GameObject.AddComponent<Recorder>();
        ballLog.DestroySelfOnEnter = true;

        host.Step(5);

        Assert.False(ball.IsAlive());
        // The exact list shows that the zone still gets its exit, with the name of the destroyed
        // ball, and that no stay comes in between.
        Assert.Equal(new[] { "trigger enter ball", "trigger exit ball" }, zoneLog.Events);
    }

    [Fact]
    public void Two_static_colliders_never_report_contacts()
    {
        var a = Shapes.Circle(0, 0, trigger: true, name: "a").GameObject.AddComponent<Recorder>();
        // The centres are only 0.2 apart, so the shapes overlap. What keeps the log empty is that
        // neither object has a Rigidbody2D.
        Shapes.Circle(0.2f, 0, trigger: false, name: "b");

        host.Step(5);

        Assert.Empty(a.Events);
    }
}

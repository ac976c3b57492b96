/*
 * Checks the static Physics2D queries: raycasts, point overlaps and circle overlaps. Most tests
 * place shapes and query at once, without stepping a frame, so the queries must reflect the
 * current transforms, layers and enabled states by themselves. The default circle has radius 0.5,
 * which explains distances such as 2.5 for a circle centred 3 units away. Triggers count as hits,
 * while layer 2 is seen only if the mask asks for it.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Nothing here needs the host object itself; creating it gives each test an empty world for
    /// the static queries.
    /// </summary>
    public RaycastTests() => _ = new HeadlessHost();

    [Fact]
    public void Reports_the_nearest_collider_with_point_normal_and_distance()
    {
        var far = Shapes.Circle(0, 6, name: "far");
        var near = Shapes.Circle(0, 3, name: "near");

        // The direction has length 2 but the distance is still in world units: 3 - 0.5 = 2.5. The
        // farther circle is created first, so creation order cannot pass for nearness.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(0, 2));

        Assert.True(hit);
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(0f, hit.Point.X, 3);
        Assert.Equal(2.5f, hit.Point.Y, 3);
        Assert.Equal(-1f, hit.Normal.Y, 3);
        Assert.NotSame(far, hit.Collider);
    }

    [Fact]
    public void Misses_report_no_collider()
    {
        Shapes.Circle(5, 5);

        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(-1, 0));

        Assert.False(hit);
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void Walls_are_hit_from_far_away_without_a_distance_limit()
    {
        var wall = Shapes.Box(1000, 0, 1, 10);

        // The wall is 1 wide and centred at x = 1000, so its near face stands at 999.5.
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);

        Assert.Same(wall, hit.Collider);
        Assert.Equal(999.5f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    [Fact]
    public void A_distance_limit_stops_the_ray()
    {
        Shapes.Circle(0, 5);

        // The near edge lies at 5 - 0.5 = 4.5, just beyond the limit of 4.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 4f));
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 9f);
        // Fraction is the hit distance as a share of the limit, here 4.5 / 9 = 0.5.
        Assert.Equal(4.5f / 9f, hit.Fraction, 3);
    }

    public enum Hidden { Layer2, Disabled, InactiveObject, Destroyed }

    [Theory]
    [InlineData(Hidden.Layer2)]
    [InlineData(Hidden.Disabled)]
    [InlineData(Hidden.InactiveObject)]
    [InlineData(Hidden.Destroyed)]
    public void Passes_through_colliders_that_queries_must_not_see(Hidden how)
    {
        var behind = Shapes.Circle(0, 6, name: "behind");
        var front = Shapes.Circle(0, 3, name: "front");
        // Proves that the front circle blocks the ray before it is hidden; otherwise the final
        // check could pass for the wrong reason.
        Assert.Same(front, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Collider);

        switch (how)
        {
            case Hidden.Layer2: front.GameObject.Layer = 2; break;
            case Hidden.Disabled: front.Enabled = false; break;
            case Hidden.InactiveObject: front.GameObject.SetActive(false); break;
            case Hidden.Destroyed: EngineObject.DestroyImmediate(front.GameObject); break;
        }

        Assert.Same(behind, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Collider);
        // The point is the front circle's centre, so only its hidden state can keep it out of the
        // list.
        Assert.DoesNotContain(front, Physics2D.OverlapPointAll(new Vector2(0, 3)));
    }

    [Fact]
    public void Layer_2_is_found_when_the_mask_asks_for_it()
    {
        var c = Shapes.Circle(0, 3);
        c.GameObject.Layer = 2;

        Assert.Same(c, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 100f, Physics2D.AllLayers).Collider);
        // Without a mask the point query leaves layer 2 out; the next line finds the same circle
        // with the full mask.
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(0, 3)));
        Assert.Single(Physics2D.OverlapPointAll(new Vector2(0, 3), Physics2D.AllLayers));
    }

    [Fact]
    public void Triggers_are_hit_like_solid_colliders()
    {
        var trigger = Shapes.Circle(0, 3, trigger: true);

        Assert.Same(trigger, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Collider);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]      // from the centre
    [InlineData(0.3f, 0.1f, 1f)]  // from inside
    [InlineData(0f, 0.5f, 1f)]    // from the front edge outwards, as the shooter's middle ray starts
    [InlineData(0.5f, 0f, 1f)]    // from the side edge along the tangent, as its outer rays start
    [InlineData(0f, 0.5f, -1f)]   // from the edge inwards
    public void A_circle_containing_the_start_is_not_reported(float x, float y, float dirY)
    {
        Shapes.Circle(0, 0, name: "own");
        // Placed straight ahead of the start, 5 units up or down to match the ray, so it is the
        // only valid hit. If the starting circle counted, it would be nearer and be returned
        // instead.
        var next = Shapes.Circle(x, 5 * dirY, radius: 1f, name: "next");

        var hit = Physics2D.Raycast(new Vector2(x, y), new Vector2(0, dirY));

        Assert.Same(next, hit.Collider);
    }

    [Fact]
    public void A_wall_containing_the_start_is_not_reported()
    {
        Shapes.Box(0, 0, 2, 2);
        var beyond = Shapes.Circle(5, 0);

        // The box reaches from -1 to 1, so the ray starts 0.1 inside its right face and leaves
        // through it without a hit.
        Assert.Same(beyond, Physics2D.Raycast(new Vector2(0.9f, 0), Vector2.UnitX).Collider);
    }

    [Fact]
    public void Colliders_follow_a_parent_moved_in_the_middle_of_a_frame()
    {
        var grid = new GameObject("grid");
        var cell = Shapes.Circle(0, 3, parent: grid.Transform);
        // Querying before the move matters: anything the query remembers about the cell's position
        // is then out of date and must be refreshed without a frame in between.
        Assert.Same(cell, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Collider);

        grid.Transform.Position = new Vector3(2, 0, 0);

        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitY));
        var moved = Physics2D.Raycast(new Vector2(2, 0), Vector2.UnitY);
        Assert.Same(cell, moved.Collider);
        Assert.Equal(2.5f, moved.Distance, 3);
    }

    [Fact]
    public void Scale_changes_the_world_radius()
    {
        var c = Shapes.Circle(0, 3, radius: 0.5f);
        // Only x is scaled, yet the ray along y also meets the larger radius: 3 - 0.5 * 2 = 2. The
        // circle stays round instead of becoming an ellipse.
        c.Transform.LocalScale = new Vector3(2, 1, 1);

        Assert.Equal(1f, c.WorldRadius);
        Assert.Equal(2f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Distance, 3);
    }

    [Fact]
    public void Point_queries_list_every_containing_collider_in_creation_order()
    {
        var a = Shapes.Circle(0, 0, radius: 1f);
        var b = Shapes.Circle(0.5f, 0, radius: 1f);
        Shapes.Circle(5, 0);

        // The point is 0.25 from both centres, so both circles contain it and only the order is
        // left to check.
        Assert.Equal(new Collider2D[] { a, b }, Physics2D.OverlapPointAll(new Vector2(0.25f, 0)));
        Assert.True(a.OverlapPoint(new Vector2(-0.9f, 0)));
        Assert.False(b.OverlapPoint(new Vector2(-0.9f, 0)));
        // The centre is about 1.52 from both circles' centres, within the summed radii of 1.6, so
        // both touch although neither contains the point.
        Assert.Equal(new Collider2D[] { a, b }, Physics2D.OverlapCircleAll(new Vector2(0.25f, 1.5f), 0.6f));
    }

    [Fact]
    public void A_collider_moved_to_an_invalid_place_does_not_break_queries_or_steps()
    {
        // Takes the place of the constructor's host, so it must come before the shapes, which
        // belong to the world current at their creation.
        var host = new HeadlessHost { FailOnErrors = false };
        var target = Shapes.Circle(0, 3);
        var broken = Shapes.Circle(0, 0, trigger: false);
        broken.GameObject.AddComponent<Rigidbody2D>();
        var staticBroken = Shapes.Circle(5, 5);
        host.Step(2);

        // NaN makes comparisons false and spreads through arithmetic. One collider has a body and
        // the other is static, so both kinds are covered.
        broken.Transform.Position = new Vector3(float.NaN, 0, 0);
        staticBroken.Transform.Position = new Vector3(float.NaN, float.NaN, 0);
        host.Step(5);

        // The ray passes the place where the broken circle used to be and must still reach the
        // target behind it.
        Assert.Same(target, Physics2D.Raycast(new Vector2(0, -2), Vector2.UnitY).Collider);
        Assert.Equal(new Collider2D[] { target }, Physics2D.OverlapPointAll(new Vector2(0, 3)));
    }
}

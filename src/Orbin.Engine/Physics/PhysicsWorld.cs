using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbin.Engine;

/// <summary>
/// The 2D physics of one engine, kept in one physics-library world. Colliders and bodies register while they are
/// enabled and active; their placement is copied from the transforms lazily, before each step and each query,
/// and only for transforms whose version moved. Dynamic bodies write their placement back after each step.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World engine;
    private readonly AetherWorld world;
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    /// <summary>
    /// One row per layer, bit b of row a set when layer a collides with layer b. Both rows of a
    /// pair are changed together, and filling with -1 sets every bit.
    /// </summary>
    private readonly int[] layerCollisions = new int[32];
    private bool structureChanged;
    private int syncedEpoch = -1;

    internal PhysicsWorld(World engine)
    {
        this.engine = engine;
        // Gravity is applied per body (it carries a scale), so the library's own stays off.
        world = new AetherWorld(AVector2.Zero);
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        Array.Fill(layerCollisions, -1);
        rayCallback = OnRayHit;
        pointCallback = OnPointCandidate;
        circleCallback = OnCircleCandidate;
    }

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Longest single solver step; a longer frame is cut into equal sub-steps.</summary>
    public float MaxStepTime { get; set; } = 1f / 60f;

    /// <summary>Most sub-steps in one frame; beyond it the steps get longer rather than more.</summary>
    public int MaxSubSteps { get; set; } = 8;

    public int ColliderCount => colliders.Count;

    /// <summary>Whether objects of the two layers collide (all pairs do at first). Queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        // The mask wraps layers into 0..31. Ignoring layers 3 and 5 clears bit 5 of row 3 and bit
        // 3 of row 5.
        SetCollision(layerA & 31, layerB & 31, !ignore);
        SetCollision(layerB & 31, layerA & 31, !ignore);
        // Makes the stored layer stale, so the next full sync reapplies the filter to existing
        // fixtures.
        foreach (var c in colliders) c.SyncedLayer = -1;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (layerCollisions[layerA & 31] & (1 << (layerB & 31))) == 0;

    private void SetCollision(int a, int b, bool collide)
    {
        if (collide) layerCollisions[a] |= 1 << b;
        else layerCollisions[a] &= ~(1 << b);
    }

    internal void MarkStructureChanged() => structureChanged = true;

    internal void MarkCollidersChanged(GameObject go)
    {
        // By index: a foreach over the read-only list would box its enumerator.
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider2D col && col.WorldIndex >= 0) col.ShapeChanged = true;
        structureChanged = true;
    }

    internal void Add(Collider2D c)
    {
        if (c.WorldIndex >= 0) return;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        if (c.Fixture == null) c.ShapeChanged = true;
        else
        {
            // Kept while it was away: it comes back where its transform is now, on the layer it has now.
            if (c.OwnBody != null) c.OwnBody.Enabled = true;
            c.SyncedVersion = -1;
            c.SyncedLayer = -1;
        }
        structureChanged = true;
        boundsValid = false;
    }

    /// <summary>
    /// Takes the collider out of contacts and queries while it is off, keeping its shape and body, so objects
    /// hidden and shown again (pooled bubbles, ceiling cells) make nothing new. A shape riding a body that stays
    /// in the world is taken off it.
    /// </summary>
    internal void Suspend(Collider2D c)
    {
        if (c.WorldIndex < 0) return;
        var body = c.Fixture?.Body;
        if (body != null && body == c.OwnBody) body.Enabled = false;
        else if (body != null && c.GameObject.ActiveInHierarchy)
        {
            DetachFixture(c);
            c.ShapeChanged = true;
        }
        Unlist(c);
    }

    /// <summary>Lets go of the collider's shape and body for good (it is destroyed).</summary>
    internal void Remove(Collider2D c)
    {
        DetachFixture(c);
        if (c.OwnBody != null)
        {
            world.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        if (c.WorldIndex >= 0) Unlist(c);
    }

    private void Unlist(Collider2D c)
    {
        var last = colliders[^1];
        colliders[c.WorldIndex] = last;
        last.WorldIndex = c.WorldIndex;
        colliders.RemoveAt(colliders.Count - 1);
        c.WorldIndex = -1;
        boundsValid = false;
    }

    internal void Add(Rigidbody2D rb)
    {
        if (rb.WorldIndex >= 0) return;
        var t = rb.Transform;
        rb.WorldIndex = bodies.Count;
        bodies.Add(rb);
        if (rb.Body != null)
        {
            // Kept while its object was inactive: woken where its transform is now.
            rb.Body.Enabled = rb.Simulated;
            rb.SyncedVersion = -1;
            structureChanged = true;
            return;
        }
        var p = t.Position;
        var body = world.CreateBody(new AVector2(p.X, p.Y), Radians(t.Rotation), BodyType.Dynamic);
        rb.Configure(body);
        rb.SyncedVersion = t.Version;
        MarkCollidersChanged(rb.GameObject);
    }

    /// <summary>
    /// While its object is inactive the body waits out of the world with its shapes on it; a body switched off on
    /// an active object leaves, and its colliders become static ones again.
    /// </summary>
    internal void Suspend(Rigidbody2D rb)
    {
        if (rb.WorldIndex < 0) return;
        if (rb.Body == null || rb.GameObject.ActiveInHierarchy)
        {
            Remove(rb);
            return;
        }
        rb.Body.Enabled = false;
        rb.PendingForce = Vector2.Zero;
        Unlist(rb);
    }

    internal void Remove(Rigidbody2D rb)
    {
        if (rb.WorldIndex >= 0) Unlist(rb);
        if (rb.Body == null) return;
        var body = rb.Body;
        // Its colliders become static ones again at the next sync.
        var list = rb.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider2D col || col.Fixture?.Body != body) continue;
            DetachFixture(col);
            col.ShapeChanged = true;
        }
        structureChanged = true;
        world.Remove(body);
        rb.Release();
    }

    private void Unlist(Rigidbody2D rb)
    {
        var last = bodies[^1];
        bodies[rb.WorldIndex] = last;
        last.WorldIndex = rb.WorldIndex;
        bodies.RemoveAt(bodies.Count - 1);
        rb.WorldIndex = -1;
    }

    /// <summary>Brings the library's world up to date with the transforms; cheap when nothing moved.</summary>
    internal void Sync(bool full)
    {
        // A full sync never exits here, because the layer comparison at the end of the loop runs
        // only when full is set.
        if (!full && !structureChanged && syncedEpoch == engine.TransformEpoch) return;
        structureChanged = false;
        syncedEpoch = engine.TransformEpoch;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var t = rb.Transform;
            // WriteBack stores the version after its own writes, so a body moved by the solver is
            // not placed again here.
            if (rb.Body == null || t.Version == rb.SyncedVersion) continue;
            rb.SyncedVersion = t.Version;
            Place(rb.Body, t);
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.ShapeChanged || c.Fixture == null)
            {
                Rebuild(c);
                continue;
            }
            var t = c.Transform;
            if (t.Version != c.SyncedVersion)
            {
                c.SyncedVersion = t.Version;
                // Scale is baked into the fixture's shape and offset, so a change needs a new
                // fixture, while a plain move only shifts the collider's own body. Colliders on a
                // rigid body have no own body and travel with it.
                if (Scale2(t) != c.SyncedScale) { Rebuild(c); continue; }
                if (c.OwnBody != null) { Place(c.OwnBody, t); boundsValid = false; }
            }
            if (full && c.SyncedLayer != c.GameObject.Layer) ApplyFilter(c);
        }
    }

    private void Rebuild(Collider2D c)
    {
        DetachFixture(c);
        var t = c.Transform;
        var scale = Scale2(t);
        var rb = c.GameObject.GetComponent<Rigidbody2D>();
        var host = rb?.Body;
        Body body;
        if (host != null)
        {
            if (c.OwnBody != null) { world.Remove(c.OwnBody); c.OwnBody = null; }
            body = host;
        }
        else
        {
            if (c.OwnBody == null)
            {
                c.OwnBody = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
                c.OwnBody.Tag = c;
            }
            Place(c.OwnBody, t);
            body = c.OwnBody;
        }
        var f = c.CreateFixture(body, scale, c.Offset * scale);
        f.Tag = c;
        f.IsSensor = c.IsTrigger;
        c.Fixture = f;
        ApplyMaterial(c);
        ApplyFilter(c);
        c.ShapeChanged = false;
        c.SyncedVersion = t.Version;
        c.SyncedScale = scale;
        if (host != null) rb!.ApplyMass();
        boundsValid = false;
    }

    /// <summary>
    /// Gives the object's shapes their surface now, without making them again: a body's material is set at every
    /// fall, and making a shape allocates it anew.
    /// </summary>
    internal static void ApplyMaterials(GameObject go)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider2D col) ApplyMaterial(col);
    }

    internal static void ApplyMaterial(Collider2D c)
    {
        var f = c.Fixture;
        if (f == null) return;
        var material = c.EffectiveMaterial;
        f.Restitution = material?.Bounciness ?? 0f;
        f.Friction = material?.Friction ?? 0.4f;
        // Contacts mix the two surfaces when they begin; those under way take the new one too.
        for (var edge = f.Body?.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA != f && contact.FixtureB != f) continue;
            contact.ResetRestitution();
            contact.ResetFriction();
        }
    }

    private void ApplyFilter(Collider2D c)
    {
        var layer = c.GameObject.Layer & 31;
        c.SyncedLayer = c.GameObject.Layer;
        if (c.Fixture == null) return;
        // Layer 3 becomes category 8 (1 << 3), matching the bit positions used in the rows.
        var category = (Category)(1 << layer);
        var collidesWith = (Category)layerCollisions[layer];
        if (c.Fixture.CollisionCategories != category) c.Fixture.CollisionCategories = category;
        if (c.Fixture.CollidesWith != collidesWith) c.Fixture.CollidesWith = collidesWith;
    }

    private static void DetachFixture(Collider2D c)
    {
        if (c.Fixture == null) return;
        var body = c.Fixture.Body;
        body?.Remove(c.Fixture);
        c.Fixture = null;
        // Removing a fixture recomputes the mass from the shapes left; the authored mass wins.
        if (body?.Tag is Rigidbody2D rb) rb.ApplyMass();
    }

    private static void Place(Body body, Transform t)
    {
        var p = t.Position;
        var at = new AVector2(p.X, p.Y);
        body.SetTransformIgnoreContacts(ref at, Radians(t.Rotation));
    }

    internal static Vector2 Scale2(Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(s.X, s.Y);
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);

    /// <summary>Advances by <paramref name="dt"/> seconds of game time; nothing moves while it is 0.</summary>
    internal void Step(float dt)
    {
        // Written as a negation so that NaN is turned away along with zero and negative times.
        if (!(dt > 0f)) return;
        try
        {
            Advance(dt);
        }
        catch (Exception e)
        {
            // A broken placement (NaN from game code) must not end the frame; the step is skipped and reported.
            engine.Errors.Add(e);
            Log.Error($"Physics step failed: {e}");
        }
        // Also reached after a failed step, but not when dt is rejected above.
        DispatchContacts();
    }

    private void Advance(float dt)
    {
        Sync(full: true);
        // With the defaults, 1/30 s gives 2 steps, while 0.25 s asks for 15 and is held to 8 of
        // 0.03125 s. The small subtraction stops rounding from turning a frame of exactly one step
        // into two. The inner Max keeps the upper limit from falling below 1, where Clamp would
        // throw.
        int steps = Math.Clamp((int)MathF.Ceiling(dt / MaxStepTime - 1e-4f), 1, Math.Max(1, MaxSubSteps));
        float h = dt / steps;
        for (int s = 0; s < steps; s++)
        {
            foreach (var rb in bodies)
            {
                var body = rb.Body;
                if (body == null || !body.Enabled || body.BodyType != BodyType.Dynamic) continue;
                // Multiplying by mass makes the fall independent of it: mass 2 gets -19.62 of
                // force and still accelerates at -9.81.
                var f = Gravity * (rb.GravityScale * body.Mass) + rb.PendingForce;
                if (f != Vector2.Zero) body.ApplyForce(new AVector2(f.X, f.Y));
            }
            world.Step(h);
        }
        // Cleared only after the last sub-step, so a pending force acts through the whole frame.
        foreach (var rb in bodies) rb.PendingForce = Vector2.Zero;
        WriteBack();
        boundsValid = false;
    }

    private void WriteBack()
    {
        foreach (var rb in bodies)
        {
            var body = rb.Body;
            if (body == null || !body.Enabled || body.BodyType == BodyType.Static) continue;
            var t = rb.Transform;
            var p = body.Position;
            var current = t.Position;
            // Writing only real differences keeps a resting body from changing its transform; z
            // stays as the game set it.
            if (current.X != p.X || current.Y != p.Y) t.Position = new Vector3(p.X, p.Y, current.Z);
            if (!rb.FreezeRotation)
            {
                var degrees = body.Rotation * (180f / MathF.PI);
                if (t.Rotation != degrees) t.Rotation = degrees;
            }
            rb.SyncedVersion = t.Version;
        }
    }
}

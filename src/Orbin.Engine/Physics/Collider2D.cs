using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbin.Engine;

/// <summary>
/// Base of 2D colliders. A collider takes part in physics and queries while it is enabled and its object active.
/// Without a <see cref="Rigidbody2D"/> on its object it is static and follows its transform; with one it moves
/// with that body. Triggers report overlaps but push nothing. Contacts (trigger or solid) are reported only
/// between two colliders of which at least one moves with a dynamic body.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private PhysicsMaterial2D? sharedMaterial;

    /// <summary>Reports overlaps (OnTrigger…) instead of colliding; ray casts and point queries still see it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (Fixture != null) Fixture.IsSensor = value;
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; MarkShapeChanged(); } }
    }

    /// <summary>Surface of this collider; when unset, the attached body's material applies.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set { sharedMaterial = value; PhysicsWorld.ApplyMaterial(this); }
    }

    /// <summary>The enabled rigid body on the same object that carries this collider, if any.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var rb = GameObject.GetComponent<Rigidbody2D>();
            return rb != null && rb.IsActiveAndEnabled ? rb : null;
        }
    }

    /// <summary>World-space box around the shape; empty at the object's position while the collider is not in the world.</summary>
    public RectF Bounds
    {
        get
        {
            World.Sync(full: false);
            if (Fixture == null)
            {
                var p = Transform.Position;
                return new RectF(p.X, p.Y, 0, 0);
            }
            Fixture.GetAABB(out var box, 0);
            return new RectF(box.LowerBound.X, box.LowerBound.Y, box.UpperBound.X - box.LowerBound.X, box.UpperBound.Y - box.LowerBound.Y);
        }
    }

    /// <summary>Whether the world point lies inside the shape (false while the collider is not in the world).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World.Sync(full: false);
        if (Fixture == null || !Fixture.Body.Enabled) return false;
        var p = new AVector2(point.X, point.Y);
        return Fixture.TestPoint(ref p);
    }

    internal PhysicsWorld World => GameObject.World.Physics;

    internal Fixture? Fixture { get; set; }

    /// <summary>The static body this collider owns while no rigid body carries it.</summary>
    internal Body? OwnBody { get; set; }

    internal int SyncedVersion { get; set; } = -1;
    internal Vector2 SyncedScale { get; set; }
    internal int SyncedLayer { get; set; } = -1;
    internal bool ShapeChanged { get; set; } = true;
    internal int WorldIndex { get; set; } = -1;

    internal PhysicsMaterial2D? EffectiveMaterial => sharedMaterial ?? AttachedRigidbody?.SharedMaterial;

    /// <summary>Adds this collider's fixture to <paramref name="body"/>, the shape scaled and placed at <paramref name="center"/> in body space.</summary>
    internal abstract Fixture CreateFixture(Body body, Vector2 scale, Vector2 center);

    protected void MarkShapeChanged()
    {
        ShapeChanged = true;
        if (WorldIndex >= 0) World.MarkStructureChanged();
    }

    protected internal override void OnEnable() => World.Add(this);

    protected internal override void OnDisable() => World.Suspend(this);

    protected internal override void OnDestroy() => World.Remove(this);
}

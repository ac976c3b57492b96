using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbin.Engine;

/// <summary>
/// Moves its object under physics. The colliders on the same object move with it; after each physics step the
/// body's position and rotation are written back to the transform, and moving the transform moves the body.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType;
    private float mass = 1f;
    private bool simulated = true;
    private bool freezeRotation;
    private PhysicsMaterial2D? sharedMaterial;
    private Vector2 velocity;
    private float angularVelocity;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>Kinematic bodies move only by their velocity; forces and gravity leave them be.</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(value, 1e-4f); ApplyMass(); }
    }

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    public Vector2 Velocity
    {
        get => Body != null ? new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y) : velocity;
        set
        {
            velocity = value;
            if (Body != null) Body.LinearVelocity = new AVector2(value.X, value.Y);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * 180f / MathF.PI : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value * MathF.PI / 180f;
        }
    }

    /// <summary>Surface of the colliders on this object that have no material of their own.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            PhysicsWorld.ApplyMaterials(GameObject);
        }
    }

    /// <summary>Off: the body and its colliders leave the world (no contacts, no queries) until turned on again.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (Body != null) Body.Enabled = value;
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body != null) Body.FixedRotation = value;
        }
    }

    public Vector2 Position
    {
        get
        {
            if (Body != null) return new Vector2(Body.Position.X, Body.Position.Y);
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// A force acts over the whole next physics step (frame) and is then used up; an impulse changes the
    /// velocity at once by impulse / mass. Static and kinematic bodies ignore both.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Velocity += force / mass;
        else PendingForce += force;
    }

    internal PhysicsWorld World => GameObject.World.Physics;
    internal Body? Body { get; set; }
    internal int SyncedVersion { get; set; } = -1;
    internal Vector2 PendingForce { get; set; }
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Values kept while no body exists, handed to the body when it is made.</summary>
    internal void Configure(Body body)
    {
        Body = body;
        body.Tag = this;
        body.BodyType = ToAether(bodyType);
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;
        body.FixedRotation = freezeRotation;
        body.LinearVelocity = new AVector2(velocity.X, velocity.Y);
        body.AngularVelocity = angularVelocity * MathF.PI / 180f;
        body.Enabled = simulated;
    }

    /// <summary>Keeps the authored mass however the fixtures' areas add up.</summary>
    internal void ApplyMass()
    {
        if (Body != null && bodyType == RigidbodyType2D.Dynamic) Body.Mass = mass;
    }

    internal void Release()
    {
        if (Body == null) return;
        velocity = new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        angularVelocity = Body.AngularVelocity * 180f / MathF.PI;
        Body = null;
    }

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    protected internal override void OnEnable() => World.Add(this);

    protected internal override void OnDisable() => World.Suspend(this);

    protected internal override void OnDestroy() => World.Remove(this);
}

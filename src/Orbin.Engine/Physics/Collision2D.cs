using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A solid contact as one of the two objects sees it: <see cref="Collider"/> is the other object's collider,
/// <see cref="OtherCollider"/> this object's own. The engine refills the same record for the next contact, so it is
/// read during the call, not kept.
/// </summary>
public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;
    public Collider2D OtherCollider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other object's rigid body, if it has one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>World point of the contact (the middle of the touching points).</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>The other body's velocity minus this one's, when the contact began or was last seen.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    internal Collision2D Set(Collider2D collider, Collider2D own, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = own;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        return this;
    }
}

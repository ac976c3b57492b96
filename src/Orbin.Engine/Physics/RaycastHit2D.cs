using System.Numerics;

namespace Orbin.Engine;

/// <summary>What a ray cast struck; <see cref="Collider"/> is null (and the hit false) when it struck nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    /// <summary>World point where the ray met the collider's surface.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit surface normal at <see cref="Point"/>, facing the ray's origin side.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary><see cref="Distance"/> over the cast's distance limit; 0 for a cast without a limit.</summary>
    public float Fraction { get; }

    public bool HasHit => Collider is not null;

    public Transform? Transform => Collider?.Transform;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.HasHit;

    public override string ToString() => HasHit ? $"hit {Collider!.Name} at {Point} ({Distance})" : "no hit";
}

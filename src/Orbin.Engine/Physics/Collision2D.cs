namespace Orbin.Engine;

/// <summary>A solid contact between two colliders, as reported to collision callbacks.</summary>
public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;
    public Collider2D OtherCollider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
}

namespace Orbin.Engine;

/// <summary>Base of 2D colliders. (Shapes, triggers and queries are built on the physics library.)</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}

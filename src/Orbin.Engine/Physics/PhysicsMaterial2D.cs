namespace Orbin.Engine;

/// <summary>Surface of colliders: bounciness 0 (dead) to 1 (keeps all speed) and friction.</summary>
public sealed class PhysicsMaterial2D
{
    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") => Name = name;

    public string Name { get; set; }
    public float Bounciness { get; set; }
    public float Friction { get; set; } = 0.4f;
}

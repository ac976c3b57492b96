namespace Orbin.Engine;

/// <summary>The physics of one engine.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    internal void Step(float dt) { }
}

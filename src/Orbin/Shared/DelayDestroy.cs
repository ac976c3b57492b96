using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>Removes its object <see cref="destroyTime"/> seconds of game time after it starts; 0 means at the end of that frame.</summary>
public sealed class DelayDestroy : Component
{
    public float destroyTime = 1f;

    protected override void Start() => Destroy(GameObject, destroyTime);
}

using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>Removes a one-shot effect once its last particle can have faded, with a tenth to spare.</summary>
public sealed class ParticlesDestroy : Component
{
    protected override void Start()
    {
        var ps = GetComponent<IParticleTiming>();
        if (ps == null) return;
        Destroy(GameObject, (ps.Duration + ps.MaxStartLifetime) * 1.1f);
    }
}

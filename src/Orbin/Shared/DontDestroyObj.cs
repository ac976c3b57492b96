using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>Keeps its object (its whole root) alive across scene loads.</summary>
public sealed class DontDestroyObj : Component
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}

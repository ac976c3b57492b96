using System.Diagnostics.CodeAnalysis;

namespace Orbin.Engine;

public static class ObjectPresence
{
    /// <summary>Present: not null and not destroyed. Use this for every presence test of an engine object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}

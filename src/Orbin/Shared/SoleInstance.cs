using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>The rule of the components kept once per game: the first to wake holds the class-wide slot, a later one removes its own object.</summary>
internal static class SoleInstance
{
    /// <summary>
    /// Whether <paramref name="self"/> may take the slot now holding <paramref name="current"/>: yes unless another
    /// live one holds it, and then self's object is removed.
    /// </summary>
    public static bool Claims(Component? current, Component self)
    {
        if (!current.IsAlive() || current == self) return true;
        EngineObject.Destroy(self.GameObject);
        return false;
    }
}

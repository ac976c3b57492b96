using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>
/// The one place that keeps a component once in the game, in its class-wide slot. Most keep the first that woke
/// (<see cref="Claims"/>); the scene headers and footer hand over to the newest (<see cref="TakeOver"/>).
/// </summary>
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

    /// <summary>The newest wins: a live <paramref name="current"/> other than <paramref name="self"/> loses its object; answers self for the slot.</summary>
    public static T TakeOver<T>(T? current, T self) where T : Component
    {
        if (current.IsAlive() && current != self) EngineObject.Destroy(current.GameObject);
        return self;
    }
}

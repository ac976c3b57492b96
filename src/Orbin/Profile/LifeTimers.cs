using Orbin.Engine;

namespace Orbin.Profile;

/// <summary>
/// The one object carrying both life timers, kept across scene loads so going from the map to a level and back
/// does not restart a refill period. The map and the board call <see cref="InitStart"/> when they start.
/// </summary>
public static class LifeTimers
{
    private static GameObject? kept;

    static LifeTimers() => StaticState.Register(() => kept = null);

    /// <summary>The kept object, created on first call.</summary>
    public static GameObject Ensure()
    {
        if (kept.IsAlive()) return kept;
        kept = new GameObject("LifeTimers");
        kept.AddComponent<InfiniteLifeTimer>();
        kept.AddComponent<LifeIncTimer>();
        EngineObject.DontDestroyOnLoad(kept);
        return kept;
    }

    /// <summary>Ensures the object, then binds both timers to the current profile: infinite life first, then the refill.</summary>
    public static void InitStart()
    {
        var go = Ensure();
        go.GetComponent<InfiniteLifeTimer>()?.InitStart();
        go.GetComponent<LifeIncTimer>()?.InitStart();
    }
}

namespace Orbin.Engine;

/// <summary>
/// Class-wide values (single instances, shared flags) register a reset here, so a fresh engine
/// starts with none of them. Register from a static constructor of the class that owns the value.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> resets = new();

    public static void Register(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (resets) all = resets.ToArray();
        foreach (var r in all) r();
    }
}

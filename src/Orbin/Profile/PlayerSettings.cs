using Orbin.Engine;

namespace Orbin.Profile;

/// <summary>The player's own choices about how the game plays and moves, each saved at once.</summary>
public static class PlayerSettings
{
    public const string RelaxedKey = "ob_relaxed";
    public const string ReducedMotionKey = "ob_reducedmotion";

    /// <summary>What "Relaxed" multiplies a level's shots and seconds by.</summary>
    public const float RelaxedBudget = 1.5f;

    /// <summary>More shots and more time on every level, for players who want it; off by default.</summary>
    public static bool Relaxed
    {
        get => Prefs.GetInt(RelaxedKey, 0) == 1;
        set => Prefs.SetInt(RelaxedKey, value ? 1 : 0);
    }

    /// <summary>No screen shake and no other large motion; off by default.</summary>
    public static bool ReducedMotion
    {
        get => Prefs.GetInt(ReducedMotionKey, 0) == 1;
        set => Prefs.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>A level's shot or time budget as the player gets it.</summary>
    public static int Budget(int authored) => Relaxed && authored > 0 ? (int)MathF.Ceiling(authored * RelaxedBudget) : authored;
}

using Orbin.Engine;

namespace Orbin.Profile;

/// <summary>The player's own choices about how the game plays and moves, each saved at once.</summary>
public static class PlayerSettings
{
    public const string ReducedMotionKey = "ob_reducedmotion";

    /// <summary>No screen shake and no other large motion; off by default.</summary>
    public static bool ReducedMotion
    {
        get => Prefs.GetInt(ReducedMotionKey, 0) == 1;
        set => Prefs.SetInt(ReducedMotionKey, value ? 1 : 0);
    }
}

using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.UI.LevelWindows;

/// <summary>How the header and the level windows leave the level: through the scene's loader, with its bar.</summary>
public static class LevelExits
{
    static LevelExits() => StaticState.Register(() => MapExit = null);

    /// <summary>While set, leaving for the map runs this instead: a play-test from the level editor goes back to it.</summary>
    public static Action? MapExit { get; set; }

    /// <summary>Switches with the loading animation.</summary>
    public static void AsyncLoadBeaty(int sceneIndex)
    {
        if (Redirected(sceneIndex)) return;
        if (SceneLoader.Instance.IsAlive()) SceneLoader.Instance.AsyncLoadBeaty(sceneIndex);
        // A scene built without a loader must still let the player out.
        else SceneManager.LoadScene(sceneIndex);
    }

    public static void LoadScene(int sceneIndex)
    {
        if (Redirected(sceneIndex)) return;
        if (SceneLoader.Instance.IsAlive()) SceneLoader.Instance.LoadScene(sceneIndex);
        else SceneManager.LoadScene(sceneIndex);
    }

    private static bool Redirected(int sceneIndex)
    {
        if (sceneIndex != GameInfo.MapScene || MapExit is not { } exit) return false;
        exit();
        return true;
    }
}

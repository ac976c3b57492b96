using Orbin.Engine;

namespace Orbin.UI.LevelWindows;

/// <summary>How the header and the level windows leave the level: through the scene's loader, with its bar.</summary>
public static class LevelExits
{
    /// <summary>Switches with the loading animation.</summary>
    public static void AsyncLoadBeaty(int sceneIndex)
    {
        if (SceneLoader.Instance.IsAlive()) SceneLoader.Instance.AsyncLoadBeaty(sceneIndex);
        // A scene built without a loader must still let the player out.
        else SceneManager.LoadScene(sceneIndex);
    }

    public static void LoadScene(int sceneIndex)
    {
        if (SceneLoader.Instance.IsAlive()) SceneLoader.Instance.LoadScene(sceneIndex);
        else SceneManager.LoadScene(sceneIndex);
    }
}

using Orbin.Engine;

namespace Orbin;

/// <summary>How the header and the level windows leave the level: through the scene loader when the scene has one.</summary>
public static class LevelExits
{
    /// <summary>Switches with the loading animation.</summary>
    public static void AsyncLoadBeaty(int sceneIndex) => SceneManager.LoadScene(sceneIndex);

    /// <summary>Switches at once.</summary>
    public static void LoadScene(int sceneIndex) => SceneManager.LoadScene(sceneIndex);
}

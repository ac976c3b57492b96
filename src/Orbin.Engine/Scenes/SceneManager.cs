/*
 * Passes each call on to the scene runner of World.Current, looked up anew every time, so a
 * request reaches whichever world is current at that moment.
 */
namespace Orbin.Engine;

/// <summary>Scene loading for game code.</summary>
public static class SceneManager
{
    public static Scene? ActiveScene => World.Current.Scenes.ActiveScene;
    public static bool LoadScene(int buildIndex) => World.Current.Scenes.LoadScene(buildIndex);
    public static bool LoadScene(string name) => World.Current.Scenes.LoadScene(name);
    public static AsyncOperation? LoadSceneAsync(int buildIndex) => World.Current.Scenes.LoadSceneAsync(buildIndex);
    public static AsyncOperation? LoadSceneAsync(string name) => World.Current.Scenes.LoadSceneAsync(name);
}

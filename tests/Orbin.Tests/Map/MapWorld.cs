using System.Numerics;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Map;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.UI;

namespace Orbin.Tests.Map;

/// <summary>
/// The real map scene with the real content in a headless host, a stopped wall clock and a profile written
/// into the store before the scene opens.
/// </summary>
internal sealed class MapWorld : ClockedWorld
{
    public MapWorld()
    {
        GameEntry.RegisterScenes();
    }

    public int LevelCount => GameData.LevelListCount;

    /// <summary>Stores a profile that has passed levels 0 … stars.Length − 1 with those stars.</summary>
    public MapWorld Passed(params int[] stars)
    {
        for (int i = 0; i < stars.Length; i++) Prefs.SetInt(BubblesPlayer.LevelStarsKey(i), stars[i]);
        Prefs.SetInt(BubblesPlayer.savePrefix + "toppassedlevel", stars.Length - 1);
        return this;
    }

    public MapWorld Lives(int lives)
    {
        Prefs.SetInt(BubblesPlayer.savePrefix + "life", lives);
        return this;
    }

    /// <summary>Opens the map and lets it settle past its scroll.</summary>
    public MapWorld Open()
    {
        Host.LoadScene(GameInfo.MapScene);
        Host.StepSeconds(0.5f);
        return this;
    }

    public MapController Map => MapController.Instance!;

    public LevelButton Button(int number) => Map.mapLevelButtons[number - 1];

    public ScrollRect Scroll => Map.sRect!;

    public Text Label(string name) => GameObject.Find(name)!.GetComponent<Text>()!;

    public void Click(LevelButton button) => Host.ClickOn(button.GameObject);

    /// <summary>Whether the centre of an element lies inside the scroll view, below the header.</summary>
    public bool OnScreen(GameObject element)
    {
        var p = Host.ScreenPointOf(element);
        return p.X > 0 && p.X < Screen.Width && p.Y > 0 && p.Y < Screen.Height - MapScene.HeaderHeight;
    }

    public Vector2 CanvasPosition(GameObject element) => element.RectTransform!.WorldRect.Center;

    /// <summary>Windows whose opening has finished, oldest first.</summary>
    public IEnumerable<GameObject> OpenWindows => GuiController.Instance!.PopupsList.Where(w => w.IsAlive());

    public T? Window<T>() where T : class => OpenWindows.Select(w => w.GetComponent<T>()).LastOrDefault(c => c != null);

    public int ActiveScene => SceneManager.ActiveScene?.BuildIndex ?? -1;
}

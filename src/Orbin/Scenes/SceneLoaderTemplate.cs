using System.Numerics;
using Orbin.Engine;
using Orbin.Scenes.Windows;
using Orbin.UI;

namespace Orbin.Scenes;

/// <summary>The scene's loader as each scene authors it: the overlay and its loading bar.</summary>
public static class SceneLoaderTemplate
{
    public const string ObjectName = "SceneLoader";

    /// <summary>Above the scene's windows, below a showing advertisement.</summary>
    public const int CanvasOrder = 20000;

    /// <summary>
    /// The scene's loader with its overlay: a darkened full-screen panel and the loading bar, hidden until a
    /// load starts. Answers the loader already running when there is one.
    /// </summary>
    public static SceneLoader CreateForScene()
    {
        var made = new Template(ObjectName, Build).Instantiate();
        return SceneLoader.Instance.IsAlive() ? SceneLoader.Instance : made.GetComponent<SceneLoader>()!;
    }

    private static GameObject Build()
    {
        var root = UiKit.Canvas(ObjectName, CanvasOrder);
        var group = GameObject.CreateUI("LoadGroup", root.Transform);
        group.RectTransform!.Stretch();
        var background = UiKit.Shade(group.Transform, "Background", new Color(0.02f, 0.06f, 0.12f, 0.8f));
        var panel = GameObject.CreateUI("Panel", group.Transform);
        panel.RectTransform!.SizeDelta = new Vector2(900, 200);
        var bar = UiKit.Bar(panel.Transform, Vector2.Zero, new Vector2(760, 64));
        var loader = root.AddComponent<SceneLoader>();
        loader.showLoader = true;
        loader.simpleSlider = bar;
        var fader = group.AddComponent<GuiFader>();
        fader.backGround = background.RectTransform;
        fader.guiPanel = panel.RectTransform;
        loader.LoadGroup = fader;
        group.SetActive(false);
        return root;
    }
}

using System.Numerics;
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>The frame of every window: a full-screen root with a darkened background, a centred panel and its close cross.</summary>
internal static class WindowBuilder
{
    public const float PanelWidth = 900f;
    public const float ButtonHeight = 140f;

    public static readonly Color Dim = new(0, 0, 0, 0.7f);

    /// <summary>The window's root, its controller and fader (its closing end wired to the controller), and the panel.</summary>
    public static RectTransform Window<T>(string name, Vector2 panelSize, WindowOptions options, out T controller, out GuiFader fader)
        where T : PopUpsController, new()
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();

        var background = GameObject.CreateUI("Background", root.Transform).RectTransform!;
        background.Stretch();
        var dim = background.GameObject.AddComponent<Image>();
        dim.Sprite = SpriteLibrary.Get("ui_panel_dark");
        dim.Color = Dim;

        var panel = UiKit.Rect(root.Transform, "Panel", Vector2.Zero, panelSize);
        var frame = panel.GameObject.AddComponent<Image>();
        frame.Sprite = SpriteLibrary.Get("ui_panel");
        frame.Type = ImageType.Sliced;

        controller = root.AddComponent<T>();
        fader = root.AddComponent<GuiFader>();
        fader.winOptions = options;
        fader.backGround = background;
        fader.guiPanel = panel;
        fader.completeCallback_out.AddListener(controller.CloseHandler);
        return panel;
    }

    /// <summary>The close cross in the panel's top-right corner.</summary>
    public static Button CloseCross(RectTransform panel, Action onClick)
    {
        var size = panel.SizeDelta;
        return UiKit.IconButton(panel, "CloseButton", "ui_close", new Vector2(size.X / 2 - 90, size.Y / 2 - 90), new Vector2(130, 130), onClick);
    }

    public static WindowOptions Fade(float time = 0.2f) =>
        new(new FadeAnim { time = time }, new FadeAnim { time = time }) { instantiatePosition = Position.Center };
}

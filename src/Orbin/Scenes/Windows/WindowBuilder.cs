using System.Numerics;
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>
/// Building blocks of the window templates: a full-screen root with a darkened background and a centred
/// panel, labels, pictures and buttons placed from the panel's centre.
/// </summary>
internal static class WindowBuilder
{
    public const float PanelWidth = 900f;
    public const float ButtonHeight = 140f;

    public static readonly Color Dim = new(0, 0, 0, 0.7f);
    public static readonly Color Ink = new(0.13f, 0.2f, 0.32f);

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

        var panel = Rect("Panel", root.Transform, Vector2.Zero, panelSize);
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

    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Text Label(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Rect(name, parent, position, size).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Ink;
        label.RaycastTarget = false;
        return label;
    }

    public static Image Picture(Transform parent, string name, string? sprite, Vector2 position, Vector2 size)
    {
        var image = Rect(name, parent, position, size).GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button with a sliced picture and a centred caption; <paramref name="onClick"/> is its handler.</summary>
    public static Button Button(Transform parent, string name, string sprite, string caption, Vector2 position, Vector2 size, Action? onClick)
    {
        var rt = Rect(name, parent, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        image.Type = ImageType.Sliced;
        var button = rt.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        if (caption.Length > 0)
        {
            var label = Label(rt, "Label", caption, 52, Vector2.Zero, size);
            label.Color = Color.White;
            label.OutlineWidth = 3;
            label.OutlineColor = new Color(0, 0, 0, 0.5f);
        }
        return button;
    }

    /// <summary>A square button showing only a picture (close, plus, minus, switches).</summary>
    public static Button IconButton(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Action? onClick)
    {
        var rt = Rect(name, parent, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        image.PreserveAspect = true;
        var button = rt.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The close cross in the panel's top-right corner.</summary>
    public static Button CloseCross(RectTransform panel, Action onClick)
    {
        var size = panel.SizeDelta;
        return IconButton(panel, "CloseButton", "ui_close", new Vector2(size.X / 2 - 90, size.Y / 2 - 90), new Vector2(130, 130), onClick);
    }

    /// <summary>A row that centres its visible children, so hidden buttons leave no gap.</summary>
    public static RectTransform ButtonRow(Transform parent, Vector2 position, Vector2 size)
    {
        var row = Rect("Buttons", parent, position, size);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    public static WindowOptions Fade(float time = 0.2f) =>
        new(new FadeAnim { time = time }, new FadeAnim { time = time }) { instantiatePosition = Position.Center };
}

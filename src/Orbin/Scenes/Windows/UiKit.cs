using System.Numerics;
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>
/// The building blocks every scene's interface is made of. Each takes its parent and name first, then what it
/// shows, then its position and size (position before size, always), placed from the parent's centre unless an
/// anchor says otherwise.
/// </summary>
internal static class UiKit
{
    public static readonly Color Ink = new(0.13f, 0.2f, 0.32f);

    /// <summary>The dark blue outline of white labels on the art.</summary>
    public static readonly Color Outline = new(0.05f, 0.15f, 0.3f);

    /// <summary>A root canvas drawn above everything of a lower <paramref name="order"/>.</summary>
    public static GameObject Canvas(string name, int order)
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<Canvas>().SortingOrder = order;
        return go;
    }

    /// <summary>A rectangle the caller lays out itself (stretched, anchored or sized later).</summary>
    public static RectTransform Rect(Transform parent, string name) => GameObject.CreateUI(name, parent).RectTransform!;

    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle whose position is taken from <paramref name="anchor"/> of the parent (0,0 bottom-left, 1,1 top-right).</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform!;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A solid, input-catching rectangle over the whole parent.</summary>
    public static Image Shade(Transform parent, string name, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Stretch();
        var img = go.AddComponent<Image>();
        img.Color = color;
        return img;
    }

    /// <summary>Dark text on a window's panel: the text of <paramref name="textKey"/> in the player's language, or none when the key is empty (the caller fills it).</summary>
    public static Text Label(Transform parent, string name, string textKey, float fontSize, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Rect(parent, name, position, size).GameObject.AddComponent<Text>();
        if (textKey.Length > 0) TranslatedText.Bind(label, textKey);
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Ink;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>White, outlined, one-line text over the art (headers, counters, map numbers) on the object of <paramref name="rect"/>.</summary>
    public static Text BrightLabel(RectTransform rect, float fontSize, Color outline)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.OutlineColor = outline;
        text.OutlineWidth = 3;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>An icon or picture keeping its shape, which lets touches through.</summary>
    public static Image Picture(Transform parent, string name, string? sprite, Vector2 position, Vector2 size)
    {
        var image = Rect(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture filling its rectangle (sliced when the sprite has borders), which catches touches.</summary>
    public static Image Panel(Transform parent, string name, Sprite? sprite, Vector2 position, Vector2 size)
    {
        var image = Rect(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite?.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>The loading bar of the art: its track with a fill that grows from the left.</summary>
    public static SimpleSlider Bar(Transform parent, Vector2 position, Vector2 size)
    {
        var track = Panel(parent, "Bar", SpriteLibrary.Get("ui_loading_bar"), position, size);
        track.RaycastTarget = false;
        var fill = Panel(track.Transform, "Fill", SpriteLibrary.Get("ui_loading_fill"), Vector2.Zero, Vector2.Zero);
        fill.RectTransform!.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<SimpleSlider>();
        slider.fillImage = fill;
        return slider;
    }

    /// <summary>A button with a sliced picture and a centred caption (the text of <paramref name="captionKey"/>); <paramref name="onClick"/> is its handler.</summary>
    public static Button Button(Transform parent, string name, string sprite, string captionKey, Vector2 position, Vector2 size, Action? onClick)
    {
        var rt = Rect(parent, name, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        image.Type = ImageType.Sliced;
        var button = rt.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        if (captionKey.Length > 0)
        {
            var label = Label(rt, "Label", captionKey, 52, Vector2.Zero, size);
            label.Color = Color.White;
            label.OutlineWidth = 3;
            label.OutlineColor = new Color(0, 0, 0, 0.5f);
        }
        return button;
    }

    /// <summary>A button showing only a picture (close, plus, minus, switches).</summary>
    public static Button IconButton(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Action? onClick)
    {
        var rt = Rect(parent, name, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        image.PreserveAspect = true;
        var button = rt.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A row that centres its visible children, so hidden buttons leave no gap.</summary>
    public static RectTransform ButtonRow(Transform parent, Vector2 position, Vector2 size)
    {
        var row = Rect(parent, "Buttons", position, size);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }
}

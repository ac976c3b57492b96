using System.Numerics;
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Scenes;

/// <summary>Small builders for the interface pieces the loader overlay and the house advertisements are made of.</summary>
internal static class UiParts
{
    /// <summary>A root canvas drawn above everything of a lower <paramref name="order"/>.</summary>
    public static GameObject Canvas(string name, int order)
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<Canvas>().SortingOrder = order;
        return go;
    }

    /// <summary>A solid, input-catching rectangle over the whole parent.</summary>
    public static Image Shade(string name, Transform parent, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Stretch();
        var img = go.AddComponent<Image>();
        img.Color = color;
        return img;
    }

    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 size, Vector2 position)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        if (sprite?.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        return img;
    }

    /// <summary>The loading bar of the art: its track with a fill that grows from the left.</summary>
    public static SimpleSlider Bar(Transform parent, Vector2 size, Vector2 position)
    {
        var track = Picture("Bar", parent, SpriteLibrary.Get("ui_loading_bar"), size, position);
        track.RaycastTarget = false;
        var fill = Picture("Fill", track.Transform, SpriteLibrary.Get("ui_loading_fill"), Vector2.Zero, Vector2.Zero);
        fill.RectTransform!.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<SimpleSlider>();
        slider.fillImage = fill;
        return slider;
    }

    public static Button Button(string name, Transform parent, Sprite? sprite, Vector2 size, Vector2 position, string label = "")
    {
        var img = Picture(name, parent, sprite, size, position);
        var button = img.GameObject.AddComponent<Button>();
        if (label.Length == 0) return button;
        var go = GameObject.CreateUI("Label", img.Transform);
        go.RectTransform!.Stretch();
        var text = go.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 54f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        return button;
    }
}

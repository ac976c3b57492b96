using System.Numerics;
using Orbin.Engine;

namespace Orbin.Benchmarks.UI;

/// <summary>The busy screen the frame benchmarks draw: 300 world sprites, and 60 images with 30 labels in six panels.</summary>
internal static class BusyScreen
{
    /// <summary>Eleven to a row, rows <paramref name="rowStep"/> apart from <paramref name="firstRow"/>, taking the sprites in turn.</summary>
    public static void Bubbles(Sprite[] sprites, float firstRow, float rowStep)
    {
        for (int i = 0; i < 300; i++)
        {
            var r = new GameObject("bubble" + i).AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            r.SortingOrder = i % 15;
            r.Transform.Position = new Vector3(i % 11 - 5, firstRow + i / 11 * rowStep, 0);
        }
    }

    /// <summary>Six stacked panels of ten images of every kind, every other one with an outlined label.</summary>
    public static void Panels(Sprite sprite, Vector2? imageSize = null)
    {
        var canvas = GameObject.CreateUI("CanvasMain").AddComponent<Canvas>();
        for (int p = 0; p < 6; p++)
        {
            var panel = GameObject.CreateUI("panel" + p, canvas.Transform).RectTransform!;
            panel.AnchorMin = new Vector2(0, p / 6f);
            panel.AnchorMax = new Vector2(1, (p + 1) / 6f);
            panel.SizeDelta = Vector2.Zero;
            for (int i = 0; i < 10; i++)
            {
                var img = GameObject.CreateUI("img" + i, panel).AddComponent<Image>();
                img.Sprite = sprite;
                img.Type = (ImageType)(i % 3);
                img.FillAmount = 0.5f;
                if (imageSize is { } size) img.RectTransform!.SizeDelta = size;
                img.RectTransform!.AnchoredPosition = new Vector2(i * 100 - 450, 0);
                if (i % 2 == 0) continue;
                var label = GameObject.CreateUI("label" + i, img.Transform).AddComponent<Text>();
                label.Value = "Score 12345";
                label.FontSize = 36;
                label.OutlineWidth = 2;
            }
        }
    }
}

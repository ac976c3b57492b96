using System.Numerics;

namespace Orbin.Engine.Tests.UI;

/// <summary>A headless engine with one canvas and helpers to lay out elements on it.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width: width, height: height);
        Canvas = NewCanvas("CanvasMain");
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas when none), centred anchors unless given.</summary>
    public RectTransform Rect(string name, Vector2 position, Vector2 size, Transform? parent = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var rt = GameObject.CreateUI(name, parent ?? Canvas.Transform).RectTransform!;
        rt.AnchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rt.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f, 0.5f);
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>An image whose centre sits at <paramref name="centre"/> in canvas units (bottom-left anchors).</summary>
    public Image ImageAt(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var rt = Rect(name, centre, size, parent, anchorMin: Vector2.Zero);
        return rt.GameObject.AddComponent<Image>();
    }

    public Button ButtonAt(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var img = ImageAt(name, centre, size, parent);
        return img.GameObject.AddComponent<Button>();
    }

    public List<DrawItem> CanvasItems() =>
        Host.DrawFrame().Items.Where(i => i.Space == DrawSpace.Canvas).ToList();
}

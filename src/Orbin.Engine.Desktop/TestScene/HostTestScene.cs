using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// A scene that exercises every kind of draw item, for looking at the host and for the window tests:
/// a sprite and an additive glow (the same picture, added as light) in the world, and on the canvas a nine-slice panel, a half-filled bar,
/// a corner gradient and a text label. Its picture is host-test.png, shipped beside the executable.
/// </summary>
public static class HostTestScene
{
    public const int BuildIndex = 100;
    public const string Texture = "host-test";

    public static readonly Color Background = new(0.2f, 0f, 0.3f);
    public static readonly Vector3 DiscPosition = new(-3.5f, 8f, 0);
    public const float DiscScale = 2f;
    public static readonly Vector3 GlowPosition = new(3.5f, 8f, 0);

    /// <summary>Canvas rectangles (1080 × 1920, origin bottom-left).</summary>
    public static readonly RectF Panel = new(140, 1050, 800, 500);
    public static readonly RectF Bar = new(140, 750, 800, 100);
    public const float BarFill = 0.5f;
    public static readonly Color BarBack = new(0.25f, 0.25f, 0.25f);
    public static readonly RectF Label = new(140, 420, 800, 220);
    public const string LabelText = "ORBIN 123";
    public static readonly RectF Gradient = new(140, 150, 800, 150);

    /// <summary>A panel and label made with the interface toolkit itself, to keep host and toolkit in step.</summary>
    public static readonly RectF UiPanel = new(140, 890, 800, 120);
    public const string UiLabelText = "UI 42";

    public static readonly Sprite Disc = new("disc", Texture, 64, 64);
    public static readonly Sprite PanelSprite = new("panel", Texture, 64, 64, x: 72, border: new Vector4(16, 16, 16, 16));
    public static readonly Sprite BarSprite = new("bar", Texture, 64, 16, x: 144);
    public static readonly Sprite White = new("white", Texture, 16, 16, x: 216);

    private static void BuildInterface()
    {
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var panel = GameObject.CreateUI("ui panel", canvas.Transform).RectTransform!;
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = UiPanel.Size;
        panel.AnchoredPosition = UiPanel.Center;
        var image = panel.GameObject.AddComponent<Image>();
        image.Sprite = PanelSprite;
        image.Type = ImageType.Sliced;

        var label = GameObject.CreateUI("ui label", panel).RectTransform!;
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.SizeDelta = Vector2.Zero;
        var text = label.GameObject.AddComponent<Text>();
        text.Value = UiLabelText;
        text.FontSize = 90;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
    }

    public static void Register() => SceneRunner.Register(BuildIndex, "HostTest", Build);

    private static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.OrthographicSize = 10f;
        cam.BackgroundColor = Background;

        var disc = new GameObject("disc");
        disc.Transform.Position = DiscPosition;
        disc.Transform.LocalScale = new Vector3(DiscScale, DiscScale, 1);
        disc.AddComponent<SpriteRenderer>().Sprite = Disc;

        var glow = new GameObject("glow");
        glow.Transform.Position = GlowPosition;
        glow.Transform.LocalScale = new Vector3(DiscScale, DiscScale, 1);
        var g = glow.AddComponent<SpriteRenderer>();
        g.Sprite = Disc;
        g.Color = new Color(0.3f, 1f, 1f);
        g.Material = Material.Additive;

        new GameObject("canvas items").AddComponent<TestCanvasItems>();
        BuildInterface();
        new GameObject("input log").AddComponent<TestInputLog>();
    }
}

using System.Numerics;
using Orbin.Engine;
using Orbin.UI.Header;

namespace Orbin.Scenes.Windows;

/// <summary>
/// The footer: a bar right of the shooter with the booster buttons and, at the far right, the settings button.
/// The left part stays open so the next bubble of the queue shows.
/// </summary>
internal static class FooterBuilder
{
    public const float Height = 190f;
    public const string BoosterTemplate = "FooterBooster";

    /// <summary>Left edge of the bar, clear of the shooter at the canvas centre.</summary>
    public const float BarLeft = 590f;

    public static readonly Vector2 ButtonSize = new(116, 140);

    public static FooterGuiController Build(Transform canvas)
    {
        Templates.Register(BoosterTemplate, BuildBooster);
        var band = GameObject.CreateUI("Footer", canvas).RectTransform!;
        band.AnchorMin = new Vector2(1, 0);
        band.AnchorMax = new Vector2(1, 0);
        band.Pivot = new Vector2(1, 0);
        band.SizeDelta = new Vector2(Canvas.ReferenceWidth - BarLeft + 40, Height);
        band.AnchoredPosition = new Vector2(40, 0);
        var back = band.GameObject.AddComponent<Image>();
        back.Sprite = SpriteLibrary.Get("ui_footer");
        back.Type = ImageType.Sliced;
        var footer = band.GameObject.AddComponent<FooterGuiController>();
        footer.footerBoosterTemplate = Templates.Get(BoosterTemplate);
        footer.FooterContent = band.GameObject;

        // Three boosters, then the settings at the screen's right edge; the bar reaches past that edge.
        var row = UiKit.Rect(band, "Boosters", new Vector2(0, 0.5f), new Vector2(186, -6), new Vector2(360, ButtonSize.Y));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        footer.BoostersParent = row;

        var settings = UiKit.Rect(band, "SettingsButton", new Vector2(0, 0.5f), new Vector2(431, -6), new Vector2(110, ButtonSize.Y));
        var icon = settings.GameObject.AddComponent<Image>();
        icon.Sprite = SpriteLibrary.Get("ui_settings");
        icon.PreserveAspect = true;
        settings.GameObject.AddComponent<Button>().OnClick.AddListener(footer.Settings_Click);
        return footer;
    }

    private static GameObject BuildBooster()
    {
        var go = GameObject.CreateUI(BoosterTemplate);
        go.RectTransform!.SizeDelta = ButtonSize;
        var image = go.AddComponent<Image>();
        image.PreserveAspect = true;
        var helper = go.AddComponent<FooterBoosterHelper>();
        helper.boosterImage = image;
        helper.boosterButton = go.AddComponent<Button>();
        var count = UiKit.Rect(go.Transform, "Count", new Vector2(1, 0), new Vector2(-22, 24), new Vector2(70, 56));
        helper.boosterCounter = UiKit.BrightLabel(count, 44, HeaderBuilder.Shade);
        return go;
    }
}

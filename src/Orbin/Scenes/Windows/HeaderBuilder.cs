/*
 * Builds the board's header band and wires its pieces into a HeaderGuiController. Build registers
 * the star template, anchors the band to the top of the canvas, then adds the moves badge, four
 * goal counters, three star slots, the map button and the score strip. Target, Slot and BuildStar
 * make the repeated pieces. The moves and time labels are also handed out, because the board
 * writes to them directly. Everything starts in an empty state: goal counters hidden, stars empty,
 * score 0.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.UI.Header;

namespace Orbin.Scenes.Windows;

/// <summary>
/// The header band over the top 176 units, its visible edge clear of the ceiling row: moves on the left, the goal counter centre-left, and on the right
/// the stars above the score strip.
/// </summary>
internal static class HeaderBuilder
{
    public const float Height = 176f;
    public const string StarTemplate = "HeaderStar";

    /// <summary>
    /// Shared with the footer, whose booster counters use the same shade.
    /// </summary>
    internal static readonly Color Shade = new(0.05f, 0.1f, 0.2f, 0.8f);

    /// <summary>
    /// The moves label has its own badge, while the time label is the count inside the clock goal
    /// counter, so it shows only when that counter does.
    /// </summary>
    public static HeaderGuiController Build(Transform canvas, out Text moves, out Text time)
    {
        // Registration has to come before the Templates.Get call for the same name further down.
        Templates.Register(StarTemplate, BuildStar);
        var band = GameObject.CreateUI("Header", canvas).RectTransform!;
        // Anchors at both top corners with a zero width delta make the band as wide as the canvas,
        // and the top pivot lets it hang down by Height.
        band.AnchorMin = new Vector2(0, 1);
        band.AnchorMax = new Vector2(1, 1);
        band.Pivot = new Vector2(0.5f, 1);
        band.SizeDelta = new Vector2(0, Height);
        var back = band.GameObject.AddComponent<Image>();
        back.Sprite = SpriteLibrary.Get("ui_header");
        back.Type = ImageType.Sliced;
        var header = band.GameObject.AddComponent<HeaderGuiController>();

        // The badge is the label's own picture, so hiding the label in a time level hides the badge too.
        var movesRect = UiKit.Rect(band, BoardScene.MovesLabel, new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(150, 150));
        var badge = movesRect.GameObject.AddComponent<Image>();
        badge.Sprite = SpriteLibrary.Get("ui_moves_badge");
        badge.RaycastTarget = false;
        moves = UiKit.BrightLabel(movesRect, 66, Shade);

        // All four counters share one place, so only the one matching the level's goal should be
        // switched on; two active at once would overlap.
        header.targetLopTopRow = Target(band, "TargetTopRow", "ui_top_row");
        header.targetFish = Target(band, "TargetFish", "fish_gui");
        header.targetRaiseAcnhor = Target(band, "TargetAnchor", "anchor");
        header.targetClock = Target(band, "TargetClock", "ui_clock");
        // Target has already set countText, so the value is present here. The object is renamed to
        // the board scene's name for the time label.
        time = header.targetClock.countText!;
        time.GameObject.Name = BoardScene.TimeLabel;

        // Offsets run from the right edge in steps of 110, which leaves 14 units between the
        // 96-wide slots. The middle star shares its x of -220 with the score strip below.
        header.star1 = Slot(band, "Star1", -330);
        header.star2 = Slot(band, "Star2", -220);
        header.star3 = Slot(band, "Star3", -110);
        header.starTemplate = Templates.Get(StarTemplate);
        header.starEmpty = SpriteLibrary.Get("ui_star_empty");
        header.starFull = SpriteLibrary.Get("ui_star_full");

        // Between the goal counter and the stars: the only way out of a level other than its result.
        var map = UiKit.Rect(band, "MapButton", new Vector2(0, 0.5f), new Vector2(585, 0), new Vector2(104, 104));
        var mapIcon = map.GameObject.AddComponent<Image>();
        mapIcon.Sprite = SpriteLibrary.Get("ui_close");
        mapIcon.PreserveAspect = true;
        map.GameObject.AddComponent<Button>().OnClick.AddListener(header.Map_Click);

        var strip = UiKit.Rect(band, "ScoreStripBack", new Vector2(1, 0.5f), new Vector2(-220, -38), new Vector2(390, 52));
        var stripBack = strip.GameObject.AddComponent<Image>();
        stripBack.Sprite = SpriteLibrary.Get("ui_score_strip");
        stripBack.Type = ImageType.Sliced;
        stripBack.RaycastTarget = false;
        // The fill covers the whole strip and shows only the share given by FillAmount, so at 0
        // the strip looks empty.
        var fillRect = GameObject.CreateUI("ScoreStrip", strip).RectTransform!;
        fillRect.Stretch();
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Sprite = SpriteLibrary.Get("ui_score_fill");
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        header.ScoreStrip = fill;
        // The light starts at the left edge, where an empty fill ends. Its parent rect keeps its
        // full width as FillAmount changes, so the light has to be moved separately to follow the
        // fill.
        var light = UiKit.Rect(fillRect, "ScoreLight", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(72, 72));
        var lightImage = light.GameObject.AddComponent<Image>();
        lightImage.Sprite = SpriteLibrary.Get("ui_score_light");
        lightImage.RaycastTarget = false;
        header.yellowLight = light;

        // The count is a child of the strip and is added after the fill, so the fill does not
        // cover the digits.
        var count = UiKit.Rect(strip, "ScoreCount", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(390, 52));
        header.ScoreCount = UiKit.BrightLabel(count, 44, Shade);
        header.ScoreCount.Value = "0";
        return header;
    }

    /// <summary>
    /// The size matches Slot's 96 by 96, so a full star covers the empty one exactly. It ignores
    /// presses, as the slots do.
    /// </summary>
    private static GameObject BuildStar()
    {
        var go = GameObject.CreateUI(StarTemplate);
        go.RectTransform!.SizeDelta = new Vector2(96, 96);
        var image = go.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get("ui_star_full");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return go;
    }

    /// <summary>
    /// Makes one goal counter: badge, icon and count label, with icon and label stored in its
    /// helper. The object is switched off last, so the counter stays hidden until something
    /// activates it.
    /// </summary>
    private static GuiObjectTargetHelper Target(RectTransform band, string name, string icon)
    {
        var rect = UiKit.Rect(band, name, new Vector2(0, 0.5f), new Vector2(365, 0), new Vector2(280, 130));
        var back = rect.GameObject.AddComponent<Image>();
        back.Sprite = SpriteLibrary.Get("ui_target_badge");
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        var target = rect.GameObject.AddComponent<GuiObjectTargetHelper>();
        var iconRect = UiKit.Rect(rect, "Icon", new Vector2(0, 0.5f), new Vector2(72, 0), new Vector2(92, 92));
        target.icon = iconRect.GameObject.AddComponent<Image>();
        target.icon.Sprite = SpriteLibrary.Get(icon);
        target.icon.PreserveAspect = true;
        target.icon.RaycastTarget = false;
        var countRect = UiKit.Rect(rect, "Count", new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(170, 110));
        target.countText = UiKit.BrightLabel(countRect, 54, Shade);
        rect.GameObject.SetActive(false);
        return target;
    }

    /// <summary>
    /// The band's right edge is the anchor, so x is negative and the stars keep their distance from
    /// that edge on a canvas of any width.
    /// </summary>
    private static Image Slot(RectTransform band, string name, float x)
    {
        var rect = UiKit.Rect(band, name, new Vector2(1, 0.5f), new Vector2(x, 42), new Vector2(96, 96));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get("ui_star_empty");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}

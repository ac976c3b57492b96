/*
 * Builds the bar across the top of the map and ties it to the MapGuiController on the same object.
 * Build calls BuildHeader once per scene build; it hands the controller its coin, life and timer
 * labels and sends button clicks to the controller's methods. Picture is the base for icons and
 * buttons alike, and HeaderButton turns such a picture into something clickable. Items are all
 * placed by their distance from the header's left edge.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Map;
using Orbin.Scenes.Windows;
using Orbin.Sound;

namespace Orbin.Scenes;

// The map's header: coins with the coin shop, lives with the refill countdown and the life shop, settings.
public static partial class MapScene
{
    /// <summary>
    /// Build also insets the scroll view's top by this less HeaderShadow, 170 - 20 = 150, so a
    /// change here moves the map's visible edge too.
    /// </summary>
    public const float HeaderHeight = 170f;

    /// <summary>The lowest part of the header's picture is a soft shadow; the map shows through it.</summary>
    public const float HeaderShadow = 20f;

    private static void BuildHeader(Transform root)
    {
        var header = UiKit.Rect(root, "Header");
        // Anchored to both top corners, the header takes its parent's width plus a SizeDelta.X of
        // 0; the pivot on its top edge makes it hang down by HeaderHeight.
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = new Vector2(1, 1);
        header.Pivot = new Vector2(0.5f, 1);
        header.SizeDelta = new Vector2(0, HeaderHeight);
        var back = header.GameObject.AddComponent<Image>();
        back.Sprite = SpriteLibrary.Get("map_header");
        back.Type = ImageType.Sliced;
        // Added before the items, because the labels are stored in its fields and the buttons bind
        // to this instance's methods.
        var gui = header.GameObject.AddComponent<MapGuiController>();

        // Items sit a little above the middle: the lower edge of the header is its rim.
        const float y = 10f;
        Picture("CoinIcon", header, "ui_coin", new Vector2(70, y), 92);
        gui.coinsText = HeaderLabel("Coins", header, new Vector2(195, y), new Vector2(170, 90));
        HeaderButton("CoinShop", header, "ui_plus", new Vector2(318, y), 76, gui.CoinShop_Click);

        Picture("Heart", header, "ui_heart", new Vector2(462, y), 116);
        gui.livesText = HeaderLabel("Lives", header, new Vector2(462, y + 4), new Vector2(110, 90));
        // Shares the heart's spot with the lives count, so it starts hidden to keep the two from
        // overlapping.
        var infinite = Picture("InfiniteIcon", header, "ui_infinity", new Vector2(462, y + 2), 76);
        infinite.GameObject.SetActive(false);
        gui.infiniteIcon = infinite.GameObject;
        gui.timerText = HeaderLabel("Timer", header, new Vector2(650, y), new Vector2(230, 90));
        HeaderButton("LifeShop", header, "ui_plus", new Vector2(800, y), 76, gui.LifeShop_Click);

        HeaderButton("Settings", header, "ui_settings", new Vector2(995, y), 104, gui.Settings_Click);
    }

    /// <summary>A picture placed from the header's left edge.</summary>
    private static Image Picture(string name, RectTransform header, string sprite, Vector2 position, float size)
    {
        var rt = UiKit.Rect(header, name);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(size, size);
        rt.AnchoredPosition = position;
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static Text HeaderLabel(string name, RectTransform header, Vector2 position, Vector2 box)
    {
        var text = UiKit.BrightLabel(UiKit.Rect(header, name, position, box), 54f, UiKit.Outline);
        // Anchored positions count from the anchors, so the position is set again once these have
        // moved to the left edge.
        text.RectTransform!.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        text.RectTransform.AnchoredPosition = position;
        return text;
    }

    private static Button HeaderButton(string name, RectTransform header, string sprite, Vector2 position, float size, Action onClick)
    {
        var image = Picture(name, header, sprite, position, size);
        // Picture switches this off for plain icons; a button needs it on to receive the pointer.
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        image.GameObject.AddComponent<ButtonClickSound>();
        return button;
    }
}

/*
 * Builds the popups that sell coins, lives and boosters, and the card that shows one offer.
 * BuildShop and BuildBoosterShop both start from Frame, which works out the panel's height from
 * the number of cards and returns the controller and an empty list; they then add the shop type,
 * the close cross and, for boosters, a description and the coin counter. BuildCard is separate,
 * but shares CardHeight with Frame so that the cards fit the list.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.UI;
using Orbin.UI.Shop;

namespace Orbin.Scenes.Windows;

/// <summary>The five shops, which slide up from below the screen and back down, and the offer card they list.</summary>
internal static class ShopWindows
{
    /// <summary>The key of what each booster does, in one line under its shop's title.</summary>
    public static string BoosterLine(InGameShopType type) => type switch
    {
        InGameShopType.BoosterFireBall => "shop.fireball.line",
        InGameShopType.BoosterMulticolor => "shop.multicolor.line",
        InGameShopType.BoosterEyeBall => "shop.eye.line",
        _ => "",
    };

    /// <summary>
    /// Sized for three cards plus a description line: the list is 830 high and the panel 830 + 250
    /// + 100 = 1180.
    /// </summary>
    public static GameObject BuildBoosterShop(string name, string title, InGameShopType type)
    {
        var panel = Frame<ShopBoosterWindowController>(name, title, 3, out var shop, out var things, DescriptionHeight);
        shop.shopType = type;
        // The list is still empty here; the controller needs it as the parent for its cards.
        shop.ThingsParent = things;
        WindowBuilder.CloseCross(panel, shop.Cancel_Click);
        // The same height Frame gives the title, so the coin counter lines up with it. For the
        // 1180 panel this is 590 - 110 = 480, and the description is centred at 395.
        float top = panel.SizeDelta.Y / 2 - TitleBelowTop;
        UiKit.Label(panel, "Description", BoosterLine(type), 38, new Vector2(0, top - 85), new Vector2(860, DescriptionHeight));
        UiKit.Picture(panel, "CoinIcon", "ui_coin", new Vector2(-370, top), new Vector2(80, 80));
        shop.coinsText = UiKit.Label(panel, "Coins", "", 52, new Vector2(-230, top), new Vector2(180, 90), TextAnchor.MiddleLeft);
        return shop.GameObject;
    }

    public static GameObject BuildShop(string name, string title, RealShopType type)
    {
        // The coin and life shops offer two videos each.
        var panel = Frame<ShopWindowController>(name, title, 2, out var shop, out var things);
        shop.shopType = type;
        shop.ThingsParent = things;
        WindowBuilder.CloseCross(panel, shop.Cancel_Click);
        return shop.GameObject;
    }

    /// <summary>
    /// Used for both the card itself and the list's height; changing it in one place keeps them in
    /// step.
    /// </summary>
    private const float CardHeight = 250f;
    private const float CardSpacing = 24f;
    private const float TitleBelowTop = 110f;
    /// <summary>
    /// Both the label's height and the extra room asked of Frame, so a taller description pushes
    /// the list down by as much.
    /// </summary>
    private const float DescriptionHeight = 100f;

    /// <summary>A shop panel tall enough for <paramref name="cards"/> offers, so a short list leaves no empty half.</summary>
    private static RectTransform Frame<T>(string name, string title, int cards, out T shop, out RectTransform things, float extraTop = 0f) where T : PopUpsController, new()
    {
        // Cards, the gaps between them and 32 units to spare: two cards give 500 + 24 + 32 = 556,
        // and a panel of 806.
        float listHeight = cards * CardHeight + (cards - 1) * CardSpacing + 32;
        float height = listHeight + 250 + extraTop;
        var options = new WindowOptions(
            new MoveAnim { toPosition = Position.Center, time = 0.3f },
            new MoveAnim { toPosition = Position.AsIs, time = 0.25f })
        { instantiatePosition = Position.MiddleBottomOut };
        var panel = WindowBuilder.Window(name, new Vector2(WindowBuilder.PanelWidth, height), options, out shop, out _);
        UiKit.Label(panel, "Title", title, 76, new Vector2(0, height / 2 - TitleBelowTop), new Vector2(600, 120));
        // Moving down by half of extraTop puts the whole extra height above the list: with or
        // without it, 45 units stay free below.
        things = UiKit.Rect(panel, "Things", new Vector2(0, -80 - extraTop / 2), new Vector2(840, listHeight));
        var list = things.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = CardSpacing;
        // Keeps the cards right under the header when there are fewer than the panel was sized
        // for.
        list.ChildAlignment = TextAnchor.UpperCenter;
        return panel;
    }

    public static GameObject BuildCard()
    {
        var root = GameObject.CreateUI(WindowTemplates.ShopCard);
        root.RectTransform!.SizeDelta = new Vector2(820, CardHeight);
        var frame = root.AddComponent<Image>();
        frame.Sprite = SpriteLibrary.Get("ui_shop_card");
        frame.Type = ImageType.Sliced;
        var card = root.AddComponent<ShopThingHelper>();
        card.thingImage = UiKit.Picture(root.Transform, "Goods", null, new Vector2(-290, 0), new Vector2(160, 160));
        card.thingTextCount = UiKit.Label(root.Transform, "Count", "", 64, new Vector2(-50, 25), new Vector2(260, 90));
        card.thingTextCountOld = UiKit.Label(root.Transform, "CountOld", "", 38, new Vector2(-50, -50), new Vector2(260, 60));
        card.thingTextCountOld.Color = new Color(0.45f, 0.45f, 0.5f);
        // Built with no width, so it shows nothing until a width is set to suit the old count. As
        // a child of that text it moves and hides with it.
        card.thingCountOldStrike = UiKit.Picture(card.thingTextCountOld.Transform, "Strike", "ui_white", Vector2.Zero, new Vector2(0, 5));
        // Picture turns this on; a line must be free to stretch in width alone.
        card.thingCountOldStrike.PreserveAspect = false;
        card.thingCountOldStrike.Color = card.thingTextCountOld.Color;
        // The empty caption makes no label, as the price and coin below take its place, and no
        // click handler is attached here.
        card.thingBuyButton = UiKit.Button(root.Transform, "BuyButton", "ui_button_green", "", new Vector2(250, 0),
            new Vector2(260, WindowBuilder.ButtonHeight), null);
        card.thingTextPrice = UiKit.Label(card.thingBuyButton.Transform, "Price", "", 52, Vector2.Zero, new Vector2(260, WindowBuilder.ButtonHeight));
        card.thingTextPrice.Color = Color.White;
        card.thingPriceCoin = UiKit.Picture(card.thingBuyButton.Transform, "PriceCoin", "ui_coin", Vector2.Zero,
            new Vector2(ShopThingHelper.CoinSize, ShopThingHelper.CoinSize));
        // Made last so that it is drawn over the goods picture, whose corner it overlaps; it also
        // sticks out of the card by 8 units on the left and 13 at the top.
        card.thingLabelImage = UiKit.Picture(root.Transform, "Label", null, new Vector2(-370, 90), new Vector2(96, 96));
        return root;
    }
}

/*
 * Checks the booster shop windows from a player's click to the coins and stock left behind. Each
 * test builds its own PopupWorld, opens a shop through the GUI controller or a template, and
 * presses a card or calls InGamePurchaser directly. Results are read in three places: the message
 * window that follows, BubblesPlayer's coins and the booster counts of the world. BubblesPlayer,
 * InGamePurchaser and Prefs are reached statically, so the world has to be built before any of
 * them is used.
 */
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes.Windows;
using Orbin.UI.Shop;

namespace Orbin.Tests.UI;

public class BoosterShopTests
{
    /// <summary>
    /// The kind id under which fireballs are counted; as text it is also the product id that
    /// BuyBoosterID takes.
    /// </summary>
    private const int Fireball = 300000;

    /// <summary>
    /// Looks the shop up below the popup root by component type, so it expects no other booster
    /// shop to be open there. The cards may be pressed once this returns, since Opens has seen the
    /// window open.
    /// </summary>
    private static ShopBoosterWindowController OpenFireballShop(PopupWorld w)
    {
        w.Gui.ShowBoosterFireBallShop();
        var shop = w.Gui.popup!.GetComponentInChildren<ShopBoosterWindowController>()!;
        return w.Opens(shop);
    }

    /// <summary>
    /// Presses the buy button of a card, counted from 0 in authored order. It needs a filled shop:
    /// without a purchaser shopThings is null and this throws. The outcome is not returned; read it
    /// from the next message.
    /// </summary>
    private static void Buy(PopupWorld w, ShopBoosterWindowController shop, int card) =>
        w.Host.ClickOn(shop.shopThings![card].thingBuyButton!.GameObject);

    /// <summary>
    /// The word is a fragment that fits one booster's description, so a shop opened with another
    /// booster's text fails. The line break check keeps the description to a single authored line.
    /// </summary>
    [Theory]
    [InlineData(InGameShopType.BoosterFireBall, "Burns")]
    [InlineData(InGameShopType.BoosterMulticolor, "colour")]
    [InlineData(InGameShopType.BoosterEyeBall, "aim line")]
    public void Each_booster_shop_says_in_one_line_what_its_booster_does(InGameShopType type, string word)
    {
        var w = new PopupWorld();
        switch (type)
        {
            case InGameShopType.BoosterFireBall: w.Gui.ShowBoosterFireBallShop(); break;
            case InGameShopType.BoosterMulticolor: w.Gui.ShowBoosterMulticolorShop(); break;
            default: w.Gui.ShowBoosterEyeBallShop(); break;
        }
        var shop = w.Opens(w.Gui.popup!.GetComponentInChildren<ShopBoosterWindowController>()!);
        var line = PopupWorld.Find(shop.GameObject, "Description").GetComponent<Text>()!.Value;
        Assert.Contains(word, line);
        Assert.DoesNotContain("\n", line);
    }

    /// <summary>
    /// 250 - 100 = 150 has to show up in the player, in the open window's label and in the stored
    /// preferences, because each could fall behind the others.
    /// </summary>
    [Fact]
    public void Buying_three_fireballs_for_100_of_250_coins_leaves_150_and_three_more_stored()
    {
        var w = new PopupWorld(coins: 250);
        var shop = OpenFireballShop(w);
        Assert.Equal("250", shop.coinsText!.Value);
        Assert.Equal("x 3", shop.shopThings![0].thingTextCount!.Value);
        Assert.Equal("100", shop.shopThings[0].thingTextPrice!.Value);
        Assert.True(shop.shopThings[0].thingPriceCoin!.GameObject.ActiveInHierarchy);   // a coin price shows its coin

        Buy(w, shop, 0);

        Assert.Equal(("Done!", "3 Fireballs bought."), w.NextMessage());
        Assert.Equal(150, BubblesPlayer.Instance.Coins);
        Assert.Equal("150", shop.coinsText.Value);
        Assert.Equal(150, Prefs.GetInt(BubblesPlayer.savePrefix + "coins"));
        Assert.Equal(3, w.Boosters.Count(Fireball));
        // Drops the player held in memory, so the next access to Instance cannot answer from the
        // old object.
        BubblesPlayer.Destroy();
        Assert.Equal(150, BubblesPlayer.Instance.Coins);   // read back from the store
    }

    /// <summary>
    /// The boundary case: the second card costs 300 and 300 are there, so 300 - 300 = 0. A price
    /// check that asked for more coins than the price would refuse this.
    /// </summary>
    [Fact]
    public void With_exactly_the_price_the_purchase_succeeds_and_leaves_nothing()
    {
        var w = new PopupWorld(coins: 300);
        Buy(w, OpenFireballShop(w), 1);
        Assert.Equal("Done!", w.NextMessage().caption);
        Assert.Equal(0, BubblesPlayer.Instance.Coins);
        Assert.Equal(10, w.Boosters.Count(Fireball));
    }

    /// <summary>
    /// One coin short of the price of 100. Both coins and stock are checked, since a purchase that
    /// fails halfway could change one of them.
    /// </summary>
    [Fact]
    public void With_too_few_coins_the_purchase_fails_and_changes_nothing()
    {
        var w = new PopupWorld(coins: 99);
        Buy(w, OpenFireballShop(w), 0);
        Assert.Equal(("Sorry.", "3 Fireballs - purchase failed."), w.NextMessage());
        Assert.Equal(99, BubblesPlayer.Instance.Coins);
        Assert.Equal(0, w.Boosters.Count(Fireball));
    }

    /// <summary>
    /// The 1000 coins cover the price of 100, so the id alone can make the purchase fail. The ids
    /// differ in how they are wrong: "-300000" and "999999" are whole numbers that name no kind,
    /// "300000.5" is not whole and "fireball" is no number.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-300000")]
    [InlineData("fireball")]
    [InlineData("300000.5")]
    [InlineData("")]
    [InlineData("999999")]
    public void A_product_id_that_is_no_booster_of_the_stock_always_fails(string id)
    {
        var w = new PopupWorld(coins: 1000);
        // Calls the purchaser without a shop card, which lets the test pass any id, name, count
        // and price.
        InGamePurchaser.Instance!.BuyBoosterID(id, "Odd pack", 3, 100);
        Assert.Equal(("Sorry.", "Odd pack - purchase failed."), w.NextMessage());
        Assert.Equal(1000, BubblesPlayer.Instance.Coins);
        Assert.All(StoredBoosters.Kinds, k => Assert.Equal(0, w.Boosters.Count(k)));
    }

    [Fact]
    public void Without_a_booster_stock_nothing_can_be_bought()
    {
        var w = new PopupWorld(coins: 1000);
        // Takes away the lookup that leads from an id to a booster. The purchase has to notice
        // this before it takes the coins, or the 1000 would shrink with nothing given in return.
        InGamePurchaser.Instance!.findBooster = null;
        Buy(w, OpenFireballShop(w), 0);
        Assert.Equal("Sorry.", w.NextMessage().caption);
        Assert.Equal(1000, BubblesPlayer.Instance.Coins);
    }

    /// <summary>
    /// The expected names are in card order, and the comparison is by position, so a pack of
    /// another kind, a missing pack or a changed order fails.
    /// </summary>
    [Theory]
    [InlineData(WindowTemplates.BoosterFireBallShop, "3 Fireballs,10 Fireballs,25 Fireballs")]
    [InlineData(WindowTemplates.BoosterMulticolorShop, "3 Multicolors,10 Multicolors,25 Multicolors")]
    [InlineData(WindowTemplates.BoosterEyeBallShop, "3 Eyes,10 Eyes,25 Eyes")]
    public void Each_booster_shop_lists_only_the_packs_of_its_kind_in_authored_order(string template, string names)
    {
        var w = new PopupWorld();
        var shop = (ShopBoosterWindowController)w.Opens(w.Gui.ShowPopup(Templates.Get(template), w.Gui.popup, null));
        var products = InGamePurchaser.Instance!.gameProducts;
        // A card shows a count but not its product's name, so the product is found again by shop
        // type and count text: "x 3" in the fireball shop leads to "3 Fireballs". This works while
        // no two packs of a kind share a count; First throws if a card matches no product.
        var shown = shop.shopThings!.Select(c => products.First(p => p.shopType == shop.shopType && p.thingCountText == c.thingTextCount!.Value).name);
        Assert.Equal(names.Split(','), shown);
        // Counts the objects in the window as well, so a card left in the parent but missing from
        // shopThings is noticed.
        Assert.Equal(3, shop.ThingsParent!.ChildCount);
    }

    /// <summary>
    /// Ids are compared as text and not as numbers: " 300002" would parse to the same number as
    /// "300002", yet it must find nothing.
    /// </summary>
    [Fact]
    public void The_footer_finds_a_booster_pack_by_the_exact_text_of_its_kind_id()
    {
        // Built for its side effect: it provides the purchaser that Instance returns.
        _ = new PopupWorld();
        var purchaser = InGamePurchaser.Instance!;
        Assert.Equal(InGameShopType.BoosterEyeBall, purchaser.GetProductById("300002")!.shopType);
        Assert.Null(purchaser.GetProductById(" 300002"));
        Assert.Null(purchaser.GetProductById("300003"));
    }

    [Fact]
    public void A_card_without_a_label_picture_hides_its_label_and_the_cancel_button_closes_the_shop()
    {
        var w = new PopupWorld();
        var shop = OpenFireballShop(w);
        // The first fireball pack has no label picture and the second has one, so the two cards
        // cover both cases.
        Assert.False(shop.shopThings![0].thingLabelImage!.GameObject.ActiveSelf);
        Assert.True(shop.shopThings[1].thingLabelImage!.GameObject.ActiveSelf);

        w.Click(shop, "CloseButton");
        w.Closes(shop);
        Assert.Empty(w.Gui.PopupsList);
    }

    [Fact]
    public void Without_a_purchaser_a_booster_shop_stays_empty()
    {
        var w = new PopupWorld();
        // The purchaser must be gone at once, before the shop opens and asks it for products.
        EngineObject.DestroyImmediate(InGamePurchaser.Instance!);
        var shop = OpenFireballShop(w);
        // Null, not an empty list: the shop never got as far as creating cards.
        Assert.Null(shop.shopThings);
        Assert.Equal(0, shop.ThingsParent!.ChildCount);
    }
}

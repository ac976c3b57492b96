/*
 * Loads shop offers through ShopCatalogue.Load, first the shipped ones and then damaged files
 * written to a temporary folder. The tests fix one contract: a bad or missing file does not throw,
 * but leaves messages in Errors that name the file and field, next to whatever offers are still
 * usable. Each test builds a PopupWorld before loading, only for its side effects.
 */
using Orbin.Data;
using Orbin.UI.Shop;

namespace Orbin.Tests.UI;

public class ShopContentTests
{
    [Fact]
    public void The_shipped_offers_load_cleanly_and_name_catalogue_boosters_and_registered_cards()
    {
        _ = new PopupWorld();
        var shop = ShopCatalogue.Load();
        Assert.Empty(shop.Errors);
        // Catalogue ids are turned into text because an offer names its booster in kProductID,
        // which is a string.
        var boosterIds = new GameDataLoader().LoadCatalogue()!.BoosterObjects.Select(b => b.id.ToString()).ToHashSet();
        Assert.All(shop.BoosterProducts, p => Assert.Contains(p.kProductID, boosterIds));
        // Joined under the base type ShopThingData, so the fields shared by both kinds of offer
        // are checked in one pass.
        Assert.All(shop.BoosterProducts.Concat<ShopThingData>(shop.VideoProducts), p =>
        {
            Assert.NotNull(p.ObjectTemplate);
            Assert.NotNull(p.ThingImage);
        });
        // Each of these three boosters needs at least one offer; more than one is allowed.
        foreach (var type in new[] { InGameShopType.BoosterFireBall, InGameShopType.BoosterMulticolor, InGameShopType.BoosterEyeBall })
            Assert.Contains(shop.BoosterProducts, p => p.shopType == type);
        Assert.Contains(shop.VideoProducts, p => p.shopType == RealShopType.Coins);
        Assert.Contains(shop.VideoProducts, p => p.shopType == RealShopType.Life);
    }

    /// <summary>
    /// Each text breaks a rule: an empty product id, a video offer without rewards, a reward of 0,
    /// a price of -5, and a misspelt key. The expected field carries the index of the entry, as in
    /// videoProducts[0].PurchaseEvent[0].amount.
    /// </summary>
    [Theory]
    [InlineData("{ \"boosterProducts\": [ { \"name\": \"x\", \"kProductID\": \"\", \"objectTemplate\": \"ShopCard\", \"shopType\": \"BoosterFireBall\" } ] }", "boosterProducts[0].kProductID")]
    [InlineData("{ \"videoProducts\": [ { \"name\": \"x\", \"kProductID\": \"v\", \"objectTemplate\": \"ShopCard\", \"shopType\": \"Coins\" } ] }", "videoProducts[0].PurchaseEvent")]
    [InlineData("{ \"videoProducts\": [ { \"name\": \"x\", \"kProductID\": \"v\", \"objectTemplate\": \"ShopCard\", \"shopType\": \"Coins\", \"PurchaseEvent\": [ { \"action\": \"AddCoins\", \"amount\": 0 } ] } ] }", "videoProducts[0].PurchaseEvent[0].amount")]
    [InlineData("{ \"boosterProducts\": [ { \"name\": \"x\", \"kProductID\": \"1\", \"thingPrice\": -5, \"objectTemplate\": \"ShopCard\", \"shopType\": \"BoosterFireBall\" } ] }", "boosterProducts[0].thingPrice")]
    [InlineData("{ \"boosterProducts\": [ { \"nmae\": \"x\" } ] }", "nmae")]
    public void A_fault_in_the_offers_is_reported_with_its_file_and_field(string json, string field)
    {
        _ = new PopupWorld();
        // A new name for each case keeps the cases out of each other's files, and the finally
        // block removes the folder even when a check fails.
        var root = Path.Combine(Path.GetTempPath(), "orbin-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            File.WriteAllText(Path.Combine(root, ShopCatalogue.FileName), json);
            var shop = ShopCatalogue.Load(root);
            // Looks for a matching error instead of an exact list, as one damaged offer may break
            // several rules.
            Assert.Contains(shop.Errors, e => e.File.EndsWith(ShopCatalogue.FileName) && e.Field.Contains(field));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    /// <summary>
    /// A sound offer that the cases below damage with string.Replace. Replace matches the exact
    /// text, so a changed space here would leave those offers undamaged and their cases failing.
    /// </summary>
    private const string Offer = "{ \"name\": \"x\", \"kProductID\": \"v\", \"objectTemplate\": \"ShopCard\", \"shopType\": \"Coins\", \"PurchaseEvent\": [ { \"action\": \"AddCoins\", \"amount\": 5 } ] }";

    // (case, file text, offers still listed, the message the file gets)
    public static TheoryData<string, string, int, string> Unusable => new()
    {
        { "null offer", "{ \"videoProducts\": [ null, " + Offer + " ] }", 1, "shop.json: videoProducts[0]: empty entry (null); left out" },
        { "null rewards", "{ \"videoProducts\": [ " + Offer.Replace("[ { \"action\": \"AddCoins\", \"amount\": 5 } ]", "null") + " ] }", 1, "videoProducts[0].PurchaseEvent: null instead of a list; grants nothing" },
        { "null reward", "{ \"videoProducts\": [ " + Offer.Replace("[ {", "[ null, {") + " ] }", 1, "videoProducts[0].PurchaseEvent: empty entries (null) are left out" },
        { "300,000 offers", "{ \"boosterProducts\": [" + string.Join(",", Enumerable.Repeat("{}", 300_000)) + "] }", 0, "boosterProducts: holds 300000 offers, more than the 100 the game takes" },
        { "8 MB of spaces", new string(' ', 8 << 20) + "{}", 0, "shop.json: the file is larger than the 1 MB a content file may have" },
        { "no offers", "{}", 0, "shop.json: no offers; the shops are empty" },
    };

    /// <summary>
    /// A null offer is dropped and its neighbour kept, so 1 of 2 is listed, while null rewards
    /// leave the offer listed but granting nothing. Limits reject the content whole: 300,000 offers
    /// against 100 give 0, not the first 100, and 8 &lt;&lt; 20 is 8,388,608 spaces, about eight
    /// times the 1 MB allowed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_offers_file_is_said_so_and_the_shop_opens_with_what_is_usable(string _, string json, int listed, string message)
    {
        new PopupWorld();
        var root = Directory.CreateTempSubdirectory("orbin-shop-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, ShopCatalogue.FileName), json);
            var shop = ShopCatalogue.Load(root);
            Assert.Equal(listed, shop.BoosterProducts.Length + shop.VideoProducts.Length);
            Assert.Contains(shop.Errors, e => e.ToString().Contains(message));
            // PurchaseEvent must be a list without null entries, even if empty, so that code
            // granting rewards can loop over it unchecked.
            Assert.All(shop.VideoProducts, v => Assert.All(v.PurchaseEvent, Assert.NotNull));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void A_missing_offers_file_gives_empty_shops()
    {
        _ = new PopupWorld();
        var shop = ShopCatalogue.Load(Path.Combine(Path.GetTempPath(), "orbin-none-" + Guid.NewGuid().ToString("N")));
        Assert.Empty(shop.BoosterProducts);
        Assert.Empty(shop.VideoProducts);
        // The missing file counts as one error, which tells it apart from shops that loaded well.
        Assert.Single(shop.Errors);
    }
}

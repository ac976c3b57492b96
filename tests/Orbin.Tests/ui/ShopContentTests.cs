/*
 * Checks the shop offers in two ways: the shipped file must load without errors and agree with the
 * booster catalogue, and small faulty files must each yield an error naming file and field.
 * ShopCatalogue.Load collects faults in Errors instead of throwing, so the tests read that list
 * after loading.
 */
using Orbin.Data;
using Orbin.UI.Shop;

namespace Orbin.Tests.ui;

public class ShopContentTests
{
    [Fact]
    public void The_shipped_offers_load_cleanly_and_name_catalogue_boosters_and_registered_cards()
    {
        _ = new PopupWorld();
        var shop = ShopCatalogue.Load();
        Assert.Empty(shop.Errors);
        // Offers hold product ids as text while the catalogue holds booster ids in its own type,
        // so these are turned into strings before comparing.
        var boosterIds = new GameDataLoader().LoadCatalogue()!.BoosterObjects.Select(b => b.id.ToString()).ToHashSet();
        Assert.All(shop.BoosterProducts, p => Assert.Contains(p.kProductID, boosterIds));
        Assert.All(shop.BoosterProducts.Concat<ShopThingData>(shop.VideoProducts), p =>
        {
            Assert.NotNull(p.ObjectTemplate);
            Assert.NotNull(p.ThingImage);
        });
        // The shop needs at least one offer for each of these boosters; further offers are
        // allowed.
        foreach (var type in new[] { InGameShopType.BoosterFireBall, InGameShopType.BoosterMulticolor, InGameShopType.BoosterEyeBall })
            Assert.Contains(shop.BoosterProducts, p => p.shopType == type);
        Assert.Contains(shop.VideoProducts, p => p.shopType == RealShopType.Coins);
        Assert.Contains(shop.VideoProducts, p => p.shopType == RealShopType.Life);
    }

    /// <summary>
    /// One fault per row: an empty product id, a missing purchase event, an amount of zero, a
    /// negative price and a misspelt key. Nested fields are reported with their index, as in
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
        // A new GUID gives each case its own directory, so cases cannot read each other's file;
        // the finally block removes it even when an assertion fails.
        var root = Path.Combine(Path.GetTempPath(), "orbin-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            File.WriteAllText(Path.Combine(root, ShopCatalogue.FileName), json);
            var shop = ShopCatalogue.Load(root);
            // Contains allows further errors beside the expected one, since a faulty entry may
            // lack other fields too.
            Assert.Contains(shop.Errors, e => e.File.EndsWith(ShopCatalogue.FileName) && e.Field.Contains(field));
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
        // The absent file counts as one error, and both product lists stay usable as empty lists.
        Assert.Single(shop.Errors);
    }
}

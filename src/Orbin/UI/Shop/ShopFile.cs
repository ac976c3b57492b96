namespace Orbin.UI.Shop;

/// <summary>The stored form of content/shop.json: booster packs for coins and rewarded-video offers.</summary>
internal sealed class ShopFile
{
    public List<ShopThingDataInGame?>? boosterProducts;
    public List<ShopThingDataVideo?>? videoProducts;
}

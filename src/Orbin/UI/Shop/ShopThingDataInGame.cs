namespace Orbin.UI.Shop;

/// <summary>A booster pack sold for coins; <see cref="ShopThingData.kProductID"/> is the booster kind's id.</summary>
public sealed class ShopThingDataInGame : ShopThingData
{
    public InGameShopType shopType;

    public ShopThingDataInGame() { }

    public ShopThingDataInGame(ShopThingDataInGame other) : base(other) => shopType = other.shopType;
}

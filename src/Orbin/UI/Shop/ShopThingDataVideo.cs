namespace Orbin.UI.Shop;

/// <summary>A reward for watching a video to the end: the shop that lists it and what it grants.</summary>
public sealed class ShopThingDataVideo : ShopThingData
{
    public RealShopType shopType;
    public List<RewardAction> PurchaseEvent = new();

    public ShopThingDataVideo() { }

    public ShopThingDataVideo(ShopThingDataVideo other) : base(other)
    {
        shopType = other.shopType;
        PurchaseEvent = other.PurchaseEvent.Select(r => new RewardAction { action = r.action, amount = r.amount }).ToList();
    }
}

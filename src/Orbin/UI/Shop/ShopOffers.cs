namespace Orbin.UI.Shop;

/// <summary>What both purchasers do with their offers: bind the buy buttons and find an offer by its id.</summary>
internal static class ShopOffers
{
    /// <summary>Points the button of every offer with an id at <paramref name="buy"/> (id, name, count, price), dropping what it ran before.</summary>
    public static void Bind(IEnumerable<ShopThingData?> products, Action<string, string, int, int> buy)
    {
        foreach (var product in products)
        {
            if (product == null || string.IsNullOrEmpty(product.kProductID)) continue;
            var p = product;
            p.clickEvent.RemoveAllListeners();
            p.clickEvent.AddListener(() => buy(p.kProductID, p.name, p.thingCount, (int)p.thingPrice));
        }
    }

    public static T? Find<T>(IEnumerable<T?> products, string id) where T : ShopThingData =>
        products.FirstOrDefault(p => p != null && string.Equals(p.kProductID, id, StringComparison.Ordinal));
}

using System.Text.Json.Serialization;
using Orbin.Data;

namespace Orbin.UI.Shop;

/// <summary>
/// The shop's authored offers, read from content/shop.json. Faults are reported with the file and the field;
/// the offers are kept as written (a broken one then fails at purchase with its message), and an unreadable
/// file gives empty shops.
/// </summary>
public sealed class ShopCatalogue
{
    public const string FileName = "shop.json";

    private readonly List<DataError> errors = new();

    public ShopThingDataInGame[] BoosterProducts { get; private init; } = [];

    public ShopThingDataVideo[] VideoProducts { get; private init; } = [];

    public IReadOnlyList<DataError> Errors => errors;

    public static ShopCatalogue Load(string? contentRoot = null)
    {
        var loader = new GameDataLoader(contentRoot);
        var path = Path.Combine(loader.Root, FileName);
        var file = loader.Read<ShopFile>(path, DataJson.For(ShopJson.Default,
            new JsonStringEnumConverter<InGameShopType>(allowIntegerValues: false),
            new JsonStringEnumConverter<RealShopType>(allowIntegerValues: false),
            new JsonStringEnumConverter<RewardKind>(allowIntegerValues: false)));
        var catalogue = new ShopCatalogue
        {
            BoosterProducts = file?.boosterProducts?.ToArray() ?? [],
            VideoProducts = file?.videoProducts?.ToArray() ?? [],
        };
        catalogue.errors.AddRange(loader.Errors);
        if (file != null) catalogue.Check(FileName);
        return catalogue;
    }

    private void Check(string file)
    {
        for (int i = 0; i < BoosterProducts.Length; i++)
        {
            var p = BoosterProducts[i];
            var at = $"boosterProducts[{i}]";
            if (p == null) { Report(file, at, "empty entry"); continue; }
            CheckCommon(file, at, p);
            if (p.shopType == InGameShopType.None) Report(file, at + ".shopType", "names no booster shop");
        }
        for (int i = 0; i < VideoProducts.Length; i++)
        {
            var p = VideoProducts[i];
            var at = $"videoProducts[{i}]";
            if (p == null) { Report(file, at, "empty entry"); continue; }
            CheckCommon(file, at, p);
            if (p.shopType == RealShopType.None) Report(file, at + ".shopType", "names no shop");
            if (p.PurchaseEvent.Count == 0) Report(file, at + ".PurchaseEvent", "grants nothing");
            for (int r = 0; r < p.PurchaseEvent.Count; r++)
                if (p.PurchaseEvent[r] is not { amount: > 0 }) Report(file, $"{at}.PurchaseEvent[{r}].amount", "must be above 0");
        }
    }

    private void CheckCommon(string file, string at, ShopThingData p)
    {
        if (string.IsNullOrWhiteSpace(p.kProductID)) Report(file, at + ".kProductID", "no product id: the offer cannot be bought");
        if (p.thingPrice < 0 || !float.IsFinite(p.thingPrice)) Report(file, at + ".thingPrice", "must be 0 or more");
        if (string.IsNullOrEmpty(p.objectTemplateName)) Report(file, at + ".objectTemplate", "no card template: the offer is not listed");
    }

    private void Report(string file, string field, string message)
    {
        var e = new DataError(file, field, message);
        errors.Add(e);
        Orbin.Engine.Log.Error(e.ToString());
    }
}

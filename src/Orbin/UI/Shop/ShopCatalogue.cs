/*
 * Reads the shop file into two offer arrays and collects the faults found on the way. Load takes
 * over the loader's errors, then sends each list through Offers, which drops null entries and
 * hands every other offer to the check for its kind. The checks report but do not reject an offer;
 * the only data they change is a video offer's reward list. Callers get a catalogue even when the
 * file gave nothing, and learn why from Errors.
 */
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

    public ShopThingDataInGame[] BoosterProducts { get; private set; } = [];

    public ShopThingDataVideo[] VideoProducts { get; private set; } = [];

    public IReadOnlyList<DataError> Errors => errors;

    public static ShopCatalogue Load(string? contentRoot = null)
    {
        var loader = new GameDataLoader(contentRoot);
        var path = Path.Combine(loader.Root, FileName);
        // The converters refuse integers, so shopType and action have to be written by name:
        // "BoosterFireBall" is accepted, 2 is not.
        var file = loader.Read<ShopFile>(path, DataJson.For(ShopJson.Default,
            new JsonStringEnumConverter<InGameShopType>(allowIntegerValues: false),
            new JsonStringEnumConverter<RealShopType>(allowIntegerValues: false),
            new JsonStringEnumConverter<RewardKind>(allowIntegerValues: false)));
        var catalogue = new ShopCatalogue();
        // Taken over before the null test, so a file that gave nothing still leaves its reasons in
        // Errors.
        catalogue.errors.AddRange(loader.Errors);
        if (file == null) return catalogue;
        catalogue.BoosterProducts = catalogue.Offers(file.boosterProducts, "boosterProducts", catalogue.CheckBooster);
        catalogue.VideoProducts = catalogue.Offers(file.videoProducts, "videoProducts", catalogue.CheckVideo);
        // Also true when both lists were refused or held only null entries, so this report can
        // follow more specific ones.
        if (catalogue.BoosterProducts.Length == 0 && catalogue.VideoProducts.Length == 0)
            catalogue.Report(FileName, "", "no offers; the shops are empty");
        return catalogue;
    }

    /// <summary>The offers of one list that can be shown; empty entries are left out, a list beyond the bound is refused.</summary>
    private T[] Offers<T>(List<T?>? list, string name, Action<string, T> check) where T : ShopThingData
    {
        if (list == null) return [];
        if (DataLimits.TooLong(list.Count, DataLimits.MaxOffers, "offers") is { } tooLong)
        {
            Report(FileName, name, tooLong + "; none of them is listed");
            return [];
        }
        var offers = new List<T>(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            // The index counts null entries too, so it matches the file: in [a, null, b], b is
            // reported as [2] although it ends up at 1 in the result.
            var at = $"{name}[{i}]";
            if (list[i] is not { } p) { Report(FileName, at, "empty entry (null); left out"); continue; }
            check(at, p);
            offers.Add(p);
        }
        return offers.ToArray();
    }

    private void CheckBooster(string at, ShopThingDataInGame p)
    {
        CheckCommon(FileName, at, p);
        if (p.shopType == InGameShopType.None) Report(FileName, at + ".shopType", "names no booster shop");
    }

    private void CheckVideo(string at, ShopThingDataVideo p)
    {
        CheckCommon(FileName, at, p);
        if (p.shopType == RealShopType.None) Report(FileName, at + ".shopType", "names no shop");
        if (p.PurchaseEvent == null)
        {
            // A null written in the file replaces the field's initial empty list. Putting a list
            // back lets the lines below, and VideoPurchaser later, use it without a null test.
            Report(FileName, at + ".PurchaseEvent", "null instead of a list; grants nothing");
            p.PurchaseEvent = new();
        }
        if (DataLimits.TooLong(p.PurchaseEvent.Count, DataLimits.MaxRewards, "rewards") is { } tooLong)
        {
            Report(FileName, at + ".PurchaseEvent", tooLong + "; grants nothing");
            p.PurchaseEvent.Clear();
        }
        // Runs before the loop, which reads amount from each entry and would throw on a null one.
        // A list emptied here or above also gets the "grants nothing" report.
        if (p.PurchaseEvent.RemoveAll(r => r == null) > 0) Report(FileName, at + ".PurchaseEvent", "empty entries (null) are left out");
        if (p.PurchaseEvent.Count == 0) Report(FileName, at + ".PurchaseEvent", "grants nothing");
        for (int r = 0; r < p.PurchaseEvent.Count; r++)
            if (p.PurchaseEvent[r].amount <= 0) Report(FileName, $"{at}.PurchaseEvent[{r}].amount", "must be above 0");
    }

    private void CheckCommon(string file, string at, ShopThingData p)
    {
        if (string.IsNullOrWhiteSpace(p.kProductID)) Report(file, at + ".kProductID", "no product id: the offer cannot be bought");
        // NaN is not below 0 in a comparison, so the IsFinite test is what catches it, along with
        // positive infinity.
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

using System.Text.Json.Serialization;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.UI.Shop;

/// <summary>An authored shop offer: what it gives, what it costs, how its card looks. Pictures and the card template are stored by name.</summary>
public class ShopThingData
{
    public string name = "";
    [JsonPropertyName("thingImage")] public string? thingImageName;
    [JsonPropertyName("thingLabelImage")] public string? thingLabelImageName;
    public int thingCount;
    public string thingCountText = "";
    public string thingCountOldText = "";
    public float thingPrice;
    public string thingPriceText = "";
    public string kProductID = "";
    [JsonPropertyName("objectTemplate")] public string? objectTemplateName;

    /// <summary>What the card's buy button runs; the purchasers fill it.</summary>
    [JsonIgnore] public UIEvent clickEvent = new();

    public ShopThingData() { }

    /// <summary>A copy of every field but the card template (and without click actions).</summary>
    public ShopThingData(ShopThingData other)
    {
        name = other.name;
        thingImageName = other.thingImageName;
        thingLabelImageName = other.thingLabelImageName;
        thingCount = other.thingCount;
        thingCountText = other.thingCountText;
        thingCountOldText = other.thingCountOldText;
        thingPrice = other.thingPrice;
        thingPriceText = other.thingPriceText;
        kProductID = other.kProductID;
    }

    [JsonIgnore] public Sprite? ThingImage => AssetRefs.Sprite(thingImageName);
    [JsonIgnore] public Sprite? ThingLabelImage => AssetRefs.Sprite(thingLabelImageName);
    [JsonIgnore] public Template? ObjectTemplate => AssetRefs.Template(objectTemplateName);
}

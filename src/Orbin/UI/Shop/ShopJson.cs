using System.Text.Json.Serialization;

namespace Orbin.UI.Shop;

/// <summary>The contract of content/shop.json, made at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ShopFile))]
internal sealed partial class ShopJson : JsonSerializerContext;

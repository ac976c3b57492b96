using System.Text.Json.Serialization;
using Orbin.Engine;

namespace Orbin.Data;

/// <summary>A booster kind; its template carries the booster's function.</summary>
public class BoosterObjectData : BaseObjectData
{
    [JsonPropertyName("objectTemplate")] public string? ObjectTemplateName;

    [JsonIgnore] public Template? ObjectTemplate => AssetRefs.Template(ObjectTemplateName);
}

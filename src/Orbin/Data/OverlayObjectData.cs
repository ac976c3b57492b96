/*
 * Holds the settings of one overlay kind as they stand in JSON. As with bubble kinds, templates
 * are stored by name and resolved through AssetRefs by properties that JSON skips.
 */
using System.Text.Json.Serialization;
using Orbin.Engine;

namespace Orbin.Data;

/// <summary>An overlay kind: something laid over a bubble's cell, such as a collectable target.</summary>
public class OverlayObjectData : BaseObjectData
{
    [JsonPropertyName("behaviorTemplate")] public string? BehaviorTemplateName;
    [JsonPropertyName("guiTargetTemplate")] public string? GuiTargetTemplateName;
    /// <summary>
    /// The double "d" belongs to the data format; correcting it here alone would stop existing
    /// files from filling this field.
    /// </summary>
    [JsonPropertyName("iddleAnimTemplate")] public string? IdleAnimTemplateName;
    [JsonPropertyName("hitAnimTemplate")] public string? HitAnimTemplateName;
    public bool withScore;
    [JsonPropertyName("collectAnimTemplate")] public string? CollectAnimTemplateName;
    public bool canUseAsTarget;

    /// <summary>
    /// Resolved from the name on each read, so nothing here needs refreshing when the name changes.
    /// </summary>
    [JsonIgnore] public Template? BehaviorTemplate => AssetRefs.Template(BehaviorTemplateName);
    [JsonIgnore] public Template? GuiTargetTemplate => AssetRefs.Template(GuiTargetTemplateName);
    [JsonIgnore] public Template? IdleAnimTemplate => AssetRefs.Template(IdleAnimTemplateName);
    [JsonIgnore] public Template? HitAnimTemplate => AssetRefs.Template(HitAnimTemplateName);
    [JsonIgnore] public Template? CollectAnimTemplate => AssetRefs.Template(CollectAnimTemplateName);

    public bool WithScore
    {
        get => withScore;
        set => withScore = value;
    }
}

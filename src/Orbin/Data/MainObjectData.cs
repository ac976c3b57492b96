/*
 * Holds the settings of one bubble kind as they stand in JSON. Pictures and templates are stored
 * by name, and the matching JsonIgnore properties turn those names into engine objects through
 * AssetRefs, so the objects themselves are never serialized.
 */
using System.Text.Json.Serialization;
using Orbin.Engine;

namespace Orbin.Data;

/// <summary>A bubble kind.</summary>
public class MainObjectData : BaseObjectData
{
    [JsonPropertyName("guiTargetTemplate")] public string? GuiTargetTemplateName;
    /// <summary>
    /// The JSON name is spelled with a double "d"; data files must match it, so renaming it would
    /// leave this value unread.
    /// </summary>
    [JsonPropertyName("iddleAnimTemplate")] public string? IdleAnimTemplateName;
    [JsonPropertyName("hitAnimTemplate")] public string? HitAnimTemplateName;
    [JsonPropertyName("scoreFlyerTemplate")] public string? ScoreFlyerTemplateName;
    [JsonPropertyName("collectAnimTemplate")] public string? CollectAnimTemplateName;
    public bool withScore;
    public bool canUseAsShootBubbles;
    public bool isDestroyable;

    /// <summary>One picture per extra hit a destroyable kind withstands; the length is its protection.</summary>
    [JsonPropertyName("protectionStateImages")] public string[] ProtectionStateImageNames = [];

    public Match match;

    /// <summary>
    /// The lookup runs on each read, so a changed name takes effect the next time the property is
    /// used.
    /// </summary>
    [JsonIgnore] public Template? GuiTargetTemplate => AssetRefs.Template(GuiTargetTemplateName);
    [JsonIgnore] public Template? IdleAnimTemplate => AssetRefs.Template(IdleAnimTemplateName);
    [JsonIgnore] public Template? HitAnimTemplate => AssetRefs.Template(HitAnimTemplateName);
    [JsonIgnore] public Template? ScoreFlyerTemplate => AssetRefs.Template(ScoreFlyerTemplateName);
    [JsonIgnore] public Template? CollectAnimTemplate => AssetRefs.Template(CollectAnimTemplateName);

    [JsonIgnore] public Sprite?[] ProtectionStateImages => AssetRefs.Sprites(ProtectionStateImageNames);

    /// <summary>
    /// Reads and writes the withScore field, so the two cannot disagree.
    /// </summary>
    public bool WithScore
    {
        get => withScore;
        set => withScore = value;
    }
}

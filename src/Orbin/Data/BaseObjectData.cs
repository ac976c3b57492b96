using System.Text.Json.Serialization;
using Orbin.Engine;

namespace Orbin.Data;

/// <summary>One kind of thing on the board. Pictures, sounds and templates are stored by name and resolved on use.</summary>
public class BaseObjectData
{
    /// <summary>Display name for authoring; computed by <see cref="Enumerate"/>.</summary>
    public string? name;

    /// <summary>The kind's id; computed when the catalogue is saved.</summary>
    public int id;

    [JsonPropertyName("ObjectImage")] public string? ObjectImageName;
    [JsonPropertyName("GuiImage")] public string? GuiImageName;
    [JsonPropertyName("GuiImageHover")] public string? GuiImageHoverName;
    [JsonPropertyName("IconSprite")] public string? IconSpriteName;

    /// <summary>The picture in the colour-blind palette; none for kinds that differ by shape already.</summary>
    [JsonPropertyName("ColourBlindImage")] public string? ColourBlindImageName;

    /// <summary>Sound file stem under content/sounds, played when a bubble of the kind is collected.</summary>
    [JsonPropertyName("privateClip")] public string? PrivateClipName;

    [JsonIgnore] public Sprite? ObjectImage => AssetRefs.Sprite(ObjectImageName);
    [JsonIgnore] public Sprite? GuiImage => AssetRefs.Sprite(GuiImageName);
    [JsonIgnore] public Sprite? GuiImageHover => AssetRefs.Sprite(GuiImageHoverName);
    [JsonIgnore] public Sprite? IconSprite => AssetRefs.Sprite(IconSpriteName);
    [JsonIgnore] public Sprite? ColourBlindImage => AssetRefs.Sprite(ColourBlindImageName);
    [JsonIgnore] public AudioClip? PrivateClip => AudioLibrary.Get(PrivateClipName);

    public int ID
    {
        get => id;
        set => id = value;
    }

    public string? Name => name;

    public bool IsEmpty() => id == 0;

    public void Enumerate(int id)
    {
        this.id = id;
        name = ObjectImageName != null ? ObjectImageName + "; ID : " + id : "null-" + id;
    }

    public override string ToString() => name ?? "null-" + id;
}

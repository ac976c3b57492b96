namespace Orbin.ContentBaker;

/// <summary>Every picture the game uses, in the order the contact sheet shows them.</summary>
public static class SpriteBook
{
    public static readonly IReadOnlyList<SpriteRecipe> All =
    [
        .. BubbleArt.Recipes(),
        .. BoardObjectArt.Recipes(),
        .. BoosterArt.Recipes(),
        .. BoardMarkArt.Recipes(),
        .. ParticleArt.Recipes(),
        .. BackgroundArt.Recipes(),
        .. InterfaceArt.Recipes(),
        .. IconArt.Recipes(),
        .. MapArt.Recipes(),
        .. AppIconArt.Recipes(),
        .. AdArt.Recipes(),
    ];
}

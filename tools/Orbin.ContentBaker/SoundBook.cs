namespace Orbin.ContentBaker;

/// <summary>Every clip the game plays.</summary>
public static class SoundBook
{
    public static readonly IReadOnlyList<SoundRecipe> All = [.. EffectSounds.Recipes(), .. MusicScores.Recipes()];
}

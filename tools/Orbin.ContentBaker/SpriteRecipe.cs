using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>One picture: its file stem, canvas size, how to draw it, and the engine metadata it needs.</summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Folder under content/ the PNG goes to.</summary>
    public string Folder { get; init; } = "sprites";

    public float Ppu { get; init; } = 100f;

    /// <summary>0..1 from the bottom-left; null means the centre.</summary>
    public (float X, float Y)? Pivot { get; init; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public (int Left, int Bottom, int Right, int Top)? Border { get; init; }

    public string RelativePath => $"{Folder}/{Name}.png";

    public bool HasMeta => Ppu != 100f || Pivot is not null || Border is not null;
}

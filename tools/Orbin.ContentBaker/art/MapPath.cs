namespace Orbin.ContentBaker;

/// <summary>
/// The winding sand path of the level map. Measured in pixels of a biome (1080 x 2400), y up from the
/// biome's bottom edge; the curve has a whole number of periods per biome so the stacked biomes join.
/// </summary>
public static class MapPath
{
    public const int Width = 1080;
    public const int BiomeHeight = 2400;
    public const float CentreX = 540f;
    public const float Amplitude = 300f;
    public const float Period = 1200f;
    public const float BandWidth = 190f;

    /// <summary>Centre of the path band at height y above the biome's bottom edge.</summary>
    public static float X(float y) => CentreX + Amplitude * MathF.Sin(2f * MathF.PI * y / Period);
}
